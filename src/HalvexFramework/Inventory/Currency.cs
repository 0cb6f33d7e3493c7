using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the currencies list.</summary>
public class Currency : BaseLanguageData
{
    /// <summary>Index of the item type this entry is listed under.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemType;

    public Currency()
    {
    }

    public Currency(string name)
        : base(name)
    {
    }
}
