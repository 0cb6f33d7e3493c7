using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the collision component of the event's camera (or of its children) on or off.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CollisionCameraStep : BaseEventStep
{
    public bool enable;

    public override void Execute(BaseEvent baseEvent)
    {
        if (ComponentHelper.GetInChildren<CollisionCamera>(baseEvent.GetCamera()?.gameObject) is { } collision)
        {
            collision.enabled = enable;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => enable ? "Enable" : "Disable";
}
