namespace HalvexFramework.InventorySystem;

/// <summary>The kinds of content an inventory holds, as a set: which parts a query of the inventory reaches.</summary>
[Flags]
public enum InventoryKinds
{
    None = 0,
    Money = 1,
    Items = 2,
    Weapons = 4,
    Armors = 8,
    AIBehaviours = 16,
    AIRulesets = 32,
    CraftingRecipes = 64,
}
