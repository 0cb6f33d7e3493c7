namespace HalvexFramework.Events.Steps;

/// <summary>Takes the grid path from the event's action, clearing it; the end cell loses its mark.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class ClearGridPathStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if (GridPathSteps.ActionOf(baseEvent) is { } action)
        {
            action.GridPath = null;
        }
        baseEvent.StepFinished(next);
    }
}
