using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Finds the combatants standing on their grid formation positions; a formation's leader always does.</summary>
public class InGridFormationPositionStep : BaseGridFormationAICheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.IsInPosition(combatant);
}
