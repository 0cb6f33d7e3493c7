namespace HalvexFramework.Events.Steps;

/// <summary>Passes a text to a plug-in; goes on at next when it answers true, else at nextFail.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CallPluginStep : BaseEventCheckStep
{
    public CallPlugin call = new();

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(call.Call()));
}
