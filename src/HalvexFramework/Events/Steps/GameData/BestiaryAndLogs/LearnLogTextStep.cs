namespace HalvexFramework.Events.Steps;

/// <summary>Learns one log text, adding its log when needed, or with <see cref="BaseLogTextStep.completeLog"/> a whole log.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LearnLogTextStep : BaseLogTextStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if (completeLog)
        {
            Halvex.Game.Logs.Learn(id2, showConsole);
        }
        else
        {
            Halvex.Game.Logs.LearnText(id, showConsole);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => TextDetails;
}
