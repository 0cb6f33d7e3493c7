/*
 * Moves navigation agents instantly, object by object, through the list handling of the base
 * classes. Execute builds a run from the settings and starts it; the run then calls Act for each
 * object, at once or through the event's continue entries, and Ended after the last one. State
 * that belongs to one pass lives in the run, not in this step's fields.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Warps each object's navigation agent to a position or another object.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class NavMeshWarpStep : ObjectTargetStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool toObject;
    public EventObjectSetting? targetObject;
    public bool useCenter;
    public bool localSpace;
    public Vector3 offset = Vector3.zero;
    public EventVector3? position;
    public bool localPosition;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => MissingTarget(toObject, targetObject, position);

    public override void Execute(BaseEvent baseEvent) =>
        Start(Select(baseEvent, moveObject, toObject, targetObject, useCenter, timeBetween, 0, position), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // The agent is looked up first, so no destination is worked out for an object without an
        // agent on a navigation mesh. Such an object is skipped and the run goes on with the next.
        if (Agent(obj) is { } agent
            && Destination(run, toObject, localSpace, offset, obj.transform, position, localPosition, baseEvent, out Vector3 destination))
        {
            agent.Warp(destination);
        }
    }

    /// <summary>
    /// Called after the last object even when the step does not wait, which can be well after the
    /// event has moved on.
    /// </summary>
    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, 0);

    /// <summary>The first agent on the object or below it, when it stands on a navigation mesh.</summary>
    internal static NavMeshAgent? Agent(GameObject obj) =>
        ComponentHelper.GetInChildren<NavMeshAgent>(obj) is { isOnNavMesh: true } agent ? agent : null;
}
