namespace HalvexFramework.Inventory;

/// <summary>One entry of the craftingRecipes list.</summary>
public class CraftingRecipe : BaseIndexData
{
}
