namespace HalvexFramework.InventorySystem;

/// <summary>What an equipment selection refers to.</summary>
public enum EquipSet
{
    None = 0,
    Weapon = 1,
    Armor = 2,
}
