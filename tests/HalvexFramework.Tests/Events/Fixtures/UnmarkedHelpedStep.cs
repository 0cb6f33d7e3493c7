using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>A step with a help text but no marker of the event kinds it belongs in.</summary>
[HalvexEditorHelp("Unmarked", "A step that names no event kind.", "")]
public class UnmarkedHelpedStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(next);
}
