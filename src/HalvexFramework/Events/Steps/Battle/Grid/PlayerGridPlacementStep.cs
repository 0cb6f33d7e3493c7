namespace HalvexFramework.Events.Steps;

/// <summary>Lets the player place the party on the battle grid's deployment cells; goes on when it finished, else to the fail step.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class PlayerGridPlacementStep : BaseEventCheckStep
{
    public bool allowCancel;

    // The event waiting for the placement; run-time only.
    private BaseEvent? baseEvent;
    private NotifyBool? placed;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.Settings is not { } settings || Halvex.Battle.Grid == null)
        {
            baseEvent.StepFinished(nextFail);
            return;
        }
        this.baseEvent = baseEvent;
        settings.gridSettings.combatantPlacement.Start(placed ??= Placed, allowCancel);
    }

    private void Placed(bool finished)
    {
        BaseEvent? waiting = baseEvent;
        baseEvent = null;
        waiting?.StepFinished(finished ? next : nextFail);
    }

    public override string GetNodeDetails() => allowCancel ? "Can cancel" : string.Empty;
}
