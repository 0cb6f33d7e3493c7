using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Finds the combatants that lead their groups' grid formations.</summary>
public class IsGridFormationLeaderStep : BaseGridFormationAICheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.Leader == combatant;
}
