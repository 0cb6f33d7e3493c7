namespace HalvexFramework.Events.Steps;

/// <summary>
/// Forgets one log text (a log left without texts is forgotten with it), a whole log with <see cref="BaseLogTextStep.completeLog"/>,
/// or with <see cref="all"/> every log, silently.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ForgetLogTextStep : BaseLogTextStep
{
    public bool all;

    public override void Execute(BaseEvent baseEvent)
    {
        Bestiary.LogHandler logs = Halvex.Game.Logs;
        if (all)
        {
            logs.ForgetAllTexts();
        }
        else if (completeLog)
        {
            logs.Forget(id2, showConsole);
        }
        else
        {
            logs.ForgetText(id, showConsole);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All Log Texts" : TextDetails;
}
