using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys one spawned copy of an event's object template, or all of them, at once or after a delay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyPrefabStep : BaseEventStep
{
    public int id;
    public int id2 = -1;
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
        // Read once: a random delay must be the one the event waits.
        bool delayed = destroyAfter && time != null;
        float delay = delayed ? time!.GetValue(baseEvent) : -1;
        baseEvent.DestroyPrefab(id, id2, delay);
        if (delayed && wait)
        {
            baseEvent.StartTime(delay, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public override string GetNodeDetails() =>
        id.ToString(CultureInfo.InvariantCulture) + (id2 == -1 ? "-All" : "-" + id2.ToString(CultureInfo.InvariantCulture));
}
