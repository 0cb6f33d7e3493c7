namespace HalvexFramework.Events.Steps;

/// <summary>Charges what the action's grid path still costs to its mover's grid move range, once.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class ConsumeGridPathCostStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        GridPathSteps.PathOf(baseEvent)?.ConsumeMoveCost();
        baseEvent.StepFinished(next);
    }
}
