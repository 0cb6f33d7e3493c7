using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// What the equipment and part steps share: their older keys, the slot of a part (none for a part the project does
/// not have, which is empty and unavailable), the real part a test looks at, and part names.
/// </summary>
internal static class EquipmentStepData
{
    /// <summary>An older "id" names the event actor, an older "id2" the part.</summary>
    public static void Older(DataObject data, ref EventObjectSetting usedObject, ref int partID)
    {
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref partID);
    }

    public static bool InParts(Combatant combatant, int partID) => partID >= 0 && partID < combatant.Equipment.Count;

    public static EquipPartSlot? Slot(Combatant combatant, int partID) => InParts(combatant, partID) ? combatant.Equipment[partID] : null;

    /// <summary>
    /// The piece a test sees on the part: a linked part reads the part that links it, a blocked one the blocking part
    /// only when asked; none outside the parts.
    /// </summary>
    public static EquipShortcut? Tested(Combatant combatant, int partID, bool checkBlockingPart)
    {
        if (Slot(combatant, partID) is not { } slot)
        {
            return null;
        }
        if (slot.IsLinked || (checkBlockingPart && slot.IsBlocked))
        {
            slot.GetRealPartID(ref partID);
        }
        return Slot(combatant, partID)?.Equipment;
    }

    public static string PartName(int partID) => Halvex.EquipmentParts?.GetName(partID) ?? string.Empty;

    public static ItemDropType DropType(EquipSet equip) => equip == EquipSet.Weapon ? ItemDropType.Weapon : ItemDropType.Armor;
}
