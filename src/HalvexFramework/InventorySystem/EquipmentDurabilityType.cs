namespace HalvexFramework.InventorySystem;

/// <summary>What an outworn piece does: stays worn without what it gives, comes off, or comes off and is lost.</summary>
public enum EquipmentDurabilityType
{
    NoBonuses = 0,
    Unequip = 1,
    Destroy = 2,
}
