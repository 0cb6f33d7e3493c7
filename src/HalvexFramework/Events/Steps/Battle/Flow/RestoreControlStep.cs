namespace HalvexFramework.Events.Steps;

/// <summary>In a real-time battle: when the player's leader acts, every control block is lifted.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class RestoreControlStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if ((baseEvent as BattleEvent)?.Action is { User: { } user } && Halvex.Battle is { IsRealTime: true }
            && Halvex.Game.ActiveGroup.Leader == user)
        {
            Halvex.Control.RestoreControl();
        }
        baseEvent.StepFinished(next);
    }
}
