namespace HalvexFramework.Events.Steps;

/// <summary>No further battle event of the action starts after the running one; runs also while the event stops.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class EndBattleActionStep : BaseEventStep
{
    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent)
    {
        (baseEvent as BattleEvent)?.Action?.ClearEvents();
        baseEvent.StepFinished(next);
    }
}
