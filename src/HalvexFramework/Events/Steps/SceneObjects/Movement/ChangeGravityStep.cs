using Engine.Mathematics;
using Engine.PhysicsSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the gravity of the 3D physics, or of the 2D physics from the value's X and Y.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeGravityStep : BaseEventStep
{
    public bool use2D;
    public EventVector3 gravity = new(0, 0, 0);

    public override void Execute(BaseEvent baseEvent)
    {
        Vector3 value = gravity.GetValue(baseEvent);
        if (use2D)
        {
            Physics2D.gravity = new Vector2(value.x, value.y);
        }
        else
        {
            Physics.gravity = value;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => gravity.GetInfoText();
}
