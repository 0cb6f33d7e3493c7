/*
 * Creates an escape action and returns it only if neither the status effects nor the user's AI
 * rule it out.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Escapes, unless the user's status effects block it.</summary>
public class EscapeStep : BaseAIStep
{
    public bool endPhase;
    public bool blockBattleCamera;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (call.user.Status.Effects.BlockEscape)
        {
            return null;
        }
        EscapeAction escape = BaseAction.CreateEscape(call.user);
        // The AI judges a finished action object, so the escape is created first and dropped if
        // refused.
        return call.user.AI.CanUseAction(escape) ? AIActionFrame.FinishUntargeted(escape, call, endPhase, blockBattleCamera) : null;
    }

    public override string GetNodeDetails() => "Escape" + (endPhase ? ", Ends Phase" : string.Empty);
}
