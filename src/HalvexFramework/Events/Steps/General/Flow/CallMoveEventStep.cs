namespace HalvexFramework.Events.Steps;

/// <summary>Plays a move event asset as a sub-event on the objects of the selection and goes on at next when it ends.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CallMoveEventStep : BaseEventStep
{
    public HalvexMoveEvent? eventAsset;

    public bool shareVariables;

    public bool shareSelectedData;

    public bool shareFoundObjects;

    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (eventAsset == null)
        {
            baseEvent.StepFinished(next);
            return;
        }
        baseEvent.CallMoveEvent(eventAsset, onObject.GetObject(baseEvent), next, shareVariables, shareSelectedData, shareFoundObjects);
    }

    public override string GetNodeDetails() => eventAsset?.name ?? string.Empty;
}
