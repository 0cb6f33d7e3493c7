using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Game;

/// <summary>
/// One entry of "areaTypes", a node of the tree that areas and teleports are grouped by. A type is a root when it
/// is no sub-type or names itself as parent. Walks up the tree stop at a type met before.
/// </summary>
public class AreaType : TypeTreeData<AreaType>, IContentSimple
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.AreaType)]
    public int parentTypeID;

    public AreaType()
    {
    }

    public AreaType(string name)
        : base(name)
    {
    }

    public string GetIconTextCode() => "#areatype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override AreaType?[] TypeEntries => Halvex.AreaTypes?.data ?? [];

    protected override AreaType? GetParentEntry(int parentID) => Halvex.AreaTypes?.Get(parentID);
}
