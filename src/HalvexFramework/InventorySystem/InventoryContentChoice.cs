using HalvexFramework.Attributes;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// What the item selection steps of events, formulas and the battle AI take: new content made from their entries,
/// all of an inventory's content of the chosen kinds (limited to an item type), or what it holds of the entries.
/// Stored in the step's own data (<see cref="StoredInlineAttribute"/>).
/// </summary>
public sealed class InventoryContentChoice : BaseData
{
    public bool createItem;
    public bool allItems;
    public bool addMoney;
    public bool addItems = true;
    public bool addWeapons = true;
    public bool addArmors = true;

    // Spelled so in the data.
    public bool addAIBehavoiurs = true;
    public bool addAIRulesets = true;
    public bool addCraftingRecipes = true;
    public bool limitItemType;
    public int itemTypeID;

    /// <summary>A new shortcut for each entry's gain, in order; an entry without one adds nothing.</summary>
    public static List<IShortcut> Created<TEntry>(TEntry?[] entries, Func<TEntry, ItemGain> gain)
        where TEntry : class
    {
        var created = new List<IShortcut>();
        foreach (TEntry? entry in entries)
        {
            if (entry != null && gain(entry).CreateShortcut() is { } shortcut)
            {
                created.Add(shortcut);
            }
        }
        return created;
    }

    /// <summary>With <see cref="allItems"/> appends the inventory's content of the chosen kinds and answers true; else adds nothing.</summary>
    public bool AddAll(Inventory inventory, List<IShortcut> list)
    {
        if (allItems)
        {
            inventory.GetAll(addMoney, addItems, addWeapons, addArmors, addAIBehavoiurs, addAIRulesets, addCraftingRecipes,
                limitItemType ? itemTypeID : -1, true, list);
        }
        return allItems;
    }
}
