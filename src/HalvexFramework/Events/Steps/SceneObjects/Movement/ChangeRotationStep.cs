using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Turns each object by Euler angles, or to a wanted rotation, at once, eased over a time or at a speed.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeRotationStep : ObjectListStep
{
    public EventObjectSetting rotateObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool setRotation;
    public EventVector3 rotation = new(0, 90, 0);
    public bool fade;
    public EventFloat? time;
    public bool wait;
    public bool interpolate;
    public EaseType interpolation = EaseType.Linear;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(rotateObject.GetObject(baseEvent)) { Time = time?.GetValue(baseEvent) ?? 0 }, baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        Transform turned = obj.transform;
        Vector3 value = rotation.GetValue(baseEvent);
        if (!fade)
        {
            // The wanted rotation is set as a whole: turning by Euler differences goes wrong when two axes change.
            if (setRotation)
            {
                turned.rotation = Quaternion.Euler(value);
            }
            else
            {
                turned.Rotate(value);
            }
            return;
        }
        ActorEventRotator rotator = ComponentHelper.Get<ActorEventRotator>(obj)!;
        if (setRotation && interpolate)
        {
            rotator.RotateTo(turned, run.Time, Quaternion.Euler(value), interpolation);
            return;
        }
        if (setRotation)
        {
            value -= turned.eulerAngles;
            VectorHelper.SecureVector(ref value, -180, 180, 360);
        }
        if (interpolate)
        {
            rotator.Rotation(turned, run.Time, value, interpolation);
        }
        else
        {
            rotator.Rotation(turned, run.Time, value);
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, fade && wait, run.Time);

    public override string GetNodeDetails() => RotationText(fade, time, wait);

    /// <summary>The summary of the rotation steps.</summary>
    internal static string RotationText(bool fade, EventFloat? time, bool wait) =>
        fade ? "Fade to rotation, " + (time?.GetInfoText() ?? "0") + "s " + (wait ? "(wait)" : string.Empty) : "Set to rotation";
}
