namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or unblocks camera control, counted on the event and on the control handler.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockCameraControlStep : BaseBlockStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        baseEvent.DoCameraBlock(Amount);
        baseEvent.StepFinished(next);
    }
}
