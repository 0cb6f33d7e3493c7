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

    /// <summary>Added to the owner faction's sympathy change when this is taken from one of its members.</summary>
    public float sympathyChange;

    public CraftingRecipe()
    {
    }

    public CraftingRecipe(string name)
        : base(name)
    {
    }
}
