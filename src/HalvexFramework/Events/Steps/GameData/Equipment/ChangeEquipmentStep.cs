/*
 * Changes what combatants wear, along one of two paths. With selected data, Execute equips a
 * stored piece on the first combatant alone; otherwise it calls Change for each chosen combatant,
 * which unequips or equips according to the settings. Both paths check that the part exists before
 * touching a single slot, and the step finishes whether or not anything changed.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Equips a weapon or armour on a part (from the inventory, newly made, or the first piece under a key on the first
/// combatant), unequips a part or everything. A refused equip changes nothing; a part the project does not have is
/// left alone.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeEquipmentStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool all;
    public int partID;
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public EquipSet equip = EquipSet.None;
    public int equipID;
    public int lvl = 1;
    /// <summary>
    /// Passes the combatant's inventory to Equip as the piece's source. Without selected data it
    /// also decides whether the piece is looked up there or made from equipID and lvl.
    /// </summary>
    public bool fromInventory;
    /// <summary>
    /// Passes the inventory to Equip or Unequip as the place for the piece coming off; off, they
    /// get null instead.
    /// </summary>
    public bool keepEquipment = true;

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
        // In older data "id3" holds the equipment ID, beside the actor and part read above.
        OlderStepData.Int(data, "id3", ref equipID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (useSelectedData)
        {
            // Needs a piece under the key, a combatant and an existing part, in that order; if one
            // is missing nothing is equipped. The settings all, equip, equipID and lvl play no
            // role here.
            if (SelectedDataHelper.GetFirstEquipment(baseEvent.SelectedData.Get(selectedKey.GetValue())) is { } piece
                && usedObject.GetFirstCombatant(baseEvent) is { } first && EquipmentStepData.InParts(first, partID))
            {
                first.Equipment.Equip(partID, piece, fromInventory ? first.Inventory : null, keepEquipment ? first.Inventory : null, true);
            }
        }
        else
        {
            usedObject.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null)
                {
                    Change(combatant);
                }
            }
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    private void Change(Combatant combatant)
    {
        // Handled before the part check because partID does not matter here; the inventory is
        // passed whatever keepEquipment says.
        if (all)
        {
            combatant.Equipment.UnequipAll(combatant.Inventory);
            return;
        }
        if (!EquipmentStepData.InParts(combatant, partID))
        {
            return;
        }
        Inventory? keep = keepEquipment ? combatant.Inventory : null;
        // None means the part is to be emptied, so equipID and lvl are not read.
        if (equip == EquipSet.None)
        {
            combatant.Equipment.Unequip(partID, keep, true);
        }
        else if (fromInventory)
        {
            // A combatant that does not hold the piece at this level is skipped and keeps what it
            // wears, as the lookup comes before any change.
            if (combatant.Inventory.GetEquipment(equipID, lvl, EquipmentStepData.DropType(equip)) is { } held)
            {
                combatant.Equipment.Equip(partID, held, combatant.Inventory, keep, true);
            }
        }
        else
        {
            combatant.Equipment.Equip(partID, new EquipShortcut(equip, equipID, lvl, 1), null, keep, true);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (all ? ": Unequip all" : ": " + EquipmentStepData.PartName(partID));
}
