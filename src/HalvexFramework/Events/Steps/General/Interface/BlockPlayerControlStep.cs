namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or unblocks player control, counted on the event and on the control handler.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockPlayerControlStep : BaseBlockStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        baseEvent.DoPlayerBlock(Amount);
        baseEvent.StepFinished(next);
    }
}
