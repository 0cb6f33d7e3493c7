/*
 * Sends navigation agents on their way, or halts them, one object of a run at a time. Execute
 * selects the objects and the destination settings into an ObjectListRun and starts it; Act then
 * handles a single object of that run, and Ended closes the run through EndCenter. An object
 * without an agent is left as it is.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Stops each object's navigation agent, or sends it to a position or another object.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeNavMeshTargetStep : ObjectTargetStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool stop;
    public bool setSpeed;
    public EventFloat? speed;
    public bool toObject;
    public EventObjectSetting? targetObject;
    public bool useCenter;
    public bool localSpace;
    public Vector3 offset = Vector3.zero;
    public EventVector3? position;
    public bool localPosition;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>
    /// A missing speed counts only when setSpeed asks for one, and it is reported ahead of a
    /// missing target.
    /// </summary>
    protected internal override string? MissingRecord =>
        setSpeed && speed == null ? nameof(speed) : MissingTarget(toObject, targetObject, position);

    public override void Execute(BaseEvent baseEvent) =>
        Start(Select(baseEvent, moveObject, toObject, targetObject, useCenter, timeBetween, 0, position), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (NavMeshWarpStep.Agent(obj) is not { } agent)
        {
            return;
        }
        // Stopping is tested first and returns, so the speed and destination settings have no
        // effect while stop is on.
        if (stop)
        {
            agent.isStopped = true;
            return;
        }
        if (setSpeed && speed != null)
        {
            agent.speed = speed.GetValue(baseEvent);
        }
        if (Destination(run, toObject, localSpace, offset, obj.transform, position, localPosition, baseEvent, out Vector3 destination))
        {
            agent.SetDestination(destination);
        }
        // Reached even when no destination was found, so an agent halted earlier by isStopped is
        // released either way.
        agent.isStopped = false;
    }

    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, 0);
}
