/*
 * Turns whatever shortcut sits in one slot into at most one battle menu entry. AddToMenu looks the
 * slot up for the menu's owner, resolves an ability link, picks the entry type by the shortcut's
 * class and appends it to the list. SlotContent supplies what the entry displays, either from the
 * shortcut or from the fixed button.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>The shortcut held in one shortcut slot, as the entry its class calls for.</summary>
public class ShortcutSlotBattleMenuItem : BaseBattleMenuItem
{
    public ShortcutSlot slot = new();

    /// <summary>Show the shortcut's own content instead of <see cref="button"/>.</summary>
    public bool useShortcutInfo = true;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.ShortcutSlot;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        // A group slot filled by another member is that member's command, not the owner's.
        if (slot.GetShortcut(owner, out Combatant slotOwner) is not { } shortcut || slotOwner != owner)
        {
            return;
        }
        // Handled ahead of the switch because both the entry and its content must be made from the
        // linked ability, not from the link. A link to nothing adds no entry.
        if (shortcut is AbilityLinkShortcut link)
        {
            if (link.Shortcut is { } linked)
            {
                list.Add(new AbilityBMItem(linked, SlotContent(menu, linked, owner)));
            }
            return;
        }
        // A slot holding a NoneShortcut gives an End entry, whereas an empty slot has already
        // returned above. Classes not listed give null and leave the menu unchanged.
        BMItem? entry = shortcut switch
        {
            AbilityShortcut ability => new AbilityBMItem(ability, SlotContent(menu, shortcut, owner)),
            ItemShortcut item => new ItemBMItem(item, SlotContent(menu, shortcut, owner)),
            DefendShortcut => new BaseBMItem(SlotContent(menu, shortcut, owner), BMItemType.Defend),
            EscapeShortcut => new BaseBMItem(SlotContent(menu, shortcut, owner), BMItemType.Escape),
            NoneShortcut => new BaseBMItem(SlotContent(menu, shortcut, owner), BMItemType.End),
            EquipShortcut equip => new EquipmentBMItem(-1, equip, SlotContent(menu, shortcut, owner)),
            GridExamineShortcut => new BaseBMItem(SlotContent(menu, shortcut, owner), BMItemType.GridExamine),
            GridMoveShortcut => new BaseBMItem(SlotContent(menu, shortcut, owner), BMItemType.GridMove),
            GridOrientationShortcut => new BaseBMItem(SlotContent(menu, shortcut, owner), BMItemType.GridOrientation),
            _ => null,
        };
        if (entry != null)
        {
            list.Add(entry);
        }
    }

    /// <summary>
    /// With useShortcutInfo off, the same button content is shown whichever shortcut the slot
    /// holds; the action still follows the shortcut.
    /// </summary>
    private ChoiceContent SlotContent(BattleMenu menu, IShortcut shortcut, Combatant owner) =>
        useShortcutInfo ? Content(menu, shortcut, owner) : Content(menu, button);
}
