using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Abilities;

/// <summary>
/// The research trees a combatant knows, in the order they were added, the ids it ever received, and the count of
/// items in research over all trees. Time-based research advances in its tick, and the change events are batched:
/// requests add up until the next tick fires each event once.
/// </summary>
public class ResearchHandler : ISaveData
{
    private readonly Combatant owner;
    private int inResearchCount;
    private readonly List<ResearchTree> trees = [];
    private readonly List<int> addedTrees = [];
    private readonly List<int> newResearchTypes = [];
    // The trees' changes (whose stale mark also covers the new-type list) and the research state's, each told once a tick.
    private readonly ChangeBatch changes;
    private readonly ChangeBatch stateChanges;

    public ResearchHandler(Combatant owner)
    {
        this.owner = owner;
        changes = new ChangeBatch(() => Changed?.Invoke(this.owner));
        stateChanges = new ChangeBatch(() => StateChanged?.Invoke());
        owner.Changed += OwnerChanged;
        Clear();
    }

    /// <summary>The research state or progress changed.</summary>
    public event Notify? StateChanged;

    /// <summary>The known trees or the state of their items changed.</summary>
    public event CombatantChanged? Changed;

    public Combatant Owner => owner;

    public bool HasResearch => trees.Count > 0;

    /// <summary>The number of items in research over all known trees.</summary>
    public virtual int InResearch => inResearchCount;

    public void Clear()
    {
        trees.Clear();
        addedTrees.Clear();
        newResearchTypes.Clear();
        inResearchCount = 0;
        changes.Mark();
        stateChanges.Mark();
    }

    /// <summary>Requests the events for the next tick; requests add up, so no earlier one is dropped.</summary>
    public void MarkDataChanged(bool fireChanged, bool fireStateChanged)
    {
        changes.MarkStale();
        if (fireChanged)
        {
            changes.Mark();
        }
        if (fireStateChanged)
        {
            stateChanges.Mark();
        }
    }

    /// <summary>Requests both events when anything changed since the lists were last recomputed.</summary>
    public void CheckDataChanged()
    {
        if (changes.IsStale)
        {
            changes.Mark();
            stateChanges.Mark();
        }
    }

    /// <summary>Tells the trees' change first, then the state's.</summary>
    public void FireChanged()
    {
        changes.Flush();
        stateChanges.Flush();
    }

    /// <summary>The research types of the trees marked new, each once, in tree order.</summary>
    public void UpdateLists()
    {
        newResearchTypes.Clear();
        foreach (ResearchTree tree in trees)
        {
            if (tree.IsNewContent && !newResearchTypes.Contains(tree.TypeID))
            {
                newResearchTypes.Add(tree.TypeID);
            }
        }
        changes.Rebuilt();
    }

    public void UpdateDurations()
    {
        for (int i = 0; i < trees.Count; i++)
        {
            trees[i].UpdateDuration();
        }
    }

    /// <summary>Advances time-based research by the frame's game time, then fires the pending events.</summary>
    public void Tick(float time)
    {
        if (inResearchCount > 0)
        {
            // A finish may remove its tree, so the list is walked by index against its present length.
            for (int i = 0; i < trees.Count; i++)
            {
                ResearchTree tree = trees[i];
                tree.TimeProgress(time);
                if (i < trees.Count && trees[i] != tree)
                {
                    i--;
                }
            }
        }
        FireChanged();
    }

    public void ResearchStarted(bool count)
    {
        if (count)
        {
            inResearchCount++;
        }
        MarkDataChanged(true, true);
    }

    public void ResearchCanceled(bool count)
    {
        if (count && inResearchCount > 0)
        {
            inResearchCount--;
        }
        MarkDataChanged(true, true);
    }

    public void ResearchFinished(bool count) => ResearchCanceled(count);

    /// <summary>Takes a removed tree's items in research off the count; they are not cancelled.</summary>
    public void RemoveInResearch(ResearchTree tree)
    {
        if (tree.InResearch >= 1)
        {
            inResearchCount = Math.Max(0, inResearchCount - tree.InResearch);
            MarkDataChanged(true, true);
        }
    }

    /// <summary>Creates, appends and marks one tree: as first added, or as added again.</summary>
    public ResearchTree AddNewTree(int treeID)
    {
        var tree = new ResearchTree(this, treeID);
        trees.Add(tree);
        MarkNewContent? marks = MarkNewContent.ResearchTree;
        if (addedTrees.Contains(treeID))
        {
            marks?.MarkEachAdd(tree);
            if (marks is { IsMarkEachAdd: true })
            {
                tree.MarkAllItemsNew();
            }
        }
        else
        {
            addedTrees.Add(treeID);
            marks?.MarkFirstAdd(tree);
            if (marks is { IsMarkFirstAdd: true })
            {
                tree.MarkAllItemsNew();
            }
        }
        return tree;
    }

    /// <summary>Adds the tree unless it is known and <paramref name="multiAdd"/> is off, showing its added texts.</summary>
    public void AddTree(int researchTreeID, bool multiAdd, bool showNotification, bool showConsole)
    {
        if (!multiAdd && HasTree(researchTreeID))
        {
            return;
        }
        ResearchTree tree = AddNewTree(researchTreeID);
        tree.Setting.ShowTreeAdded(owner, tree, showNotification, showConsole);
        MarkDataChanged(true, false);
    }

    /// <summary>Adds every tree of the type, and with <paramref name="checkParent"/> of its sub-types, in list order.</summary>
    public void AddType(int researchTypeID, bool checkParent, bool multiAdd, bool showNotification, bool showConsole)
    {
        ResearchTreeSetting[] definitions = Halvex.ResearchTrees?.data ?? [];
        for (int i = 0; i < definitions.Length; i++)
        {
            if (MatchesType(definitions[i], researchTypeID, checkParent) && (multiAdd || !HasTree(i)))
            {
                ResearchTree tree = AddNewTree(i);
                tree.Setting.ShowTreeAdded(owner, tree, showNotification, showConsole);
            }
        }
        MarkDataChanged(true, false);
    }

    /// <summary>Removes the first known tree of the id, or all of them, showing the removed texts of each.</summary>
    public void RemoveTree(int researchTreeID, bool removeAll, bool showNotification, bool showConsole)
    {
        RemoveTrees(researchTreeID, removeAll, showNotification, showConsole);
        MarkDataChanged(true, false);
    }

    /// <summary>Removes this very tree when it is known; a complete tree removing itself comes here.</summary>
    public void RemoveTree(ResearchTree researchTree, bool showNotification, bool showConsole)
    {
        if (!trees.Contains(researchTree))
        {
            return;
        }
        Remove(researchTree, showNotification, showConsole);
        MarkDataChanged(true, false);
    }

    public void RemoveType(int researchTypeID, bool checkParent, bool removeAll, bool showNotification, bool showConsole)
    {
        ResearchTreeSetting[] definitions = Halvex.ResearchTrees?.data ?? [];
        for (int i = 0; i < definitions.Length; i++)
        {
            if (MatchesType(definitions[i], researchTypeID, checkParent))
            {
                RemoveTrees(i, removeAll, showNotification, showConsole);
            }
        }
        MarkDataChanged(true, false);
    }

    public bool HasTree(int researchTreeID)
    {
        foreach (ResearchTree tree in trees)
        {
            if (tree.ID == researchTreeID)
            {
                return true;
            }
        }
        return false;
    }

    public List<ResearchTree> GetTree(int researchTreeID) => trees.FindAll(tree => tree.ID == researchTreeID);

    public List<ResearchTree> GetAllTrees() => [.. trees];

    public bool IsTreeComplete(int researchTreeID)
    {
        foreach (ResearchTree tree in trees)
        {
            if (tree.ID == researchTreeID && tree.IsComplete)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the tree is known, unknown or complete as asked; any other check is false.</summary>
    public virtual bool CheckTreeState(int researchTreeID, ResearchTreeStateCheck check) => check switch
    {
        ResearchTreeStateCheck.Known => HasTree(researchTreeID),
        ResearchTreeStateCheck.Unknown => !HasTree(researchTreeID),
        ResearchTreeStateCheck.Complete => IsTreeComplete(researchTreeID),
        _ => false,
    };

    /// <summary>The item at the index in every known tree of the id.</summary>
    public List<ResearchItem> GetItem(int researchTreeID, int researchItem)
    {
        var list = new List<ResearchItem>();
        foreach (ResearchTree tree in trees)
        {
            if (tree.ID == researchTreeID && tree.GetItem(researchItem) is { } item)
            {
                list.Add(item);
            }
        }
        return list;
    }

    /// <summary>Whether a known tree of the id holds the item in the state; false for an unknown tree.</summary>
    public virtual bool CheckItemState(int researchTreeID, int researchItem, ResearchItemState state)
    {
        foreach (ResearchTree tree in trees)
        {
            if (tree.ID == researchTreeID && tree.GetItem(researchItem)?.State == state)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a known tree's item was researched a number of times that passes the check; false for an unknown tree.</summary>
    public virtual bool CheckItemResearchCount(int researchTreeID, int researchItem, int count, ValueCheck check)
    {
        foreach (ResearchTree tree in trees)
        {
            if (tree.ID == researchTreeID && tree.GetItem(researchItem) is { } item && ValueHelper.CheckValue(item.ResearchCount, count, check))
            {
                return true;
            }
        }
        return false;
    }

    public List<ResearchItem> GetItems(bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete)
    {
        var list = new List<ResearchItem>();
        GetItems(list, researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete);
        return list;
    }

    public void GetItems(List<ResearchItem> list, bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete)
    {
        foreach (ResearchTree tree in trees)
        {
            tree.GetItems(list, researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete);
        }
    }

    /// <summary>The known trees of the type (-1: every tree), with <paramref name="checkParent"/> also of its sub-types.</summary>
    public List<ResearchTree> GetTreesByType(int researchTypeID, bool checkParent) =>
        trees.FindAll(tree => ListsType(tree.Setting, researchTypeID, checkParent));

    public List<ResearchTree> GetTreesByType(int researchTypeID, bool checkParent, bool researchable, bool notResearchableLimit,
        bool notResearchableCosts, bool notResearchableRequirements, bool inResearch, bool complete)
    {
        var list = new List<ResearchTree>();
        GetTreesByType(researchTypeID, checkParent, list, researchable, notResearchableLimit, notResearchableCosts,
            notResearchableRequirements, inResearch, complete);
        return list;
    }

    public void GetTreesByType(int researchTypeID, bool checkParent, List<ResearchTree> list, bool researchable, bool notResearchableLimit,
        bool notResearchableCosts, bool notResearchableRequirements, bool inResearch, bool complete)
    {
        foreach (ResearchTree tree in trees)
        {
            if (ListsType(tree.Setting, researchTypeID, checkParent)
                && tree.ContainsItemState(researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete))
            {
                list.Add(tree);
            }
        }
    }

    /// <summary>Whether a known tree of the type (-1: any) holds an item in an enabled state; with <paramref name="checkParent"/> sub-types count.</summary>
    public bool HasType(bool checkParent, int researchTypeID, bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete)
    {
        List<int>? tested = null;
        foreach (ResearchTree tree in trees)
        {
            if (!tree.ContainsItemState(researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete))
            {
                continue;
            }
            int type = tree.TypeID;
            if (researchTypeID == -1 || type == researchTypeID)
            {
                return true;
            }
            if (checkParent && !(tested ??= []).Contains(type))
            {
                tested.Add(type);
                if (Halvex.ResearchTypes?.Get(type) is { } found && found.IsSubTypeOf(researchTypeID))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The research types shown one level below <paramref name="parentType"/> that lead to trees with items in an enabled state.</summary>
    public List<int> GetTypes(int parentType, bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete)
    {
        var list = new List<int>();
        foreach (ResearchTree tree in trees)
        {
            int type = tree.TypeID;
            if (list.Contains(type)
                || !tree.ContainsItemState(researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete))
            {
                continue;
            }
            Halvex.ResearchTypes?.Get(type)?.AddTypeToList(parentType, list);
        }
        return list;
    }

    public bool IsNewType(bool checkParent, int typeID)
    {
        if (changes.IsStale)
        {
            UpdateLists();
        }
        return TypeLists.Holds(Halvex.ResearchTypes, newResearchTypes, typeID, checkParent);
    }

    public bool HasNewTypes(bool checkParent, List<int> types)
    {
        if (changes.IsStale)
        {
            UpdateLists();
        }
        return TypeLists.HoldsAny(Halvex.ResearchTypes, newResearchTypes, types, checkParent);
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("inResearchCount", inResearchCount);
        var saved = new DataObject[trees.Count];
        for (int i = 0; i < trees.Count; i++)
        {
            saved[i] = trees[i].SaveGame();
        }
        data.Set("trees", saved);
        if (addedTrees.Count > 0)
        {
            data.Set("addedTrees", addedTrees.ToArray());
        }
        return data;
    }

    /// <summary>
    /// Adds the saved trees to the ones held; a tree id outside the definitions is dropped. The in-research count
    /// follows the loaded trees, so a dropped tree or an edited save cannot block the research limit for good.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("inResearchCount", ref inResearchCount);
        if (data.Get("addedTrees", out int[] added))
        {
            addedTrees.AddRange(added);
        }
        int definitions = Halvex.ResearchTrees?.Count ?? 0;
        foreach (DataObject? record in data.GetFileArray("trees") ?? [])
        {
            if (record == null)
            {
                continue;
            }
            int id = -1;
            record.Get("id", ref id);
            if (id < 0 || id >= definitions)
            {
                continue;
            }
            trees.Add(new ResearchTree(this, record));
            if (!addedTrees.Contains(id))
            {
                addedTrees.Add(id);
            }
        }
        inResearchCount = 0;
        foreach (ResearchTree tree in trees)
        {
            inResearchCount += tree.InResearch;
        }
        MarkDataChanged(true, true);
    }

    private void OwnerChanged(Combatant combatant)
    {
        if (combatant == owner)
        {
            UpdateDurations();
        }
    }

    private void RemoveTrees(int researchTreeID, bool removeAll, bool showNotification, bool showConsole)
    {
        for (int i = 0; i < trees.Count; i++)
        {
            if (trees[i].ID != researchTreeID)
            {
                continue;
            }
            Remove(trees[i], showNotification, showConsole);
            if (!removeAll)
            {
                return;
            }
            i--;
        }
    }

    private void Remove(ResearchTree tree, bool showNotification, bool showConsole)
    {
        tree.Setting.ShowTreeRemoved(owner, tree, showNotification, showConsole);
        RemoveInResearch(tree);
        trees.Remove(tree);
    }

    private static bool MatchesType(ResearchTreeSetting? tree, int researchTypeID, bool checkParent) =>
        tree != null && (tree.researchTypeID == researchTypeID
            || (checkParent && Halvex.ResearchTypes?.Get(tree.researchTypeID) is { } type && type.IsSubTypeOf(researchTypeID)));

    // Lists by type take -1 for every tree.
    private static bool ListsType(ResearchTreeSetting tree, int researchTypeID, bool checkParent) =>
        researchTypeID == -1 || MatchesType(tree, researchTypeID, checkParent);
}
