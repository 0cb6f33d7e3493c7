namespace HalvexFramework.Events.Steps;

/// <summary>Empties the battle's loot, experience and status value gains.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearBattleGainsStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.ClearGains();
        baseEvent.StepFinished(next);
    }
}
