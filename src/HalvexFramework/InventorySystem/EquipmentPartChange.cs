/*
 * Applies one configured change to a combatant's equipment, picking the call from two fields:
 * change says what is affected, type whether it is added or removed. Use only forwards to the
 * combatant's CombatantEquipment and keeps nothing itself, so the same object can be used on
 * several combatants.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>Adds or removes, at run time, an equipment part, a part block or a viewer block on a combatant.</summary>
public class EquipmentPartChange : BaseData
{
    /// <summary>
    /// Serves all three kinds of change, so a viewer block is addressed by part ID too.
    /// </summary>
    [Attributes.HalvexEditorInfo(HalvexDataType.EquipmentPart)]
    public int partID;

    public EquipPartChangeType change = EquipPartChangeType.AdditionalPart;

    public SimpleChangeType type = SimpleChangeType.Add;

    /// <summary>Reads the fields; older data marked a block with "isBlocked".</summary>
    public override void SetData(DataObject data)
    {
        // Has to run first: the older mark below must override the value of change read here, not
        // be overwritten by it.
        base.SetData(data);
        bool isBlocked = false;
        data.Get("isBlocked", ref isBlocked);
        if (isBlocked)
        {
            change = EquipPartChangeType.BlockedPart;
        }
    }

    public void Use(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        CombatantEquipment equipment = combatant.Equipment;
        // Any type other than Add counts as a removal.
        bool add = type == SimpleChangeType.Add;
        switch (change)
        {
            case EquipPartChangeType.AdditionalPart:
                if (add)
                {
                    equipment.AddEquipmentPart(partID);
                }
                else
                {
                    equipment.RemoveEquipmentPart(partID);
                }
                break;
            case EquipPartChangeType.BlockedPart:
                if (add)
                {
                    equipment.AddBlockedEquipmentPart(partID);
                }
                else
                {
                    equipment.RemoveBlockedEquipmentPart(partID);
                }
                break;
            case EquipPartChangeType.BlockedViewer:
                if (add)
                {
                    equipment.AddBlockedViewer(partID);
                }
                else
                {
                    equipment.RemoveBlockedViewer(partID);
                }
                break;
        }
    }
}
