/*
 * Starts a lasting torque on each body through its ActorEventRigidbody. The time limit is resolved
 * once in Execute and travels on the run to Act, which starts the turn, and to Finished, which may
 * hold the event for the same time. The kind of body found decides which of the two torque values
 * is used.
 */
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Turns each body with a torque every physics step, for a time or until stopped or replaced.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddTorqueRigidbodyStep : RigidbodyStep
{
    public EventObjectSetting rigidbodyObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool is2D;
    public bool limitTime;
    public EventFloat? time;
    public bool wait;
    /// <summary>
    /// Holds the torque vector for 3D bodies, despite its name; a 2D body takes torque2D instead.
    /// </summary>
    public EventVector3 force = new();
    public ForceMode forceMode = ForceMode.Force;
    public EventFloat torque2D = new(0);

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => limitTime && time == null ? nameof(time) : null;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // A plain number in older data replaces the loaded time; without one the loaded record
        // stays.
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(rigidbodyObject.GetObject(baseEvent)) { Time = Limit(limitTime, time, baseEvent) }, baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (!Body(obj, is2D, out Controls.ActorEventRigidbody mover, out Rigidbody? body, out Rigidbody2D? body2D))
        {
            return;
        }
        if (body2D != null)
        {
            // A single number is enough in 2D, and forceMode is not passed on. Like the 3D vector,
            // it is read anew for each body.
            mover.AddTorque2D(body2D, torque2D.GetValue(baseEvent), run.Time);
        }
        else
        {
            mover.AddTorque(body, force.GetValue(baseEvent), forceMode, run.Time);
        }
    }

    /// <summary>
    /// Without a limit, or with a time of zero or less, the event goes on without waiting, even if
    /// wait is set.
    /// </summary>
    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, limitTime && wait && run.Time > 0, run.Time);

    public override string GetNodeDetails() => (is2D ? "2D, " : string.Empty) + LimitDetails(limitTime, time, waitBetween && wait);
}
