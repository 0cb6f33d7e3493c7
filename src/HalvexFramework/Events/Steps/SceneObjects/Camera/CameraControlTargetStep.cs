/*
 * Changes whom the camera controls follow, optionally with the step's own transition, and goes on
 * without waiting for that transition.
 */
using HalvexFramework.Controls;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives the camera controls a new target to follow, or gives them back the player.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CameraControlTargetStep : BaseEventStep
{
    public bool reset;
    public EventObjectSetting onObject = new();
    public bool ownControlTargetTransition;
    public CameraControlTargetTransition controlTargetTransition = new();

    public override void Execute(BaseEvent baseEvent)
    {
        // Null tells the camera controls that this step brings no transition of its own.
        CameraControlTargetTransition? transition = ownControlTargetTransition ? controlTargetTransition : null;
        if (reset)
        {
            // A null target stands for the player, so onObject is not read on a reset.
            Halvex.Control.SetCameraControlTarget(null, transition);
        }
        else if (onObject.GetFirstObject(baseEvent) is { } target)
        {
            Halvex.Control.SetCameraControlTarget(target, transition);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => reset ? "Reset" : string.Empty;
}
