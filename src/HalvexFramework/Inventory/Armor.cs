using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Inventory;

/// <summary>One entry of the armors list.</summary>
public class Armor : BaseLanguageData
{
    /// <summary>Index of the item type this entry is listed under.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemType;

    public Armor()
    {
    }

    public Armor(string name)
        : base(name)
    {
    }
}
