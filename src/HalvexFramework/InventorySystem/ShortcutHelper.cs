using Engine.Diagnostics;
using Engine.ImmediateGUI;
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// Loading saved shortcuts, stacking them into lists with or without inventory space, counting and removing. An
/// entry matches a given item or equipment stack when it is of the same class and equal to it (asked of the entry),
/// and money, AI content or a recipe when it is of the same class with the same ID; nothing else matches.
/// </summary>
public static class ShortcutHelper
{
    /// <summary>A new own name for renamed content: the text with every "%n" standing for the current name; none gives the empty name.</summary>
    public static string Rename(string? text, string currentName) => (text ?? string.Empty).Replace("%n", currentName, StringComparison.Ordinal);

    /// <summary>The content's name and icon, the name replaced by the shortcut's own one when set; empty without content.</summary>
    public static GUIContent Content(IContentSimple? content, string ownName)
    {
        GUIContent shown = content?.GetContent() ?? new GUIContent(string.Empty);
        if (ownName.Length > 0)
        {
            shown.text = ownName;
        }
        return shown;
    }

    /// <summary>
    /// Kinds in the table whose saved form cannot come back: the tree leaves and part wrappers are never saved. Data
    /// naming them is refused, so a loaded game always saves again.
    /// </summary>
    private static readonly string[] NotRestored =
    [
        nameof(AbilityLeafShortcut),
        nameof(StatusValueLeafShortcut),
        nameof(EquipPartWrapperShortcut),
    ];

    /// <summary>
    /// The shortcut saved in the data: its class named under "_type" and found in the table of loadable shortcuts,
    /// loaded and with a valid ID; none otherwise. A kind that cannot be restored, or content that fails to load, is
    /// left out with a warning naming the kind.
    /// </summary>
    public static IShortcut? Load(DataObject? data)
    {
        if (data == null)
        {
            return null;
        }
        string? type = null;
        data.Get(DataSerializer.TYPE, ref type);
        if (type == null || !type.EndsWith("Shortcut", StringComparison.Ordinal))
        {
            return null;
        }
        if (Array.IndexOf(NotRestored, type) >= 0)
        {
            WarnNotRestored(type);
            return null;
        }
        IShortcut? shortcut = LoadableShortcuts.Create(type);
        if (shortcut == null)
        {
            return null;
        }
        try
        {
            shortcut.LoadGame(data);
            return CheckValidID(shortcut) ? shortcut : null;
        }
        catch (Exception e)
        {
            Log.Warning("Saved content of the kind \"" + type + "\" cannot be restored: " + e.Message + " It is left out.");
            return null;
        }
    }

    /// <summary>The one warning for saved content of a kind that is never restored.</summary>
    internal static void WarnNotRestored(string kind) =>
        Log.Warning("Saved content of the kind \"" + kind + "\" cannot be restored; it is left out.");

    /// <summary>Whether the shortcut's ID lies within its definition list; a shop entry by what it wraps; equipment of no weapon or armour set never; other kinds always.</summary>
    public static bool CheckValidID(IShortcut? shortcut) => shortcut switch
    {
        null => true,
        ShopWrapperShortcut wrapper => CheckValidID(wrapper.Shortcut),
        ItemShortcut item => InList(item.ID, Halvex.Items?.Count),
        AbilityShortcut ability => InList(ability.ID, Halvex.Abilities?.Count),
        MoneyShortcut money => InList(money.ID, Halvex.Currencies?.Count),
        EquipShortcut equip when equip.IsType(EquipSet.Weapon) => InList(equip.ID, Halvex.Weapons?.Count),
        EquipShortcut equip when equip.IsType(EquipSet.Armor) => InList(equip.ID, Halvex.Armors?.Count),
        EquipShortcut => false,
        _ => true,
    };

    public static bool IsInventoryShortcut(IShortcut? shortcut) =>
        shortcut is ItemShortcut or EquipShortcut or MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut;

    /// <summary>Whether battle gain texts leave the shortcut out: a hidden item or ability.</summary>
    public static bool IsHidden(IShortcut? shortcut) => shortcut switch
    {
        ItemShortcut item => item.Setting?.hidden ?? false,
        AbilityShortcut ability => Halvex.Abilities?.Get(ability.ID)?.hidden ?? false,
        _ => false,
    };

    /// <summary>Tells the faction handler that the taker's faction took the content from the owner's faction.</summary>
    public static void TakeFromFaction(IShortcut? shortcut, int ownerFactionID, int takerFactionID)
    {
        if (shortcut is MoneyShortcut)
        {
            Halvex.Game.Faction.MoneyTaken(ownerFactionID, takerFactionID);
            return;
        }
        float? change = shortcut switch
        {
            ItemShortcut item => item.Setting?.sympathyChange,
            EquipShortcut equip when equip.IsType(EquipSet.Weapon) => Halvex.Weapons?.Get(equip.ID)?.sympathyChange,
            EquipShortcut equip when equip.IsType(EquipSet.Armor) => Halvex.Armors?.Get(equip.ID)?.sympathyChange,
            AIBehaviourShortcut behaviour => behaviour.Setting?.sympathyChange,
            AIRulesetShortcut ruleset => ruleset.Setting?.sympathyChange,
            CraftingRecipeShortcut recipe => recipe.Setting?.sympathyChange,
            _ => null,
        };
        if (change is { } value)
        {
            Halvex.Game.Faction.ItemTaken(ownerFactionID, takerFactionID, value);
        }
    }

    /// <summary>A money shortcut for each currency whose amount is above 0, in currency order.</summary>
    public static void AddMoney(List<IShortcut> list, int[] money, bool useAddType)
    {
        for (int currency = 0; currency < money.Length; currency++)
        {
            if (money[currency] > 0)
            {
                Add(list, new MoneyShortcut(currency, money[currency]), useAddType);
            }
        }
    }

    /// <summary>The drop's shortcut when its chance roll passes; whether it dropped.</summary>
    public static bool AddDrop(List<IShortcut> list, ItemGain? drop, bool useAddType)
    {
        if (drop == null || !drop.CheckChance() || drop.CreateShortcut() is not { } shortcut)
        {
            return false;
        }
        Add(list, shortcut, useAddType);
        return true;
    }

    /// <summary>Each drop in order that passes its own chance roll; whether any dropped.</summary>
    public static bool AddDrops(List<IShortcut> list, ItemGain?[] drops, bool useAddType)
    {
        bool dropped = false;
        foreach (ItemGain? drop in drops)
        {
            dropped |= AddDrop(list, drop, useAddType);
        }
        return dropped;
    }

    /// <summary>
    /// Adds to a list without limits or space. With the add type, stacks onto the first matching entry (item and
    /// equipment stacks that stack automatically; money, AI content and recipes always) or appends one unit per entry
    /// (automatic split); otherwise the shortcut itself is appended.
    /// </summary>
    public static void Add(List<IShortcut> list, IShortcut? shortcut, bool useAddType)
    {
        if (shortcut == null)
        {
            return;
        }
        if (useAddType)
        {
            switch (shortcut)
            {
                case ItemShortcut or EquipShortcut:
                    var stack = (IInventoryShortcut)shortcut;
                    if (stack.InventoryAddType == InventoryAddType.AutoStack)
                    {
                        if (FindMatch(list, shortcut) is { } entry)
                        {
                            entry.Quantity += shortcut.Quantity;
                            return;
                        }
                    }
                    else if (stack.InventoryAddType == InventoryAddType.AutoSplit)
                    {
                        for (int i = 0; i < shortcut.Quantity; i++)
                        {
                            list.Add(shortcut.GetCopy(1));
                        }
                        return;
                    }
                    break;
                case MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut:
                    if (FindMatch(list, shortcut) is { } same)
                    {
                        same.Quantity += shortcut.Quantity;
                        return;
                    }
                    break;
            }
        }
        list.Add(shortcut);
    }

    /// <summary>The list form for item stacks.</summary>
    public static void Add(List<ItemShortcut> list, ItemShortcut? shortcut, bool useAddType) => AddStack(list, shortcut, useAddType);

    /// <summary>The list form for equipment.</summary>
    public static void Add(List<EquipShortcut> list, EquipShortcut? shortcut, bool useAddType) => AddStack(list, shortcut, useAddType);

    /// <summary>
    /// Places the shortcut's units into an inventory list, asking the inventory for room at every step; the first
    /// refusal ends the addition and keeps what was placed. Stacks are cut at the stack limit; with the add type, equal
    /// entries below the limit are filled first (an entry at or above a lowered limit is left as it is) or every unit
    /// becomes an entry of its own. Every placed unit is counted into <paramref name="addedQuantity"/>.
    /// </summary>
    public static void Add<T>(List<T> list, ref int addedQuantity, T? shortcut, Inventory inventory, bool useAddType, bool markNewContent)
        where T : class, IInventoryShortcut
    {
        if (shortcut == null)
        {
            return;
        }
        int limit = shortcut.StackLimit;
        InventoryAddType addType = useAddType ? shortcut.InventoryAddType : InventoryAddType.Add;
        if (addType == InventoryAddType.AutoStack)
        {
            for (int i = 0; i < list.Count; i++)
            {
                T entry = list[i];
                if (entry == null || !entry.IsEqual(shortcut))
                {
                    continue;
                }
                if (limit >= 1 && entry.Quantity + shortcut.Quantity > limit)
                {
                    int room = limit - entry.Quantity;
                    if (room <= 0)
                    {
                        // Cutting an entry above a lowered limit would lose units when the space is refused later.
                        continue;
                    }
                    if (!shortcut.InventorySpacePerStack && !inventory.CheckSpace(shortcut.GetOccupiedSpace(room), true))
                    {
                        return;
                    }
                    addedQuantity += room;
                    shortcut.Quantity -= room;
                    entry.Quantity = limit;
                    if (markNewContent)
                    {
                        entry.MarkEachChange();
                    }
                }
                else
                {
                    if (!shortcut.InventorySpacePerStack && !inventory.CheckSpace(shortcut.GetOccupiedSpace(shortcut.Quantity), true))
                    {
                        return;
                    }
                    addedQuantity += shortcut.Quantity;
                    entry.Quantity += shortcut.Quantity;
                    if (markNewContent)
                    {
                        entry.MarkEachChange();
                    }
                    return;
                }
            }
        }
        else if (addType == InventoryAddType.AutoSplit)
        {
            if (markNewContent)
            {
                shortcut.MarkEachChange();
            }
            for (int i = 0; i < shortcut.Quantity && inventory.CheckSpace(shortcut.GetOccupiedSpace(1), true); i++)
            {
                addedQuantity++;
                list.Add((T)shortcut.GetCopy(1));
            }
            return;
        }

        if (markNewContent)
        {
            shortcut.MarkEachChange();
        }
        if (limit > 0)
        {
            while (shortcut.Quantity > limit)
            {
                if (!inventory.CheckSpace(shortcut.GetOccupiedSpace(limit), true))
                {
                    return;
                }
                addedQuantity += limit;
                list.Add((T)shortcut.GetCopy(limit));
                shortcut.Quantity -= limit;
            }
            if (shortcut.Quantity <= 0)
            {
                return;
            }
        }
        if (inventory.CheckSpace(shortcut.GetOccupiedSpace(shortcut.Quantity), true))
        {
            addedQuantity += shortcut.Quantity;
            list.Add(shortcut);
        }
    }

    /// <summary>
    /// Takes the shortcut's quantity from matching entries in list order until it is used up. Quantity the list does
    /// not hold is simply not taken; nothing is ever added.
    /// </summary>
    public static void RemoveInventory(List<IShortcut> list, IShortcut? shortcut)
    {
        if (shortcut == null)
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Matches(list[i], shortcut) && RemoveQuantity(list, shortcut, ref i))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Takes the shortcut's quantity from the entry at <paramref name="index"/>. An entry holding less is removed and
    /// its quantity taken off the shortcut's (false); otherwise the entry loses the quantity, and leaves the list below
    /// 1 (true). A removed entry steps <paramref name="index"/> back by one.
    /// </summary>
    public static bool RemoveQuantity(List<IShortcut> list, IShortcut shortcut, ref int index)
    {
        IShortcut entry = list[index];
        if (entry.Quantity < shortcut.Quantity)
        {
            shortcut.Quantity -= entry.Quantity;
            list.RemoveAt(index);
            index--;
            return false;
        }
        entry.Quantity -= shortcut.Quantity;
        if (entry.Quantity < 1)
        {
            list.RemoveAt(index);
            index--;
        }
        return true;
    }

    /// <summary>The units of all entries matching the shortcut; 0 for none or a kind without matches.</summary>
    public static int GetCount(List<IShortcut> list, IShortcut? shortcut)
    {
        if (shortcut == null)
        {
            return 0;
        }
        int count = 0;
        foreach (IShortcut entry in list)
        {
            if (Matches(entry, shortcut))
            {
                count += entry.Quantity;
            }
        }
        return count;
    }

    /// <summary>Whether two stacks' variables match: both without variables or with an empty set, or both with equal sets.</summary>
    internal static bool SameVariables(VariableHandler? here, VariableHandler? there)
    {
        bool noneHere = here == null || here.IsEmpty();
        bool noneThere = there == null || there.IsEmpty();
        if (noneHere && noneThere)
        {
            return true;
        }
        return here != null && there != null && here.IsEqual(there);
    }

    /// <summary>A new saved form holding only the class name.</summary>
    internal static DataObject NewSave(string className)
    {
        var data = new DataObject();
        data.Set(DataSerializer.TYPE, className);
        return data;
    }

    private static bool InList(int id, int? count) => id >= 0 && id < (count ?? 0);

    private static bool Matches(IShortcut? entry, IShortcut shortcut)
    {
        if (entry == null || entry.GetType() != shortcut.GetType())
        {
            return false;
        }
        return shortcut switch
        {
            ItemShortcut or EquipShortcut => entry.IsEqual(shortcut),
            MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut => entry.ID == shortcut.ID,
            _ => false,
        };
    }

    private static IShortcut? FindMatch(List<IShortcut> list, IShortcut shortcut)
    {
        foreach (IShortcut entry in list)
        {
            if (Matches(entry, shortcut))
            {
                return entry;
            }
        }
        return null;
    }

    private static void AddStack<T>(List<T> list, T? shortcut, bool useAddType)
        where T : class, IInventoryShortcut
    {
        if (shortcut == null)
        {
            return;
        }
        if (useAddType)
        {
            InventoryAddType addType = shortcut.InventoryAddType;
            if (addType == InventoryAddType.AutoStack)
            {
                foreach (T entry in list)
                {
                    if (Matches(entry, shortcut))
                    {
                        entry.Quantity += shortcut.Quantity;
                        return;
                    }
                }
            }
            else if (addType == InventoryAddType.AutoSplit)
            {
                for (int i = 0; i < shortcut.Quantity; i++)
                {
                    list.Add((T)shortcut.GetCopy(1));
                }
                return;
            }
        }
        list.Add(shortcut);
    }
}
