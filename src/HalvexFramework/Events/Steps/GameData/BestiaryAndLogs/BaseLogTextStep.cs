using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>A step on one log text, or with <see cref="completeLog"/> on a whole log, told in the console or not.</summary>
public abstract class BaseLogTextStep : BaseEventStep
{
    public bool completeLog;
    [HalvexEditorInfo(HalvexDataType.LogText)]
    public int id;
    [HalvexEditorInfo(HalvexDataType.Log)]
    public int id2;
    public bool showConsole = true;

    /// <summary>The log or log text the step names, for the node's details.</summary>
    protected string TextDetails => LogStepText.Of(false, completeLog, id, id2);
}
