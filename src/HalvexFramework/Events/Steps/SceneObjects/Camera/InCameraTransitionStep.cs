namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether a camera control is moving over to a new target.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class InCameraTransitionStep : BaseEventCheckStep
{
    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Halvex.Control.IsCameraTargetTransition));

    public override string GetNextName(int index) => index == 0 ? "In Transition" : "Not In Transition";
}
