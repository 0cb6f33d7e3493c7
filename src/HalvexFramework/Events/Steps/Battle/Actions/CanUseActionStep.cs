namespace HalvexFramework.Events.Steps;

/// <summary>Whether the battle event's action can still be used; fails in any other event.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class CanUseActionStep : BaseEventCheckStep
{
    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet((baseEvent as BattleEvent)?.Action is { } action && action.CanUse()));
}
