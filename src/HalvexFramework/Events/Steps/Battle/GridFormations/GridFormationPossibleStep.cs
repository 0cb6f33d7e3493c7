/*
 * Answers the base check for one combatant, asking either the group's own formation or the one
 * found by formationID, so a group needs no active formation in the second mode.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the current formation of the chosen combatants' groups, or a formation around each of them, fits the grid.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridFormationPossibleStep : BaseGridFormationCheckStep
{
    public bool useCurrentFormation = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    /// <summary>
    /// A group out of formation fails the current-formation test, and a null formation table or
    /// entry counts as not possible.
    /// </summary>
    protected override bool Passes(Combatant combatant, BaseEvent baseEvent) => useCurrentFormation
        ? combatant.Group.InFormation && combatant.Group.GridFormation.IsFormationPossible()
        : Halvex.BattleGridFormations?.Get(formationID)?.IsFormationPossible(combatant) ?? false;

    public override string GetNodeDetails() =>
        usedObject.GetInfoText() + (useCurrentFormation ? ": Current" : ": " + BaseGridFormationStep.FormationNameOf(formationID));
}
