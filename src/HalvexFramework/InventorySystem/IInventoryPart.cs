
namespace HalvexFramework.InventorySystem;

/// <summary>What the inventory's queries by item type ask of each of its parts (sub-inventories, AI content, recipes).</summary>
internal interface IInventoryPart
{
    void GetByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list);

    void GetItemTypes(int parentType, List<int> list, bool onlySellable);

    bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable);

    bool HasItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent);

    bool HasSellable(List<int>? itemTypes);

    void GetSellable(List<ShopWrapperShortcut> list, List<int>? itemTypes);
}
