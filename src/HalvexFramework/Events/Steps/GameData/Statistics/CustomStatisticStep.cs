namespace HalvexFramework.Events.Steps;

/// <summary>Adds an amount (which may be negative) to a custom statistic counter.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CustomStatisticStep : BaseEventStep
{
    public EventInteger index = new(0);
    public EventInteger add = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Statistic?.CustomChanged(index.GetValue(baseEvent), add.GetValue(baseEvent));
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => index.GetInfoText() + " + " + add.GetInfoText();
}
