/*
 * Execute takes the run's time from the enabled curves and starts the inherited run, and Act hands
 * each object's ActorEventRotator the curves to play. The step keeps no state of its own between
 * calls, as the time lives on the run.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Turns each object by angles read from one curve per axis, over the curves' length.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CurveRotationStep : ObjectListStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool wait;
    public bool xRotate;
    public AnimationCurve? xCurve;
    public bool yRotate;
    public AnimationCurve? yCurve;
    public bool zRotate;
    public AnimationCurve? zCurve;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent)
    {
        // The longest enabled curve sets the time: with X ending at 1.5, Y at 2 and Z disabled, it
        // is 2. Without any enabled keys it is 0.
        float rotationTime = MathF.Max(MathF.Max(CurveMoveStep.LastKeyTime(xRotate, xCurve), CurveMoveStep.LastKeyTime(yRotate, yCurve)),
            MathF.Max(CurveMoveStep.LastKeyTime(zRotate, zCurve), 0));
        Start(new ObjectListRun(moveObject.GetObject(baseEvent)) { Time = rotationTime }, baseEvent);
    }

    /// <summary>
    /// A disabled axis is passed as null even if its curve is still filled in.
    /// </summary>
    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run) =>
        ComponentHelper.Get<ActorEventRotator>(obj)?.RotateByCurve(obj.transform,
            xRotate ? xCurve : null, yRotate ? yCurve : null, zRotate ? zCurve : null, run.Time);

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait, run.Time);
}
