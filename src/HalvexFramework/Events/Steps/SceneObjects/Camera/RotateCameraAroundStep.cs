/*
 * Turns the event's camera around targets by handing the work to the CameraEventMover on the
 * camera. Execute evaluates the time once and builds the run, the inherited Start carries it out,
 * and Act starts the orbit about one target object. Finished and Ended take the time from the run,
 * so the wait does not depend on evaluating the event value a second time.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Orbits the event's camera about a target for a time, one target or each in turn.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RotateCameraAroundStep : CameraTargetStep
{
    public EventObjectSetting onObject = new();
    public bool useCenter;
    public bool useAll;
    public float timeBetween;
    public bool waitBetween = true;
    public EventFloat time = new(1);
    public bool wait;

    /// <summary>Degrees per second.</summary>
    public float speed = 75;

    /// <summary>The axis to turn about; negative values turn the other way.</summary>
    public Vector3 angles = new(0, 1, 0);

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The base call loads the present form of the time first; an old number, when found,
        // replaces it.
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!baseEvent.PerformCamera)
        {
            SkipCamera(baseEvent, wait, time);
            return;
        }
        // Without a run there is nothing to start, so the step ends here and does not wait, even
        // with wait on.
        if (CameraRun(baseEvent, onObject, useCenter, useAll, time.GetValue(baseEvent)) is not { } run)
        {
            baseEvent.StepFinished(next);
            return;
        }
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (baseEvent.GetCamera() is { } camera)
        {
            ComponentHelper.Get<CameraEventMover>(camera.gameObject)?.CameraRotate(camera, obj.transform, angles, run.Time, speed);
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait, run.Time);

    /// <summary>
    /// EndCenter gets the orbit time only when the event waits: a time of 2 with wait off is passed
    /// as 0.
    /// </summary>
    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, wait ? run.Time : 0);

    public override string GetNodeDetails() => time.GetInfoText() + "s " + (wait ? "(wait)" : string.Empty);
}
