using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The recipes an inventory's owner knows, each a recipe shortcut counting the uses left of a consumed recipe;
/// the IDs of every recipe ever learned, which decide the new-content marks; the crafting types of the known
/// recipes for the menus; and the items placed for free-form crafting, taken out of the inventory.
/// </summary>
public class CraftingHandler : ISaveData, IInventoryPart
{
    // A placed list searched again after each creation ends after this many creations at the latest.
    private const int MaxListCreations = 1000;

    private readonly Inventory inventory;
    private readonly List<CraftingRecipeShortcut> craftingRecipes = [];
    private readonly List<int> addedRecipes = [];
    private readonly List<int> craftingType = [];
    private readonly List<int> newCraftingType = [];
    private readonly List<IShortcut> itemList = [];
    private readonly Dictionary<IShortcut, Inventory> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<IShortcut> placedFrom = [];
    // Only the stale mark: the notice is the inventory's.
    private readonly ChangeBatch changes = new();

    public CraftingHandler(Inventory inventory)
    {
        this.inventory = inventory;
    }

    /// <summary>The placed items changed.</summary>
    public event Notify? CraftingListChanged;

    public Inventory Inventory => inventory;

    /// <summary>The known recipes, in the order learned.</summary>
    public IReadOnlyList<CraftingRecipeShortcut> Recipes => craftingRecipes;

    /// <summary>The IDs of every recipe ever learned.</summary>
    public IReadOnlyList<int> AddedRecipes => addedRecipes;

    public int Count => craftingRecipes.Count;

    public bool IsEmpty => craftingRecipes.Count == 0;

    /// <summary>Forgets every recipe and mark and drops the placed items (they do not return to the inventory).</summary>
    public void Clear()
    {
        craftingRecipes.Clear();
        itemList.Clear();
        sources.Clear();
        addedRecipes.Clear();
        craftingType.Clear();
        newCraftingType.Clear();
        MarkDataChanged(true);
    }

    public void MarkDataChanged(bool fireChanged)
    {
        changes.MarkStale();
        if (fireChanged)
        {
            inventory.MarkFireChanged();
        }
    }

    public void CheckDataChanged()
    {
        if (changes.IsStale)
        {
            inventory.MarkFireChanged();
        }
    }

    public void UpdateLists()
    {
        craftingType.Clear();
        newCraftingType.Clear();
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            int typeID = recipe.TypeID;
            if (!craftingType.Contains(typeID))
            {
                craftingType.Add(typeID);
            }
            if (recipe.IsNewContent && !newCraftingType.Contains(typeID))
            {
                newCraftingType.Add(typeID);
            }
        }
        changes.Rebuilt();
    }

    // Crafting types.

    /// <summary>Whether the list holds the type (any for -1) or, with <paramref name="checkParent"/>, a type below it.</summary>
    public bool CheckType(bool checkParent, int typeID, List<int> list) =>
        typeID == -1 ? list.Count > 0 : TypeLists.Holds(Halvex.CraftingTypes, list, typeID, checkParent);

    public bool HasType(bool checkParent, int typeID, bool checkNewContent)
    {
        Refresh();
        return CheckType(checkParent, typeID, checkNewContent ? newCraftingType : craftingType);
    }

    public bool HasNewTypes(bool checkParent, List<int> types)
    {
        Refresh();
        return TypeLists.HoldsAny(Halvex.CraftingTypes, newCraftingType, types, checkParent);
    }

    /// <summary>A new list of the crafting types as they show below <paramref name="parentType"/> (-1 the top level, -2 flat).</summary>
    public List<int> GetTypes(int parentType)
    {
        Refresh();
        return TypeLists.ShownBelow(Halvex.CraftingTypes, craftingType, parentType);
    }

    // Item types: a recipe's is its crafting type's.

    public bool CheckItemType(bool checkParent, int itemTypeID, bool onlySellable, List<int> list)
    {
        foreach (int id in list)
        {
            int itemType = ItemTypeOf(id);
            if (onlySellable && !HasSellable(itemType, checkParent))
            {
                continue;
            }
            if (itemTypeID == -1 || itemTypeID == itemType || (checkParent && IsItemTypeBelow(itemType, itemTypeID)))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent)
    {
        Refresh();
        return CheckItemType(checkParent, itemTypeID, onlySellable, checkNewContent ? newCraftingType : craftingType);
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable)
    {
        Refresh();
        if (newCraftingType.Count == 0)
        {
            return false;
        }
        foreach (int id in types)
        {
            if (id >= 0 && HasItemType(checkParent, id, onlySellable, true))
            {
                return true;
            }
        }
        return false;
    }

    public void GetItemTypes(int parentType, List<int> list, bool onlySellable)
    {
        Refresh();
        foreach (int id in craftingType)
        {
            int itemType = ItemTypeOf(id);
            if (!onlySellable || HasSellable(itemType, true))
            {
                Halvex.ItemTypes?.Get(itemType)?.AddTypeToList(parentType, list);
            }
        }
    }

    /// <summary>A known sellable recipe of the item type (any for -1) or, with <paramref name="checkParent"/>, of a type below it.</summary>
    public bool HasSellable(int itemTypeID, bool checkParent)
    {
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            int itemType = recipe.Setting?.ItemTypeID ?? -1;
            if (IsSellable(recipe) && (itemTypeID == -1 || itemType == itemTypeID || (checkParent && IsItemTypeBelow(itemType, itemTypeID))))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasSellable(List<int>? itemTypes)
    {
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            if (IsSellable(recipe) && (itemTypes == null || itemTypes.Contains(recipe.Setting?.ItemTypeID ?? -1)))
            {
                return true;
            }
        }
        return false;
    }

    public void GetSellable(List<ShopWrapperShortcut> list, List<int>? itemTypes)
    {
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            if (IsSellable(recipe) && (itemTypes == null || itemTypes.Contains(recipe.Setting?.ItemTypeID ?? -1)))
            {
                list.Add(new ShopWrapperShortcut(recipe, -1));
            }
        }
    }

    public void GetRecipesByItemType(int itemTypeID, bool checkParent, List<IShortcut> list) => AddRecipesByItemType(itemTypeID, checkParent, list);

    public void GetRecipesByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list) =>
        AddRecipesByItemType(itemTypeID, checkParent, list);

    void IInventoryPart.GetByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list) =>
        AddRecipesByItemType(itemTypeID, checkParent, list);

    private void AddRecipesByItemType<T>(int itemTypeID, bool checkParent, List<T> list)
        where T : class, IShortcut
    {
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            if (MatchesItemType(recipe, itemTypeID, checkParent))
            {
                list.Add((T)(IShortcut)recipe);
            }
        }
    }

    // Learning and forgetting.

    /// <summary>
    /// Learns the recipe: a consumed one gains the uses, one that is not is learned once (learning it again does
    /// nothing at all). Shows the learned notification and console line for the active group's leader and tells the
    /// change. The uses gained.
    /// </summary>
    public int AddRecipe(int recipeID, int quantity, bool showNotification, bool showConsole)
    {
        CraftingRecipe? recipe = Halvex.CraftingRecipes?.Get(recipeID);
        if (recipe == null)
        {
            return 0;
        }
        CraftingRecipeShortcut? known = Find(recipeID);
        int gained;
        if (recipe.consume)
        {
            if (known != null)
            {
                int before = known.Quantity;
                known.Quantity = (int)Math.Min((long)before + quantity, int.MaxValue);
                known.MarkEachChange();
                gained = known.Quantity - before;
            }
            else
            {
                gained = AddNewRecipe(recipeID, quantity).Quantity;
            }
        }
        else
        {
            if (known != null)
            {
                return 0;
            }
            AddNewRecipe(recipeID, 1);
            gained = 1;
        }
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        if (showNotification)
        {
            recipe.ShowNotification(recipe.ownNotifications ? recipe.learnedNotification : Halvex.InventorySettings?.notifications.recipeLearned,
                leader, quantity);
        }
        if (showConsole && Halvex.ConsoleSettings is { displayLearning: true } console)
        {
            (recipe.ownConsoleLearning ? recipe.consoleLearning : console.learnCraftingRecipe)?.PrintLearnRange(leader, recipe, quantity);
        }
        changes.MarkStale();
        inventory.FireChanged(ItemDropType.CraftingRecipe, recipeID, 0, quantity);
        return gained;
    }

    /// <summary>Appends a new known recipe, marked by the each-add rule when its ID was learned before, else by the first-add rule.</summary>
    public CraftingRecipeShortcut AddNewRecipe(int recipeID, int quantity)
    {
        var shortcut = new CraftingRecipeShortcut(recipeID, quantity);
        craftingRecipes.Add(shortcut);
        if (addedRecipes.Contains(recipeID))
        {
            shortcut.MarkEachAdd();
        }
        else
        {
            addedRecipes.Add(recipeID);
            shortcut.MarkFirstAdd();
        }
        changes.MarkStale();
        return shortcut;
    }

    /// <summary>Learns every recipe of the crafting type (and of types below it with <paramref name="checkParent"/>), in list order.</summary>
    public void AddCraftingType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        ChangeCraftingType(typeID, checkParent, quantity, showNotification, showConsole, add: true);

    /// <summary>
    /// Takes uses of the first known recipe of the ID; the last use (any use of a recipe that is not consumed)
    /// forgets it. Shows the forgotten notification and console line and tells the change. The uses taken.
    /// </summary>
    public int RemoveRecipe(int recipeID, int quantity, bool showNotification, bool showConsole)
    {
        CraftingRecipeShortcut? known = Find(recipeID);
        if (known == null || quantity < 1)
        {
            return 0;
        }
        if (quantity < known.Quantity)
        {
            known.Quantity -= quantity;
        }
        else
        {
            quantity = known.Quantity;
            craftingRecipes.Remove(known);
        }
        CraftingRecipe? recipe = known.Setting;
        if (recipe != null)
        {
            Combatant? leader = Halvex.Game.ActiveGroup.Leader;
            if (showNotification)
            {
                recipe.ShowNotification(recipe.ownNotifications ? recipe.forgottenNotification : Halvex.InventorySettings?.notifications.recipeForgotten,
                    leader, quantity);
            }
            if (showConsole && Halvex.ConsoleSettings is { displayForgetting: true } console)
            {
                (recipe.ownConsoleForgetting ? recipe.consoleForgetting : console.forgetCraftingRecipe)?.PrintForgetRange(leader, recipe, quantity);
            }
        }
        changes.MarkStale();
        inventory.FireChanged(ItemDropType.CraftingRecipe, recipeID, 0, -quantity);
        return quantity;
    }

    public void RemoveCraftingType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        ChangeCraftingType(typeID, checkParent, quantity, showNotification, showConsole, add: false);

    private void ChangeCraftingType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole, bool add)
    {
        CraftingRecipe[] recipes = Halvex.CraftingRecipes?.data ?? [];
        for (int i = 0; i < recipes.Length; i++)
        {
            if (!IsOfType(recipes[i], typeID, checkParent))
            {
                continue;
            }
            if (add)
            {
                AddRecipe(i, quantity, showNotification, showConsole);
            }
            else
            {
                RemoveRecipe(i, quantity, showNotification, showConsole);
            }
        }
    }

    // Look-ups.

    /// <summary>Whether the recipe is known, and a consumed one with at least the uses.</summary>
    public bool HasRecipe(int recipeID, int quantity) =>
        Find(recipeID) is { } known && (!(known.Setting?.consume ?? false) || known.Quantity >= quantity);

    public int GetRecipeQuantity(int recipeID) => Find(recipeID)?.Quantity ?? 0;

    /// <summary>Appends the known recipe itself when the quantity reaches its uses, else a copy holding the quantity.</summary>
    public void GetRecipe(int recipeID, int quantity, List<IShortcut> list)
    {
        if (Find(recipeID) is not { } known)
        {
            return;
        }
        list.Add(quantity >= known.Quantity ? known : known.GetCopy(quantity));
    }

    public List<CraftingRecipeShortcut> GetRecipesByType(int typeID, bool checkParent)
    {
        var list = new List<CraftingRecipeShortcut>();
        GetRecipesByType(typeID, checkParent, list);
        return list;
    }

    public void GetRecipesByType(int typeID, bool checkParent, List<CraftingRecipeShortcut> list)
    {
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            if (typeID < 0 || recipe.TypeID == typeID || (checkParent && (Halvex.CraftingTypes?.Get(recipe.TypeID)?.IsSubTypeOf(typeID) ?? false)))
            {
                list.Add(recipe);
            }
        }
    }

    // The placed items.

    /// <summary>Places the item from this inventory on the list (stacking by its add type); the flags are those of a quantity dialog and are not used.</summary>
    public bool AddItem(IShortcut item, bool showNotification, bool showConsole, bool markNewContent) => AddItem(item, inventory);

    /// <summary>
    /// Places the item on the list, remembering the inventory it came from, where it returns: it stacks only with
    /// entries from the same inventory.
    /// </summary>
    public bool AddItem(IShortcut item, Inventory source)
    {
        placedFrom.Clear();
        foreach (IShortcut entry in itemList)
        {
            if (SourceOf(entry) == source)
            {
                placedFrom.Add(entry);
            }
        }
        int before = placedFrom.Count;
        ShortcutHelper.Add(placedFrom, item, true);
        for (int i = before; i < placedFrom.Count; i++)
        {
            itemList.Add(placedFrom[i]);
            sources[placedFrom[i]] = source;
        }
        placedFrom.Clear();
        FireCraftingListChanged();
        return true;
    }

    /// <summary>The inventory the placed entry returns to: the one it came from, else this one.</summary>
    public Inventory SourceOf(IShortcut entry) => sources.TryGetValue(entry, out Inventory? source) ? source : inventory;

    /// <summary>Takes the very object off the list back into the inventory it came from; what it cannot take stays on the list.</summary>
    public void RemoveItem(IShortcut item)
    {
        int index = IndexOfObject(item);
        if (index < 0)
        {
            return;
        }
        Return(index);
        FireCraftingListChanged();
    }

    /// <summary>A new list of the placed items.</summary>
    public List<IShortcut> GetItemList() => [.. itemList];

    /// <summary>Returns every placed item to the inventory it came from; what an inventory cannot take stays on the list.</summary>
    public void ClearItemList()
    {
        if (itemList.Count > 0)
        {
            ReturnEntries();
            FireCraftingListChanged();
        }
    }

    private void ReturnEntries()
    {
        for (int i = itemList.Count - 1; i >= 0; i--)
        {
            Return(i);
        }
    }

    /// <summary>
    /// Returns every placed item as <see cref="ClearItemList"/> does and drops what is left into the scene at its
    /// inventory's owner; only what can be dropped nowhere stays on the list.
    /// </summary>
    public void ReturnItemList()
    {
        ClearItemList();
        if (itemList.Count == 0)
        {
            return;
        }
        for (int i = itemList.Count - 1; i >= 0; i--)
        {
            IShortcut entry = itemList[i];
            if (SourceOf(entry).DropContent(entry))
            {
                itemList.RemoveAt(i);
                sources.Remove(entry);
            }
        }
        FireCraftingListChanged();
    }

    public void FireCraftingListChanged() => CraftingListChanged?.Invoke();

    // Gives the entry back to its inventory: a copy, so a cut add keeps the rest on the list.
    private void Return(int index)
    {
        IShortcut entry = itemList[index];
        int added = 0;
        SourceOf(entry).Add(entry.GetCopy(-1), ref added, showNotification: false, showConsole: false, markNewContent: false);
        if (added >= entry.Quantity)
        {
            itemList.RemoveAt(index);
            sources.Remove(entry);
        }
        else if (added > 0)
        {
            entry.Quantity -= added;
        }
    }

    // Entries a creation took off the list forget their source.
    private void PruneSources()
    {
        if (sources.Count == 0)
        {
            return;
        }
        placedFrom.Clear();
        foreach (IShortcut entry in sources.Keys)
        {
            if (IndexOfObject(entry) < 0)
            {
                placedFrom.Add(entry);
            }
        }
        foreach (IShortcut gone in placedFrom)
        {
            sources.Remove(gone);
        }
        placedFrom.Clear();
    }

    /// <summary>
    /// Crafts the recipes the placed items satisfy: the known recipes, or every recipe (consumed ones only when
    /// known with a use left; new ones learned when crafted). Under <see cref="CraftingListCreationType.Multi"/>
    /// the search starts again after each creation, until a creation takes nothing or the bound is reached. What
    /// is left is used up or returned to where it came from.
    /// </summary>
    public void CreateItemList(Combatant? combatant, CraftingListCreationType creationType, bool consumeUnused, bool onlyKnownRecipes)
    {
        for (int creations = 0; creations < MaxListCreations; creations++)
        {
            if (!CreateOnce(combatant, creationType, onlyKnownRecipes, out bool tookSomething)
                || creationType != CraftingListCreationType.Multi || !tookSomething)
            {
                break;
            }
        }
        PruneSources();
        if (consumeUnused)
        {
            itemList.Clear();
            sources.Clear();
        }
        else
        {
            ReturnEntries();
        }
        // A creation that took the whole list changed it too.
        FireCraftingListChanged();
    }

    // Saving.

    /// <summary>"craftingRecipes", the known recipes in order, and "addedRecipes" when any was learned; placed items are never saved.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        var saved = new DataObject?[craftingRecipes.Count];
        for (int i = 0; i < saved.Length; i++)
        {
            saved[i] = craftingRecipes[i].SaveGame();
        }
        data.Set("craftingRecipes", saved);
        if (addedRecipes.Count > 0)
        {
            data.Set("addedRecipes", addedRecipes.ToArray());
        }
        return data;
    }

    /// <summary>Replaces what is known with the save; recipes outside the recipe list are dropped, and the older "recipes" IDs load too.</summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        if (data.Get("addedRecipes", out int[] added))
        {
            addedRecipes.AddRange(added);
        }
        int count = Halvex.CraftingRecipes?.Count ?? 0;
        if (data.ContainsArray<int>("recipes"))
        {
            data.Get("recipes", out int[] ids);
            foreach (int id in ids)
            {
                if (id >= 0 && id < count)
                {
                    Take(new CraftingRecipeShortcut(id, 1));
                }
            }
        }
        else
        {
            foreach (DataObject? entry in data.GetFileArray("craftingRecipes") ?? [])
            {
                var shortcut = new CraftingRecipeShortcut();
                shortcut.LoadGame(entry);
                if (entry != null && shortcut.ID >= 0 && shortcut.ID < count)
                {
                    Take(shortcut);
                }
            }
        }
        changes.MarkStale();
    }

    private void Take(CraftingRecipeShortcut shortcut)
    {
        craftingRecipes.Add(shortcut);
        if (!addedRecipes.Contains(shortcut.ID))
        {
            addedRecipes.Add(shortcut.ID);
        }
    }

    // One search through the candidates; whether a recipe was crafted, and whether that took anything.
    private bool CreateOnce(Combatant? combatant, CraftingListCreationType creationType, bool onlyKnownRecipes, out bool tookSomething)
    {
        tookSomething = false;
        if (onlyKnownRecipes)
        {
            foreach (CraftingRecipeShortcut known in craftingRecipes.ToArray())
            {
                if (known.Setting is { } recipe && recipe.CanCreate(combatant, itemList, creationType))
                {
                    tookSomething = CreateFromList(combatant, recipe, creationType, out _);
                    return true;
                }
            }
            return false;
        }
        CraftingRecipe[] recipes = Halvex.CraftingRecipes?.data ?? [];
        for (int i = 0; i < recipes.Length; i++)
        {
            CraftingRecipe recipe = recipes[i];
            bool known = Find(i) != null;
            if (recipe.consume && !HasRecipe(i, 1))
            {
                continue;
            }
            if (!recipe.CanCreate(combatant, itemList, creationType))
            {
                continue;
            }
            tookSomething = CreateFromList(combatant, recipe, creationType, out bool succeeded);
            if (succeeded && !known)
            {
                AddRecipe(i, 1, true, true);
            }
            return true;
        }
        return false;
    }

    private bool CreateFromList(Combatant? combatant, CraftingRecipe recipe, CraftingListCreationType creationType, out bool succeeded)
    {
        (int, long) before = Units();
        int usesBefore = GetRecipeQuantity(recipe.ID);
        succeeded = recipe.CreateItem(combatant, itemList, creationType);
        return Units() != before || GetRecipeQuantity(recipe.ID) != usesBefore;
    }

    // What lies on the list: a change of it tells that a creation took something.
    private (int Entries, long Units) Units()
    {
        long units = 0;
        foreach (IShortcut item in itemList)
        {
            units += item.Quantity;
        }
        return (itemList.Count, units);
    }

    private void Refresh()
    {
        if (changes.IsStale)
        {
            UpdateLists();
        }
    }

    private CraftingRecipeShortcut? Find(int recipeID)
    {
        foreach (CraftingRecipeShortcut recipe in craftingRecipes)
        {
            if (recipe.ID == recipeID)
            {
                return recipe;
            }
        }
        return null;
    }

    private int IndexOfObject(IShortcut item)
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            if (ReferenceEquals(itemList[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    // Shops sell a recipe by its price settings; as content a known recipe is never sold itself.
    private static bool IsSellable(CraftingRecipeShortcut recipe) => recipe.Setting?.price.sellable ?? false;

    private static int ItemTypeOf(int craftingTypeID) => Halvex.CraftingTypes?.Get(craftingTypeID)?.itemTypeID ?? -1;

    private static bool IsItemTypeBelow(int typeID, int parentID) => Halvex.ItemTypes?.Get(typeID)?.IsSubTypeOf(parentID) ?? false;

    private static bool IsOfType(CraftingRecipe recipe, int typeID, bool checkParent) =>
        recipe.typeID == typeID || (checkParent && (Halvex.CraftingTypes?.Get(recipe.typeID)?.IsSubTypeOf(typeID) ?? false));

    private static bool MatchesItemType(CraftingRecipeShortcut recipe, int itemTypeID, bool checkParent)
    {
        if (itemTypeID < 0)
        {
            return true;
        }
        int itemType = recipe.Setting?.ItemTypeID ?? -1;
        return itemType == itemTypeID || (checkParent && IsItemTypeBelow(itemType, itemTypeID));
    }
}
