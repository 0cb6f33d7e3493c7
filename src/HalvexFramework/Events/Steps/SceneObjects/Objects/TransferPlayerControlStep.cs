namespace HalvexFramework.Events.Steps;

/// <summary>Moves player control to the first object, or back to the active group's leader.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class TransferPlayerControlStep : BaseEventStep
{
    public bool reset;
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (reset)
        {
            Halvex.Control.ResetControlledPlayer();
        }
        else if (onObject.GetFirstObject(baseEvent) is { } target)
        {
            Halvex.Control.ControlledPlayer = target;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => reset ? "Reset" : onObject.GetInfoText();
}
