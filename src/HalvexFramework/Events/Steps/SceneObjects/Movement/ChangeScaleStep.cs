/*
 * Scales a list of objects through the inherited run, which Execute starts and Act serves one
 * object at a time. Without fade the scale is assigned directly; with it, the object's
 * ActorEventScaler eases toward the value over the run's time.
 */
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets each object's local scale, at once or eased over a time.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeScaleStep : ObjectListStep
{
    public EventObjectSetting scaleObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public EventVector3 scale = new(1, 1, 1);
    public bool fade;
    public EventFloat? time;
    public bool wait;
    public EaseType interpolation = EaseType.Linear;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base has loaded the fields, and keeps the loaded time when OldTime
        // returns null.
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    /// <summary>
    /// The time is read once here and kept on the run, so all objects of a run share one duration;
    /// an unset time counts as 0.
    /// </summary>
    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(scaleObject.GetObject(baseEvent)) { Time = time?.GetValue(baseEvent) ?? 0 }, baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // Unlike the time, the scale is read anew for each object.
        Engine.Mathematics.Vector3 wanted = scale.GetValue(baseEvent);
        if (fade)
        {
            ComponentHelper.Get<ActorEventScaler>(obj)?.Scale(obj.transform, run.Time, wanted, interpolation);
        }
        else
        {
            obj.transform.localScale = wanted;
        }
    }

    /// <summary>
    /// Waiting needs both switches: with fade off, wait has no effect.
    /// </summary>
    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, fade && wait, run.Time);

    public override string GetNodeDetails() =>
        fade ? "Fade scale, " + (time?.GetInfoText() ?? "0") + "s " + (wait ? "(wait)" : string.Empty) : "Set scale";
}
