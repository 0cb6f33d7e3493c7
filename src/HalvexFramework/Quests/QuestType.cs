/*
 * Supplies the base class with this entry's parent link and with the shared list in
 * Halvex.QuestTypes, so tree lookups go through the loaded settings and not through object
 * references.
 */
using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>One entry of "questTypes", a node of the tree that groups quests for display.</summary>
public class QuestType : TypeTreeData<QuestType>, IContentSimple
{
    /// <summary>
    /// Decides whether parentTypeID counts, since its default of 0 can itself be an entry's ID.
    /// </summary>
    public bool isSubType;
    [HalvexEditorInfo(HalvexDataType.QuestType)]
    public int parentTypeID;

    public QuestType()
    {
    }

    public QuestType(string name)
        : base(name)
    {
    }

    public string GetIconTextCode() => TextCode.QuestTypeIcon + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubType;

    protected override int ParentTypeID => parentTypeID;

    /// <summary>
    /// Null settings give an empty array.
    /// </summary>
    protected override QuestType?[] TypeEntries => Halvex.QuestTypes?.data ?? [];

    protected override QuestType? GetParentEntry(int parentID) => Halvex.QuestTypes?.Get(parentID);
}
