using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// One entry of "abilityTypes", a node of the tree that abilities are sorted into. A type
/// is a root when it is no sub-type or names itself as parent. Walks up the tree stop at a type met before, so
/// parents that come round to a type end there.
/// </summary>
public class AbilityType : TypeTreeData<AbilityType>, IContentSimple
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.AbilityType)]
    public int parentTypeID;

    /// <summary>The damage type of abilities of this type that have none of their own.</summary>
    [HalvexEditorInfo(HalvexDataType.DamageType)]
    public int damageTypeID;

    /// <summary>The item type under which abilities of this type are sold.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemTypeID;

    private ItemType? itemType;

    public AbilityType()
    {
    }

    public AbilityType(string name)
        : base(name)
    {
    }

    /// <summary>The item type at <see cref="itemTypeID"/>, looked up once.</summary>
    public ItemType? ItemType => itemType ??= Halvex.ItemTypes?.Get(itemTypeID);

    public string GetIconTextCode() => "#abilitytype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override AbilityType?[] TypeEntries => Halvex.AbilityTypes?.data ?? [];

    // No parent (-1) ends the walk here rather than going on to the first type.
    protected override AbilityType? GetParentEntry(int parentID) => parentID == -1 ? null : Halvex.AbilityTypes?.Get(parentID);
}
