/*
 * Walks the moved objects through the inherited run: Execute selects them with their targets and
 * starts the run, and Act then handles one object's agent at a time. The inherited Destination
 * works out where that object goes.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Stops each object's navigation agent, or sends it to a position or another object.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeNavMeshTargetStep : BaseNavMeshTargetStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool stop;
    public bool setSpeed;
    public EventFloat? speed;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord =>
        setSpeed && speed == null ? nameof(speed) : MissingDestination;

    public override void Execute(BaseEvent baseEvent) =>
        Start(Select(baseEvent, moveObject, timeBetween), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // An object without an agent is skipped, and the run is not ended by it.
        if (NavMeshWarpStep.Agent(obj) is not { } agent)
        {
            return;
        }
        if (stop)
        {
            agent.isStopped = true;
            return;
        }
        if (setSpeed && speed != null)
        {
            agent.speed = speed.GetValue(baseEvent);
        }
        if (Destination(run, obj.transform, baseEvent, out Vector3 destination))
        {
            agent.SetDestination(destination);
        }
        // Clears a stop left by an earlier step with stop set, which would otherwise hold the
        // agent still. This happens even when no destination was found.
        agent.isStopped = false;
    }
}
