using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>One side of an inventory exchange: an inventory (a combatant's, a group's, an item box's) or an open shop.</summary>
public interface IInventoryExchange
{
    /// <summary>Whose side it is; none for an item box or a shop.</summary>
    Combatant? GetOwner();

    /// <summary>What names the side: the box, the owner or the shop.</summary>
    IContentSimple? GetContent();

    void CheckDataChanged(bool checkItems, bool checkWeapons, bool checkArmors, bool checkAICollection, bool checkCraftingRecipes);

    bool IsEmpty { get; }

    /// <summary>Told once for a batch of changes of the side's content.</summary>
    event Notify? Changed;

    void GetItemTypes(int parentType, List<int> list, bool onlySellable, InventoryKinds kinds);

    bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, InventoryKinds kinds);

    bool HasItemType(bool checkParent, int typeID, bool onlySellable, InventoryKinds kinds, bool checkNewContent);

    void GetAll(InventoryKinds kinds, int typeID, bool checkParent, List<IInventoryShortcut> list);

    /// <summary>Takes the content; false when nothing was taken, <paramref name="addedQuantity"/> how much was.</summary>
    bool Add(IShortcut? item, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent);

    void Remove(IShortcut? item, int quantity, bool showNotification, bool showConsole);

    void Drop(IShortcut? item, int quantity, bool showNotification, bool showConsole);

    /// <summary>The quantity (-1: the content's own) cut to what the side can still take.</summary>
    int GetAllowedQuantity(IShortcut? shortcut, int quantity);

    int GetCount(IShortcut? item);

    bool HasEnoughMoney(int id, int quantity);

    int GetMoney(int id);

    void AddMoney(int id, int quantity, bool showNotification, bool showConsole);

    void SubMoney(int id, int quantity, bool showNotification, bool showConsole);
}
