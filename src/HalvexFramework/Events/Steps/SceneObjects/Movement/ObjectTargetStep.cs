using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A list step whose objects aim at targets: the object at a position of the list takes the target at the same
/// position (the first when there are fewer), or all take the centre of the targets.
/// </summary>
public abstract class ObjectTargetStep : ObjectListStep
{
    /// <summary>
    /// Keeps the targets on the run and, with <paramref name="useCenter"/>, the single target or a new centre object
    /// following several for <paramref name="lifetime"/> seconds, and until the run ends it. The centre carries no
    /// offset: the destination adds it.
    /// </summary>
    protected static void Aim(ObjectListRun run, List<GameObject> targets, bool useCenter, float lifetime)
    {
        run.Targets = targets;
        if (!useCenter || targets.Count == 0)
        {
            return;
        }
        if (targets.Count == 1)
        {
            run.Center = targets[0];
            return;
        }
        var center = new GameObject(CenterEventMover.ObjectName);
        CenterEventMover follower = center.AddComponent<CenterEventMover>();
        follower.SetCenter(targets, false, Vector3.zero, lifetime);
        follower.Hold();
        run.Center = center;
        run.CreatedCenter = true;
    }

    /// <summary>The record the destination lacks: the targets when aiming at objects, else the position.</summary>
    protected static string? MissingTarget(bool toObject, EventObjectSetting? targetObject, EventVector3? position) =>
        toObject && targetObject == null ? "targetObject" : !toObject && position == null ? "position" : null;

    /// <summary>
    /// The run of the moved objects with their targets; no objects when the step aims at objects and finds none, or has
    /// no position to go to. A centre object lives <paramref name="duration"/> past the time between the objects.
    /// </summary>
    protected static ObjectListRun Select(BaseEvent baseEvent, EventObjectSetting moveObject, bool toObject,
        EventObjectSetting? targetObject, bool useCenter, float timeBetween, float duration, EventVector3? position) =>
        Select(new ObjectListRun([]), baseEvent, moveObject, toObject, targetObject, useCenter, timeBetween, duration, position);

    /// <summary>As above, into an empty run whose lists the step keeps.</summary>
    protected static ObjectListRun Select(ObjectListRun run, BaseEvent baseEvent, EventObjectSetting moveObject, bool toObject,
        EventObjectSetting? targetObject, bool useCenter, float timeBetween, float duration, EventVector3? position)
    {
        moveObject.GetObject(baseEvent, run.List);
        if (toObject)
        {
            targetObject?.GetObject(baseEvent, run.Targets);
        }
        if (toObject ? run.Targets.Count == 0 : position == null)
        {
            run.List.Clear();
        }
        else if (toObject && run.List.Count > 0)
        {
            Aim(run, run.Targets, useCenter, Lifetime(run, timeBetween, duration));
        }
        return run;
    }

    /// <summary>The lifetime of a centre object: the time between the first and the last object, plus a duration.</summary>
    protected static float Lifetime(ObjectListRun run, float timeBetween, float duration) =>
        duration + timeBetween * (run.List.Count - 1);

    /// <summary>The target of the object being handled; null when there is none or it is gone.</summary>
    protected static GameObject? TargetOf(ObjectListRun run)
    {
        GameObject? target = run.Center;
        if (target == null && run.Targets.Count > 0)
        {
            target = run.Index < run.Targets.Count ? run.Targets[run.Index] : run.Targets[0];
        }
        return EngineObject.IsMissing(target) ? null : target;
    }

    /// <summary>The target's local point <paramref name="offset"/>, or its position plus the offset.</summary>
    protected static Vector3 PointAt(Transform target, bool localSpace, Vector3 offset) =>
        localSpace ? target.TransformPoint(offset) : target.position + offset;

    /// <summary>
    /// Where the object being handled goes: with targets, its target's point (false when it has none); else the
    /// position, a local point of the object when <paramref name="localPosition"/> (false without a position).
    /// </summary>
    protected static bool Destination(ObjectListRun run, bool toObject, bool localSpace, Vector3 offset, Transform moved,
        EventVector3? position, bool localPosition, BaseEvent baseEvent, out Vector3 destination)
    {
        destination = Vector3.zero;
        if (toObject)
        {
            if (TargetOf(run) is not { } target)
            {
                return false;
            }
            destination = PointAt(target.transform, localSpace, offset);
            return true;
        }
        if (position == null)
        {
            return false;
        }
        Vector3 point = position.GetValue(baseEvent);
        destination = localPosition ? moved.TransformPoint(point) : point;
        return true;
    }

    /// <summary>Ends a centre object the run made, after the delay (and not while a speed move still heads for it).</summary>
    protected static void EndCenter(ObjectListRun run, float delay) => CreatedCenter(run)?.EndAfter(delay);

    /// <summary>The centre object the run made; null for none.</summary>
    protected static CenterEventMover? CreatedCenter(ObjectListRun run) =>
        run.CreatedCenter && ComponentHelper.IsAlive(run.Center) ? run.Center!.GetComponent<CenterEventMover>() : null;
}
