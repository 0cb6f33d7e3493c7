using HalvexFramework.Shop;

namespace HalvexFramework.InventorySystem;

public partial class Inventory
{
    // Queries over the parts, in the order money, items, weapons, armours, AI behaviours, AI rulesets, recipes.

    private static readonly InventoryKinds[] PartKinds =
    [
        InventoryKinds.Items, InventoryKinds.Weapons, InventoryKinds.Armors,
        InventoryKinds.AIBehaviours, InventoryKinds.AIRulesets, InventoryKinds.CraftingRecipes,
    ];

    /// <summary>The kinds whose flags are set, for the callers that choose each kind on its own.</summary>
    public static InventoryKinds Kinds(bool money, bool items, bool weapons, bool armors, bool aiBehaviours = false,
        bool aiRulesets = false, bool craftingRecipes = false) =>
        (money ? InventoryKinds.Money : 0) | (items ? InventoryKinds.Items : 0) | (weapons ? InventoryKinds.Weapons : 0)
        | (armors ? InventoryKinds.Armors : 0) | (aiBehaviours ? InventoryKinds.AIBehaviours : 0)
        | (aiRulesets ? InventoryKinds.AIRulesets : 0) | (craftingRecipes ? InventoryKinds.CraftingRecipes : 0);

    // The part that holds one kind other than money, made on first use as the properties make them.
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
            foreach ((int id, int amount) in money)
            {
                if (typeID == -1 || CurrencyMatches(id, typeID, checkParent))
                {
                    list.Add(new MoneyShortcut(id, amount));
                }
            }
        }
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0)
            {
                Part(kind).GetByItemType(typeID, checkParent, list);
            }
        }
    }

    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, bool addMoney, bool addItems, bool addWeapons, bool addArmor,
        bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes) =>
        GetItemTypes(parentType, list, onlySellable, Kinds(addMoney, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes));

    /// <summary>Adds the item types of the chosen parts as they show below <paramref name="parentType"/>; money is never sellable.</summary>
    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, InventoryKinds kinds)
    {
        if ((kinds & InventoryKinds.Money) != 0 && !onlySellable)
        {
            foreach (int id in money.Keys)
            {
                if (Halvex.Currencies?.Get(id) is { } currency)
                {
                    Halvex.ItemTypes?.Get(currency.typeID)?.AddTypeToList(parentType, list);
                }
            }
        }
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0)
            {
                Part(kind).GetItemTypes(parentType, list, onlySellable);
            }
        }
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, bool addItems, bool addWeapons, bool addArmor,
        bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes) =>
        HasNewItemTypes(checkParent, types, onlySellable, Kinds(false, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes));

    /// <summary>Whether a chosen part holds new content of one of the types; money is never new.</summary>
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

    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, bool addMoney, bool addItems, bool addWeapons, bool addArmor,
        bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes, bool checkNewContent) =>
        HasItemType(checkParent, typeID, onlySellable, Kinds(addMoney, addItems, addWeapons, addArmor, addAIBehaviours, addAIRulesets, addCraftingRecipes),
            checkNewContent);

    /// <summary>Whether a chosen part holds content of the type; money is asked last, by currencies held with at least 1, never as new content.</summary>
    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, InventoryKinds kinds, bool checkNewContent)
    {
        foreach (InventoryKinds kind in PartKinds)
        {
            if ((kinds & kind) != 0 && Part(kind).HasItemType(checkParent, typeID, onlySellable, checkNewContent))
            {
                return true;
            }
        }
        if ((kinds & InventoryKinds.Money) == 0 || checkNewContent)
        {
            return false;
        }
        foreach ((int id, int amount) in money)
        {
            if (amount >= 1 && Halvex.Currencies?.Get(id) is { } currency
                && (currency.typeID == typeID || (checkParent && IsBelow(currency.typeID, typeID))))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A new list of the stealable stacks of the chosen sub-inventories; money is stolen its own way.</summary>
    public List<IShortcut> GetStealable(bool addItems, bool addWeapons, bool addArmors)
    {
        var list = new List<IShortcut>();
        foreach (SubInventory part in SubInventories(Kinds(false, addItems, addWeapons, addArmors)))
        {
            part.GetStealable(list);
        }
        return list;
    }

    public bool HasSellable(bool addItems, bool addWeapons, bool addArmors, bool addAIBehaviours, bool addAIRulesets, bool addCraftingRecipes,
        List<int>? itemTypes) =>
        HasSellable(Kinds(false, addItems, addWeapons, addArmors, addAIBehaviours, addAIRulesets, addCraftingRecipes), itemTypes);

    /// <summary>Whether a chosen part holds something sellable of the item types (none: of any).</summary>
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

    public void GetSellable(List<ShopWrapperShortcut> list, bool addItems, bool addWeapons, bool addArmors, bool addAIBehaviours,
        bool addAIRulesets, bool addCraftingRecipes, List<int>? itemTypes) =>
        GetSellable(list, Kinds(false, addItems, addWeapons, addArmors, addAIBehaviours, addAIRulesets, addCraftingRecipes), itemTypes);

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

    /// <summary>Sets the matching currencies to 0 and removes the chosen stacks of the item type; AI content and recipes stay.</summary>
    public void RemoveItemType(int typeID, bool removeSubTypes, bool removeMoney, bool removeItems, bool removeWeapons, bool removeArmor,
        bool showNotification, bool showConsole)
    {
        if (removeMoney)
        {
            var matching = new List<int>();
            foreach (int id in money.Keys)
            {
                if (CurrencyMatches(id, typeID, removeSubTypes))
                {
                    matching.Add(id);
                }
            }
            foreach (int id in matching)
            {
                SetMoney(id, 0, showNotification, showConsole);
            }
        }
        foreach (SubInventory part in SubInventories(Kinds(false, removeItems, removeWeapons, removeArmor)))
        {
            part.RemoveItemType(typeID, removeSubTypes, showNotification, showConsole);
        }
    }

    // The sub-inventories among the kinds, in the parts' order.
    private IEnumerable<SubInventory> SubInventories(InventoryKinds kinds)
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
}
