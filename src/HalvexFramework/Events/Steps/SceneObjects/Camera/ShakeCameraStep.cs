/*
 * Starts a shake through the ShakeEventMover on the event's camera, then either waits for the same
 * time or finishes at once. The time is evaluated once, so the shake and the wait share one value.
 */
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Shakes the event's camera about its local position on the chosen axes for a time.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ShakeCameraStep : BaseEventStep
{
    public EventFloat time = new(0.5f);
    public bool wait;
    public bool xShake = true;
    public float intensity = 0.2f;
    public bool yShake;
    public float yIntensity = 0.2f;
    public bool zShake;
    public float zIntensity = 0.2f;
    public float speed = 75;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        float duration = time.GetValue(baseEvent);
        if (baseEvent.PerformCamera && baseEvent.GetCamera() is { } camera)
        {
            // An axis that is switched off is passed as zero, whatever its intensity field holds:
            // the defaults give 0.2, 0 and 0.
            ComponentHelper.Get<ShakeEventMover>(camera.gameObject)?.StartShake(camera, duration,
                xShake ? intensity : 0, yShake ? yIntensity : 0, zShake ? zIntensity : 0, speed);
        }
        // Stands outside the camera test, so wait still holds the event when no camera was shaken.
        if (wait)
        {
            baseEvent.StartTime(duration, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public override string GetNodeDetails() => time.GetInfoText() + "s " + (wait ? "(wait)" : string.Empty);
}
