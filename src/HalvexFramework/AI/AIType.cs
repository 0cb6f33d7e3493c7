using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>
/// One entry of "aiTypes", a node of the tree that AI behaviours and rulesets are sorted into, listed under an item
/// type. A type is a root when it is no sub-type or names itself as parent. Walks up the tree stop at a type met
/// before, so parents that come round to a type end there.
/// </summary>
public class AIType : TypeTreeData<AIType>, IContentSimple
{
    public bool isSubType;

    [HalvexEditorInfo(HalvexDataType.AIType)]
    public int parentTypeID;

    /// <summary>The item type under which inventories and shops list the content of this type.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemTypeID;

    private ItemType? itemType;

    public AIType()
    {
    }

    public AIType(string name)
        : base(name)
    {
    }

    /// <summary>The item type of <see cref="itemTypeID"/>, looked up once.</summary>
    public ItemType? ItemType => itemType ??= Halvex.ItemTypes?.Get(itemTypeID);

    public string GetIconTextCode() => "#aitype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override AIType?[] TypeEntries => Halvex.AITypes?.data ?? [];

    // No parent (-1) ends the walk here rather than going on to the first type.
    protected override AIType? GetParentEntry(int parentID) => parentID == -1 ? null : Halvex.AITypes?.Get(parentID);
}
