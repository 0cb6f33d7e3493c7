using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the items list.</summary>
public class Item : BaseLanguageData
{
    /// <summary>Index of the item type this entry is listed under.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemType;

    public Item()
    {
    }

    public Item(string name)
        : base(name)
    {
    }
}
