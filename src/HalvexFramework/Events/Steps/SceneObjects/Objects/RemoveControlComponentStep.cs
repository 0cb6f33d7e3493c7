using Engine.Objects;
using HalvexFramework.Controls;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes each object's behaviour of the named type out of the player or camera controls, leaving it as it is.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveControlComponentStep : ControlComponentStep
{
    protected override void Change(Behaviour control)
    {
        if (blockType == CustomControlType.Camera)
        {
            Halvex.Control.RemoveCameraControl(control);
        }
        else
        {
            Halvex.Control.RemovePlayerControl(control);
        }
    }
}
