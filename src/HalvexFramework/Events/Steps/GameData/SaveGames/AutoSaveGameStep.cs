namespace HalvexFramework.Events.Steps;

/// <summary>Saves the game to the current auto-save slot, or to the retry save held in memory.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AutoSaveGameStep : BaseEventStep
{
    public bool retry;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.SaveGame?.Save(SaveSlots.RetryOrAuto(retry));
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => retry ? "Retry" : "AUTO";
}
