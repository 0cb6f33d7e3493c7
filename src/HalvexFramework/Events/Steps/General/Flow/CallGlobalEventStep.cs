namespace HalvexFramework.Events.Steps;

/// <summary>Plays the event asset of a global event as a sub-event and goes on at next when it ends.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CallGlobalEventStep : BaseEventStep
{
    public int id;

    public bool shareVariables;

    public bool shareSelectedData;

    public bool shareFoundObjects;

    public override void Execute(BaseEvent baseEvent)
    {
        GlobalEventsSettings? globalEvents = Halvex.GlobalEvents;
        if (globalEvents == null || id < 0 || id >= globalEvents.Count)
        {
            baseEvent.StepFinished(next);
            return;
        }
        baseEvent.CallGlobalEvent(globalEvents.Get(id)?.eventAsset, next, shareVariables, shareSelectedData, shareFoundObjects);
    }

    public override string GetNodeDetails() => Halvex.GlobalEvents?.GetName(id) ?? string.Empty;
}
