namespace HalvexFramework.InventorySystem;

/// <summary>How a level's random bonuses are drawn: all, a number of distinct random ones, or the first that apply.</summary>
public enum AddRandomBonus
{
    All = 0,
    Random = 1,
    First = 2,
}
