namespace HalvexFramework.Inventory;

/// <summary>The layout of crafting recipe texts. Its fields come with the crafting; until then it writes back the data it was read from.</summary>
public class CraftingRecipeLayout : BaseRetainedData
{
}
