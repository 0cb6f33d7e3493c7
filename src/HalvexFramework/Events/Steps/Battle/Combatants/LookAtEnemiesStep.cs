namespace HalvexFramework.Events.Steps;

/// <summary>The player leader's side and its enemies in battle turn to face each other's centre.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class LookAtEnemiesStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.SetLooks(null);
        baseEvent.StepFinished(next);
    }
}
