using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// One entry of "abilityTrees": a named set of ability leaves, possibly below a parent tree. Walks up the trees
/// stop at a tree met before, so parents that come round end there.
/// </summary>
public class AbilityTree : TypeTreeData<AbilityTree>, IContentSimple
{
    public bool isSubTree;
    [HalvexEditorInfo(HalvexDataType.AbilityTree)]
    public int parentTreeID;

    /// <summary>Own console texts when a combatant learns or forgets the tree, instead of the console settings'.</summary>
    public bool ownConsoleLearning;
    public TextSystem.ConsoleTextLearning? consoleLearning;
    public bool ownConsoleForgetting;
    public TextSystem.ConsoleTextLearning? consoleForgetting;

    public AbilityLeaf[] ability = [];

    public AbilityTree()
    {
    }

    public AbilityTree(string name)
        : base(name)
    {
    }

    /// <summary>The parent's ID; -1 for a root.</summary>
    public int ParentTree => ParentType;

    public string GetIconTextCode() => "#abilitytree.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    protected override bool IsSubTypeEntry => isSubTree;

    protected override int ParentTypeID => parentTreeID;

    protected override AbilityTree?[] TypeEntries => Halvex.AbilityTrees?.data ?? [];

    public bool HasSubTrees() => HasSubTypes();

    /// <summary>Whether the tree lies on the chain of parents above this one; a tree is no sub-tree of itself.</summary>
    public bool IsSubTreeOf(int parentID) => IsSubTypeOf(parentID);

    /// <summary>The tree just below <paramref name="parentID"/> on the way up; the root for -1; -1 when it is not above.</summary>
    public int GetParentTreeAfter(int parentID) => GetParentTypeAfter(parentID);

    /// <summary>Adds, once, the ID that stands for this tree at the level below <paramref name="parentID"/>.</summary>
    public void AddTreeToList(int parentID, List<int> list) => AddTypeToList(parentID, list);

    /// <summary>A new list of the IDs from the root down to this tree.</summary>
    public List<int> GetTreePath() => GetTypePath();

    public void AddTreePath(List<int> list) => AddTypePath(list);

    /// <summary>The leaves' shortcuts the flags ask for: learnable or not, learned ones that can or cannot rise by spending.</summary>
    public List<IShortcut> GetAbilities(Combatant combatant, bool addLearned, bool addLevelUp, bool addLearnable, bool addNotLearnable)
    {
        var list = new List<IShortcut>();
        foreach (AbilityLeaf leaf in ability)
        {
            switch (leaf?.GetShortcut(combatant, UpgradeDisplayType.Upgradeable))
            {
                case AbilityLeafShortcut shortcut when leaf.CanLearn(combatant) ? addLearnable : addNotLearnable:
                    list.Add(shortcut);
                    break;
                case AbilityShortcut learned when learned.CanLevelUpSpend(combatant) ? addLevelUp : addLearned:
                    list.Add(learned);
                    break;
            }
        }
        return list;
    }

    public void GetAbilityTypes(int parentType, List<int> list, UseableIn useIn)
    {
        foreach (AbilityLeaf leaf in ability)
        {
            leaf?.GetAbilityType(parentType, list, useIn);
        }
    }

    // No parent (-1) ends the walk here rather than going on to the first tree.
    protected override AbilityTree? GetParentEntry(int parentID) => parentID == -1 ? null : Halvex.AbilityTrees?.Get(parentID);
}
