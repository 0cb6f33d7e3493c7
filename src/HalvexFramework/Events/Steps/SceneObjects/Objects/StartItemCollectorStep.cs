using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Runs the first item collector among the objects and hands it the event, which goes on when the collection ends.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StartItemCollectorStep : BaseEventStep
{
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (ComponentHelper.GetInChildren<ItemCollector>(onObject.GetObject(baseEvent)) is not { } collector)
        {
            baseEvent.StepFinished(next);
            return;
        }
        baseEvent.SetNextStep(next);
        collector.StartEvent(baseEvent);
    }

    public override string GetNodeDetails() => onObject.GetInfoText();
}
