using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Waits a time, or with <see cref="random"/> a random time between two values, then goes on.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class WaitStep : BaseEventStep
{
    public bool random;

    public EventFloat time = new(1);

    public EventFloat? time2;

    /// <summary>Older data held the times as plain numbers.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (OldTime(data, "time") is { } old)
        {
            time = old;
        }
        if (random && OldTime(data, "time2") is { } old2)
        {
            time2 = old2;
        }
    }

    protected internal override bool KeepsNoRunState => true;

    public override void Execute(BaseEvent baseEvent)
    {
        float t = time.GetValue(baseEvent);
        if (random)
        {
            t = EngineWrapper.Range(t, ValueOrZero(time2, "time2", baseEvent));
        }
        baseEvent.StartTime(t, next);
    }

    public override string GetNodeDetails() =>
        random ? time.GetInfoText() + " - " + (time2?.GetInfoText() ?? "0") + "s" : time.GetInfoText() + "s";

    /// <summary>Older data's plain number in place of the field's value, read as a constant.</summary>
    internal static EventFloat? OldTime(DataObject data, string key)
    {
        if (!data.Contains<float>(key))
        {
            return null;
        }
        float value = 0;
        data.Get(key, ref value);
        return new EventFloat(value);
    }
}
