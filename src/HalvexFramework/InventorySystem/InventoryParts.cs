using HalvexFramework.AI;
using HalvexFramework.Game;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The parts that hold an inventory's content other than money: item, weapon and armour stacks, AI content and
/// recipes, each made on first use for the inventory. Queries over several kinds ask them in the order items,
/// weapons, armours, AI behaviours, AI rulesets, recipes.
/// </summary>
internal sealed class InventoryParts
{
    private static readonly InventoryKinds[] PartKinds =
    [
        InventoryKinds.Items, InventoryKinds.Weapons, InventoryKinds.Armors,
        InventoryKinds.AIBehaviours, InventoryKinds.AIRulesets, InventoryKinds.CraftingRecipes,
    ];

    // Only to make the parts for it.
    private readonly Inventory inventory;
    private SubInventory? items;
    private SubInventory? weapons;
    private SubInventory? armors;
    private CraftingHandler? craftingHandler;
    private AICollectionHandler? aiCollectionHandler;

    public InventoryParts(Inventory inventory)
    {
        this.inventory = inventory;
    }

    public SubInventory Items => items ??= new SubInventory(inventory, SubInventoryType.Item);

    public SubInventory Weapons => weapons ??= new SubInventory(inventory, SubInventoryType.Weapon);

    public SubInventory Armors => armors ??= new SubInventory(inventory, SubInventoryType.Armor);

    public CraftingHandler Crafting => craftingHandler ??= new CraftingHandler(inventory);

    public AICollectionHandler AICollection => aiCollectionHandler ??= new AICollectionHandler(inventory);

    /// <summary>The item stacks when they are made; none, and nothing made, otherwise.</summary>
    public SubInventory? MadeItems => items;

    /// <summary>Nothing held in any part that exists.</summary>
    public bool IsEmpty => (items?.IsEmpty ?? true) && (weapons?.IsEmpty ?? true) && (armors?.IsEmpty ?? true)
        && (aiCollectionHandler?.IsEmpty ?? true) && (craftingHandler?.IsEmpty ?? true);

    /// <summary>The stacks and known entries of the parts that exist; nothing is made.</summary>
    public int Count => (items?.Count ?? 0) + (weapons?.Count ?? 0) + (armors?.Count ?? 0) + (craftingHandler?.Count ?? 0)
        + (aiCollectionHandler?.Count ?? 0);

    public bool HasEquipment => !(weapons?.IsEmpty ?? true) || !(armors?.IsEmpty ?? true);

    public SubInventory? EquipPart(EquipShortcut? equip) => equip?.Type switch
    {
        EquipSet.Weapon => Weapons,
        EquipSet.Armor => Armors,
        _ => null,
    };

    public SubInventory? EquipPart(ItemDropType type) => type switch
    {
        ItemDropType.Weapon => Weapons,
        ItemDropType.Armor => Armors,
        _ => null,
    };

    /// <summary>A new list of the chosen weapons and armours whose definition marks the equipment part (-1: every one with a definition).</summary>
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

    /// <summary>Adds the held content of the chosen parts of the item type (-1: any).</summary>
    public void GetAll(InventoryKinds kinds, int typeID, bool checkParent, List<IInventoryShortcut> list)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0)
            {
                Part(kind).GetByItemType(typeID, checkParent, list);
            }
        }
    }

    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, InventoryKinds kinds)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0)
            {
                Part(kind).GetItemTypes(parentType, list, onlySellable);
            }
        }
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, InventoryKinds kinds)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0 && Part(kind).HasNewItemTypes(checkParent, types, onlySellable))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, InventoryKinds kinds, bool checkNewContent)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0 && Part(kind).HasItemType(checkParent, typeID, onlySellable, checkNewContent))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasSellable(InventoryKinds kinds, List<int>? itemTypes)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0 && Part(kind).HasSellable(itemTypes))
            {
                return true;
            }
        }
        return false;
    }

    public void GetSellable(List<ShopWrapperShortcut> list, InventoryKinds kinds, List<int>? itemTypes)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0)
            {
                Part(kind).GetSellable(list, itemTypes);
            }
        }
    }

    /// <summary>The sub-inventories among the kinds, in the parts' order.</summary>
    public IEnumerable<SubInventory> SubInventories(InventoryKinds kinds)
    {
        if ((kinds & InventoryKinds.Items) != 0)
        {
            yield return Items;
        }
        if ((kinds & InventoryKinds.Weapons) != 0)
        {
            yield return Weapons;
        }
        if ((kinds & InventoryKinds.Armors) != 0)
        {
            yield return Armors;
        }
    }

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

    /// <summary>Empties the parts that exist.</summary>
    public void Clear()
    {
        items?.Clear();
        weapons?.Clear();
        armors?.Clear();
        craftingHandler?.Clear();
        aiCollectionHandler?.Clear();
    }

    /// <summary>Takes over the other parts' stacks; its recipes and AI content stay with it.</summary>
    public void AddStacks(InventoryParts other)
    {
        if (other.items != null)
        {
            Items.Add(other.items);
        }
        if (other.weapons != null)
        {
            Weapons.Add(other.weapons);
        }
        if (other.armors != null)
        {
            Armors.Add(other.armors);
        }
    }

    /// <summary>Placed crafting items go back into the inventory.</summary>
    public void ClearCraftingItems() => craftingHandler?.ClearItemList();

    /// <summary>"crafting", "aiCollection", "items", "weapons", "armors" of the parts that exist and the settings keep.</summary>
    public void SaveGame(DataObject data, SaveGameMenuSettings? keep)
    {
        if (craftingHandler != null && (keep == null || keep.saveRecipes))
        {
            data.Set("crafting", craftingHandler.SaveGame());
        }
        if (aiCollectionHandler != null && (keep == null || keep.aiBehaviours || keep.aiRulesets))
        {
            data.Set("aiCollection", aiCollectionHandler.SaveGame());
        }
        if (items != null && (keep == null || keep.saveItems))
        {
            data.Set("items", items.SaveGame());
        }
        if (weapons != null && (keep == null || keep.saveWeapons))
        {
            data.Set("weapons", weapons.SaveGame());
        }
        if (armors != null && (keep == null || keep.saveArmors))
        {
            data.Set("armors", armors.SaveGame());
        }
    }

    /// <summary>The saved parts the settings keep; stacks of the older form load too.</summary>
    public void LoadGame(DataObject data, SaveGameMenuSettings? keep)
    {
        if ((keep == null || keep.saveRecipes) && data.GetFile("crafting") is { } crafting)
        {
            Crafting.LoadGame(crafting);
        }
        if ((keep == null || keep.aiBehaviours || keep.aiRulesets) && data.GetFile("aiCollection") is { } ai)
        {
            AICollection.LoadGame(ai);
        }
        if (keep == null || keep.saveItems)
        {
            LoadPart(ref items, SubInventoryType.Item, data, "items", "itemList");
        }
        if (keep == null || keep.saveWeapons)
        {
            LoadPart(ref weapons, SubInventoryType.Weapon, data, "weapons", "weaponList");
        }
        if (keep == null || keep.saveArmors)
        {
            LoadPart(ref armors, SubInventoryType.Armor, data, "armors", "armorList");
        }
    }

    // The part that holds one kind, made on first use as the properties make them.
    private IInventoryPart Part(InventoryKinds kind) => kind switch
    {
        InventoryKinds.Items => Items,
        InventoryKinds.Weapons => Weapons,
        InventoryKinds.Armors => Armors,
        InventoryKinds.AIBehaviours => AICollection.Behaviours,
        InventoryKinds.AIRulesets => AICollection.Rulesets,
        InventoryKinds.CraftingRecipes => Crafting,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a part of the inventory."),
    };

    // A part the save does not name stays as it is: empty, and not made.
    private void LoadPart(ref SubInventory? part, SubInventoryType type, DataObject data, string key, string olderKey)
    {
        if (data.GetFile(key) is { } saved)
        {
            (part ??= new SubInventory(inventory, type)).LoadGame(saved);
        }
        else if (data.GetFileArray(olderKey) is { } older)
        {
            (part ??= new SubInventory(inventory, type)).UpdateLoadGame(older);
        }
    }
}
