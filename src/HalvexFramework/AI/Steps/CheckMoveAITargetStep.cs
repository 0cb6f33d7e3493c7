using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>The combatants that the user's move AI has as its current target; none pass without a move AI.</summary>
public class CheckMoveAITargetStep : BaseAITargetCheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        call.user.Object.MoveAI is { } moveAI && moveAI.Settings.useDetection && moveAI.IsTarget(combatant);

    public override string GetNodeDetails() => targetType + ", " + foundType + " found";
}
