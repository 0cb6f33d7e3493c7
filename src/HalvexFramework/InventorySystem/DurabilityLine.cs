namespace HalvexFramework.InventorySystem;

/// <summary>The kind of a durability change shown on the console and in notifications.</summary>
public enum DurabilityLine
{
    Increase = 0,
    Decrease = 1,
    Outworn = 2,
}
