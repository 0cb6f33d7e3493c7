using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>The combatants that the user's move AI detects; none pass without a move AI.</summary>
public class CheckMoveAIDetectionStep : BaseAITargetCheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        call.user.Object.MoveAI is { } moveAI && moveAI.Settings.useDetection && moveAI.Settings.Detect(call.user, combatant);

    public override string GetNodeDetails() => targetType + ", " + foundType + " found";
}
