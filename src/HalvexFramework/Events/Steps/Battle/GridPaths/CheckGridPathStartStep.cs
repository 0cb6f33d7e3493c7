namespace HalvexFramework.Events.Steps;

/// <summary>Whether the action's grid path still starts next to its mover; leading cells that do not are dropped.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class CheckGridPathStartStep : BaseEventCheckStep
{
    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(GridPathSteps.PathOf(baseEvent)?.CheckValidStart() ?? false));
}
