namespace HalvexFramework.Events.Steps;

/// <summary>Whether a battle system runs a battle on a grid.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsGridBattleStep : BaseEventCheckStep
{
    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Halvex.Battle.RunningSystemType != null && Halvex.Battle.Grid != null));
}
