/*
 * Tests the plain auto-save slot number, not the save index SaveSlots.Auto derives from it,
 * against an event value; the current slot is the first operand of the comparison.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the game's current auto-save slot with a slot number.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckAutoSlotStep : BaseEventCheckStep
{
    public EventInteger slot = new(0);
    public ValueCheck check = ValueCheck.IsEqual;

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(ValueHelper.CheckValue(Halvex.Game.AutoSaveSlot, slot.GetValue(baseEvent), check)));

    public override string GetNodeDetails() => check + " " + slot.GetInfoText();
}
