/*
 * Empties the event's selected data as a whole or takes out a single key, then lets the event go
 * on.
 */
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes one key, or every key, of the event's selected data.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearSelectedDataStep : BaseEventStep
{
    public bool all;
    public StringValue selectedKey = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (all)
        {
            baseEvent.SelectedData.Clear();
        }
        else
        {
            // The change type alone asks for the removal, so no data is passed; the key is
            // resolved only on this branch.
            baseEvent.SelectedData.Change(selectedKey.GetValue(), null, ListChangeType.Clear);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : selectedKey.GetInfoText();
}
