namespace HalvexFramework.Events.Steps;

/// <summary>Does nothing: a note for the event's author.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CommentStep : BaseEventStep
{
    public string comment = string.Empty;

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(next);

    public override string GetNodeDetails() => comment;
}
