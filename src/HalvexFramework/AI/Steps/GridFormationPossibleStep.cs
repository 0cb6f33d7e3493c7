/*
 * Asks the group's own formation only once the group is known to be in one; otherwise the
 * formation found under formationID is tried with the combatant. An ID that finds no formation
 * counts as not possible.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Finds the combatants whose group's current formation, or a formation around them, fits the grid.</summary>
public class GridFormationPossibleStep : BaseGridFormationAICheckStep
{
    public bool useCurrentFormation = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    protected override bool Test(BattleAICall call, Combatant combatant) => useCurrentFormation
        ? combatant.Group.InFormation && combatant.Group.GridFormation.IsFormationPossible()
        : Halvex.BattleGridFormations?.Get(formationID)?.IsFormationPossible(combatant) ?? false;

    public override string GetNodeDetails() =>
        base.GetNodeDetails() + (useCurrentFormation ? ": Current" : ": " + BaseGridFormationAIStep.FormationName(formationID));
}
