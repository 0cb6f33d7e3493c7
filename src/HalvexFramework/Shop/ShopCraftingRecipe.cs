using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: A crafting recipe; one not consumed on use holds 1 whatever the supply.</summary>
public class ShopCraftingRecipe : ShopBaseItem
{
    [HalvexEditorInfo(HalvexDataType.CraftingRecipe)]
    public int recipeID;

    protected override IShortcut? CreateContent(int stockQuantity) => new CraftingRecipeShortcut(recipeID, stockQuantity);
}
