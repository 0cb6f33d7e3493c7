using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: a piece of weapon at a level, its random bonuses rolled anew with every fresh stock.</summary>
public class ShopWeapon : ShopBaseItem
{
    [HalvexEditorInfo(HalvexDataType.Weapon)]
    public int equipID;

    public int level = 1;

    protected override IShortcut? CreateContent(int stockQuantity) => new EquipShortcut(EquipSet.Weapon, equipID, level, stockQuantity);
}
