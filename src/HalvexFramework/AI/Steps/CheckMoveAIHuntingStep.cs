using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>The combatants that the user's move AI would hunt; none pass without a move AI.</summary>
public class CheckMoveAIHuntingStep : BaseAITargetCheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        call.user.Object.MoveAI is { } moveAI && moveAI.Settings.hunting.enabled && moveAI.Settings.hunting.IsHunting(call.user, combatant);

    public override string GetNodeDetails() => targetType + ", " + foundType + " found";
}
