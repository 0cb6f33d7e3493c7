using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Bestiary;

/// <summary>
/// One entry of "logTypes", a node of the tree that logs are sorted into. A type is a root when it is no sub-type or
/// names itself as parent; a parent outside the list means type 0. Walks up the tree stop at a type met before.
/// </summary>
public class LogType : TypeTreeData<LogType>, IContentSimple
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.LogType)]
    public int parentTypeID;

    public LogType()
    {
    }

    public LogType(string name)
        : base(name)
    {
    }

    public string GetIconTextCode() => TextSystem.TextCode.LogTypeIcon + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override LogType?[] TypeEntries => Halvex.LogTypes?.data ?? [];

    protected override LogType? GetParentEntry(int parentID) => Halvex.LogTypes?.Get(parentID);
}
