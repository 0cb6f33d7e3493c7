using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>The combatants that the user's move AI would flee from; none pass without a move AI.</summary>
public class CheckMoveAIFleeStep : BaseAITargetCheckStep
{
    protected override bool Test(BattleAICall call, Combatant combatant) =>
        call.user.Object.MoveAI is { } moveAI && moveAI.Settings.flee.enabled && moveAI.Settings.flee.IsFlee(call.user, combatant);

    public override string GetNodeDetails() => targetType + ", " + foundType + " found";
}
