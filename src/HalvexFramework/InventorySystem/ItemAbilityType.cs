namespace HalvexFramework.InventorySystem;

/// <summary>Whether using an item teaches an ability, uses one, or neither.</summary>
public enum ItemAbilityType
{
    None = 0,
    Learn = 1,
    Use = 2,
}
