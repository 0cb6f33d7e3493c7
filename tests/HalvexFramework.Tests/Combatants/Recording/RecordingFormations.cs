/*
 * Answers grid formation questions from the flags and sets a test fills in. Asked notes cell
 * changes, filled checks and possibility checks by formation ID; the other queries leave no trace.
 * Only InFormation looks at the group it is given, so membership, position and leader are the same
 * whichever group is asked about.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Grid formations answered from what the test sets; the asked arguments are kept.</summary>
internal sealed class RecordingFormations : IGridFormations
{
    public HashSet<Group> InFormationGroups { get; } = [];

    public List<string> Asked { get; } = [];

    public bool Filled { get; set; }

    public bool Possible { get; set; }

    /// <summary>
    /// Starts at -1, so IsFormation is false for IDs from 0 up until a test sets one.
    /// </summary>
    public int Formation { get; set; } = -1;

    public Combatant? Leader { get; set; }

    public HashSet<Combatant> Members { get; } = [];

    public HashSet<Combatant> InPosition { get; } = [];

    public bool InFormation(Group group) => InFormationGroups.Contains(group);

    public void CombatantCellChanged(Group group, Combatant combatant) => Asked.Add("cell changed " + combatant.GetName());

    public bool PositionsFilled(Group group, bool onlyFilled, bool checkRotation, int gridDistance)
    {
        Asked.Add("filled " + onlyFilled + " " + checkRotation + " " + gridDistance);
        return Filled;
    }

    /// <summary>
    /// Shares its answer with the overload that takes a formation ID, but only that one logs the
    /// question.
    /// </summary>
    public bool IsFormationPossible(Group group) => Possible;

    public bool IsFormationPossible(int formationID, Combatant combatant)
    {
        Asked.Add("possible " + formationID);
        return Possible;
    }

    public bool IsInFormation(Group group, Combatant combatant) => Members.Contains(combatant);

    public bool IsFormation(Group group, int formationID) => formationID == Formation;

    public bool IsInPosition(Group group, Combatant combatant) => InPosition.Contains(combatant);

    public Combatant? GetLeader(Group group) => Leader;
}
