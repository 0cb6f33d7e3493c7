/*
 * Hands each body's push to its ActorEventRigidbody, which carries it on after the step has acted.
 * Execute resolves the time limit once and keeps it on the run, Act starts the push on one object,
 * and Finished decides whether the event also waits for that time.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Pushes each body with a force every physics step, for a time or until stopped or replaced.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddForceRigidbodyStep : RigidbodyStep
{
    public EventObjectSetting rigidbodyObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool is2D;
    public bool relativeForce;
    public bool limitTime;
    public EventFloat? time;
    public bool wait;
    public EventVector3 force = new();
    public ForceMode forceMode = ForceMode.Force;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => limitTime && time == null ? nameof(time) : null;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(rigidbodyObject.GetObject(baseEvent)) { Time = Limit(limitTime, time, baseEvent) }, baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // An object for which Body finds nothing to push is passed over.
        if (!Body(obj, is2D, out Controls.ActorEventRigidbody mover, out Rigidbody? body, out Rigidbody2D? body2D))
        {
            return;
        }
        // Read anew for each object, so a random force can differ between bodies, while the time
        // is the same for the whole run.
        Vector3 value = force.GetValue(baseEvent);
        if (body2D != null)
        {
            // Only x and y reach a 2D body: (3, 4, 5) pushes with (3, 4). The force mode and
            // relativeForce are not passed on.
            mover.AddForce2D(body2D, new Vector2(value.x, value.y), run.Time);
        }
        else
        {
            mover.AddForce(body, value, forceMode, relativeForce, run.Time);
        }
    }

    /// <summary>
    /// The event waits only if the time is limited, wait is set and the resolved time is above
    /// zero.
    /// </summary>
    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, limitTime && wait && run.Time > 0, run.Time);

    public override string GetNodeDetails() =>
        (is2D ? "2D, " : relativeForce ? "Relative, " : string.Empty) + LimitDetails(limitTime, time, waitBetween && wait);
}
