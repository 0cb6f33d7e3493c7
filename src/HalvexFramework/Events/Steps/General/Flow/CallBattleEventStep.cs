namespace HalvexFramework.Events.Steps;

/// <summary>Plays a battle event asset as a sub-event for the same action and goes on at next when it ends.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class CallBattleEventStep : BaseEventStep
{
    public HalvexBattleEvent? evt;

    public bool shareVariables;

    public bool shareSelectedData;

    public bool shareFoundObjects;

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.CallBattleEvent(evt, next, shareVariables, shareSelectedData, shareFoundObjects);

    public override string GetNodeDetails() => evt?.name ?? string.Empty;
}
