namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the current auto save exists, or with <see cref="retry"/> when a retry save is available.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HasAutoSaveGameStep : BaseEventCheckStep
{
    public bool retry;

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(retry ? SaveSlots.RetryAvailable : Halvex.SaveGame?.FileExists(SaveSlots.RetryOrAuto(false)) ?? false));

    public override string GetNodeDetails() => retry ? "Retry" : "AUTO";
}
