using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Attributes;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// A fixed amount of one kind of content: loot, rewards, item boxes, recipe ingredients and outcomes. It makes a
/// new shortcut of the content whenever it is given, taken, checked or dropped. A negative quantity counts as 0.
/// </summary>
public class ItemGain : ItemDropEntry
{
    public ItemDropType type = ItemDropType.Item;

    // The kind of the id comes from the type field, so the maintenance renumbers it with the matching list.
    [HalvexEditorInfo(HalvexDataType.Item, itemFieldName = "type")]
    public int id;

    /// <summary>The equipment level; only weapons and armours use it.</summary>
    public int level = 1;

    /// <summary>Stack quantity, money amount, AI content quantity or recipe uses.</summary>
    public int quantity = 1;

    /// <summary>The chance on the scale of the game's random range.</summary>
    public float chance = 100;

    /// <summary>The quantity in use: never below 0.</summary>
    public int Quantity => Math.Max(0, quantity);

    protected override ItemDropType DropType => type;

    /// <summary>A new gain with every field of this one.</summary>
    public ItemGain GetCopy()
    {
        var copy = new ItemGain();
        copy.SetData(GetData());
        return copy;
    }

    public string GetName() => GetName(type, id, level);

    public string GetDescription() => GetDescription(type, id);

    public string GetIconTextCode() => GetIconTextCode(type, id);

    /// <summary>A new shortcut of the content holding the quantity; none for a kind outside the known ones.</summary>
    public IShortcut? CreateShortcut() => CreateShortcut(type, id, level, Quantity);

    /// <summary>Whether the chance passes a draw of the game's random range.</summary>
    public bool CheckChance() => Halvex.GameSettings?.CheckRandom(chance) ?? false;

    /// <summary>The same content and amount: kind, ID and quantity, and for equipment the level; the chance never counts.</summary>
    public bool IsEqual(ItemGain? item)
    {
        if (item == null || item.quantity != quantity || item.type != type || item.id != id)
        {
            return false;
        }
        return type is not (ItemDropType.Weapon or ItemDropType.Armor) || item.level == level;
    }

    /// <summary>Whether dragged content satisfies the gain: the same ID, at least the quantity, and the class (and level) of the kind.</summary>
    public bool CheckDropInteract(IShortcut? shortcut)
    {
        if (shortcut == null || shortcut.ID != id || shortcut.Quantity < quantity)
        {
            return false;
        }
        return (type, shortcut) switch
        {
            (ItemDropType.Currency, MoneyShortcut) => true,
            (ItemDropType.Item, ItemShortcut) => true,
            (ItemDropType.Weapon, EquipShortcut equip) => equip.IsType(EquipSet.Weapon) && equip.Level == level,
            (ItemDropType.Armor, EquipShortcut equip) => equip.IsType(EquipSet.Armor) && equip.Level == level,
            (ItemDropType.AIBehaviour, AIBehaviourShortcut) => true,
            (ItemDropType.AIRuleset, AIRulesetShortcut) => true,
            (ItemDropType.CraftingRecipe, CraftingRecipeShortcut) => true,
            _ => false,
        };
    }

    /// <summary>Drops the content into the scene unless the chance is used and fails.</summary>
    public void Drop(bool useChance, Vector3 position, Vector3 rotation)
    {
        if ((useChance && !CheckChance()) || CreateShortcut() is not { } shortcut)
        {
            return;
        }
        Halvex.Game.Scene.Drop(shortcut, position, rotation);
    }

    /// <summary>Gives the content to the inventory unless the chance is used and fails; whether the inventory gained anything.</summary>
    public bool Add(Inventory? inventory, bool useChance, bool showNotification, bool showConsole)
    {
        if (inventory == null || (useChance && !CheckChance()) || CreateShortcut() is not { } shortcut)
        {
            return false;
        }
        int added = 0;
        inventory.Add(shortcut, ref added, showNotification, showConsole, true);
        return added > 0;
    }

    /// <summary>Takes the content from the inventory unless the chance is used and fails; whether anything was taken.</summary>
    public bool Remove(Inventory? inventory, bool useChance, bool showNotification, bool showConsole)
    {
        if (inventory == null || (useChance && !CheckChance()) || CreateShortcut() is not { } shortcut)
        {
            return false;
        }
        return inventory.RemoveCount(shortcut, shortcut.Quantity, showNotification, showConsole) > 0;
    }

    /// <summary>Whether the inventory holds the content; the chance is not rolled.</summary>
    public bool Has(Inventory? inventory) => inventory != null && inventory.Has(this);

    /// <summary>
    /// Appends the matching content the inventory holds, up to the quantity, unless the chance is used and fails;
    /// nothing is taken out. Money is a new shortcut of the smaller of the quantity and the amount held.
    /// </summary>
    public void GetFromInventory(Inventory? inventory, bool useChance, List<IShortcut> list)
    {
        if (inventory == null || (useChance && !CheckChance()))
        {
            return;
        }
        TakeFrom(inventory, type, id, level, Quantity, list);
    }

    /// <summary>Appends the content of the kind the inventory holds, up to the quantity; money at most the amount held.</summary>
    internal static void TakeFrom(Inventory inventory, ItemDropType type, int id, int level, int quantity, List<IShortcut> list)
    {
        switch (type)
        {
            case ItemDropType.Item:
                inventory.Items.Get(id, quantity, list);
                break;
            case ItemDropType.Weapon:
                inventory.Weapons.GetEquipment(id, level, quantity, list);
                break;
            case ItemDropType.Armor:
                inventory.Armors.GetEquipment(id, level, quantity, list);
                break;
            case ItemDropType.Currency:
                list.Add(new MoneyShortcut(id, Math.Min(quantity, inventory.GetMoney(id))));
                break;
            case ItemDropType.AIBehaviour:
                inventory.AICollection.GetAIBehaviour(id, quantity, list);
                break;
            case ItemDropType.AIRuleset:
                inventory.AICollection.GetAIRuleset(id, quantity, list);
                break;
            case ItemDropType.CraftingRecipe:
                inventory.Crafting.GetRecipe(id, quantity, list);
                break;
        }
    }

    /// <summary>A new shortcut of the kind; none for a kind outside the known ones.</summary>
    /// <summary>How much of the content the inventory holds, equipment of every level; <paramref name="unknown"/> for an unknown kind.</summary>
    internal static int CountIn(Inventory inventory, ItemDropType type, int id, int unknown) => type switch
    {
        ItemDropType.Item => inventory.Items.GetCount(id),
        ItemDropType.Weapon => inventory.Weapons.GetCount(id),
        ItemDropType.Armor => inventory.Armors.GetCount(id),
        ItemDropType.Currency => inventory.GetMoney(id),
        ItemDropType.AIBehaviour => inventory.AICollection.GetAIBehaviourQuantity(id),
        ItemDropType.AIRuleset => inventory.AICollection.GetAIRulesetQuantity(id),
        ItemDropType.CraftingRecipe => inventory.Crafting.GetRecipeQuantity(id),
        _ => unknown,
    };

    internal static IShortcut? CreateShortcut(ItemDropType type, int id, int level, int quantity) => type switch
    {
        ItemDropType.Item => new ItemShortcut(id, quantity),
        ItemDropType.Weapon => new EquipShortcut(EquipSet.Weapon, id, level, quantity),
        ItemDropType.Armor => new EquipShortcut(EquipSet.Armor, id, level, quantity),
        ItemDropType.Currency => new MoneyShortcut(id, quantity),
        ItemDropType.AIBehaviour => new AIBehaviourShortcut(id, quantity),
        ItemDropType.AIRuleset => new AIRulesetShortcut(id, quantity),
        ItemDropType.CraftingRecipe => new CraftingRecipeShortcut(id, quantity),
        _ => null,
    };

    /// <summary>The content's name in the current language; an equipment name shows the level for its "%".</summary>
    internal static string GetName(ItemDropType type, int id, int level) => type switch
    {
        ItemDropType.Item => Halvex.Items?.GetName(id),
        ItemDropType.Weapon => Halvex.Weapons?.GetName(id).Replace("%", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        ItemDropType.Armor => Halvex.Armors?.GetName(id).Replace("%", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        ItemDropType.Currency => Halvex.Currencies?.GetName(id),
        ItemDropType.AIBehaviour => Halvex.AIBehaviours?.GetName(id),
        ItemDropType.AIRuleset => Halvex.AIRulesets?.GetName(id),
        ItemDropType.CraftingRecipe => Halvex.CraftingRecipes?.GetName(id),
        _ => null,
    } ?? string.Empty;

    internal static string GetDescription(ItemDropType type, int id) => type switch
    {
        ItemDropType.Item => Halvex.Items?.GetDescription(id),
        ItemDropType.Weapon => Described(Halvex.Weapons, "Weapon", id),
        ItemDropType.Armor => Described(Halvex.Armors, "Armor", id),
        ItemDropType.Currency => Halvex.Currencies?.GetDescription(id),
        ItemDropType.AIBehaviour => Halvex.AIBehaviours?.GetDescription(id),
        ItemDropType.AIRuleset => Halvex.AIRulesets?.GetDescription(id),
        ItemDropType.CraftingRecipe => Halvex.CraftingRecipes?.GetDescription(id),
        _ => null,
    } ?? string.Empty;

    internal static string GetIconTextCode(ItemDropType type, int id)
    {
        string? code = type switch
        {
            ItemDropType.Item => "#item.icon",
            ItemDropType.Weapon => "#weapon.icon",
            ItemDropType.Armor => "#armor.icon",
            ItemDropType.Currency => "#currency.icon",
            ItemDropType.AIBehaviour => "#aibehaviour.icon",
            ItemDropType.AIRuleset => "#airuleset.icon",
            ItemDropType.CraftingRecipe => "#craftingrecipe.icon",
            _ => null,
        };
        return code == null ? string.Empty : code + id.ToString(CultureInfo.InvariantCulture) + "#";
    }

    // Lists without descriptions of their own: an entry's description when it has languages, the list's not-found text outside it.
    private static string? Described<T>(BaseListSettings<T>? list, string entryWord, int id)
        where T : BaseIndexData, new()
    {
        if (list == null)
        {
            return null;
        }
        if (!SettingsList.Contains(list.data, id))
        {
            return SettingsList.NotFound(entryWord, id);
        }
        return (list.data[id] as TextSystem.BaseLanguageData)?.GetDescription();
    }
}
