using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>The combatants that the user's move AI would approach cautiously; none pass without a move AI.</summary>
public class CheckMoveAICautionStep : BaseAITargetCheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        call.user.Object.MoveAI is { } moveAI && moveAI.Settings.caution.enabled && moveAI.Settings.caution.IsCautious(call.user, combatant);

    public override string GetNodeDetails() => targetType + ", " + foundType + " found";
}
