namespace HalvexFramework.InventorySystem;

/// <summary>Whether a piece takes one of the parts it marks or all of them at once.</summary>
public enum EquipType
{
    Single = 0,
    Multi = 1,
}
