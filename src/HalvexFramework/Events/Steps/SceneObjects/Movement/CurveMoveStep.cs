using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves each object by offsets read from one curve per axis, over the curves' length or a set time.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CurveMoveStep : ObjectListStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool wait;
    public bool localSpace = true;
    public bool useMoveTime;
    public EventFloat? moveTimeValue;
    public bool xMove;
    public AnimationCurve? xCurve;
    public EventFloat xMultiply = new(1);
    public bool yMove;
    public AnimationCurve? yCurve;
    public EventFloat yMultiply = new(1);
    public bool zMove;
    public AnimationCurve? zCurve;
    public EventFloat zMultiply = new(1);

    // The curves' own length; the run's time (the set time or that length) lives on the run.
    private float moveTimeCurve;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => useMoveTime && moveTimeValue == null ? nameof(moveTimeValue) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        moveTimeCurve = MathF.Max(MathF.Max(LastKeyTime(xMove, xCurve), LastKeyTime(yMove, yCurve)), MathF.Max(LastKeyTime(zMove, zCurve), 0));
        float moveTime = useMoveTime && moveTimeValue != null ? moveTimeValue.GetValue(baseEvent) : moveTimeCurve;
        Start(new ObjectListRun(moveObject.GetObject(baseEvent)) { Time = moveTime }, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run) =>
        ComponentHelper.Get<ActorEventMover>(obj)?.MoveByCurve(obj.transform,
            xMove ? xCurve : null, xMove ? xMultiply.GetValue(baseEvent) : 1,
            yMove ? yCurve : null, yMove ? yMultiply.GetValue(baseEvent) : 1,
            zMove ? zCurve : null, zMove ? zMultiply.GetValue(baseEvent) : 1,
            localSpace, run.Time, moveTimeCurve);

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait, run.Time);

    /// <summary>The time of an enabled curve's last key; 0 for a disabled curve or one without keys.</summary>
    internal static float LastKeyTime(bool enabled, AnimationCurve? curve) =>
        enabled && curve != null && curve.length > 0 ? curve[curve.length - 1].time : 0;
}
