using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the itemTypes list.</summary>
public class ItemType : BaseLanguageData
{
    public ItemType()
    {
    }

    public ItemType(string name)
        : base(name)
    {
    }
}
