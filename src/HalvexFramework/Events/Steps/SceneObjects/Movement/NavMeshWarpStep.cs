using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Warps each object's navigation agent to a position or another object.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class NavMeshWarpStep : BaseNavMeshTargetStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => MissingDestination;

    public override void Execute(BaseEvent baseEvent) =>
        Start(Select(baseEvent, moveObject, timeBetween), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (Agent(obj) is { } agent
            && Destination(run, obj.transform, baseEvent, out Vector3 destination))
        {
            agent.Warp(destination);
        }
    }

    /// <summary>The first agent on the object or below it, when it stands on a navigation mesh.</summary>
    internal static NavMeshAgent? Agent(GameObject obj) =>
        ComponentHelper.GetInChildren<NavMeshAgent>(obj) is { isOnNavMesh: true } agent ? agent : null;
}
