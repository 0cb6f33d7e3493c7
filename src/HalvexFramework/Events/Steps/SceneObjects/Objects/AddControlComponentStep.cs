using Engine.Objects;
using HalvexFramework.Controls;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes each object's behaviour of the named type a player or camera control, on exactly while that control is free.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddControlComponentStep : ControlComponentStep
{
    protected override void Change(Behaviour control)
    {
        if (blockType == CustomControlType.Camera)
        {
            Halvex.Control.AddCameraControl(control);
        }
        else
        {
            Halvex.Control.AddPlayerControl(control);
        }
    }
}
