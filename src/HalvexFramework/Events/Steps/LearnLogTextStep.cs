using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Learns one log text, adding its log when needed, or with <see cref="completeLog"/> a whole log.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LearnLogTextStep : BaseEventStep
{
    public bool completeLog;
    [HalvexEditorInfo(HalvexDataType.LogText)]
    public int id;
    [HalvexEditorInfo(HalvexDataType.Log)]
    public int id2;
    public bool showConsole = true;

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

    public override string GetNodeDetails() => LogStepText.Of(false, completeLog, id, id2);
}
