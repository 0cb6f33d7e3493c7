namespace HalvexFramework.Events.Steps;

/// <summary>Deletes the current auto save, or forgets the retry save.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DeleteAutoSaveStep : BaseEventStep
{
    public bool retry;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.SaveGame?.DeleteFile(SaveSlots.RetryOrAuto(retry));
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => retry ? "Retry" : "AUTO";
}
