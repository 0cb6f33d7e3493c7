using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>
/// What one open shop deals in: its stock in the shown order, read from and kept in the scene when the shop is kept,
/// what the user can sell to it, and whether anything was bought or sold. Listeners hear every change of the stock.
/// </summary>
public sealed class ShopStock
{
    private const InventoryKinds SellKinds = InventoryKinds.Items | InventoryKinds.Weapons | InventoryKinds.Armors
        | InventoryKinds.AIBehaviours | InventoryKinds.AIRulesets | InventoryKinds.CraftingRecipes;

    // Entries show their prices through the shop they are bound to.
    private readonly ShopScreen shop;
    private readonly ShopSetting setting;
    private readonly List<ShopWrapperShortcut> itemList = [];
    private bool itemListSorted;
    private bool transactionHappened;
    private List<int>? sellTypes;

    /// <summary>The stock kept under <paramref name="shopSceneID"/> when the shop is kept, else a new one from the definition, each entry bound to the shop.</summary>
    public ShopStock(ShopScreen shop, ShopSetting setting, string shopSceneID)
    {
        this.shop = shop;
        this.setting = setting;
        if (setting.saveShop && shopSceneID.Length > 0 && Halvex.Game.Scene.GetShop(shopSceneID, out List<ShopWrapperShortcut> kept))
        {
            itemList = kept;
        }
        else
        {
            setting.GetItemList(itemList);
            foreach (ShopWrapperShortcut entry in itemList)
            {
                entry.IsNewContent = true;
            }
        }
        foreach (ShopWrapperShortcut entry in itemList)
        {
            entry.SetShop(shop);
        }
    }

    /// <summary>Told on every change of the stock: an entry added, removed or its quantity changed.</summary>
    public event Notify? Changed;

    /// <summary>The stock, in its shown order.</summary>
    public List<ShopWrapperShortcut> Entries => itemList;

    /// <summary>Whether the stock is in its sorted order; sold entries join at its end.</summary>
    public bool IsSorted => itemListSorted;

    public bool TransactionHappened => transactionHappened;

    public void MarkSorted() => itemListSorted = true;

    /// <summary>Unbinds the entries from the shop that ends.</summary>
    public void Unbind()
    {
        foreach (ShopWrapperShortcut entry in itemList)
        {
            entry.SetShop(null);
        }
    }

    /// <summary>Keeps the stock in the scene under <paramref name="shopSceneID"/> when the shop is kept.</summary>
    public void Keep(string shopSceneID)
    {
        if (setting.saveShop && shopSceneID.Length > 0)
        {
            Halvex.Game.Scene.SetShop(shopSceneID, itemList);
        }
    }

    public bool HasSellable(Combatant? user) => user != null && user.Inventory.HasSellable(SellKinds, SellTypes);

    // The item types the shop buys; none for every type.
    private List<int>? SellTypes => setting.sellAllItemTypes ? null : sellTypes ??= [.. setting.sellItemTypeID ?? []];

    /// <summary>A new list of what the user can sell here, each entry wrapping the held content and bound to the shop.</summary>
    public List<ShopWrapperShortcut> GetSellable(Combatant? user)
    {
        var list = new List<ShopWrapperShortcut>();
        user?.Inventory.GetSellable(list, SellKinds, SellTypes);
        foreach (ShopWrapperShortcut entry in list)
        {
            entry.SetShop(shop);
        }
        return list;
    }

    public void GetItemTypes(int parentType, List<int> list, InventoryKinds kinds)
    {
        foreach (ShopWrapperShortcut entry in itemList)
        {
            if (Matches(entry, kinds))
            {
                entry.ItemType?.AddTypeToList(parentType, list);
            }
        }
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, InventoryKinds kinds)
    {
        foreach (int type in types)
        {
            if (HasItemType(checkParent, type, kinds & ~InventoryKinds.Money, true))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasItemType(bool checkParent, int typeID, InventoryKinds kinds, bool checkNewContent)
    {
        foreach (ShopWrapperShortcut entry in itemList)
        {
            if (Matches(entry, kinds) && (!checkNewContent || entry.IsNewContent) && OfType(entry, typeID, checkParent))
            {
                return true;
            }
        }
        return false;
    }

    public void GetAll(InventoryKinds kinds, int typeID, bool checkParent, List<IInventoryShortcut> list)
    {
        foreach (ShopWrapperShortcut entry in itemList)
        {
            if (Matches(entry, kinds) && OfType(entry, typeID, checkParent))
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>Content sold through the exchange screen: with <c>saveSold</c> a copy joins the stock.</summary>
    public void Sold(ShopWrapperShortcut entry)
    {
        transactionHappened = true;
        if (setting.saveSold)
        {
            AddSold(entry, entry.Quantity);
        }
        else
        {
            Changed?.Invoke();
        }
    }

    /// <summary>Content bought through the exchange screen.</summary>
    public void Bought(ShopWrapperShortcut entry, int quantity)
    {
        transactionHappened = true;
        LowerStock(entry, quantity);
    }

    /// <summary>A trade of the shop's own lists: a purchase lowers the stock, a sale with <c>saveSold</c> adds to it.</summary>
    public void Traded(ShopWrapperShortcut entry, int quantity, ShopMode mode)
    {
        transactionHappened = true;
        if (mode == ShopMode.Buy)
        {
            LowerStock(entry, quantity);
        }
        else if (setting.saveSold)
        {
            AddSold(entry, quantity);
        }
    }

    // Limited entries lose what was bought and leave the stock when none is left; unlimited ones stay. Listeners hear every change.
    private void LowerStock(ShopWrapperShortcut entry, int quantity)
    {
        if (entry.Quantity < 1)
        {
            return;
        }
        entry.Quantity -= quantity;
        if (entry.Quantity < 1)
        {
            entry.SetShop(null);
            itemList.Remove(entry);
        }
        Changed?.Invoke();
    }

    private void AddSold(ShopWrapperShortcut entry, int quantity)
    {
        var copy = (ShopWrapperShortcut)entry.GetCopy(quantity);
        copy.SetShop(shop);
        MarkNewContent(copy);
        itemList.Add(copy);
        itemListSorted = false;
        Changed?.Invoke();
    }

    /// <summary>Marks a new entry: each-add when the stock already holds content of the same class and id, else first-add.</summary>
    public void MarkNewContent(ShopWrapperShortcut entry)
    {
        foreach (ShopWrapperShortcut held in itemList)
        {
            if (held != entry && held.IsSameType(entry) && held.ID == entry.ID)
            {
                entry.MarkEachAdd();
                return;
            }
        }
        entry.MarkFirstAdd();
    }

    // Offered abilities and hires match every kind.
    private static bool Matches(ShopWrapperShortcut entry, InventoryKinds kinds) =>
        entry.IsAbility || entry.IsCombatant
        || (entry.IsItem && (kinds & InventoryKinds.Items) != 0)
        || (entry.IsWeapon && (kinds & InventoryKinds.Weapons) != 0)
        || (entry.IsArmor && (kinds & InventoryKinds.Armors) != 0)
        || (entry.IsAIBehaviour && (kinds & InventoryKinds.AIBehaviours) != 0)
        || (entry.IsAIRuleset && (kinds & InventoryKinds.AIRulesets) != 0)
        || (entry.IsCraftingRecipe && (kinds & InventoryKinds.CraftingRecipes) != 0);

    private static bool OfType(ShopWrapperShortcut entry, int typeID, bool checkParent) =>
        typeID == -1 || entry.ItemTypeID == typeID || (checkParent && entry.ItemType is { } type && type.IsSubTypeOf(typeID));
}
