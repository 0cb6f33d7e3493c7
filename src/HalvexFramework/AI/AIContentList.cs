/*
 * Keeps a collection's AI content of one kind as shortcuts and answers queries on it by ID, by AI
 * type and by item type. Add and Remove change the held entries, give the notification and console
 * text asked for, set the changed flag and then raise the inventory's change event. The type
 * queries call Refresh first, which rebuilds the two type lists only while that flag is set. An ID
 * is an index into the array the definitions delegate returns. The IDs ever added outlive removal,
 * because they decide which new-content mark a later add gets.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>
/// One kind of a collection's AI content, behaviours or rulesets: the held shortcuts in arrival order, the IDs ever
/// added, and the AI types held and held as new, rebuilt on the next query after a change.
/// </summary>
internal sealed class AIContentList<TShortcut, TSetting> : IInventoryPart
    where TShortcut : AIContentShortcut<TSetting>, new()
    where TSetting : AIContent
{
    private readonly Inventory inventory;
    /// <summary>
    /// Passed along with each change event, so listeners can tell behaviours from rulesets.
    /// </summary>
    private readonly ItemDropType kind;
    /// <summary>
    /// Called anew for each lookup, so no array is kept here that could go stale.
    /// </summary>
    private readonly Func<TSetting?[]> definitions;
    private readonly Func<int, int, TShortcut> create;
    /// <summary>
    /// Returns how many of a combatant's slots hold the given ID; equipped content is not tracked
    /// in this class.
    /// </summary>
    private readonly Func<Combatant, int, int> equippedCount;

    private readonly List<TShortcut> held = [];
    /// <summary>
    /// Holds each ID once. Remove leaves it alone and only RemoveAll empties it.
    /// </summary>
    private readonly List<int> added = [];
    private readonly List<int> types = [];
    private readonly List<int> newTypes = [];
    /// <summary>
    /// Set whenever the held entries change; Refresh clears it after rebuilding the type lists.
    /// </summary>
    private bool changed;

    public AIContentList(Inventory inventory, ItemDropType kind, Func<TSetting?[]> definitions, Func<int, int, TShortcut> create,
        Func<Combatant, int, int> equippedCount)
    {
        this.inventory = inventory;
        this.kind = kind;
        this.definitions = definitions;
        this.create = create;
        this.equippedCount = equippedCount;
    }

    /// <summary>
    /// This is the live list, not a copy. Code that alters it directly must call MarkChanged, or
    /// the type queries keep answering from the old state.
    /// </summary>
    public List<TShortcut> Held => held;

    public int Count => held.Count;

    /// <summary>
    /// Needed when something the type lists depend on changes outside this class, such as a
    /// shortcut's new-content mark.
    /// </summary>
    public void MarkChanged() => changed = true;

    public bool Changed => changed;

    /// <summary>
    /// An ID outside the array falls back to entry 0, so with 3 definitions ID 7 yields the first
    /// one; null comes back for an empty array or an empty entry. Load does not rely on this and
    /// checks the range itself.
    /// </summary>
    private TSetting? Definition(int id)
    {
        TSetting?[] list = definitions();
        return list.Length == 0 ? null : list[id >= 0 && id < list.Length ? id : 0];
    }

    /// <summary>
    /// Returns the first entry in arrival order, so with several entries of one ID the later ones
    /// stay out of reach of Remove, Has, GetQuantity and Get.
    /// </summary>
    private TShortcut? Find(int id)
    {
        foreach (TShortcut shortcut in held)
        {
            if (shortcut.ID == id)
            {
                return shortcut;
            }
        }
        return null;
    }

    /// <summary>Adds the quantity to held content that counts it, or a new entry; content without quantity is held once.</summary>
    public void Add(int id, int quantity, bool showNotification, bool showConsole, bool markNew)
    {
        TSetting? definition = Definition(id);
        bool counts = definition?.useQuantity ?? false;
        bool found = false;
        foreach (TShortcut shortcut in held)
        {
            if (shortcut.ID != id)
            {
                continue;
            }
            if (!counts)
            {
                // Content without quantity that is already held ends the add here, with no report,
                // no mark and no change event.
                return;
            }
            found = true;
            // The sum is made in long and clamped, so a count near int.MaxValue stops there
            // instead of wrapping to a negative number.
            shortcut.Quantity = (int)Math.Clamp((long)shortcut.Quantity + quantity, int.MinValue, int.MaxValue);
            if (markNew)
            {
                shortcut.MarkEachChange();
            }
        }
        if (!found)
        {
            AddNew(id, counts ? quantity : 1, markNew);
        }
        Report(definition, quantity, true, showNotification, showConsole);
        // Set before the event, so a listener that asks for types during the event already gets
        // rebuilt lists.
        changed = true;
        inventory.FireChanged(kind, id, 0, quantity);
    }

    /// <summary>Appends a new entry; the first add of an ID gets the first-add mark, a later one the each-add mark.</summary>
    public TShortcut AddNew(int id, int quantity, bool markNew)
    {
        // No check for an existing entry, no report and no event happen here; Add does those
        // around this call, and any other caller has to do them itself.
        TShortcut shortcut = create(id, quantity);
        held.Add(shortcut);
        // An ID that was held, removed and is now added again is still in this list, so it counts
        // as a later add.
        if (!added.Contains(id))
        {
            added.Add(id);
            if (markNew)
            {
                shortcut.MarkFirstAdd();
            }
        }
        else if (markNew)
        {
            shortcut.MarkEachAdd();
        }
        changed = true;
        return shortcut;
    }

    /// <summary>Adds every definition of the AI type, or of a type below it with <paramref name="checkParent"/>, in list order.</summary>
    public void AddType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole)
    {
        TSetting?[] list = definitions();
        for (int i = 0; i < list.Length; i++)
        {
            // The loop index serves as the ID. Empty entries are skipped.
            if (list[i] is { } definition && IsOfType(definition.typeID, typeID, checkParent))
            {
                Add(i, quantity, showNotification, showConsole, true);
            }
        }
    }

    /// <summary>Takes the quantity (-1 all) from the first entry of the ID; an entry left with nothing goes. The ID stays known as added.</summary>
    public void Remove(int id, int quantity, bool showNotification, bool showConsole)
    {
        TShortcut? shortcut = Find(id);
        if (shortcut == null)
        {
            return;
        }
        int holds = shortcut.Quantity;
        if (quantity == -1)
        {
            // Turned into the real count here, so the report and the event carry that count and
            // not -1.
            quantity = holds;
        }
        // With 5 held, removing 2 leaves 3 and reports 2; removing 8 drops the entry and reports
        // 5, as no more than the held count can be taken.
        if (quantity < holds)
        {
            shortcut.Quantity = holds - quantity;
        }
        else
        {
            held.Remove(shortcut);
            quantity = holds;
        }
        Report(Definition(id), quantity, false, showNotification, showConsole);
        changed = true;
        // Removals are sent as a negative change, additions as a positive one.
        inventory.FireChanged(kind, id, 0, -quantity);
    }

    /// <summary>
    /// Works through the definitions, not the held entries, so Remove can shorten the held list
    /// without disturbing this loop. IDs that are not held pass without effect.
    /// </summary>
    public void RemoveType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole)
    {
        TSetting?[] list = definitions();
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] is { } definition && IsOfType(definition.typeID, typeID, checkParent))
            {
                Remove(i, quantity, showNotification, showConsole);
            }
        }
    }

    /// <summary>
    /// Forgets the added IDs too, so the next add of any ID counts as its first. The type lists are
    /// emptied directly, which keeps them right without the changed flag; no event is raised.
    /// </summary>
    public void RemoveAll()
    {
        held.Clear();
        added.Clear();
        types.Clear();
        newTypes.Clear();
    }

    /// <summary>
    /// For content without quantity, being held is enough whatever amount is asked. Counted content
    /// must reach it: 3 held answers false for 5.
    /// </summary>
    public bool Has(int id, int quantity) => Find(id) is { } shortcut && (!(shortcut.Setting?.useQuantity ?? false) || shortcut.Quantity >= quantity);

    public int GetQuantity(int id) => Find(id)?.Quantity ?? 0;

    /// <summary>The slots of the active group's members that hold the ID.</summary>
    public int GetEquippedQuantity(int id)
    {
        int count = 0;
        foreach (Combatant member in Halvex.Game.ActiveGroup.GetGroup())
        {
            count += equippedCount(member, id);
        }
        return count;
    }

    /// <summary>Appends the entry, or a copy holding the smaller quantity asked for; the collection keeps it.</summary>
    public void Get(int id, int quantity, List<IShortcut> list)
    {
        if (Find(id) is { } shortcut)
        {
            // With 5 held, asking for 5 or more appends the collection's own entry, so changes to
            // it reach the collection; asking for 2 appends a separate copy of 2. A negative
            // quantity gives a copy with the entry's stored quantity.
            list.Add(quantity >= shortcut.Quantity ? shortcut : shortcut.GetCopy(quantity));
        }
    }

    /// <summary>Hands one out for a slot: taken from a counted entry, left in place otherwise; false without one.</summary>
    public bool GetEquip(int id)
    {
        foreach (TShortcut shortcut in held)
        {
            if (shortcut.ID == id && shortcut.Quantity > 0)
            {
                if (shortcut.Setting?.useQuantity ?? false)
                {
                    // Remove may take the entry out of the list being looped over. That works only
                    // because the method returns right after, before the loop moves on.
                    Remove(id, 1, false, false);
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A typeID of -1 matches every held entry. Results are appended, so the caller's list is not
    /// cleared first.
    /// </summary>
    public void GetByType(int typeID, bool checkParent, List<TShortcut> list)
    {
        foreach (TShortcut shortcut in held)
        {
            if (typeID == -1 || IsOfType(shortcut.TypeID, typeID, checkParent))
            {
                list.Add(shortcut);
            }
        }
    }

    /// <summary>
    /// Forwards to the generic method below with T as IInventoryShortcut; the explicit interface
    /// form cannot be called by its simple name, so this does not call itself.
    /// </summary>
    void IInventoryPart.GetByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list) => GetByItemType(itemTypeID, checkParent, list);

    public void GetByItemType<T>(int itemTypeID, bool checkParent, List<T> list)
        where T : class, IShortcut
    {
        foreach (TShortcut shortcut in held)
        {
            if (itemTypeID == -1 || IsOfItemType(shortcut.Setting?.ItemTypeID ?? -1, itemTypeID, checkParent))
            {
                // The step through IShortcut is needed because C# has no direct cast between two
                // type parameters. A T that the shortcut does not implement fails at run time.
                list.Add((T)(IShortcut)shortcut);
            }
        }
    }

    /// <summary>
    /// Must run before types or newTypes is read. Each type is listed once, in the order its first
    /// entry arrived.
    /// </summary>
    private void Refresh()
    {
        if (!changed)
        {
            return;
        }
        types.Clear();
        newTypes.Clear();
        foreach (TShortcut shortcut in held)
        {
            int type = shortcut.TypeID;
            if (!types.Contains(type))
            {
                types.Add(type);
            }
            if (shortcut.IsNewContent && !newTypes.Contains(type))
            {
                newTypes.Add(type);
            }
        }
        changed = false;
    }

    /// <summary>
    /// Returns a new list the caller may change, while the cached one stays private. Types without
    /// a definition are left out.
    /// </summary>
    public List<int> GetTypes(int parentType)
    {
        Refresh();
        var list = new List<int>();
        foreach (int id in types)
        {
            Halvex.AITypes?.Get(id)?.AddTypeToList(parentType, list);
        }
        return list;
    }

    public bool HasType(bool checkParent, int typeID, bool checkNewContent)
    {
        Refresh();
        return AICollectionHandler.CheckType(checkParent, typeID, checkNewContent ? newTypes : types);
    }

    /// <summary>
    /// True when one of the IDs matches a type held as new; negative IDs are skipped. HasType
    /// refreshes again, which costs nothing once the flag is clear.
    /// </summary>
    public bool HasNewTypes(bool checkParent, List<int> ids)
    {
        Refresh();
        if (newTypes.Count == 0)
        {
            return false;
        }
        foreach (int id in ids)
        {
            if (id >= 0 && HasType(checkParent, id, true))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Maps each held AI type to its item type. With onlySellable, an item type counts only if a
    /// sellable held entry has it or a type below it.
    /// </summary>
    public void GetItemTypes(int parentType, List<int> list, bool onlySellable)
    {
        Refresh();
        foreach (int id in types)
        {
            int itemType = Halvex.AITypes?.Get(id)?.itemTypeID ?? -1;
            if (!onlySellable || HasSellable(itemType, true))
            {
                Halvex.ItemTypes?.Get(itemType)?.AddTypeToList(parentType, list);
            }
        }
    }

    /// <summary>
    /// The list holds AI type IDs, which are mapped to item types here. Nothing is refreshed, so a
    /// caller passing a cached list must call Refresh first, as HasItemType does.
    /// </summary>
    public bool CheckItemType(bool checkParent, int itemTypeID, bool onlySellable, List<int> list)
    {
        foreach (int id in list)
        {
            int itemType = Halvex.AITypes?.Get(id)?.itemTypeID ?? -1;
            if (onlySellable && !HasSellable(itemType, checkParent))
            {
                continue;
            }
            if (itemType == itemTypeID || (checkParent && IsItemTypeBelow(itemType, itemTypeID)))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent)
    {
        Refresh();
        return CheckItemType(checkParent, itemTypeID, onlySellable, checkNewContent ? newTypes : types);
    }

    public bool HasNewItemTypes(bool checkParent, List<int> ids, bool onlySellable)
    {
        Refresh();
        if (newTypes.Count == 0)
        {
            return false;
        }
        foreach (int id in ids)
        {
            if (id >= 0 && HasItemType(checkParent, id, onlySellable, true))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads the held entries directly, so it needs no Refresh. An itemTypeID of -1 accepts any
    /// item type.
    /// </summary>
    public bool HasSellable(int itemTypeID, bool checkParent)
    {
        foreach (TShortcut shortcut in held)
        {
            if (IsSellable(shortcut) && (itemTypeID == -1 || IsOfItemType(shortcut.Setting?.ItemTypeID ?? -1, itemTypeID, checkParent)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A null list accepts any item type; otherwise the item type must be in the list itself, as
    /// parent types are not considered.
    /// </summary>
    public bool HasSellable(List<int>? itemTypes)
    {
        foreach (TShortcut shortcut in held)
        {
            if (IsSellable(shortcut) && (itemTypes == null || itemTypes.Contains(shortcut.Setting?.ItemTypeID ?? -1)))
            {
                return true;
            }
        }
        return false;
    }

    public void GetSellable(List<ShopWrapperShortcut> list, List<int>? itemTypes)
    {
        foreach (TShortcut shortcut in held)
        {
            if (IsSellable(shortcut) && (itemTypes == null || itemTypes.Contains(shortcut.Setting?.ItemTypeID ?? -1)))
            {
                list.Add(new ShopWrapperShortcut(shortcut, -1));
            }
        }
    }

    /// <summary>
    /// The added IDs are written even when the held content is not kept, so content gained again
    /// after loading is not taken for a first add.
    /// </summary>
    public void Save(DataObject data, string heldKey, string addedKey, bool keep)
    {
        if (keep)
        {
            var saved = new DataObject[held.Count];
            for (int i = 0; i < held.Count; i++)
            {
                saved[i] = held[i].SaveGame();
            }
            data.Set(heldKey, saved);
        }
        if (added.Count > 0)
        {
            data.Set(addedKey, added.ToArray());
        }
    }

    /// <summary>Reads the added IDs and, when kept, the held content; content whose ID is outside the definitions is dropped.</summary>
    public void Load(DataObject data, string heldKey, string addedKey, bool keep)
    {
        data.Get(addedKey, out int[] ids);
        // Appends without clearing, so loading into a list that already has content adds to it;
        // call RemoveAll first for a clean state.
        added.AddRange(ids);
        if (!keep || data.GetFileArray(heldKey) is not { } saved)
        {
            return;
        }
        int count = definitions().Length;
        foreach (DataObject? entry in saved)
        {
            var shortcut = new TShortcut();
            shortcut.LoadGame(entry);
            // The range is checked here because Definition would silently turn an unknown ID into
            // entry 0.
            if (shortcut.ID < 0 || shortcut.ID >= count)
            {
                continue;
            }
            held.Add(shortcut);
            if (!added.Contains(shortcut.ID))
            {
                added.Add(shortcut.ID);
            }
        }
        changed = true;
    }

    /// <summary>
    /// The notification needs both the caller's flag and the inventory's own switch; the console
    /// text depends on the console settings instead, so either can appear without the other.
    /// </summary>
    private void Report(TSetting? definition, int quantity, bool isAdd, bool showNotification, bool showConsole)
    {
        if (definition == null)
        {
            return;
        }
        if (showNotification && inventory.ShowNotifications && definition.GetNotification(isAdd) is { } notification)
        {
            notification.Show(definition, quantity);
        }
        if (showConsole && Halvex.ConsoleSettings is { displayInventory: true })
        {
            definition.GetConsoleText(isAdd)?.Print(definition, quantity);
        }
    }

    private static bool IsOfType(int type, int typeID, bool checkParent) =>
        type == typeID || (checkParent && (Halvex.AITypes?.Get(type)?.IsSubTypeOf(typeID) ?? false));

    /// <summary>
    /// A missing definition reaches this as -1, which equals no real item type ID.
    /// </summary>
    private static bool IsOfItemType(int itemType, int itemTypeID, bool checkParent) =>
        itemType == itemTypeID || (checkParent && IsItemTypeBelow(itemType, itemTypeID));

    private static bool IsItemTypeBelow(int typeID, int parentID) => Halvex.ItemTypes?.Get(typeID)?.IsSubTypeOf(parentID) ?? false;

    /// <summary>
    /// A shortcut without a definition counts as not sellable.
    /// </summary>
    private static bool IsSellable(TShortcut shortcut) => shortcut.Setting?.price.sellable ?? false;
}
