namespace HalvexFramework.Events.Steps;

/// <summary>Closes every box the running event still has open; their dialogues do not go on with the event.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CloseAllDialoguesStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        baseEvent.CloseAllGUIBoxes();
        baseEvent.StepFinished(next);
    }
}
