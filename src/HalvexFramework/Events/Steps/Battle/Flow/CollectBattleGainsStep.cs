using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>Hands the battle's gains to the player's group; with <see cref="wait"/> the event goes on when the gains dialog is done.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CollectBattleGainsStep : BaseEventStep
{
    public bool wait = true;
    public CollectBattleGainsSettings collectGains = new();

    /// <summary>Older data held the dialog settings on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("display"))
        {
            data.Get("display", ref collectGains.display);
            data.Get("autoClose", ref collectGains.autoClose);
            data.Get("closeTime", ref collectGains.closeTime);
            data.Get("blockAccept", ref collectGains.blockAccept);
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle is not { HasGains: true })
        {
            baseEvent.StepFinished(next);
            return;
        }
        if (wait)
        {
            // The collection goes on with the event, at once when it shows nothing.
            collectGains.CollectGains(baseEvent, next);
            return;
        }
        collectGains.CollectGains(null, -1);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => (wait ? "Wait" : string.Empty) + (collectGains.display ? " Display" : string.Empty);
}
