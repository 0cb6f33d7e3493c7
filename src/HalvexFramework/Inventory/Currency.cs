using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the currencies list.</summary>
public class Currency : BaseLanguageData
{
    /// <summary>Index of the item type menus and shops list this currency under.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int typeID;

    public Currency()
    {
    }

    public Currency(string name)
        : base(name)
    {
    }
}
