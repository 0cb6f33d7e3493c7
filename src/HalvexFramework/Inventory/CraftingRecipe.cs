using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the craftingRecipes list.</summary>
public class CraftingRecipe : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.CraftingType)]
    public int typeID;

    /// <summary>A known recipe is a stack of uses, one used per creation; otherwise it is known once and never used up.</summary>
    public bool consume;

    public CraftingRecipe()
    {
    }

    public CraftingRecipe(string name)
        : base(name)
    {
    }
}
