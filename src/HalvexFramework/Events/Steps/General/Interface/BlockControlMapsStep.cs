namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or unblocks all control maps, counted on the control handler only.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockControlMapsStep : BaseBlockStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Control.SetBlockControlMaps(Amount);
        baseEvent.StepFinished(next);
    }
}
