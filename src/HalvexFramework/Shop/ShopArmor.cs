using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: an armour at a level, its random bonuses rolled anew with every fresh stock.</summary>
public class ShopArmor : ShopBaseItem
{
    [HalvexEditorInfo(HalvexDataType.Armor)]
    public int equipID;

    public int level = 1;

    protected override IShortcut? CreateContent(int stockQuantity) => new EquipShortcut(EquipSet.Armor, equipID, level, stockQuantity);
}
