/*
 * Compares the size of the decision's found targets with a value and picks the outlet by the
 * result.
 */
using HalvexFramework.Battles;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Compares the number of found targets with a value.</summary>
public class CheckTargetCountStep : BaseAICheckStep
{
    public ValueCheck check = ValueCheck.IsEqual;
    public AIFloat value = new();

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // An empty list counts as 0, so IsEqual with 0 succeeds when nothing was found.
        currentStep = Outlet(ValueHelper.CheckValue(call.foundTargets.Count, value.GetValue(call, call.user, call.user), check));
        return null;
    }
}
