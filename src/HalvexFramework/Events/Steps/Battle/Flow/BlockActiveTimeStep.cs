namespace HalvexFramework.Events.Steps;

/// <summary>Holds or frees the filling of the active-time system's time bars, whatever system runs.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockActiveTimeStep : BaseEventStep
{
    public bool block;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.BattleSystem?.activeTime is { } activeTime)
        {
            activeTime.BlockTick = block;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => block ? "Block" : "Unblock";
}
