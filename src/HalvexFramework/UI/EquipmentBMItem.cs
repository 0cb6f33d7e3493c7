/*
 * Equips one piece on a given part as soon as it is accepted, without adding a battle action. The
 * owner's inventory is passed for both inventory arguments of the equip call. Afterwards a menu
 * opened by a command ends, while the owner's own menu is shown again so the turn can go on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>A weapon or armour to equip on a part (-1: the first part it fits); no battle action, no action cost.</summary>
public class EquipmentBMItem : BMItem
{
    private readonly int partID;
    private readonly EquipShortcut equip;

    public EquipmentBMItem(int partID, EquipShortcut equip, ChoiceContent? content)
        : base(content)
    {
        this.partID = partID;
        this.equip = equip;
    }

    public EquipShortcut Equip => equip;

    public override void CreateDrag(Combatant owner)
    {
        // An existing portrait is kept; the lookup runs only when the settings ask for equipment
        // portraits.
        if (content is { portrait: null } && owner.Battle.BattleMenu?.Settings is { showEquipPortraits: true } menu)
        {
            content.portrait = equip.GetPortrait(menu.equipPortraitTypeID);
        }
    }

    /// <summary>
    /// Asked of the piece at each check, so the entry follows changes in what the owner can equip.
    /// </summary>
    public override bool ActiveCheck(Combatant owner) => SetActive(equip.CanEquip(owner));

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        owner.Equipment.Equip(partID, equip, owner.Inventory, owner.Inventory, true);
        if (menu.CommandedBy != null)
        {
            owner.Battle.EndBattleMenu(true);
        }
        else
        {
            menu.Show(true);
        }
        return true;
    }
}
