namespace HalvexFramework.Events.Steps;

/// <summary>Loads the newest save (save slots, auto saves or the retry save); the event ends either way.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ContinueStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.SaveGame?.Continue();
        baseEvent.StepFinished(baseEvent.step.Length);
    }

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override void SetNext(int index, int next)
    {
    }

    public override string GetNodeDetails() => "Ends the event";
}
