/*
 * Calls Stop on each move AI found for the moving objects and then finishes through next; when
 * none is found, the event still goes on.
 */
using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>Stops the current movement of the moving objects' move AIs.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StopMoveAIStep : BaseMoveAIObjectStep
{
    public EventObjectSetting movingObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (MoveAIComponent moveAI in MoveAIs(movingObject, baseEvent))
        {
            moveAI.Stop();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => movingObject.GetInfoText();
}
