using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// What a combatant, a group or an item box owns: money per currency, item, weapon and armour stacks, known
/// recipes and AI content, under quantity and space limits. Every single change is told at once through
/// <see cref="ContentChanged"/>; <see cref="Changed"/> fires once for a batch, from the owner's tick.
/// </summary>
public partial class Inventory : ISaveData, IInventoryExchange
{
    private readonly IContent? content;
    private readonly Combatant? owner;
    private readonly Group? group;
    private readonly Dictionary<int, int> money = [];
    // Reused by the GetAll overload for plain shortcuts, so a query allocates nothing once it has grown.
    private readonly List<IInventoryShortcut> found = [];
    private SubInventory? items;
    private SubInventory? weapons;
    private SubInventory? armors;
    private CraftingHandler? craftingHandler;
    private AICollectionHandler? aiCollectionHandler;
    private float occupiedSpace;
    private float totalSpace;
    private bool full;
    private bool showNotifications;
    private readonly ChangeBatch changes;

    /// <summary>An inventory without owner, for scratch checks; it has no space limit.</summary>
    public Inventory()
    {
        changes = new ChangeBatch(TellChanged);
    }

    /// <summary>The inventory of an item box, shown as the box's content.</summary>
    public Inventory(IContent? content) : this()
    {
        this.content = content;
    }

    /// <summary>A combatant's own inventory.</summary>
    public Inventory(Combatant combatant) : this()
    {
        owner = combatant;
        CheckSpace(0, false);
    }

    /// <summary>The inventory a group's members share.</summary>
    public Inventory(Group group) : this()
    {
        this.group = group;
        CheckSpace(0, false);
    }

    /// <summary>Fired once for a batch of changes: at once without owners, else from the owner's tick.</summary>
    public event Notify? Changed;

    /// <summary>Fired at once for every single change.</summary>
    public event InventoryChanged? ContentChanged;

    public Combatant? Owner => owner;

    public Group? Group => group;

    public bool HasOwners => owner != null || group != null;

    /// <summary>The inventory space in use.</summary>
    public float Space => occupiedSpace;

    /// <summary>The space limit found by the last space check.</summary>
    public float TotalSpace => totalSpace;

    /// <summary>Whether the last space check found the limit exceeded.</summary>
    public bool Full => full;

    /// <summary>Notifications are shown for this inventory: the active player's.</summary>
    public bool ShowNotifications
    {
        get => showNotifications;
        set => showNotifications = value;
    }

    public SubInventory Items => items ??= new SubInventory(this, SubInventoryType.Item);

    public SubInventory Weapons => weapons ??= new SubInventory(this, SubInventoryType.Weapon);

    public SubInventory Armors => armors ??= new SubInventory(this, SubInventoryType.Armor);

    public CraftingHandler Crafting => craftingHandler ??= new CraftingHandler(this);

    public AICollectionHandler AICollection => aiCollectionHandler ??= new AICollectionHandler(this);

    /// <summary>The owner, else the group's leader; the user of notifications.</summary>
    public Combatant? GetOwner() => owner ?? group?.Leader;

    /// <summary>The content the inventory stands for: an item box's, else the owner or the group's leader.</summary>
    public IContent? GetContent() => content ?? GetOwner();

    IContentSimple? IInventoryExchange.GetContent() => GetContent();

    /// <summary>Whether the owner's group, or the owning group, is the active player group.</summary>
    public bool IsPlayerOwned()
    {
        Group active = Halvex.Game.ActiveGroup;
        return (owner != null && owner.HasGroup && owner.Group == active) || group == active;
    }

    // Space and limits.

    /// <summary>
    /// Asks for room for <paramref name="space"/> (negative frees room). With the settings' space limit and an
    /// owner, more than the limit marks the inventory full and, when additions beyond it are blocked, refuses a
    /// positive request. With <paramref name="add"/> granted room is recorded. The fill-level effects follow.
    /// </summary>
    public virtual bool CheckSpace(float space, bool add)
    {
        full = false;
        InventorySettings? settings = Halvex.InventorySettings;
        if (settings == null || !settings.UsesSpaceLimit || !HasOwners)
        {
            if (add)
            {
                occupiedSpace += space;
            }
            return true;
        }
        totalSpace = GetLimit(settings);
        bool result = true;
        if (totalSpace < occupiedSpace + space)
        {
            full = true;
            if (space > 0)
            {
                result = !settings.blockAdd;
            }
        }
        if (add && result)
        {
            occupiedSpace += space;
            ForEachOwner(static c => c.UI.MarkChange());
        }
        if (settings.fullCast.Length > 0)
        {
            ApplyFillEffects(settings.fullCast);
        }
        return result;
    }

    /// <summary>The fill level in percent; an empty inventory of no space is at 0 %, a used one at 100 %.</summary>
    public float FillLevel
    {
        get
        {
            if (totalSpace <= 0)
            {
                return occupiedSpace > 0 ? 100 : 0;
            }
            return occupiedSpace / totalSpace * 100;
        }
    }

    /// <summary>Records the space of a loaded stack without any check.</summary>
    public void AddOccupiedSpace(IInventoryShortcut shortcut) => occupiedSpace += shortcut.GetOccupiedSpace(shortcut.Quantity);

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
                return HasRoom(stack.GetOccupiedSpace(stack.Quantity)) && GetAllowedQuantity(stack, -1) >= stack.Quantity;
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
        bool held = money.TryGetValue(id, out int old);
        int now = (int)Math.Min((long)old + quantity, int.MaxValue);
        money[id] = now;
        int change = now - old;
        if (!held || old == 0)
        {
            AutoAddShortcut(new MoneyShortcut(id, change));
        }
        MoneyNotification(id, change, showNotification);
        if (change > 0)
        {
            Currency? currency = Halvex.Currencies?.Get(id);
            MoneyConsole(InventoryConsoleLine.AddCurrency, currency is { ownConsoleAdd: true }, currency?.consoleAdd, id, change, showConsole);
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
        money.TryGetValue(id, out int old);
        int cut = Math.Min(quantity, old);
        money[id] = old - cut;
        MoneyNotification(id, -cut, showNotification);
        if (cut > 0)
        {
            Currency? currency = Halvex.Currencies?.Get(id);
            MoneyConsole(InventoryConsoleLine.RemoveCurrency, currency is { ownConsoleRemove: true }, currency?.consoleRemove, id, cut, showConsole);
        }
        FireChanged(ItemDropType.Currency, id, -1, -cut);
    }

    /// <summary>Sets the amount of the currency, never below 0; the console line names the new amount even when nothing changed.</summary>
    public void SetMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
        money.TryGetValue(id, out int old);
        int now = Math.Max(0, quantity);
        money[id] = now;
        int change = now - old;
        MoneyNotification(id, change, showNotification);
        Currency? currency = Halvex.Currencies?.Get(id);
        MoneyConsole(InventoryConsoleLine.SetCurrency, currency is { ownConsoleSet: true }, currency?.consoleSet, id, now, showConsole);
        FireChanged(ItemDropType.Currency, id, -1, change);
    }

    public int GetMoney(int id) => money.TryGetValue(id, out int amount) ? amount : 0;

    public bool HasEnoughMoney(int id, int quantity) => quantity < 1 || GetMoney(id) >= quantity;

    /// <summary>The sum of all amounts, at most the largest amount.</summary>
    public int MoneyCount
    {
        get
        {
            long sum = 0;
            foreach (int amount in money.Values)
            {
                sum += amount;
            }
            return (int)Math.Min(sum, int.MaxValue);
        }
    }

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
    public bool AddEquipment(EquipShortcut? equip, bool showNotification, bool showConsole, bool markNewContent) => EquipPart(equip) is { } part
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
        if (EquipPart(equip) is { } part)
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
            case EquipShortcut equip when EquipPart(equip) is { } part:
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
            ItemShortcut stack => items != null && items.Has(stack.ID, quantity),
            EquipShortcut equip => EquipPart(equip) is { } part && part.HasEquip(equip.ID, equip.Level, quantity),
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
        ItemShortcut stack => items?.GetCount(stack.ID) ?? 0,
        EquipShortcut equip => EquipPart(equip)?.GetCount(equip.ID) ?? 0,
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
        notification?.Show(GetOwner(), content, quantity);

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
        ForEachOwner(static c =>
        {
            c.FireInventoryChanged();
            c.UI.MarkChange();
        });
    }

    /// <summary>Offers newly owned content to the automatic shortcut slots of the owner (or every member) and of its group.</summary>
    public void AutoAddShortcut(IShortcut shortcut)
    {
        if (owner != null)
        {
            owner.Shortcuts.AutoAdd(shortcut);
            if (owner.HasGroup)
            {
                owner.Group.Shortcuts.AutoAdd(owner, shortcut);
            }
        }
        else if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                member.Shortcuts.AutoAdd(shortcut);
                group.Shortcuts.AutoAdd(member, shortcut);
            }
        }
    }

    // Equipment.

    public ItemShortcut? GetItem(int id) => Items.Get(id) as ItemShortcut;

    public EquipShortcut? GetEquipment(int id, ItemDropType type) => EquipPart(type)?.Get(id) as EquipShortcut;

    public EquipShortcut? GetEquipment(int id, int level, ItemDropType type) => EquipPart(type)?.GetEquipment(id, level);

    /// <summary>The held piece that matches the given one.</summary>
    public EquipShortcut? GetEquipment(EquipShortcut? equip) => EquipPart(equip)?.Get(equip) as EquipShortcut;

    public List<EquipShortcut> GetEquipmentByPart(int partID, bool weapons, bool armors)
    {
        var list = new List<EquipShortcut>();
        if (weapons)
        {
            Weapons.GetEquipmentByPart(partID, list);
        }
        if (armors)
        {
            Armors.GetEquipmentByPart(partID, list);
        }
        return list;
    }

    public bool HasEquipment() => !(weapons?.IsEmpty ?? true) || !(armors?.IsEmpty ?? true);

    /// <summary>Whether the owner, or a member of the group, wears anything.</summary>
    public bool HasEquippedEquipment()
    {
        if (owner != null)
        {
            return owner.Equipment.HasEquipped();
        }
        if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                if (member.Equipment.HasEquipped())
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The part slots of the owner, or of all members together, that hold a weapon of the ID.</summary>
    public int GetEquippedWeaponCount(int id) => GetEquippedCount(EquipSet.Weapon, id);

    public int GetEquippedArmorCount(int id) => GetEquippedCount(EquipSet.Armor, id);

    private int GetEquippedCount(EquipSet set, int id)
    {
        if (owner != null)
        {
            return owner.Equipment.GetEquippedCount(set, id);
        }
        int count = 0;
        if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                count += member.Equipment.GetEquippedCount(set, id);
            }
        }
        return count;
    }

    // The whole inventory.

    /// <summary>Nothing held in any part and no money.</summary>
    public bool IsEmpty => (items?.IsEmpty ?? true) && (weapons?.IsEmpty ?? true) && (armors?.IsEmpty ?? true)
        && (aiCollectionHandler?.IsEmpty ?? true) && (craftingHandler?.IsEmpty ?? true) && MoneyCount == 0;

    /// <summary>The stacks and known entries of the parts that exist; money does not count and nothing is made.</summary>
    public int Count => (items?.Count ?? 0) + (weapons?.Count ?? 0) + (armors?.Count ?? 0) + (craftingHandler?.Count ?? 0)
        + (aiCollectionHandler?.Count ?? 0);

    public void CheckDataChanged(bool checkItems, bool checkWeapons, bool checkArmors, bool checkAICollection, bool checkCraftingRecipes)
    {
        if (checkItems)
        {
            Items.CheckDataChanged();
        }
        if (checkWeapons)
        {
            Weapons.CheckDataChanged();
        }
        if (checkArmors)
        {
            Armors.CheckDataChanged();
        }
        if (checkAICollection)
        {
            AICollection.CheckDataChanged();
        }
        if (checkCraftingRecipes)
        {
            Crafting.CheckDataChanged();
        }
    }

    /// <summary>Empties money and the parts that exist and forgets the space; the fill-level effects are not recomputed.</summary>
    public void Clear()
    {
        money.Clear();
        items?.Clear();
        weapons?.Clear();
        armors?.Clear();
        craftingHandler?.Clear();
        aiCollectionHandler?.Clear();
        occupiedSpace = 0;
        totalSpace = 0;
        full = false;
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
        foreach ((int id, int amount) in inventory.money.ToArray())
        {
            AddMoney(id, amount, false, false);
        }
        if (inventory.items != null)
        {
            Items.Add(inventory.items);
        }
        if (inventory.weapons != null)
        {
            Weapons.Add(inventory.weapons);
        }
        if (inventory.armors != null)
        {
            Armors.Add(inventory.armors);
        }
        inventory.Clear();
    }

    // The positive counterpart; the smallest amount has none and stands for the largest.
    private static int Negate(int quantity) => quantity == int.MinValue ? int.MaxValue : -quantity;

    private static bool IsBelow(int typeID, int parentID) => Halvex.ItemTypes?.Get(typeID)?.IsSubTypeOf(parentID) ?? false;

    private static bool CurrencyMatches(int id, int typeID, bool checkParent) =>
        Halvex.Currencies?.Get(id) is { } currency && (currency.typeID == typeID || (checkParent && IsBelow(currency.typeID, typeID)));

    private SubInventory? EquipPart(EquipShortcut? equip) => equip?.Type switch
    {
        EquipSet.Weapon => Weapons,
        EquipSet.Armor => Armors,
        _ => null,
    };

    private SubInventory? EquipPart(ItemDropType type) => type switch
    {
        ItemDropType.Weapon => Weapons,
        ItemDropType.Armor => Armors,
        _ => null,
    };

    private void ForEachOwner(Action<Combatant> action)
    {
        if (owner != null)
        {
            action(owner);
        }
        else if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                action(member);
            }
        }
    }

    // The limit of the owner, or of the group: its leader's or the sum over its members.
    private float GetLimit(InventorySettings settings)
    {
        if (owner != null)
        {
            return owner.GetInventoryLimit();
        }
        if (settings.limitOnlyLeader)
        {
            return group!.Leader?.GetInventoryLimit() ?? 0;
        }
        float sum = 0;
        foreach (Combatant member in group!.GetGroup())
        {
            sum += member.GetInventoryLimit();
        }
        return sum;
    }

    // The space check's answer without its marks: whether a request for the space would be granted.
    private bool HasRoom(float space)
    {
        InventorySettings? settings = Halvex.InventorySettings;
        if (settings == null || !settings.UsesSpaceLimit || !HasOwners || space <= 0 || !settings.blockAdd)
        {
            return true;
        }
        return GetLimit(settings) >= occupiedSpace + space;
    }

    // The last entry whose level is reached wins; the other entries' effects go, unless the winner's is the same effect.
    private void ApplyFillEffects(InventoryFullCast?[] casts)
    {
        float level = FillLevel;
        int chosen = -1;
        for (int i = casts.Length - 1; i >= 0; i--)
        {
            if (casts[i] is { } cast && cast.percent <= level)
            {
                chosen = i;
                break;
            }
        }
        int chosenEffect = chosen >= 0 ? casts[chosen]!.effectID : -1;
        for (int i = casts.Length - 1; i >= 0; i--)
        {
            if (i != chosen && casts[i] is { } cast && (chosen < 0 || cast.effectID != chosenEffect))
            {
                ChangeFillEffects(cast.effectID, false);
            }
        }
        if (chosen >= 0)
        {
            ChangeFillEffects(chosenEffect, true);
        }
    }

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

    private void DropAt(Combatant at, IShortcut copy)
    {
        Engine.Objects.Transform transform = at.GameObject!.transform;
        Vector3 rotation = Halvex.InventorySettings is { dropUseRotation: true } ? transform.eulerAngles : Vector3.zero;
        Halvex.Game.Scene.Drop(copy, transform.position, rotation);
    }

    private void MoneyNotification(int id, int change, bool showNotification)
    {
        if (!showNotifications || !showNotification || change == 0)
        {
            return;
        }
        Currency? currency = Halvex.Currencies?.Get(id);
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        InventoryNotification? notification = change > 0
            ? currency is { ownNotifications: true } ? currency.addedNotification : defaults?.currencyAdded
            : currency is { ownNotifications: true } ? currency.removedNotification : defaults?.currencyRemoved;
        int amount = Math.Abs(change);
        ShowNotification(notification, new MoneyShortcut(id, amount), amount);
    }

    private void MoneyConsole(InventoryConsoleLine line, bool own, ConsoleTextInventory? ownText, int id, int number, bool showConsole)
    {
        if (showConsole && Halvex.Currencies?.Get(id) is { } currency)
        {
            PrintConsole(line, own, ownText, currency, number);
        }
    }

    // The console shows the active player group's inventory only; an own text switched on without a text prints nothing.
    private void PrintConsole(InventoryConsoleLine line, bool own, ConsoleTextInventory? ownText, IContentSimple content, int quantity)
    {
        if (Halvex.ConsoleSettings is not { displayInventory: true } console || (own && ownText == null) || !IsPlayerOwned())
        {
            return;
        }
        ConsoleTextInventory text = own ? ownText! : line switch
        {
            InventoryConsoleLine.AddItem => console.inventoryAddItem,
            InventoryConsoleLine.RemoveItem => console.inventoryRemoveItem,
            InventoryConsoleLine.AddCurrency => console.inventoryAddCurrency,
            InventoryConsoleLine.RemoveCurrency => console.inventoryRemoveCurrency,
            InventoryConsoleLine.SetCurrency => console.inventorySetCurrency,
            InventoryConsoleLine.AddWeapon => console.inventoryAddWeapon,
            InventoryConsoleLine.RemoveWeapon => console.inventoryRemoveWeapon,
            InventoryConsoleLine.AddArmor => console.inventoryAddArmor,
            _ => console.inventoryRemoveArmor,
        };
        if (owner != null)
        {
            text.Print(owner, content, quantity);
        }
        else if (group?.GetGroup() is { } owners)
        {
            text.Print(owners, content, quantity);
        }
    }

    private void StackNotifications(IShortcut shortcut, int quantity, bool added, bool showNotification, bool showConsole)
    {
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        switch (shortcut)
        {
            case ItemShortcut stack:
                {
                    Item? item = stack.Setting;
                    bool own = item is { ownNotifications: true };
                    if (showNotifications && showNotification && quantity > 0)
                    {
                        ShowNotification(added ? own ? item!.addedNotification : defaults?.itemAdded
                            : own ? item!.removedNotification : defaults?.itemRemoved, shortcut, quantity);
                    }
                    if (showConsole && quantity > 0)
                    {
                        bool ownConsole = added ? item is { ownConsoleAdd: true } : item is { ownConsoleRemove: true };
                        PrintConsole(added ? InventoryConsoleLine.AddItem : InventoryConsoleLine.RemoveItem, ownConsole,
                            added ? item?.consoleAdd : item?.consoleRemove, shortcut, quantity);
                    }
                    FireChanged(ItemDropType.Item, stack.ID, -1, added ? quantity : -quantity);
                    break;
                }
            case EquipShortcut equip when equip.IsType(EquipSet.Weapon) || equip.IsType(EquipSet.Armor):
                {
                    // The definition's own notification when it has one, else the default of its kind.
                    bool weapon = equip.IsType(EquipSet.Weapon);
                    Equipment? setting = equip.Setting;
                    if (showNotifications && showNotification && quantity > 0)
                    {
                        InventoryNotification? own = setting is { ownNotifications: true }
                            ? added ? setting.addedNotification : setting.removedNotification
                            : null;
                        ShowNotification(own ?? (weapon ? added ? defaults?.weaponAdded : defaults?.weaponRemoved
                            : added ? defaults?.armorAdded : defaults?.armorRemoved), shortcut, quantity);
                    }
                    if (showConsole && quantity > 0)
                    {
                        InventoryConsoleLine line = weapon
                            ? added ? InventoryConsoleLine.AddWeapon : InventoryConsoleLine.RemoveWeapon
                            : added ? InventoryConsoleLine.AddArmor : InventoryConsoleLine.RemoveArmor;
                        bool ownConsole = added ? setting is { ownConsoleAdd: true } : setting is { ownConsoleRemove: true };
                        PrintConsole(line, ownConsole, added ? setting?.consoleAdd : setting?.consoleRemove, shortcut, quantity);
                    }
                    FireChanged(weapon ? ItemDropType.Weapon : ItemDropType.Armor, equip.ID, equip.Level, added ? quantity : -quantity);
                    break;
                }
        }
    }
}
