namespace HalvexFramework.Events.Steps;

/// <summary>Ends the event as a game over: once it has ended, the game-over flow starts.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class GameOverStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        baseEvent.SetGameOver();
        baseEvent.StepFinished(baseEvent.step.Length);
    }

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override void SetNext(int index, int next)
    {
    }

    public override string GetNodeDetails() => "Ends the event";
}
