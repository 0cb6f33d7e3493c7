namespace HalvexFramework.Events.Steps;

/// <summary>The battle event's action pays its use costs now; its later calculations pay none.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class ConsumeCostsStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        (baseEvent as BattleEvent)?.Action?.ConsumeCosts();
        baseEvent.StepFinished(next);
    }
}
