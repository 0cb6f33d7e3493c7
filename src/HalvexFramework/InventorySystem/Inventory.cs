using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Game;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// What a combatant, a group or an item box owns: money per currency, item, weapon and armour stacks, known
/// recipes and AI content, under quantity and space limits. Every single change is told at once through
/// <see cref="ContentChanged"/>; <see cref="Changed"/> fires once for a batch, from the owner's tick.
/// </summary>
public class Inventory : ISaveData, IInventoryExchange
{
    private readonly IContent? content;
    private readonly Combatant? owner;
    private readonly Group? group;
    private readonly InventoryOwners owners;
    private readonly InventoryMoney money = new();
    private readonly InventoryParts parts;
    private readonly InventorySpace space;
    private readonly InventoryNotices notices;
    // Reused by the GetAll overload for plain shortcuts, so a query allocates nothing once it has grown.
    private readonly List<IInventoryShortcut> found = [];
    private readonly ChangeBatch changes;

    /// <summary>An inventory without owner, for scratch checks; it has no space limit.</summary>
    public Inventory()
        : this(null, null, null)
    {
    }

    /// <summary>The inventory of an item box, shown as the box's content.</summary>
    public Inventory(IContent? content)
        : this(content, null, null)
    {
    }

    /// <summary>A combatant's own inventory.</summary>
    public Inventory(Combatant combatant)
        : this(null, combatant, null)
    {
        CheckSpace(0, false);
    }

    /// <summary>The inventory a group's members share.</summary>
    public Inventory(Group group)
        : this(null, null, group)
    {
        CheckSpace(0, false);
    }

    private Inventory(IContent? content, Combatant? owner, Group? group)
    {
        changes = new ChangeBatch(TellChanged);
        this.content = content;
        this.owner = owner;
        this.group = group;
        owners = new InventoryOwners(owner, group);
        parts = new InventoryParts(this);
        space = new InventorySpace(owners, ChangeFillEffects);
        notices = new InventoryNotices(owners);
    }

    /// <summary>Fired once for a batch of changes: at once without owners, else from the owner's tick.</summary>
    public event Notify? Changed;

    /// <summary>Fired at once for every single change.</summary>
    public event InventoryChanged? ContentChanged;

    public Combatant? Owner => owner;

    public Group? Group => group;

    public bool HasOwners => owners.Any;

    /// <summary>The inventory space in use.</summary>
    public float Space => space.Occupied;

    /// <summary>The space limit found by the last space check.</summary>
    public float TotalSpace => space.Total;

    /// <summary>Whether the last space check found the limit exceeded.</summary>
    public bool Full => space.Full;

    /// <summary>Notifications are shown for this inventory: the active player's.</summary>
    public bool ShowNotifications
    {
        get => notices.ShowNotifications;
        set => notices.ShowNotifications = value;
    }

    public SubInventory Items => parts.Items;

    public SubInventory Weapons => parts.Weapons;

    public SubInventory Armors => parts.Armors;

    public CraftingHandler Crafting => parts.Crafting;

    public AICollectionHandler AICollection => parts.AICollection;

    /// <summary>The owner, else the group's leader; the user of notifications.</summary>
    public Combatant? GetOwner() => owners.User;

    /// <summary>The content the inventory stands for: an item box's, else the owner or the group's leader.</summary>
    public IContent? GetContent() => content ?? GetOwner();

    IContentSimple? IInventoryExchange.GetContent() => GetContent();

    /// <summary>Whether the owner's group, or the owning group, is the active player group.</summary>
    public bool IsPlayerOwned() => owners.IsPlayerOwned();

    // Space and limits.

    /// <summary>
    /// Asks for room for <paramref name="space"/> (negative frees room). With the settings' space limit and an
    /// owner, more than the limit marks the inventory full and, when additions beyond it are blocked, refuses a
    /// positive request. With <paramref name="add"/> granted room is recorded. The fill-level effects follow.
    /// </summary>
    public virtual bool CheckSpace(float space, bool add) => this.space.Check(space, add);

    /// <summary>The fill level in percent; an empty inventory of no space is at 0 %, a used one at 100 %.</summary>
    public float FillLevel => space.FillLevel;

    /// <summary>Records the space of a loaded stack without any check.</summary>
    public void AddOccupiedSpace(IInventoryShortcut shortcut) => space.AddOccupied(shortcut.GetOccupiedSpace(shortcut.Quantity));

    /// <summary>How many more units the quantity limit allows; -1 for no limit, 0 for content of no known kind.</summary>
    public int GetAllowedCount(IShortcut? item) => Unwrap(item) switch
    {
        MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut => -1,
        ItemShortcut stack => Items.GetAllowedCount(stack.ID, stack.Setting?.QuantityLimit ?? -1),
        EquipShortcut equip when equip.IsType(EquipSet.Weapon) => Weapons.GetAllowedCount(equip.ID, equip.QuantityLimit),
        EquipShortcut equip when equip.IsType(EquipSet.Armor) => Armors.GetAllowedCount(equip.ID, equip.QuantityLimit),
        _ => 0,
    };

    /// <summary>The wanted quantity (-1: the shortcut's own) cut to what the quantity limit allows.</summary>
    public int GetAllowedQuantity(IShortcut? shortcut, int quantity)
    {
        if (shortcut == null)
        {
            return 0;
        }
        if (quantity == -1)
        {
            quantity = shortcut.Quantity;
        }
        int allowed = GetAllowedCount(shortcut);
        return allowed < 0 || allowed >= quantity ? quantity : allowed;
    }

    /// <summary>Lowers the shortcut's quantity to what the quantity limit allows.</summary>
    public void CheckQuantity(IShortcut shortcut)
    {
        int allowed = GetAllowedCount(shortcut);
        if (allowed >= 0 && allowed < shortcut.Quantity)
        {
            shortcut.Quantity = allowed;
        }
    }

    /// <summary>
    /// Whether the inventory could take the whole content: room for it and the quantity limit. A pure question:
    /// neither the full mark, the space nor the fill-level effects change.
    /// </summary>
    public bool CanCollect(IShortcut? item)
    {
        switch (Unwrap(item))
        {
            case MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut:
                return true;
            case ItemShortcut or EquipShortcut { Type: EquipSet.Weapon or EquipSet.Armor }:
                var stack = (IInventoryShortcut)Unwrap(item)!;
                return space.HasRoom(stack.GetOccupiedSpace(stack.Quantity)) && GetAllowedQuantity(stack, -1) >= stack.Quantity;
            default:
                return false;
        }
    }

    // Money.

    /// <summary>
    /// Adds money of the currency; a negative quantity takes it instead. The amount stops at the largest amount
    /// held; the notification, console line and change event tell the real change.
    /// </summary>
    public void AddMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
        if (quantity < 0)
        {
            SubMoney(id, Negate(quantity), showNotification, showConsole);
            return;
        }
        bool held = money.TryGet(id, out int old);
        int now = (int)Math.Min((long)old + quantity, int.MaxValue);
        money.Set(id, now);
        int change = now - old;
        if (!held || old == 0)
        {
            AutoAddShortcut(new MoneyShortcut(id, change));
        }
        notices.Money(id, change, showNotification);
        if (change > 0)
        {
            Currency? currency = Halvex.Currencies?.Get(id);
            notices.MoneyConsole(InventoryConsoleLine.AddCurrency, currency is { ownConsoleAdd: true }, currency?.consoleAdd, id, change, showConsole);
        }
        FireChanged(ItemDropType.Currency, id, -1, change);
    }

    /// <summary>Takes money of the currency, never below 0; a negative quantity adds instead.</summary>
    public void SubMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
        if (quantity < 0)
        {
            AddMoney(id, Negate(quantity), showNotification, showConsole);
            return;
        }
        money.TryGet(id, out int old);
        int cut = Math.Min(quantity, old);
        money.Set(id, old - cut);
        notices.Money(id, -cut, showNotification);
        if (cut > 0)
        {
            Currency? currency = Halvex.Currencies?.Get(id);
            notices.MoneyConsole(InventoryConsoleLine.RemoveCurrency, currency is { ownConsoleRemove: true }, currency?.consoleRemove, id, cut, showConsole);
        }
        FireChanged(ItemDropType.Currency, id, -1, -cut);
    }

    /// <summary>Sets the amount of the currency, never below 0; the console line names the new amount even when nothing changed.</summary>
    public void SetMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
        money.TryGet(id, out int old);
        int now = Math.Max(0, quantity);
        money.Set(id, now);
        int change = now - old;
        notices.Money(id, change, showNotification);
        Currency? currency = Halvex.Currencies?.Get(id);
        notices.MoneyConsole(InventoryConsoleLine.SetCurrency, currency is { ownConsoleSet: true }, currency?.consoleSet, id, now, showConsole);
        FireChanged(ItemDropType.Currency, id, -1, change);
    }

    public int GetMoney(int id) => money.Get(id);

    public bool HasEnoughMoney(int id, int quantity) => quantity < 1 || GetMoney(id) >= quantity;

    /// <summary>The sum of all amounts, at most the largest amount.</summary>
    public int MoneyCount => money.Count;

    /// <summary>A new money shortcut of the currency holding the amount held.</summary>
    public MoneyShortcut GetMoneyShortcut(int id) => new(id, GetMoney(id));

    // Adding content.

    public bool Add(IShortcut? item, bool showNotification, bool showConsole, bool markNewContent)
    {
        int added = 0;
        return Add(item, ref added, showNotification, showConsole, markNewContent);
    }

    /// <summary>
    /// Adds the content by its kind; a shop entry adds what it wraps. Whether it was taken: for stacks whether any
    /// unit was placed. <paramref name="addedQuantity"/> receives what the inventory gained.
    /// </summary>
    public bool Add(IShortcut? item, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent)
    {
        addedQuantity = 0;
        switch (Unwrap(item))
        {
            case MoneyShortcut cash:
                int before = GetMoney(cash.ID);
                AddMoney(cash.ID, cash.Quantity, showNotification, showConsole);
                addedQuantity = Math.Max(0, GetMoney(cash.ID) - before);
                return true;
            case ItemShortcut stack:
                return Items.Add(stack, ref addedQuantity, showNotification, showConsole, markNewContent);
            case EquipShortcut equip when equip.IsType(EquipSet.Weapon):
                return Weapons.Add(equip, ref addedQuantity, showNotification, showConsole, markNewContent);
            case EquipShortcut equip when equip.IsType(EquipSet.Armor):
                return Armors.Add(equip, ref addedQuantity, showNotification, showConsole, markNewContent);
            case AIBehaviourShortcut behaviour:
                addedQuantity = behaviour.Quantity;
                AICollection.AddAIBehaviour(behaviour.ID, behaviour.Quantity, showNotification, showConsole, markNewContent);
                return true;
            case AIRulesetShortcut ruleset:
                addedQuantity = ruleset.Quantity;
                AICollection.AddAIRuleset(ruleset.ID, ruleset.Quantity, showNotification, showConsole, markNewContent);
                return true;
            case CraftingRecipeShortcut recipe:
                addedQuantity = Crafting.AddRecipe(recipe.ID, recipe.Quantity, showNotification, showConsole);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Adds every shortcut of the list, each with new-content marks.</summary>
    public void Add(List<IShortcut>? list, bool showNotification, bool showConsole)
    {
        if (list == null)
        {
            return;
        }
        foreach (IShortcut shortcut in list)
        {
            Add(shortcut, showNotification, showConsole, true);
        }
    }

    /// <summary>Adds every gain whose chance passes.</summary>
    public void Add(ItemGain?[]? gains, bool showNotification, bool showConsole)
    {
        foreach (ItemGain? gain in gains ?? [])
        {
            gain?.Add(this, true, showNotification, showConsole);
        }
    }

    /// <summary>Adds a weapon or an armour to its sub-inventory; false for another set.</summary>
    public bool AddEquipment(EquipShortcut? equip, bool showNotification, bool showConsole, bool markNewContent) => parts.EquipPart(equip) is { } part
        && part.Add(equip!, showNotification, showConsole, markNewContent);

    // Removing content.

    /// <summary>Removes up to the quantity (-1: the shortcut's own) of the content by its kind.</summary>
    public void Remove(IShortcut? item, int quantity, bool showNotification, bool showConsole) =>
        RemoveCount(item, quantity, showNotification, showConsole);

    public void Remove(IShortcut? item, bool showNotification, bool showConsole) => RemoveCount(item, -1, showNotification, showConsole);

    public void Remove(List<IShortcut>? list, bool showNotification, bool showConsole)
    {
        if (list == null)
        {
            return;
        }
        foreach (IShortcut shortcut in list)
        {
            RemoveCount(shortcut, -1, showNotification, showConsole);
        }
    }

    /// <summary>Removes every gain whose chance passes.</summary>
    public void Remove(ItemGain?[]? gains, bool showNotification, bool showConsole)
    {
        foreach (ItemGain? gain in gains ?? [])
        {
            gain?.Remove(this, true, showNotification, showConsole);
        }
    }

    /// <summary>Removes up to the quantity of a weapon or an armour; nothing for another set.</summary>
    public void RemoveEquipment(EquipShortcut? equip, int quantity, bool showNotification, bool showConsole)
    {
        if (parts.EquipPart(equip) is { } part)
        {
            part.Remove(equip!, quantity == -1 ? equip!.Quantity : quantity, showNotification, showConsole);
        }
    }

    /// <summary>Removes up to the quantity (-1: the shortcut's own) by kind; how much went.</summary>
    public int RemoveCount(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
        IShortcut? shortcut = Unwrap(item);
        if (shortcut == null)
        {
            return 0;
        }
        if (quantity == -1)
        {
            quantity = shortcut.Quantity;
        }
        switch (shortcut)
        {
            case MoneyShortcut cash:
                int before = GetMoney(cash.ID);
                SubMoney(cash.ID, quantity, showNotification, showConsole);
                return Math.Max(0, before - GetMoney(cash.ID));
            case ItemShortcut stack:
                return Items.Remove(stack, quantity, showNotification, showConsole);
            case EquipShortcut equip when parts.EquipPart(equip) is { } part:
                return part.Remove(equip, quantity, showNotification, showConsole);
            case AIBehaviourShortcut behaviour:
                AICollection.RemoveAIBehaviour(behaviour.ID, quantity, showNotification, showConsole);
                return 0;
            case AIRulesetShortcut ruleset:
                AICollection.RemoveAIRuleset(ruleset.ID, quantity, showNotification, showConsole);
                return 0;
            case CraftingRecipeShortcut recipe:
                return Crafting.RemoveRecipe(recipe.ID, quantity, showNotification, showConsole);
            default:
                return 0;
        }
    }

    // Testing and counting content.

    /// <summary>Whether the quantity (-1: the shortcut's own) of the content is held; equipment at the shortcut's level.</summary>
    public bool Has(IShortcut? item, int quantity)
    {
        if (item == null)
        {
            return false;
        }
        if (quantity == -1)
        {
            quantity = item.Quantity;
        }
        return item switch
        {
            MoneyShortcut cash => HasEnoughMoney(cash.ID, quantity),
            ItemShortcut stack => parts.MadeItems is { } items && items.Has(stack.ID, quantity),
            EquipShortcut equip => parts.EquipPart(equip) is { } part && part.HasEquip(equip.ID, equip.Level, quantity),
            AIBehaviourShortcut behaviour => AICollection.HasAIBehaviour(behaviour.ID, quantity),
            AIRulesetShortcut ruleset => AICollection.HasAIRuleset(ruleset.ID, quantity),
            CraftingRecipeShortcut recipe => Crafting.HasRecipe(recipe.ID, quantity),
            _ => false,
        };
    }

    public bool Has(IShortcut? item) => Has(item, -1);

    /// <summary>Whether every shortcut of the list is held in its own quantity.</summary>
    public bool Has(List<IShortcut>? list)
    {
        foreach (IShortcut shortcut in list ?? [])
        {
            if (!Has(shortcut, -1))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the gain's content is held in its quantity; equipment at its level. The chance is not rolled.</summary>
    public bool Has(ItemGain? gain)
    {
        if (gain == null)
        {
            return false;
        }
        int quantity = gain.Quantity;
        return gain.type switch
        {
            ItemDropType.Item => Items.Has(gain.id, quantity),
            ItemDropType.Weapon => Weapons.HasEquip(gain.id, gain.level, quantity),
            ItemDropType.Armor => Armors.HasEquip(gain.id, gain.level, quantity),
            ItemDropType.Currency => HasEnoughMoney(gain.id, quantity),
            ItemDropType.AIBehaviour => AICollection.HasAIBehaviour(gain.id, quantity),
            ItemDropType.AIRuleset => AICollection.HasAIRuleset(gain.id, quantity),
            ItemDropType.CraftingRecipe => Crafting.HasRecipe(gain.id, quantity),
            _ => false,
        };
    }

    /// <summary>Whether every gain whose chance passes is held; gains that fail their chance are not asked for.</summary>
    public bool Has(ItemGain?[]? gains)
    {
        foreach (ItemGain? gain in gains ?? [])
        {
            if (gain != null && gain.CheckChance() && !Has(gain))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The units held of the content by its kind; equipment by ID whatever the level.</summary>
    public int GetCount(IShortcut? item) => Unwrap(item) switch
    {
        MoneyShortcut cash => GetMoney(cash.ID),
        ItemShortcut stack => parts.MadeItems?.GetCount(stack.ID) ?? 0,
        EquipShortcut equip => parts.EquipPart(equip)?.GetCount(equip.ID) ?? 0,
        AIBehaviourShortcut behaviour => AICollection.GetAIBehaviourQuantity(behaviour.ID),
        AIRulesetShortcut ruleset => AICollection.GetAIRulesetQuantity(ruleset.ID),
        CraftingRecipeShortcut recipe => Crafting.GetRecipeQuantity(recipe.ID),
        _ => 0,
    };

    public int GetCount(ItemGain? gain) => gain == null ? 0 : GetCount(gain.type, gain.id);

    /// <summary>The units held of the kind and ID, read without making the content.</summary>
    public int GetCount(ItemDropType type, int id) => type switch
    {
        ItemDropType.Item => Items.GetCount(id),
        ItemDropType.Weapon => Weapons.GetCount(id),
        ItemDropType.Armor => Armors.GetCount(id),
        ItemDropType.Currency => GetMoney(id),
        ItemDropType.AIBehaviour => AICollection.GetAIBehaviourQuantity(id),
        ItemDropType.AIRuleset => AICollection.GetAIRulesetQuantity(id),
        ItemDropType.CraftingRecipe => Crafting.GetRecipeQuantity(id),
        _ => 0,
    };

    // Notices of changes.

    /// <summary>The added notification, console line and change event of item and equipment stacks; other content tells its own.</summary>
    public void AddNotifications(IShortcut shortcut, int addedQuantity, bool showNotification, bool showConsole) =>
        StackNotifications(shortcut, addedQuantity, true, showNotification, showConsole);

    /// <summary>The removed twin: the notification and console line only for units that went; the change event with minus the units.</summary>
    public void RemoveNotifications(IShortcut shortcut, int removedQuantity, bool showNotification, bool showConsole) =>
        StackNotifications(shortcut, removedQuantity, false, showNotification, showConsole);

    /// <summary>Shows the notification for the inventory's user with its codes filled.</summary>
    public void ShowNotification(InventoryNotification? notification, IShortcut content, int quantity) =>
        notices.Show(notification, content, quantity);

    /// <summary>Marks a <see cref="Changed"/> event pending; an inventory without owners fires it at once.</summary>
    public void MarkFireChanged()
    {
        changes.Mark();
        if (!HasOwners)
        {
            FireChanged();
        }
    }

    /// <summary>Tells <see cref="ContentChanged"/> of one change at once and marks <see cref="Changed"/> pending.</summary>
    public void FireChanged(ItemDropType type, int id, int level, int quantity)
    {
        ContentChanged?.Invoke(this, type, id, level, quantity);
        MarkFireChanged();
    }

    /// <summary>Fires a pending <see cref="Changed"/> and tells the owner (or every member) that its inventory changed.</summary>
    public void FireChanged() => changes.Flush();

    private void TellChanged()
    {
        Changed?.Invoke();
        owners.ForEach(static c =>
        {
            c.FireInventoryChanged();
            c.UI.MarkChange();
        });
    }

    /// <summary>Offers newly owned content to the automatic shortcut slots of the owner (or every member) and of its group.</summary>
    public void AutoAddShortcut(IShortcut shortcut) => owners.AutoAddShortcut(shortcut);

    // Equipment.

    public ItemShortcut? GetItem(int id) => Items.Get(id) as ItemShortcut;

    public EquipShortcut? GetEquipment(int id, ItemDropType type) => parts.EquipPart(type)?.Get(id) as EquipShortcut;

    public EquipShortcut? GetEquipment(int id, int level, ItemDropType type) => parts.EquipPart(type)?.GetEquipment(id, level);

    /// <summary>The held piece that matches the given one.</summary>
    public EquipShortcut? GetEquipment(EquipShortcut? equip) => parts.EquipPart(equip)?.Get(equip) as EquipShortcut;

    public List<EquipShortcut> GetEquipmentByPart(int partID, bool weapons, bool armors) => parts.GetEquipmentByPart(partID, weapons, armors);

    public bool HasEquipment() => parts.HasEquipment;

    /// <summary>Whether the owner, or a member of the group, wears anything.</summary>
    public bool HasEquippedEquipment() => owners.HasEquippedEquipment();

    /// <summary>The part slots of the owner, or of all members together, that hold a weapon of the ID.</summary>
    public int GetEquippedWeaponCount(int id) => owners.GetEquippedCount(EquipSet.Weapon, id);

    public int GetEquippedArmorCount(int id) => owners.GetEquippedCount(EquipSet.Armor, id);

    // The whole inventory.

    /// <summary>Nothing held in any part and no money.</summary>
    public bool IsEmpty => parts.IsEmpty && MoneyCount == 0;

    /// <summary>The stacks and known entries of the parts that exist; money does not count and nothing is made.</summary>
    public int Count => parts.Count;

    public void CheckDataChanged(bool checkItems, bool checkWeapons, bool checkArmors, bool checkAICollection, bool checkCraftingRecipes) =>
        parts.CheckDataChanged(checkItems, checkWeapons, checkArmors, checkAICollection, checkCraftingRecipes);

    /// <summary>Empties money and the parts that exist and forgets the space; the fill-level effects are not recomputed.</summary>
    public void Clear()
    {
        money.Clear();
        parts.Clear();
        space.Clear();
    }

    /// <summary>
    /// Takes over another inventory's money and stacks without notices, then clears it; its recipes and AI
    /// content go with the clearing.
    /// </summary>
    public void Add(Inventory? inventory)
    {
        if (inventory == null || inventory == this)
        {
            return;
        }
        foreach ((int id, int amount) in inventory.money.Amounts.ToArray())
        {
            AddMoney(id, amount, false, false);
        }
        parts.AddStacks(inventory.parts);
        inventory.Clear();
    }

    // Queries over the kinds, money first.

    /// <summary>The kinds whose flags are set, for the callers that choose each kind on its own.</summary>
    public static InventoryKinds Kinds(bool money, bool items, bool weapons, bool armors, bool aiBehaviours = false,
        bool aiRulesets = false, bool craftingRecipes = false) =>
        (money ? InventoryKinds.Money : 0) | (items ? InventoryKinds.Items : 0) | (weapons ? InventoryKinds.Weapons : 0)
        | (armors ? InventoryKinds.Armors : 0) | (aiBehaviours ? InventoryKinds.AIBehaviours : 0)
        | (aiRulesets ? InventoryKinds.AIRulesets : 0) | (craftingRecipes ? InventoryKinds.CraftingRecipes : 0);

    /// <summary>The same content as the overload for inventory shortcuts, in the same order.</summary>
    public void GetAll(bool addMoney, bool addItems, bool addWeapons, bool addArmor, bool addAIBehaviours, bool addAIRulesets,
        bool addCraftingRecipes, int typeID, bool checkParent, List<IShortcut> list) =>
        GetAll(Kinds(addMoney, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes), typeID, checkParent, list);

    public void GetAll(bool addMoney, bool addItems, bool addWeapons, bool addArmor, bool addAIBehaviours, bool addAIRulesets,
        bool addCraftingRecipes, int typeID, bool checkParent, List<IInventoryShortcut> list) =>
        GetAll(Kinds(addMoney, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes), typeID, checkParent, list);

    /// <summary>The same content as the overload for inventory shortcuts, in the same order.</summary>
    public void GetAll(InventoryKinds kinds, int typeID, bool checkParent, List<IShortcut> list)
    {
        found.Clear();
        GetAll(kinds, typeID, checkParent, found);
        foreach (IInventoryShortcut shortcut in found)
        {
            list.Add(shortcut);
        }
        found.Clear();
    }

    /// <summary>The held content of the kinds of the item type (-1: any), money first.</summary>
    public void GetAll(InventoryKinds kinds, int typeID, bool checkParent, List<IInventoryShortcut> list)
    {
        if ((kinds & InventoryKinds.Money) != 0)
        {
            money.GetAll(typeID, checkParent, list);
        }
        parts.GetAll(kinds, typeID, checkParent, list);
    }

    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, bool addMoney, bool addItems, bool addWeapons, bool addArmor,
        bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes) =>
        GetItemTypes(parentType, list, onlySellable, Kinds(addMoney, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes));

    /// <summary>Adds the item types of the chosen parts as they show below <paramref name="parentType"/>; money is never sellable.</summary>
    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, InventoryKinds kinds)
    {
        if ((kinds & InventoryKinds.Money) != 0 && !onlySellable)
        {
            money.GetItemTypes(parentType, list);
        }
        parts.GetItemTypes(parentType, list, onlySellable, kinds);
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, bool addItems, bool addWeapons, bool addArmor,
        bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes) =>
        HasNewItemTypes(checkParent, types, onlySellable, Kinds(false, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes));

    /// <summary>Whether a chosen part holds new content of one of the types; money is never new.</summary>
    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, InventoryKinds kinds) =>
        parts.HasNewItemTypes(checkParent, types, onlySellable, kinds);

    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, bool addMoney, bool addItems, bool addWeapons, bool addArmor,
        bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes, bool checkNewContent) =>
        HasItemType(checkParent, typeID, onlySellable, Kinds(addMoney, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes),
            checkNewContent);

    /// <summary>Whether a chosen part holds content of the type; money is asked last, by currencies held with at least 1, never as new content.</summary>
    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, InventoryKinds kinds, bool checkNewContent) =>
        parts.HasItemType(checkParent, typeID, onlySellable, kinds, checkNewContent)
        || ((kinds & InventoryKinds.Money) != 0 && !checkNewContent && money.HasItemType(typeID, checkParent));

    /// <summary>A new list of the stealable stacks of the chosen sub-inventories; money is stolen its own way.</summary>
    public List<IShortcut> GetStealable(bool addItems, bool addWeapons, bool addArmors)
    {
        var list = new List<IShortcut>();
        foreach (SubInventory part in parts.SubInventories(Kinds(false, addItems, addWeapons, addArmors)))
        {
            part.GetStealable(list);
        }
        return list;
    }

    public bool HasSellable(bool addItems, bool addWeapons, bool addArmors, bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes,
        List<int>? itemTypes) =>
        HasSellable(Kinds(false, addItems, addWeapons, addArmors, addAIBehaviours, addAIRulesets, addCraftingRecipes), itemTypes);

    /// <summary>Whether a chosen part holds something sellable of the item types (none: of any).</summary>
    public bool HasSellable(InventoryKinds kinds, List<int>? itemTypes) => parts.HasSellable(kinds, itemTypes);

    public void GetSellable(List<ShopWrapperShortcut> list, bool addItems, bool addWeapons, bool addArmors, bool addAIBehaviours,
        bool addAIRulesets, bool addCraftingRecipes, List<int>? itemTypes) =>
        GetSellable(list, Kinds(false, addItems, addWeapons, addArmors, addAIBehaviours, addAIRulesets, addCraftingRecipes), itemTypes);

    public void GetSellable(List<ShopWrapperShortcut> list, InventoryKinds kinds, List<int>? itemTypes) =>
        parts.GetSellable(list, kinds, itemTypes);

    /// <summary>Sets the matching currencies to 0 and removes the chosen stacks of the item type; AI content and recipes stay.</summary>
    public void RemoveItemType(int typeID, bool removeSubTypes, bool removeMoney, bool removeItems, bool removeWeapons, bool removeArmor,
        bool showNotification, bool showConsole)
    {
        if (removeMoney)
        {
            foreach (int id in money.Matching(typeID, removeSubTypes))
            {
                SetMoney(id, 0, showNotification, showConsole);
            }
        }
        foreach (SubInventory part in parts.SubInventories(Kinds(false, removeItems, removeWeapons, removeArmor)))
        {
            part.RemoveItemType(typeID, removeSubTypes, showNotification, showConsole);
        }
    }

    // Saving.

    /// <summary>
    /// The kinds the save-game settings keep: "money" (amounts under their currency IDs), "crafting",
    /// "aiCollection", "items", "weapons", "armors". Placed crafting items go back into the inventory first.
    /// </summary>
    public DataObject SaveGame()
    {
        parts.ClearCraftingItems();
        SaveGameMenuSettings? keep = Halvex.SaveGameMenu;
        var data = new DataObject();
        if (keep == null || keep.saveMoney)
        {
            data.Set("money", money.SaveGame());
        }
        parts.SaveGame(data, keep);
        return data;
    }

    /// <summary>
    /// Replaces the content with the saved kinds the save-game settings keep. Money under a key that is no
    /// currency ID of the list is dropped and a negative amount reads as 0; stacks of the older form load too.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? keep = Halvex.SaveGameMenu;
        if ((keep == null || keep.saveMoney) && data.GetFile("money")?.GetData<int>() is { } amounts)
        {
            money.LoadGame(amounts);
        }
        parts.LoadGame(data, keep);
    }

    // Dropping content into the scene.

    /// <summary>
    /// Puts content into the scene: from an owner's inventory what was removed, at its object; from a group's
    /// only when the whole quantity is held, at its first member in the scene. Nothing is dropped where no
    /// object stands.
    /// </summary>
    public void Drop(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
        if (item == null)
        {
            return;
        }
        if (quantity == -1)
        {
            quantity = item.Quantity;
        }
        IShortcut? shortcut = Unwrap(item);
        if (shortcut == null)
        {
            return;
        }
        if (owner != null)
        {
            int removed = RemoveCount(shortcut, quantity, showNotification, showConsole);
            if (removed > 0 && owner.GameObject != null)
            {
                InventoryOwners.DropAt(owner, shortcut.GetCopy(removed));
            }
            return;
        }
        if (owners.FirstInScene() is not { } at || !Has(shortcut, quantity))
        {
            return;
        }
        RemoveCount(shortcut, quantity, showNotification, showConsole);
        InventoryOwners.DropAt(at, shortcut.GetCopy(quantity));
    }

    /// <summary>
    /// Puts content this inventory does not hold into the scene, at its owner or its group's first member in the
    /// scene; false when no object stands there.
    /// </summary>
    public bool DropContent(IShortcut content)
    {
        Combatant? at = owner is { GameObject: not null } ? owner : owner == null ? owners.FirstInScene() : null;
        if (at == null || Unwrap(content) is not { } shortcut)
        {
            return false;
        }
        InventoryOwners.DropAt(at, shortcut.GetCopy(-1));
        return true;
    }

    public void Drop(IShortcut? item, bool showNotification, bool showConsole) => Drop(item, -1, showNotification, showConsole);

    public void Drop(List<IShortcut>? list, bool showNotification, bool showConsole)
    {
        if (list == null)
        {
            return;
        }
        foreach (IShortcut shortcut in list.ToArray())
        {
            Drop(shortcut, -1, showNotification, showConsole);
        }
    }

    /// <summary>Drops every gain whose chance passes.</summary>
    public void Drop(ItemGain?[]? gains, bool showNotification, bool showConsole)
    {
        foreach (ItemGain? gain in gains ?? [])
        {
            if (gain != null && gain.CheckChance() && gain.CreateShortcut() is { } shortcut)
            {
                Drop(shortcut, -1, showNotification, showConsole);
            }
        }
    }

    /// <summary>
    /// Adds or removes a fill-level status effect on the combatant, the inventory as its source.
    /// </summary>
    protected virtual void ChangeFillEffect(Combatant combatant, int effectID, bool add)
    {
        if (add)
        {
            combatant.Status.Effects.Add(effectID, combatant, null, false, false, this);
        }
        else
        {
            combatant.Status.Effects.Remove(effectID, false, false, this);
        }
    }

    private static IShortcut? Unwrap(IShortcut? shortcut) => shortcut is ShopWrapperShortcut wrapper ? wrapper.Shortcut : shortcut;

    // The positive counterpart; the smallest amount has none and stands for the largest.
    private static int Negate(int quantity) => quantity == int.MinValue ? int.MaxValue : -quantity;

    private void ChangeFillEffects(int effectID, bool add)
    {
        if (owner != null)
        {
            ChangeFillEffect(owner, effectID, add);
        }
        else if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                ChangeFillEffect(member, effectID, add);
            }
        }
    }

    private void StackNotifications(IShortcut shortcut, int quantity, bool added, bool showNotification, bool showConsole)
    {
        switch (shortcut)
        {
            case ItemShortcut stack:
                notices.Item(stack, quantity, added, showNotification, showConsole);
                FireChanged(ItemDropType.Item, stack.ID, -1, added ? quantity : -quantity);
                break;
            case EquipShortcut equip when equip.IsType(EquipSet.Weapon) || equip.IsType(EquipSet.Armor):
                bool weapon = equip.IsType(EquipSet.Weapon);
                notices.Equipment(equip, weapon, quantity, added, showNotification, showConsole);
                FireChanged(weapon ? ItemDropType.Weapon : ItemDropType.Armor, equip.ID, equip.Level, added ? quantity : -quantity);
                break;
        }
    }
}
