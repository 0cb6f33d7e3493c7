using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Pushes each body with a force at a place (an object's point or a position) every physics step, for a time or
/// until stopped or replaced. With a time limit, waiting holds the event for the force's time as the plain force does.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class PositionForceRigidbodyStep : RigidbodyStep
{
    public EventObjectSetting rigidbodyObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool is2D;
    public bool limitTime;
    public EventFloat? time;
    public bool wait;
    public EventVector3 force = new();
    public ForceMode forceMode = ForceMode.Force;
    public bool useObject;
    public EventObjectSetting? forceObject;
    public bool useCenter;
    public bool localSpace;
    public Vector3 offset = Vector3.zero;
    public EventVector3? position;
    public bool localPosition;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord =>
        limitTime && time == null ? nameof(time) : MissingTarget(useObject, forceObject, position) is { } target ? target.Replace("targetObject", nameof(forceObject)) : null;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        ObjectListRun run = PositionRun(baseEvent, rigidbodyObject, useObject, forceObject, useCenter, timeBetween, position);
        run.Time = Limit(limitTime, time, baseEvent);
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (!Body(obj, is2D, out Controls.ActorEventRigidbody mover, out Rigidbody? body, out Rigidbody2D? body2D))
        {
            return;
        }
        Vector3 at = ForcePosition(run, useObject, localSpace, offset, obj, position, localPosition, baseEvent);
        Vector3 value = force.GetValue(baseEvent);
        if (body2D != null)
        {
            mover.AddForceAtPosition2D(body2D, value, at, run.Time);
        }
        else
        {
            mover.AddForceAtPosition(body, value, at, forceMode, run.Time);
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, limitTime && wait && run.Time > 0, run.Time);

    public override string GetNodeDetails() => (is2D ? "2D, " : string.Empty) + (useObject ? "At Object" : string.Empty);
}
