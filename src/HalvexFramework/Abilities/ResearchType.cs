using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.Abilities;

/// <summary>
/// One entry of "researchTypes", a node of the tree that research trees are sorted into. A type is a root when it
/// is no sub-type or names itself as parent; a parent outside the list means type 0. Walks up the tree stop at a
/// type met before, so parents that come round end there.
/// </summary>
public class ResearchType : TypeTreeData<ResearchType>, IContentSimple
{
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int parentTypeID;

    public ResearchType()
    {
    }

    public ResearchType(string name)
        : base(name)
    {
    }

    public string GetIconTextCode() => "#researchtype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    protected override ResearchType?[] TypeEntries => Halvex.ResearchTypes?.data ?? [];

    protected override ResearchType? GetParentEntry(int parentID) => Halvex.ResearchTypes?.Get(parentID);
}
