using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// One entry of "craftingTypes", a node of the tree that recipes are sorted into, listed under an item type. A type
/// is a root when it is no sub-type or names itself as parent. Walks up the tree stop at a type met before, so
/// parents that come round to a type end there.
/// </summary>
public class CraftingType : TypeTreeData<CraftingType>, IContentSimple
{
    public bool isSubType;

    [HalvexEditorInfo(HalvexDataType.CraftingType)]
    public int parentTypeID;

    /// <summary>The item type under which shops, menus and item-type queries list the type's recipes.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemTypeID;

    private ItemType? itemType;

    public CraftingType()
    {
    }

    public CraftingType(string name)
        : base(name)
    {
    }

    /// <summary>The item type of <see cref="itemTypeID"/>, looked up once.</summary>
    public ItemType? ItemType => itemType ??= Halvex.ItemTypes?.Get(itemTypeID);

    public string GetIconTextCode() => "#craftingtype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override CraftingType?[] TypeEntries => Halvex.CraftingTypes?.data ?? [];

    // No parent (-1) ends the walk here rather than going on to the first type.
    protected override CraftingType? GetParentEntry(int parentID) => parentID == -1 ? null : Halvex.CraftingTypes?.Get(parentID);
}
