/*
 * Turns the selected objects to face a fixed position, a target object or the centre of several
 * targets. Execute reads the duration and builds a run holding objects and targets, Act finds the
 * point for one object and either turns it at once or hands the turn to its ActorEventRotator.
 * Finished decides whether the event waits for a faded turn, and Ended disposes of a centre object
 * the run created.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Turns each object toward a position or another object, at once on all axes or over a time about its vertical axis.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RotateToStep : ObjectTargetStep
{
    public EventObjectSetting rotateObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool ignoreX;
    public bool ignoreY = true;
    public bool ignoreZ;
    public bool toObject;
    public EventObjectSetting? targetObject;
    public bool useCenter;
    public bool localSpace;
    public Vector3 offset = Vector3.zero;
    public EventVector3 position = new(0, 0, 0);
    public bool fade;
    public EventFloat? time;
    public bool wait;
    public EaseType interpolation = EaseType.Linear;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => MissingTarget(toObject, targetObject, position);

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        // Without a time record the duration is 0.
        float duration = time?.GetValue(baseEvent) ?? 0;
        // The duration also sets how long a created centre object lives: 3 objects, 0.5 between
        // them and a duration of 2 give 2 + 0.5 * 2 = 3 seconds.
        ObjectListRun run = Select(baseEvent, rotateObject, toObject, targetObject, useCenter, timeBetween, duration, position);
        run.Time = duration;
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        Transform turned = obj.transform;
        Vector3 own = turned.position;
        // Starting from the object's own position means that a missing target leaves nothing to
        // turn toward.
        Vector3 point = own;
        if (!toObject)
        {
            point = position.GetValue(baseEvent);
        }
        else if (TargetOf(run) is { } target)
        {
            point = PointAt(target.transform, localSpace, offset);
        }
        // An ignored axis takes the object's own coordinate. With the default ignoreY, an object
        // at (0, 1, 0) and a point at (3, 5, 4) give (3, 1, 4), so the object turns without
        // tilting up or down.
        point = new Vector3(ignoreX ? own.x : point.x, ignoreY ? own.y : point.y, ignoreZ ? own.z : point.z);
        if (fade)
        {
            ComponentHelper.Get<ActorEventRotator>(obj)?.RotateToPosition(turned, point, interpolation, run.Time);
        }
        else if (point != own)
        {
            // Reached only when the point differs from the object's position, because an equal
            // point gives no direction to look in.
            turned.LookAt(point);
        }
    }

    /// <summary>
    /// An instant turn has nothing to wait for, so wait counts only together with fade.
    /// </summary>
    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, fade && wait, run.Time);

    /// <summary>
    /// Affects only a centre object the run created; a single target that serves as the centre is
    /// left alone.
    /// </summary>
    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, wait ? run.Time : 0);

    public override string GetNodeDetails() => ChangeRotationStep.RotationText(fade, time, wait);
}
