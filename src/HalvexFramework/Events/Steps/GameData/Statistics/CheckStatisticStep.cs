/*
 * Reads the selected counter and the comparison value for the running event and picks the outlet
 * by ValueHelper.CheckValue.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares a statistic counter with a value, as whole numbers.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckStatisticStep : BaseEventCheckStep
{
    public StatisticSelection selection = new();
    public ValueCheck check = ValueCheck.IsEqual;
    public EventInteger value = new(0);

    /// <summary>
    /// Delegates to StatisticSteps so that the selection is judged by the same helper that
    /// ClearStatisticStep uses.
    /// </summary>
    protected internal override string? MissingRecord => StatisticSteps.MissingIndex(selection);

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(ValueHelper.CheckValue(selection.Get(baseEvent), value.GetValue(baseEvent), check)));

    public override string GetNodeDetails() => selection.GetInfoText() + " " + check + " " + value.GetInfoText();
}
