namespace HalvexFramework.Events.Steps;

/// <summary>The battle event's action uses up no turn value or time bar when it ends.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class NoTimeConsumeStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if ((baseEvent as BattleEvent)?.Action is { } action)
        {
            action.ConsumeTime = false;
        }
        baseEvent.StepFinished(next);
    }
}
