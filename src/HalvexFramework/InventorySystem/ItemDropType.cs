namespace HalvexFramework.InventorySystem;

/// <summary>The kind of a gained, dropped or changed piece of content.</summary>
public enum ItemDropType
{
    Item = 0,
    Weapon = 1,
    Armor = 2,
    Currency = 3,
    AIBehaviour = 4,
    AIRuleset = 5,
    CraftingRecipe = 6,
}
