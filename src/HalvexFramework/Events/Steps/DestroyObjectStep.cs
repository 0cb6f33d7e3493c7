using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys the selected objects at once or after a delay; it also runs while its event is being stopped.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyObjectStep : BaseEventStep
{
    public EventObjectSetting useObject = new();
    public bool destroyAfter;
    public EventFloat? time;
    public bool wait;

    public override bool ExecuteOnStop => true;

    protected internal override string? MissingRecord => destroyAfter && time == null ? nameof(time) : null;

    /// <summary>Older data held the delay as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (WaitStep.OldTime(data, "time") is { } old)
        {
            time = old;
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        bool delayed = destroyAfter && time != null;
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
        if (delayed && wait)
        {
            baseEvent.StartTime(longest, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public override string GetNodeDetails() =>
        destroyAfter ? "Destroy after " + (time?.GetInfoText() ?? "0") + (wait ? "s (Wait)" : "s") : string.Empty;
}
