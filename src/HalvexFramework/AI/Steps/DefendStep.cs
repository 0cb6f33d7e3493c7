/*
 * Creates a defend action and finishes it without a target, or returns none when defending is
 * blocked.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Defends, unless the user's status effects block it.</summary>
public class DefendStep : BaseAIStep
{
    public bool endPhase;
    public bool blockBattleCamera;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // Set before the block is tested, so the walk can go on from next even when no action
        // comes back.
        currentStep = next;
        return call.user.Status.Effects.BlockDefend
            ? null
            : AIActionFrame.FinishUntargeted(DefendShortcut.CreateAction(call.user), call, endPhase, blockBattleCamera);
    }

    public override string GetNodeDetails() => "Defend" + (endPhase ? ", Ends Phase" : string.Empty);
}
