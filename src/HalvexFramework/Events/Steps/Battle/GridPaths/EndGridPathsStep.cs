namespace HalvexFramework.Events.Steps;

/// <summary>Ends the action's grid path: the mover stands on the end cell, its object there, and the cost is charged; only the first time.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class EndGridPathsStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        GridPathSteps.PathOf(baseEvent)?.End();
        baseEvent.StepFinished(next);
    }
}
