/*
 * Reads the equipment stored under a key in the event's selected data, has DurabilitySteps.Several
 * judge it, and leaves by the outlet for that answer.
 */
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the durability of the pieces under a key, all or one; All over no durable piece passes.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckSelectedDurabilityStep : BaseEventCheckStep
{
    public StringValue selectedKey = new();
    public Needed needed = Needed.One;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat value = new();
    public EventFloat? value2;

    public override void Execute(BaseEvent baseEvent)
    {
        List<EquipShortcut> pieces = SelectedDataHelper.GetEquipment(baseEvent.SelectedData.Get(selectedKey.GetValue()));
        // Pieces that are null or have no durability are skipped, so when none remain One fails
        // while All passes; a missing value2 is handed on as 0.
        bool holds = DurabilitySteps.Several(pieces, needed, check, value.GetValue(baseEvent), value2?.GetValue(baseEvent) ?? 0);
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => selectedKey.GetInfoText() + ": " + DurabilitySteps.CheckText(check, value, value2);
}
