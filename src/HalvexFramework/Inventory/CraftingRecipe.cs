using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the craftingRecipes list.</summary>
public class CraftingRecipe : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.CraftingType)]
    public int typeID;

    public CraftingRecipe()
    {
    }

    public CraftingRecipe(string name)
        : base(name)
    {
    }
}
