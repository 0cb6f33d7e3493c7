using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Text;

namespace HalvexFramework.Abilities;

/// <summary>
/// One entry of "abilityTrees": a named set of ability leaves, possibly below a parent tree. Walks up the trees
/// stop at a tree met before, so parents that come round end there.
/// </summary>
public class AbilityTree : BaseLanguageData, IContentSimple
{
    public bool isSubTree;
    [HalvexEditorInfo(HalvexDataType.AbilityTree)]
    public int parentTreeID;
    public AbilityLeaf[] ability = [];

    public AbilityTree()
    {
    }

    public AbilityTree(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>The parent's ID; -1 for a root.</summary>
    public int ParentTree => !isSubTree || parentTreeID == realID ? -1 : parentTreeID;

    public string GetIconTextCode() => "#abilitytree.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public bool HasSubTrees()
    {
        foreach (AbilityTree? tree in Halvex.AbilityTrees?.data ?? [])
        {
            if (tree != null && tree.ParentTree == realID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the tree lies on the chain of parents above this one; a tree is no sub-tree of itself.</summary>
    public bool IsSubTreeOf(int parentID)
    {
        List<int> path = GetTreePath();
        return path.IndexOf(parentID, 0, path.Count - 1) >= 0;
    }

    /// <summary>The tree just below <paramref name="parentID"/> on the way up; the root for -1; -1 when it is not above.</summary>
    public int GetParentTreeAfter(int parentID)
    {
        List<int> path = GetTreePath();
        if (parentID == -1)
        {
            return path[0];
        }
        int at = path.IndexOf(parentID, 0, path.Count - 1);
        return at >= 0 ? path[at + 1] : -1;
    }

    /// <summary>Adds, once, the ID that stands for this tree at the level below <paramref name="parentID"/>.</summary>
    public void AddTreeToList(int parentID, List<int> list)
    {
        int id;
        if (parentID == -2 || parentID == realID || parentID == ParentTree)
        {
            id = realID;
        }
        else if (parentID == -1 || IsSubTreeOf(parentID))
        {
            id = GetParentTreeAfter(parentID);
            if (id == -1)
            {
                return;
            }
        }
        else
        {
            return;
        }
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }

    /// <summary>A new list of the IDs from the root down to this tree.</summary>
    public List<int> GetTreePath()
    {
        var path = new List<int>();
        AddTreePath(path);
        return path;
    }

    public void AddTreePath(List<int> list)
    {
        AbilityTree current = this;
        while (true)
        {
            list.Insert(0, current.realID);
            if (current.ParentTree == -1)
            {
                return;
            }
            AbilityTree? parent = Halvex.AbilityTrees?.Get(current.parentTreeID);
            if (parent == null || list.Contains(parent.realID))
            {
                return;
            }
            current = parent;
        }
    }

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
}
