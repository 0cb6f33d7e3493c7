namespace HalvexFramework.Events.Steps;

/// <summary>The battle event's action counts its use costs as paid, so it pays none.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class NoUseCostsStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if ((baseEvent as BattleEvent)?.Action is { } action)
        {
            action.ConsumeDone = true;
        }
        baseEvent.StepFinished(next);
    }
}
