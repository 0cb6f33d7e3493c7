using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No grid formations: no group is in a formation and none can be formed. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGridFormations : IGridFormations
{
    internal static readonly NoGridFormations Instance = new();

    public bool InFormation(Group group) => false;

    public void CombatantCellChanged(Group group, Combatant combatant)
    {
    }

    public bool PositionsFilled(Group group, bool onlyFilled, bool checkRotation, int gridDistance) => false;

    public bool IsFormationPossible(Group group) => false;

    public bool IsFormationPossible(int formationID, Combatant combatant) => false;

    public bool IsInFormation(Group group, Combatant combatant) => false;

    public bool IsFormation(Group group, int formationID) => false;

    public bool IsInPosition(Group group, Combatant combatant) => false;

    public Combatant? GetLeader(Group group) => null;
}
