using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// One entry of "itemTypes", a node of the tree that items, weapons, armors and currencies are sorted into. A type
/// is a root when it is no sub-type or names itself as parent. Walks up the tree stop at a type met before, so
/// parents that come round to a type end there.
/// </summary>
public class ItemType : TypeTreeData<ItemType>, IContentSimple
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int parentTypeID;

    /// <summary>The damage type of items of this type that have none of their own.</summary>
    [HalvexEditorInfo(HalvexDataType.DamageType)]
    public int damageTypeID;

    public ItemType()
    {
    }

    public ItemType(string name)
        : base(name)
    {
    }

    public string GetIconTextCode() => "#itemtype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override ItemType?[] TypeEntries => Halvex.ItemTypes?.data ?? [];

    // No parent (-1) ends the walk here rather than going on to the first type.
    protected override ItemType? GetParentEntry(int parentID) => parentID == -1 ? null : Halvex.ItemTypes?.Get(parentID);
}
