namespace HalvexFramework.Events.Steps;

/// <summary>Empties the battle's loot, experience and status value gains.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ClearBattleGainsStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.ClearGains();
        baseEvent.StepFinished(next);
    }
}
