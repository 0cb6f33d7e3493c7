using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes a status value bonus of the equipment stored under a key; who wears it is recalculated later, not here.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeEquipStatusValueStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public int statusValueID;
    public SimpleOperator op = SimpleOperator.Add;
    public EventInteger value = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (EquipShortcut piece in SelectedDataHelper.GetEquipment(baseEvent.SelectedData.Get(selectedKey.GetValue())))
        {
            piece.ChangeStatusValueBonus(statusValueID, value.GetValue(baseEvent), op);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        selectedKey.GetInfoText() + ": " + (Halvex.StatusValues?.GetName(statusValueID) ?? string.Empty) + " " + op + " " + value.GetInfoText();
}
