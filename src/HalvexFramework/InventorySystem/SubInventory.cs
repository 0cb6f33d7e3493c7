using HalvexFramework.Abilities;
using HalvexFramework.Game;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The ordered stacks of one kind of an inventory (items, weapons or armours) with what menus ask of them cheaply:
/// the item types present, those holding new content, and every ID ever added, which decides the new-content
/// marks. Adding stacks goes through the shortcut helper, which asks the inventory for room.
/// </summary>
public class SubInventory : ISaveData, IInventoryPart
{
    private readonly Inventory inventory;
    private readonly SubInventoryType type;
    private readonly List<IInventoryShortcut> itemList = [];
    private readonly List<int> itemType = [];
    private readonly List<int> newItemType = [];
    private readonly List<int> addedItems = [];
    // Only the stale mark: the notice is the inventory's.
    private readonly ChangeBatch changes = new();

    public SubInventory(Inventory inventory, SubInventoryType type)
    {
        this.inventory = inventory;
        this.type = type;
    }

    public Inventory Inventory => inventory;

    public SubInventoryType Type => type;

    public bool IsEmpty => itemList.Count == 0;

    public int Count => itemList.Count;

    /// <summary>The stacks in order; the list itself.</summary>
    public IReadOnlyList<IInventoryShortcut> Stacks => itemList;

    /// <summary>Every ID ever added, in the order of first adds.</summary>
    public IReadOnlyList<int> AddedItems => addedItems;

    /// <summary>The number of entries of the kind's settings list; stacks of other IDs are not loaded.</summary>
    public int MaxCount => type switch
    {
        SubInventoryType.Item => Halvex.Items?.Count ?? 0,
        SubInventoryType.Weapon => Halvex.Weapons?.Count ?? 0,
        SubInventoryType.Armor => Halvex.Armors?.Count ?? 0,
        _ => 0,
    };

    private bool IsEquipment => type != SubInventoryType.Item;

    public void Clear()
    {
        itemList.Clear();
        itemType.Clear();
        newItemType.Clear();
        addedItems.Clear();
        changes.MarkStale();
    }

    /// <summary>Turns a pending change into the inventory's change event.</summary>
    public void CheckDataChanged()
    {
        if (changes.IsStale)
        {
            inventory.MarkFireChanged();
        }
    }

    public void MarkDataChanged(bool fireChanged)
    {
        changes.MarkStale();
        if (fireChanged)
        {
            inventory.MarkFireChanged();
        }
    }

    /// <summary>Rebuilds the type lists after a change.</summary>
    public void UpdateLists()
    {
        if (!changes.IsStale)
        {
            return;
        }
        itemType.Clear();
        newItemType.Clear();
        foreach (IInventoryShortcut stack in itemList)
        {
            int typeID = stack.TypeID;
            if (!itemType.Contains(typeID))
            {
                itemType.Add(typeID);
            }
            if (stack.IsNewContent && !newItemType.Contains(typeID))
            {
                newItemType.Add(typeID);
            }
        }
        changes.Rebuilt();
    }

    /// <summary>A new empty stack of the kind, for loading.</summary>
    public IInventoryShortcut CreateItemInstance() => IsEquipment ? new EquipShortcut() : new ItemShortcut();

    // Adding.

    public bool Add(IInventoryShortcut shortcut, bool showNotification, bool showConsole, bool markNewContent)
    {
        int added = 0;
        return Add(shortcut, ref added, showNotification, showConsole, markNewContent);
    }

    /// <summary>
    /// Adds the shortcut's units, first cut to the quantity still allowed, stacking as its add type says while the
    /// inventory grants room. Units refused for room (not those cut by the quantity limit) are named by the "full"
    /// notification. Whether anything was added; <paramref name="addedQuantity"/> receives the units placed.
    /// </summary>
    public bool Add(IInventoryShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent)
    {
        inventory.CheckQuantity(shortcut);
        addedQuantity = 0;
        int wanted = shortcut.Quantity;
        if (wanted > 0)
        {
            int id = shortcut.ID;
            bool heldBefore = Has(id);
            bool firstAdd = !addedItems.Contains(id);
            if (firstAdd)
            {
                addedItems.Add(id);
            }
            if (markNewContent)
            {
                if (firstAdd)
                {
                    shortcut.MarkFirstAdd();
                }
                else
                {
                    shortcut.MarkEachAdd();
                }
            }
            ShortcutHelper.Add(itemList, ref addedQuantity, shortcut, inventory, true, markNewContent);
            if (addedQuantity > 0)
            {
                if (!heldBefore)
                {
                    inventory.AutoAddShortcut(shortcut);
                }
                changes.MarkStale();
                inventory.AddNotifications(shortcut, addedQuantity, showNotification, showConsole);
            }
        }
        if (showNotification && wanted > 0 && addedQuantity < wanted && inventory.ShowNotifications
            && Halvex.InventorySettings?.notifications.full is { } full)
        {
            inventory.ShowNotification(full, shortcut, wanted - addedQuantity);
        }
        return addedQuantity > 0;
    }

    /// <summary>Moves every stack of another sub-inventory of the same kind into this one, without notices or marks, and clears the other.</summary>
    public void Add(SubInventory? other)
    {
        if (other == null || other.type != type || other == this)
        {
            return;
        }
        foreach (IInventoryShortcut stack in other.itemList)
        {
            Add(stack, showNotification: false, showConsole: false, markNewContent: false);
        }
        other.Clear();
    }

    // Removing.

    /// <summary>
    /// Takes up to <paramref name="quantity"/> units: from the very stack first when it is in the list, then from
    /// stacks equal to it, then from any stack of its ID, giving their space back. The units removed.
    /// </summary>
    public int Remove(IInventoryShortcut shortcut, int quantity, bool showNotification, bool showConsole)
    {
        int removed = 0;
        // A quantity below 1 would raise a stack instead of lowering it.
        if (quantity > 0)
        {
            int own = IndexOfObject(shortcut);
            if (own >= 0)
            {
                if (quantity < shortcut.Quantity)
                {
                    shortcut.Quantity -= quantity;
                    if (!shortcut.InventorySpacePerStack)
                    {
                        GiveBack(shortcut, quantity);
                    }
                    removed = quantity;
                    quantity = 0;
                }
                else
                {
                    int whole = shortcut.Quantity;
                    GiveBack(shortcut, whole);
                    itemList.RemoveAt(own);
                    removed = whole;
                    quantity -= whole;
                }
            }
            if (quantity > 0)
            {
                RemoveMatching(shortcut, ref quantity, ref removed, sameIDOnly: false);
            }
            if (quantity > 0)
            {
                RemoveMatching(shortcut, ref quantity, ref removed, sameIDOnly: true);
            }
        }
        changes.MarkStale();
        inventory.RemoveNotifications(shortcut, removed, showNotification, showConsole);
        return removed;
    }

    /// <summary>Takes up to <paramref name="quantity"/> units of the ID, stacks equal to a fresh stack of it first. The units removed.</summary>
    public int Remove(int id, int quantity, bool showNotification, bool showConsole) =>
        Remove(CreateProbe(id, quantity), quantity, showNotification, showConsole);

    /// <summary>Removes every stack of the item type (and, with <paramref name="removeSubTypes"/>, of types below it), one notice per stack.</summary>
    public void RemoveItemType(int typeID, bool removeSubTypes, bool showNotification, bool showConsole)
    {
        var found = new List<IInventoryShortcut>();
        foreach (IInventoryShortcut stack in itemList)
        {
            ItemType? stackType = Halvex.ItemTypes?.Get(stack.TypeID);
            if (stackType != null && (stackType.ID == typeID || (removeSubTypes && stackType.IsSubTypeOf(typeID))))
            {
                found.Add(stack);
            }
        }
        foreach (IInventoryShortcut stack in found)
        {
            Remove(stack, stack.Quantity, showNotification, showConsole);
        }
    }

    // Counting.

    /// <summary>Whether this very object is in the list.</summary>
    public bool Contains(IInventoryShortcut? shortcut) => shortcut != null && IndexOfObject(shortcut) >= 0;

    public bool Has(int id)
    {
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.ID == id)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the stacks of the ID sum to the quantity; false when none is held, whatever the quantity.</summary>
    public bool Has(int id, int quantity)
    {
        int sum = 0;
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.ID == id)
            {
                sum += stack.Quantity;
                if (sum >= quantity)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public int GetCount(int id)
    {
        int count = 0;
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.ID == id)
            {
                count += stack.Quantity;
            }
        }
        return count;
    }

    /// <summary>How many more units of the ID the limit allows; -1 for no limit (a limit below 1).</summary>
    public int GetAllowedCount(int id, int quantityLimit) => quantityLimit < 1 ? -1 : Math.Max(0, quantityLimit - GetCount(id));

    // Look-ups.

    public IInventoryShortcut? Get(int id)
    {
        UpdateLists();
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.ID == id)
            {
                return stack;
            }
        }
        return null;
    }

    /// <summary>The first stack of the ID whose variables meet the condition.</summary>
    public IInventoryShortcut? Get(int id, VariableCondition condition)
    {
        UpdateLists();
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.ID == id && condition.CheckVariables(stack.Variables))
            {
                return stack;
            }
        }
        return null;
    }

    /// <summary>The first stack the shortcut is equal to.</summary>
    public IInventoryShortcut? Get(IShortcut? shortcut)
    {
        UpdateLists();
        if (shortcut == null)
        {
            return null;
        }
        foreach (IInventoryShortcut stack in itemList)
        {
            if (shortcut.IsEqual(stack))
            {
                return stack;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends stacks of the ID that make up the quantity, in list order; a larger stack has the rest split off
    /// into a new stack of this list, which is the one appended. Nothing leaves the sub-inventory.
    /// </summary>
    public void Get(int id, int quantity, List<IShortcut> list)
    {
        UpdateLists();
        Gather(quantity, list, stack => stack.ID == id);
    }

    public void GetByItemType(int typeID, bool checkParent, List<IShortcut> list) => AddByItemType(typeID, checkParent, list);

    public void GetByItemType(int typeID, bool checkParent, List<IInventoryShortcut> list) => AddByItemType(typeID, checkParent, list);

    private void AddByItemType<T>(int typeID, bool checkParent, List<T> list)
        where T : class, IShortcut
    {
        UpdateLists();
        foreach (IInventoryShortcut stack in itemList)
        {
            if (MatchesType(stack.TypeID, typeID, checkParent))
            {
                list.Add((T)stack);
            }
        }
    }

    public void GetStealable(List<IShortcut> list)
    {
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.Stealable)
            {
                list.Add(stack);
            }
        }
    }

    /// <summary>A sellable stack of one of the types; of any type without a list.</summary>
    public bool HasSellable(List<int>? itemTypes)
    {
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.Sellable && (itemTypes == null || itemTypes.Contains(stack.TypeID)))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasSellable(int typeID, bool checkParent)
    {
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.Sellable && MatchesType(stack.TypeID, typeID, checkParent))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Appends a shop entry without a preset price for every sellable stack of the types (any without a list).</summary>
    public void GetSellable(List<ShopWrapperShortcut> list, List<int>? itemTypes)
    {
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack.Sellable && (itemTypes == null || itemTypes.Contains(stack.TypeID)))
            {
                list.Add(new ShopWrapperShortcut(stack, -1));
            }
        }
    }

    // Item type queries.

    /// <summary>Adds the types present, each as it shows below <paramref name="parentType"/> (-2 flat, -1 the top level).</summary>
    public void GetItemTypes(int parentType, List<int> list, bool onlySellable)
    {
        UpdateLists();
        foreach (int typeID in itemType)
        {
            if (!onlySellable || HasSellable(typeID, true))
            {
                Halvex.ItemTypes?.Get(typeID)?.AddTypeToList(parentType, list);
            }
        }
    }

    /// <summary>Whether a type of the list is the wanted one (any for -1) or, with <paramref name="checkParent"/>, lies below it.</summary>
    public bool CheckType(bool checkParent, int parentTypeID, bool onlySellable, List<int> list)
    {
        foreach (int typeID in list)
        {
            if (onlySellable && !HasSellable(typeID, checkParent))
            {
                continue;
            }
            if (parentTypeID == -1 || parentTypeID == typeID || (checkParent && IsBelow(typeID, parentTypeID)))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasItemType(bool checkParent, int parentTypeID, bool onlySellable, bool checkNewContent)
    {
        UpdateLists();
        return CheckType(checkParent, parentTypeID, onlySellable, checkNewContent ? newItemType : itemType);
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable)
    {
        UpdateLists();
        if (newItemType.Count == 0)
        {
            return false;
        }
        foreach (int typeID in types)
        {
            if (typeID >= 0 && HasItemType(checkParent, typeID, onlySellable, true))
            {
                return true;
            }
        }
        return false;
    }

    // Useable items.

    public List<int> GetUseableItemTypes(UseableIn useIn, int parentType)
    {
        UpdateLists();
        var list = new List<int>();
        var seen = new List<int>();
        foreach (IInventoryShortcut stack in itemList)
        {
            int typeID = stack.TypeID;
            if (stack.IsUseable(useIn) && !seen.Contains(typeID))
            {
                seen.Add(typeID);
                Halvex.ItemTypes?.Get(typeID)?.AddTypeToList(parentType, list);
            }
        }
        return list;
    }

    public List<IShortcut> GetUseableItems(UseableIn useIn) => GetUseableItemsByType(-1, useIn, false);

    public bool HasUseableItems(UseableIn useIn) => HasUseableItemsByType(-1, useIn, false);

    public List<IShortcut> GetUseableItemsByType(int typeID, UseableIn useIn, bool checkParent)
    {
        UpdateLists();
        var list = new List<IShortcut>();
        if (IsEquipment)
        {
            return list;
        }
        foreach (IInventoryShortcut stack in itemList)
        {
            if ((typeID < 0 || MatchesType(stack.TypeID, typeID, checkParent)) && stack.IsUseable(useIn))
            {
                list.Add(stack);
            }
        }
        return list;
    }

    public bool HasUseableItemsByType(int typeID, UseableIn useIn, bool checkParent)
    {
        UpdateLists();
        foreach (IInventoryShortcut stack in itemList)
        {
            if ((typeID < 0 || MatchesType(stack.TypeID, typeID, checkParent)) && stack.IsUseable(useIn))
            {
                return true;
            }
        }
        return false;
    }

    // Equipment; an item sub-inventory holds none.

    /// <summary>A piece of the ID at the level; -1 for any level.</summary>
    public bool HasEquip(int id, int lvl) => IsEquipment && FindEquip(id, lvl, anyLevel: true, null) != null;

    public bool HasEquip(int id, int lvl, int quantity)
    {
        if (!IsEquipment)
        {
            return false;
        }
        UpdateLists();
        int sum = 0;
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack is EquipShortcut equip && equip.ID == id && (lvl == -1 || equip.Level == lvl))
            {
                sum += equip.Quantity;
                if (sum >= quantity)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public int GetEquipCount(int id, int lvl)
    {
        if (!IsEquipment)
        {
            return 0;
        }
        UpdateLists();
        int count = 0;
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack is EquipShortcut equip && equip.ID == id && (lvl == -1 || equip.Level == lvl))
            {
                count += equip.Quantity;
            }
        }
        return count;
    }

    /// <summary>The first piece of the ID at exactly the level.</summary>
    public EquipShortcut? GetEquipment(int id, int level) => IsEquipment ? FindEquip(id, level, anyLevel: false, null) : null;

    public EquipShortcut? GetEquipment(int id, int level, VariableCondition condition) =>
        IsEquipment ? FindEquip(id, level, anyLevel: false, condition) : null;

    /// <summary>Gathers pieces of the ID at exactly the level for the quantity, as <see cref="Get(int, int, List{IShortcut})"/> does.</summary>
    public void GetEquipment(int id, int lvl, int quantity, List<IShortcut> list)
    {
        if (!IsEquipment)
        {
            return;
        }
        UpdateLists();
        Gather(quantity, list, stack => stack is EquipShortcut equip && equip.ID == id && equip.Level == lvl);
    }

    /// <summary>Appends the pieces with a definition that marks the equipment part (-1: every piece with a definition).</summary>
    public void GetEquipmentByPart(int partID, List<EquipShortcut> list)
    {
        if (!IsEquipment)
        {
            return;
        }
        UpdateLists();
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack is EquipShortcut { Setting: { } setting } equip && (partID == -1 || Equipment.Flag(setting.equipPart, partID)))
            {
                list.Add(equip);
            }
        }
    }

    // Saving.

    /// <summary>"itemList", the saved stacks in order, and "addedItems" when any ID was added.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        var saved = new DataObject?[itemList.Count];
        for (int i = 0; i < saved.Length; i++)
        {
            saved[i] = itemList[i].SaveGame();
        }
        data.Set("itemList", saved);
        if (addedItems.Count > 0)
        {
            data.Set("addedItems", addedItems.ToArray());
        }
        return data;
    }

    /// <summary>Replaces the content with the saved one; stacks whose ID lies outside the kind's list are dropped.</summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        if (data.Get("addedItems", out int[] added))
        {
            addedItems.AddRange(added);
        }
        LoadStacks(data.GetFileArray("itemList"), false);
        changes.MarkStale();
    }

    /// <summary>Reads the older form, a bare array of stacks; every kept stack's ID counts as added.</summary>
    public void UpdateLoadGame(DataObject?[]? data)
    {
        Clear();
        if (data == null || data.Length == 0)
        {
            return;
        }
        LoadStacks(data, true);
        changes.MarkStale();
    }

    private void LoadStacks(DataObject?[]? stacks, bool markAdded)
    {
        int max = MaxCount;
        foreach (DataObject? entry in stacks ?? [])
        {
            if (entry == null)
            {
                continue;
            }
            IInventoryShortcut stack = CreateItemInstance();
            stack.LoadGame(entry);
            int id = stack.ID;
            if (id < 0 || id >= max)
            {
                continue;
            }
            itemList.Add(stack);
            inventory.AddOccupiedSpace(stack);
            if (markAdded && !addedItems.Contains(id))
            {
                addedItems.Add(id);
            }
        }
    }

    private IInventoryShortcut CreateProbe(int id, int quantity) => type switch
    {
        SubInventoryType.Weapon => new EquipShortcut(EquipSet.Weapon, id, 1, quantity),
        SubInventoryType.Armor => new EquipShortcut(EquipSet.Armor, id, 1, quantity),
        _ => new ItemShortcut(id, quantity),
    };

    private int IndexOfObject(IInventoryShortcut shortcut)
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            if (ReferenceEquals(itemList[i], shortcut))
            {
                return i;
            }
        }
        return -1;
    }

    // One walk over the list for the stacks equal to the shortcut, or of its ID; whole stacks leave the list.
    private void RemoveMatching(IInventoryShortcut shortcut, ref int quantity, ref int removed, bool sameIDOnly)
    {
        int id = shortcut.ID;
        for (int i = 0; i < itemList.Count && quantity > 0; i++)
        {
            IInventoryShortcut stack = itemList[i];
            if (sameIDOnly ? stack.ID != id : !stack.IsEqual(shortcut))
            {
                continue;
            }
            if (quantity < stack.Quantity)
            {
                stack.Quantity -= quantity;
                if (!shortcut.InventorySpacePerStack)
                {
                    GiveBack(shortcut, quantity);
                }
                removed += quantity;
                quantity = 0;
                return;
            }
            int whole = stack.Quantity;
            GiveBack(shortcut, whole);
            itemList.RemoveAt(i);
            i--;
            removed += whole;
            quantity -= whole;
        }
    }

    private void GiveBack(IInventoryShortcut shortcut, int quantity) => inventory.CheckSpace(-shortcut.GetOccupiedSpace(quantity), true);

    private void Gather(int quantity, List<IShortcut> list, Func<IInventoryShortcut, bool> matches)
    {
        if (quantity < 1)
        {
            return;
        }
        // Split stacks join the end of the list; the walk stops before reaching them.
        int count = itemList.Count;
        for (int i = 0; i < count; i++)
        {
            IInventoryShortcut stack = itemList[i];
            if (!matches(stack))
            {
                continue;
            }
            if (stack.Quantity == quantity)
            {
                list.Add(stack);
                return;
            }
            if (stack.Quantity > quantity)
            {
                IInventoryShortcut split = stack.Split(quantity);
                itemList.Add(split);
                list.Add(split);
                changes.MarkStale();
                return;
            }
            list.Add(stack);
            quantity -= stack.Quantity;
        }
    }

    private EquipShortcut? FindEquip(int id, int level, bool anyLevel, VariableCondition? condition)
    {
        UpdateLists();
        foreach (IInventoryShortcut stack in itemList)
        {
            if (stack is EquipShortcut equip && equip.ID == id && ((anyLevel && level == -1) || equip.Level == level)
                && (condition == null || condition.CheckVariables(equip.Variables)))
            {
                return equip;
            }
        }
        return null;
    }

    private static bool MatchesType(int stackType, int wanted, bool checkParent) =>
        wanted == -1 || stackType == wanted || (checkParent && IsBelow(stackType, wanted));

    private static bool IsBelow(int typeID, int parentID) => Halvex.ItemTypes?.Get(typeID)?.IsSubTypeOf(parentID) ?? false;
}
