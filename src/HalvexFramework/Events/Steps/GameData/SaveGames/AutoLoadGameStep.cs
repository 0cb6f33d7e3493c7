namespace HalvexFramework.Events.Steps;

/// <summary>Loads the retry save when asked and there is one, else the current auto save; the event ends either way.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AutoLoadGameStep : BaseEventStep
{
    public bool retry;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.SaveGame?.Load(SaveSlots.RetryOrAuto(retry && SaveSlots.RetryAvailable));
        baseEvent.StepFinished(baseEvent.step.Length);
    }

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override void SetNext(int index, int next)
    {
    }

    public override string GetNodeDetails() => (retry ? "Retry" : "AUTO") + ": Ends the event";
}
