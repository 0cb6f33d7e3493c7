/*
 * Pairs a configured item ID with the quantity handed in, building a new item shortcut on every
 * call.
 */
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: An item stack.</summary>
public class ShopItem : ShopBaseItem
{
    [HalvexEditorInfo(HalvexDataType.Item)]
    public int itemID;

    protected override IShortcut? CreateContent(int stockQuantity) => new ItemShortcut(itemID, stockQuantity);
}
