namespace HalvexFramework.Events.Steps;

/// <summary>Empties the battle's queue of actions not yet performed; running actions go on.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearBattleActionsStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.Actions.ClearStack();
        baseEvent.StepFinished(next);
    }
}
