/*
 * Empties the decision's shared found targets in place, so later steps start from none, then goes
 * on.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Empties the found targets.</summary>
public class ClearFoundTargetsStep : BaseAIStep
{
    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        call.foundTargets.Clear();
        return null;
    }
}
