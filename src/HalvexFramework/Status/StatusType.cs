using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>
/// One entry of "statusTypes", a node of the tree that groups status values. A type is a root when it is
/// no sub-type or names itself as parent; a bad parent ID means type 0.
/// </summary>
public class StatusType : TypeTreeData<StatusType>, IContentSimple
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.StatusType)]
    public int parentTypeID;

    public StatusType()
    {
    }

    public StatusType(string name)
        : base(name)
    {
    }

    public string GetIconTextCode() => "#statustype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override StatusType?[] TypeEntries => Halvex.StatusTypes?.data ?? [];

    protected override StatusType? GetParentEntry(int parentID) => Halvex.StatusTypes?.Get(parentID);
}
