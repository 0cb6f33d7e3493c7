/*
 * Sets the projection of the Camera component on the event's camera if PerformCamera is on and the
 * component exists, and finishes the step either way.
 */
using Engine.Rendering;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the event's camera to an orthographic projection of a size, or back to perspective.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class OrthographicCameraStep : BaseEventStep
{
    public bool orthographic;
    public EventFloat orthographicSize = new(5);

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent.PerformCamera && baseEvent.GetCamera()?.GetComponent<Camera>() is { } camera)
        {
            camera.orthographic = orthographic;
            // The size is evaluated and written only for an orthographic projection; switching to
            // perspective leaves the camera's size as it was.
            if (orthographic)
            {
                camera.orthographicSize = orthographicSize.GetValue(baseEvent);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => orthographic ? "Orthographic, " + orthographicSize.GetInfoText() : "Perspective";
}
