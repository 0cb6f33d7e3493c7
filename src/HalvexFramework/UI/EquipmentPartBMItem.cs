/*
 * Covers the first two levels of the equipment menu, told apart by partID. A negative id is the
 * opening entry, which lists the owner's available parts; an id from 0 up is one part, which lists
 * the inventory pieces that fit it as EquipmentBMItem entries. The parent is handed down because
 * its settings build the content of the part entries.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>The equipment button of the base list (part -1), or one equipment part of the list it opens.</summary>
public class EquipmentPartBMItem : BMItem
{
    private readonly int partID;
    private readonly BattleMenuItem parent;

    public EquipmentPartBMItem(ChoiceContent? content, int partID, BattleMenuItem parent)
        : base(content)
    {
        this.partID = partID;
        this.parent = parent;
    }

    public int PartID => partID;

    public override bool ActiveCheck(Combatant owner)
    {
        // Tested before the level is told apart, so the block disables the opening entry and the
        // parts alike.
        if (owner.Status.Effects.BlockEquipmentChange)
        {
            return SetActive(false);
        }
        if (partID < 0)
        {
            return SetActive(true);
        }
        EquipPartSlot slot = owner.Equipment[partID];
        // Makes the same inventory query as Accepted, so an active part has at least one piece to
        // list.
        return SetActive(slot.Available && !slot.Locked && owner.Inventory.GetEquipmentByPart(partID, true, true).Count > 0);
    }

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        var list = new List<BMItem>();
        if (partID < 0)
        {
            // A direct cast: the opening entry must be created with a parent whose settings are an
            // EquipmentBattleMenuItem, otherwise accepting it throws.
            var kind = (EquipmentBattleMenuItem)parent.settings;
            foreach (int part in owner.Equipment.GetAvailableParts())
            {
                // Only a part found and marked hidden is left out; one whose lookup gives null is
                // still listed.
                if (Halvex.EquipmentParts?.Get(part) is not { hidden: true })
                {
                    list.Add(new EquipmentPartBMItem(kind.GetChoiceContent(owner, part), part, parent));
                }
            }
            menu.Settings.AddBack(list);
            menu.Show(list, 0, BattleMenuMode.EquipmentPart);
            return true;
        }
        foreach (EquipShortcut equip in owner.Inventory.GetEquipmentByPart(partID, true, true))
        {
            // Falls back to blank content when the layout yields none, so the entry is still
            // created.
            list.Add(new EquipmentBMItem(partID, equip, menu.Settings.contentLayout.GetChoiceContent(equip, null) ?? new ChoiceContent()));
        }
        menu.Settings.AddBack(list);
        menu.Show(list, 0, BattleMenuMode.Equipment);
        return true;
    }
}
