/*
 * Turns the owner's item inventory into battle menu entries, appended to the list the caller
 * passes in. AddToMenu checks singleItem first, and only without it does typeDisplay choose
 * between item entries, type entries and one button. Items become ItemBMItem entries, while types
 * and the button become TypeBMItem entries that carry the type ID and the parent menu item.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>The owner's usable items in the base list: one item, all of them, one entry per type, or one button.</summary>
public class ItemBattleMenuItem : BaseBattleMenuItem
{
    public bool singleItem;
    public int itemID;
    public bool limitItemType;
    /// <summary>
    /// Read only while limitItemType is set; otherwise -1 goes out in its place as the type ID.
    /// </summary>
    public int itemTypeID;
    public BMTypeDisplay typeDisplay = BMTypeDisplay.Combined;
    public bool showEmptyTypes;
    public bool subMenu;
    public TypeSorter typeSorter = new();
    public ContentSorter contentSorter = new();
    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.Item;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        SubInventory inventory = owner.Inventory.Items;
        if (singleItem)
        {
            // An item the inventory doesn't return adds no entry. Usability isn't tested here; the
            // entry's ActiveCheck does that.
            if (owner.Inventory.GetItem(itemID) is { } single)
            {
                list.Add(new ItemBMItem(single, Content(menu, single, owner)));
            }
            return;
        }
        switch (typeDisplay)
        {
            case BMTypeDisplay.List:
                List<IShortcut> items = limitItemType
                    ? inventory.GetUseableItemsByType(itemTypeID, UseableIn.Battle, true)
                    : inventory.GetUseableItems(UseableIn.Battle);
                contentSorter.Sort(ref items);
                foreach (IShortcut entry in items)
                {
                    // The list holds general shortcuts, so anything that isn't an ItemShortcut is
                    // passed over.
                    if (entry is ItemShortcut item)
                    {
                        list.Add(new ItemBMItem(item, Content(menu, item, owner)));
                    }
                }
                break;
            case BMTypeDisplay.Type:
                int parentType = limitItemType ? itemTypeID : -1;
                List<int> types;
                if (showEmptyTypes)
                {
                    types = [];
                    // Builds the list from the defined item types instead of the inventory, so
                    // types the owner has no items of can appear; without type data it stays
                    // empty.
                    foreach (ItemType type in Halvex.ItemTypes?.data ?? [])
                    {
                        type.AddTypeToList(parentType, types);
                    }
                }
                else
                {
                    types = inventory.GetUseableItemTypes(UseableIn.Battle, parentType);
                }
                typeSorter.Sort(ref types, HalvexDataType.ItemType);
                foreach (int id in types)
                {
                    // An ID that no longer resolves to a type is skipped.
                    if (Halvex.ItemTypes?.Get(id) is { } type)
                    {
                        list.Add(new TypeBMItem(type, Content(menu, type), id, parent, false) { hasSubTypes = type.HasSubTypes() });
                    }
                }
                break;
            default:
                // The type is null both without a limit and for an unknown ID, but the ID passed
                // on still differs: with itemTypeID 7 it is -1 in the first case and 7 in the
                // second.
                ItemType? limit = limitItemType ? Halvex.ItemTypes?.Get(itemTypeID) : null;
                list.Add(new TypeBMItem(limit, Content(menu, button), limitItemType ? itemTypeID : -1, parent, false));
                break;
        }
    }
}
