using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Forgets an item box (or every box), so it is filled anew, or with <see cref="empty"/> keeps it empty.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveItemBoxDataStep : BaseEventStep
{
    public bool all;
    public StringValue name = new();
    public bool empty;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.Scene.ClearBox(all ? string.Empty : name.GetValue(), empty);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => (all ? "All" : name.GetInfoText()) + (empty ? " (empty)" : string.Empty);
}
