/*
 * Gathers the waypoint objects once and gives them to each move AI found for the moving objects,
 * or clears the AIs' waypoints instead. Either way the step finishes through next in the same
 * call, without waiting for any movement.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets or clears the waypoints of the moving objects' move AIs; the entries' objects follow one another in order.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetMoveAIWaypointsStep : BaseMoveAIObjectStep
{
    public EventObjectSetting movingObject = new();

    public bool clear;

    public bool randomOrder;

    public EventObjectSetting[] waypoint = [new EventObjectSetting()];

    public override void Execute(BaseEvent baseEvent)
    {
        List<MoveAIComponent> moveAIs = MoveAIs(movingObject, baseEvent);
        if (clear)
        {
            foreach (MoveAIComponent moveAI in moveAIs)
            {
                moveAI.ClearWaypoints();
            }
        }
        else
        {
            // Entries are flattened in array order: one that resolves to A and B, followed by one
            // that resolves to C, gives A, B, C. A null entry adds nothing.
            List<GameObject?> points = [];
            foreach (EventObjectSetting? entry in waypoint)
            {
                if (entry != null)
                {
                    points.AddRange(entry.GetObject(baseEvent));
                }
            }
            foreach (MoveAIComponent moveAI in moveAIs)
            {
                // Each AI is handed the same list instance, and the call is made even when the
                // list is empty.
                moveAI.SetWaypoints(points, randomOrder);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        movingObject.GetInfoText() + (clear ? ": Clear" : ": " + string.Join(", ", waypoint.Select(static entry => entry?.GetInfoText())));
}
