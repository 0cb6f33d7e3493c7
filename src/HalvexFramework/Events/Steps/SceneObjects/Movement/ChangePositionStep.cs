using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Puts objects at a position or another object, or moves them there over a time or at a speed through their event
/// mover; only the last object's move is waited for.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangePositionStep : ObjectTargetStep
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
    public bool move;
    public bool wait;
    public bool ignoreHeightDistance = true;
    public bool useController = true;
    public bool applyGravity = true;
    public bool face = true;
    public float distance;
    public bool ignoreRadius;
    public bool useSpeed;
    public bool secureMove;
    public float secureTime = 0.5f;
    public bool stopAtTarget;
    public MoveSpeedType speedType = MoveSpeedType.Run;
    public float speed = 5;
    public bool followPosition = true;
    public EventFloat? time;
    public EaseType interpolation = EaseType.Linear;

    // Runs that have ended, kept with their lists for the next: a walk puts its mover on cell after cell.
    private readonly Stack<ObjectListRun> spareRuns = new();

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => MissingTarget(toObject, targetObject, position);

    /// <summary>Older data held the time as a plain number and the height switch as "ignoreY".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
        if (data.Contains<bool>("ignoreY"))
        {
            data.Get("ignoreY", ref ignoreHeightDistance);
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        float duration = time?.GetValue(baseEvent) ?? 0;
        ObjectListRun run = spareRuns.Count > 0 ? spareRuns.Pop() : new ObjectListRun([]);
        run.Reset();
        Select(run, baseEvent, moveObject, toObject, targetObject, useCenter, timeBetween, move ? duration : 0, position);
        run.Time = duration;
        if (run.List.Count == 0)
        {
            // Nothing to move: the run finishes at once and never ends as a run.
            spareRuns.Push(run);
        }
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        Transform moved = obj.transform;
        if (!Destination(run, toObject, localSpace, offset, moved, position, localPosition, baseEvent, out Vector3 destination))
        {
            return;
        }
        GameObject? target = toObject ? TargetOf(run) : null;
        if (!move)
        {
            moved.position = destination;
            return;
        }
        Combatant? combatant = ComponentHelper.GetCombatant(obj);
        float stop = distance + (!ignoreRadius && combatant != null ? combatant.Object.BoxRadius : 0);
        ActorEventMover mover = ComponentHelper.Get<ActorEventMover>(obj)!;
        bool waited = wait && waitBetween && !run.Finished && run.Index == run.List.Count - 1;
        if (useSpeed)
        {
            float moveSpeed = speedType != MoveSpeedType.Value && combatant != null ? combatant.Object.GetMoveSpeed(speedType) : speed;
            float secure = secureMove ? secureTime : -1;
            BaseEvent? told = waited ? baseEvent : null;
            if (target != null && !ignoreRadius && ComponentHelper.GetCombatant(target) is { } aimed)
            {
                stop += aimed.Object.BoxRadius;
            }
            // Set before the move starts: a move that ends at once reports while it starts.
            run.Finished |= waited;
            if (target != null && followPosition)
            {
                mover.SpeedToObject(moved, useController, applyGravity, face, ignoreHeightDistance, moveSpeed, stop, target.transform,
                    told, next, secure, stopAtTarget);
                CreatedCenter(run)?.Serve(mover);
            }
            else
            {
                mover.SpeedToPosition(moved, useController, applyGravity, face, ignoreHeightDistance, moveSpeed, stop,
                    destination, told, next, secure, stopAtTarget);
            }
            return;
        }
        if (stop > 0)
        {
            destination = PullBack(destination, moved.position, stop);
        }
        mover.MoveToPosition(moved, useController, applyGravity, face, ignoreHeightDistance, destination, interpolation, run.Time);
        if (waited)
        {
            run.Finished = true;
            baseEvent.StartTime(run.Time, next);
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run)
    {
        if (!run.Finished)
        {
            baseEvent.StepFinished(next);
        }
    }

    protected override void Ended(BaseEvent baseEvent, ObjectListRun run)
    {
        EndCenter(run, wait ? run.Time : 0);
        spareRuns.Push(run);
    }

    public override string GetNodeDetails() =>
        (move ? "Move to position" + (useSpeed ? string.Empty : ", " + (time?.GetInfoText() ?? "0") + "s") : "Set to position")
        + (move && wait ? " (wait)" : string.Empty);

    /// <summary>The destination pulled toward the object by the stop distance; an object that close stays where it is.</summary>
    internal static Vector3 PullBack(Vector3 destination, Vector3 from, float stop)
    {
        float length = Vector3.Distance(destination, from);
        return length > stop ? Vector3.Lerp(destination, from, stop / length) : from;
    }
}
