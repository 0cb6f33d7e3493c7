using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that sends each object's navigation agent toward another object's point or a position.</summary>
public abstract class BaseNavMeshTargetStep : ObjectTargetStep
{
    public bool toObject;
    public EventObjectSetting? targetObject;
    public bool useCenter;
    public bool localSpace;
    public Vector3 offset = Vector3.zero;
    public EventVector3? position;
    public bool localPosition;

    /// <summary>The record the destination lacks, by field name; none when nothing is missing.</summary>
    protected string? MissingDestination => MissingTarget(toObject, targetObject, position);

    /// <summary>The run of the moved objects with their targets.</summary>
    protected ObjectListRun Select(BaseEvent baseEvent, EventObjectSetting moveObject, float timeBetween) =>
        Select(baseEvent, moveObject, toObject, targetObject, useCenter, timeBetween, 0, position);

    /// <summary>Where the object being handled goes; false when it has no target or there is no position.</summary>
    protected bool Destination(ObjectListRun run, Transform moved, BaseEvent baseEvent, out Vector3 destination) =>
        Destination(run, toObject, localSpace, offset, moved, position, localPosition, baseEvent, out destination);

    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, 0);
}
