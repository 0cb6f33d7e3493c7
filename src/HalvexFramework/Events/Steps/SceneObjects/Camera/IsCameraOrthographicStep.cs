using Engine.Rendering;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether the event's camera has an orthographic projection.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsCameraOrthographicStep : BaseEventCheckStep
{
    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(baseEvent.GetCamera()?.GetComponent<Camera>() is { orthographic: true }));
}
