using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the craftingTypes list.</summary>
public class CraftingType : BaseLanguageData
{
    public CraftingType()
    {
    }

    public CraftingType(string name)
        : base(name)
    {
    }
}
