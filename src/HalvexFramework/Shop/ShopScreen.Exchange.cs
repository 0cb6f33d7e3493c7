using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

// The shop as one side of an inventory exchange (it has no owner and no money) and as the exchange screen's starter.
public partial class ShopScreen : IInventoryExchange, IEventStarter
{
    private Notify? changedHandler;

    public Combatant? GetOwner() => null;

    /// <summary>The shop definition stands for the shop.</summary>
    public IContentSimple? GetContent() => setting;

    public void CheckDataChanged(bool checkItems, bool checkWeapons, bool checkArmors, bool checkAICollection, bool checkCraftingRecipes)
    {
    }

    public bool IsEmpty => itemList.Count == 0;

    /// <summary>Told on every change of the stock: an entry added, removed or its quantity changed.</summary>
    public event Notify? Changed
    {
        add => changedHandler += value;
        remove => changedHandler -= value;
    }

    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, InventoryKinds kinds)
    {
        foreach (ShopWrapperShortcut entry in itemList)
        {
            if (Matches(entry, kinds))
            {
                entry.ItemType?.AddTypeToList(parentType, list);
            }
        }
    }

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, InventoryKinds kinds)
    {
        foreach (int type in types)
        {
            if (HasItemType(checkParent, type, onlySellable, kinds & ~InventoryKinds.Money, true))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, InventoryKinds kinds, bool checkNewContent)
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

    /// <summary>Sold content: a transaction, and with <c>saveSold</c> a copy joins the stock; anything but a stock entry is refused.</summary>
    public bool Add(IShortcut? item, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent)
    {
        addedQuantity = 0;
        if (item is not ShopWrapperShortcut entry)
        {
            return false;
        }
        transactionHappened = true;
        addedQuantity = entry.Quantity;
        if (setting.saveSold)
        {
            AddSold(entry, entry.Quantity);
        }
        else
        {
            changedHandler?.Invoke();
        }
        return true;
    }

    /// <summary>Bought content leaves a limited entry; an unlimited one stays. Listeners hear every change of a quantity.</summary>
    public void Remove(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
        if (quantity <= 0 || item is not ShopWrapperShortcut entry)
        {
            return;
        }
        transactionHappened = true;
        LowerStock(entry, quantity);
    }

    public void Drop(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
    }

    /// <summary>The shop takes everything.</summary>
    public int GetAllowedQuantity(IShortcut? shortcut, int quantity) => quantity == -1 ? shortcut?.Quantity ?? 0 : quantity;

    public int GetCount(IShortcut? item) => 0;

    public bool HasEnoughMoney(int id, int quantity) => true;

    public int GetMoney(int id) => 0;

    public void AddMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
    }

    public void SubMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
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

    /// <summary>The exchange screen has ended: the shop ends with it.</summary>
    public void EventEnded()
    {
        menuScreen = null;
        CloseShop();
    }

    public void DontDestroy()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.DontDestroy();
        }
    }

    public void OnSceneLoaded()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.OnSceneLoaded();
        }
    }

    public GameObject? GameObject => ComponentHelper.IsAlive(starter) ? starter!.GameObject : null;
}
