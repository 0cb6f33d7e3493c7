/*
 * Clears the whole statistic or the one selected counter, then goes on at next even when there was
 * nothing to clear.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Resets every counter the statistics keep, or one counter.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearStatisticStep : BaseEventStep
{
    public bool all = true;
    public StatisticSelection? selection;

    /// <summary>
    /// The selection matters only with all off: a null one is then named as missing, while with all
    /// on null is passed on in its place.
    /// </summary>
    protected internal override string? MissingRecord =>
        !all && selection == null ? nameof(selection) : StatisticSteps.MissingIndex(all ? null : selection);

    public override void Execute(BaseEvent baseEvent)
    {
        if (all)
        {
            Halvex.Statistic?.Clear();
        }
        else
        {
            selection?.Clear(baseEvent);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : selection?.GetInfoText() ?? string.Empty;
}
