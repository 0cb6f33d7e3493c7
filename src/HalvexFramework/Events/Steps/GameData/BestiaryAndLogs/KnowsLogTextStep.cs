using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when the log text is known, with <see cref="completeLog"/> when the whole log is, or with <see cref="any"/> when any log is.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class KnowsLogTextStep : BaseEventCheckStep
{
    public bool any;
    public bool completeLog;
    [HalvexEditorInfo(HalvexDataType.LogText)]
    public int id;
    [HalvexEditorInfo(HalvexDataType.Log)]
    public int id2;

    public override void Execute(BaseEvent baseEvent)
    {
        Bestiary.LogHandler logs = Halvex.Game.Logs;
        bool knows = any ? logs.HasLogs : completeLog ? logs.Knows(id2, true) : logs.KnowsText(id);
        baseEvent.StepFinished(Outlet(knows));
    }

    public override string GetNodeDetails() => LogStepText.Of(any, completeLog, id, id2);
}
