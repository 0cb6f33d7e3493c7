namespace HalvexFramework.Events.Steps;

/// <summary>Ends the event for the main menu: once it has ended, the game is cleared and the main-menu scene loads.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ExitGameStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        baseEvent.SetExitGame();
        baseEvent.StepFinished(baseEvent.step.Length);
    }

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override void SetNext(int index, int next)
    {
    }

    public override string GetNodeDetails() => "Ends the event";
}
