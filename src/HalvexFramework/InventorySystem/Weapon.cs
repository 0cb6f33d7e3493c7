using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>One entry of the weapons list.</summary>
public class Weapon : BaseLanguageData
{
    /// <summary>Index of the item type this entry is listed under.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemType;

    /// <summary>Added to the owner faction's sympathy change when this is taken from one of its members.</summary>
    public float sympathyChange;

    public Weapon()
    {
    }

    public Weapon(string name)
        : base(name)
    {
    }
}
