using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys the selected objects at once or after a delay; it also runs while its event is being stopped.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyObjectStep : DelayedDestroyStep
{
    public EventObjectSetting useObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        bool delayed = Delayed;
        // The delay is read for each object; the event waits for the longest one used, so it goes on once all are gone.
        float longest = 0;
        foreach (GameObject obj in useObject.GetObject(baseEvent))
        {
            if (EngineObject.IsMissing(obj))
            {
                continue;
            }
            if (delayed)
            {
                float delay = time!.GetValue(baseEvent);
                longest = MathF.Max(longest, delay);
                EngineWrapper.Destroy(obj, delay);
            }
            else
            {
                EngineWrapper.Destroy(obj);
            }
        }
        Finish(baseEvent, longest);
    }

    public override string GetNodeDetails() =>
        destroyAfter ? "Destroy after " + (time?.GetInfoText() ?? "0") + (wait ? "s (Wait)" : "s") : string.Empty;
}
