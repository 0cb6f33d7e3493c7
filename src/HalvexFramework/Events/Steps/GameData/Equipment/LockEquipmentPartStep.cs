/*
 * Sets the lock state of equipment parts on chosen combatants, one combatant per call of Change,
 * either through LockAll or on the single slot that EquipmentStepData.Slot finds.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Locks (or unlocks) a part or every part of the chosen combatants; a locked part can't be equipped.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LockEquipmentPartStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool all;
    public int partID;
    public bool lockPart = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (all)
        {
            combatant.Equipment.LockAll(lockPart);
        }
        else if (EquipmentStepData.Slot(combatant, partID) is { } slot)
        {
            // Slot gives null for a negative partID or one at or past the part count, leaving that
            // combatant unchanged: with 5 parts, 4 is the last that works.
            slot.Locked = lockPart;
        }
    }

    public override string GetNodeDetails() => all ? "All" : EquipmentStepData.PartName(partID);
}
