using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A list step on objects that carry a physics body of their own (2D or 3D); lasting pushes go through the
/// object's event body mover, so a new one replaces the last and a stop ends it.
/// </summary>
public abstract class RigidbodyStep : ObjectTargetStep
{
    /// <summary>The pushed object's body of the kind, and its mover; false when the object has no such body.</summary>
    protected static bool Body(GameObject obj, bool is2D, out ActorEventRigidbody mover, out Rigidbody? body, out Rigidbody2D? body2D)
    {
        body = is2D ? null : obj.GetComponent<Rigidbody>();
        body2D = is2D ? obj.GetComponent<Rigidbody2D>() : null;
        mover = null!;
        if (body == null && body2D == null)
        {
            return false;
        }
        mover = ComponentHelper.Get<ActorEventRigidbody>(obj)!;
        return mover != null;
    }

    /// <summary>
    /// Where a push at a place acts for the object: its target's point (the world origin when the target is gone),
    /// or the position, a local point of the object when <paramref name="localPosition"/>.
    /// </summary>
    protected static Vector3 ForcePosition(ObjectListRun run, bool useObject, bool localSpace, Vector3 offset, GameObject obj,
        EventVector3? position, bool localPosition, BaseEvent baseEvent)
    {
        Destination(run, useObject, localSpace, offset, obj.transform, position, localPosition, baseEvent, out Vector3 point);
        return point;
    }

    /// <summary>The run over the bodies' objects and, with <paramref name="useObject"/>, their position objects.</summary>
    protected static ObjectListRun PositionRun(BaseEvent baseEvent, EventObjectSetting bodies, bool useObject, EventObjectSetting? positionObject,
        bool useCenter, float timeBetween, EventVector3? position)
    {
        return Select(baseEvent, bodies, useObject, positionObject, useCenter, timeBetween, 0, position);
    }

    /// <summary>The limit of a lasting push: the resolved time with a limit, else none.</summary>
    protected static float Limit(bool limitTime, EventFloat? time, BaseEvent baseEvent) =>
        limitTime && time != null ? time.GetValue(baseEvent) : 0;

    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, 0);

    /// <summary>The summary of a lasting push: its time with a limit and whether the step waits.</summary>
    protected static string LimitDetails(bool limitTime, EventFloat? time, bool waits) =>
        limitTime && time != null ? time.GetInfoText() + "s " + (waits ? "(wait)" : string.Empty) : string.Empty;
}
