namespace HalvexFramework.Events.Steps;

/// <summary>
/// A step that destroys at once or after a delay, the event waiting for it or going on; it also runs while its
/// event is being stopped.
/// </summary>
public abstract class DelayedDestroyStep : BaseEventStep
{
    public bool destroyAfter;
    public EventFloat? time;
    public bool wait;

    public override bool ExecuteOnStop => true;

    protected internal override string? MissingRecord => destroyAfter && time == null ? nameof(time) : null;

    /// <summary>A delay is used: one is asked for and given.</summary>
    protected bool Delayed => destroyAfter && time != null;

    /// <summary>Older data held the delay as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    /// <summary>Goes on after the delay when the step waits for it, else at once.</summary>
    protected void Finish(BaseEvent baseEvent, float delay)
    {
        if (Delayed && wait)
        {
            baseEvent.StartTime(delay, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }
}
