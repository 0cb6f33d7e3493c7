namespace HalvexFramework.InventorySystem;

/// <summary>The kind of item-like content where only inventory content is possible.</summary>
public enum ItemDropTypeSimple
{
    Item = 0,
    Weapon = 1,
    Armor = 2,
    Currency = 3,
}
