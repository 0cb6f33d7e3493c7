namespace HalvexFramework.InventorySystem;

/// <summary>The kind of content a sub-inventory holds.</summary>
public enum SubInventoryType
{
    Item = 0,
    Weapon = 1,
    Armor = 2,
}
