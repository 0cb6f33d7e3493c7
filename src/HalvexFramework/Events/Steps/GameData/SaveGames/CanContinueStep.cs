namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when there is a newest save to continue.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CanContinueStep : BaseEventCheckStep
{
    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Halvex.SaveGame?.HasContinue() ?? false));
}
