/*
 * Returns the event's camera to the placement the event recorded. Execute either restores the
 * parent and hands the stored position, rotation and field of view to the CameraEventMover, or
 * lets ResetCameraPosition do it at once. Waiting or finishing is then decided separately from the
 * camera work.
 */
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Puts the event's camera back where it was when the event started, at once or faded.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class InitialCameraPositionStep : BaseEventStep
{
    public bool fade;
    public EventFloat? time;
    public bool wait;
    public EaseType interpolation = EaseType.Linear;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        float duration = time?.GetValue(baseEvent) ?? 0;
        if (baseEvent.PerformCamera && baseEvent.GetCamera() is { } camera)
        {
            if (fade)
            {
                camera.SetParent(baseEvent.InitialCamParent, true);
                ComponentHelper.Get<CameraEventMover>(camera.gameObject)?.SetTargetData(baseEvent.InitialCamPosition,
                    baseEvent.InitialCamRotation, baseEvent.InitialFieldOfView, camera, interpolation, duration);
            }
            else
            {
                baseEvent.ResetCameraPosition();
            }
        }
        // Depends only on the settings, so the wait is kept even when the camera was not moved,
        // for instance with PerformCamera off. Without fade, the wait setting has no effect.
        if (fade && wait)
        {
            baseEvent.StartTime(duration, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public override string GetNodeDetails() => ChangeCameraPositionStep.CameraDetails(fade, time, wait);
}
