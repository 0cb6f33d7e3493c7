using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Combatants;

/// <summary>The ability trees a combatant learned, in learning order, and which of them are marked new.</summary>
internal sealed class CombatantAbilityTrees
{
    // Only to print its console lines.
    private readonly Combatant owner;
    private readonly List<int> abilityTree = [];
    private readonly List<int> addedAbilityTrees = [];
    private readonly List<int> newAbilityTrees = [];
    private bool treeDataChanged;

    public CombatantAbilityTrees(Combatant owner)
    {
        this.owner = owner;
    }

    public List<int> Learned => abilityTree;

    public List<int> MarkedNew => newAbilityTrees;

    /// <summary>The new marks changed.</summary>
    public bool DataChanged
    {
        get => treeDataChanged;
        set => treeDataChanged = value;
    }

    /// <summary>Learns the tree; marked new by the first-add rule the first time, by the each-add rule later. False when known.</summary>
    public bool Learn(int abilityTreeID, bool showConsole)
    {
        if (abilityTree.Contains(abilityTreeID))
        {
            return false;
        }
        abilityTree.Add(abilityTreeID);
        MarkNewContent? marker = MarkNewContent.AbilityTree;
        bool markNew;
        if (!addedAbilityTrees.Contains(abilityTreeID))
        {
            addedAbilityTrees.Add(abilityTreeID);
            markNew = marker is { IsMarkFirstAdd: true };
        }
        else
        {
            markNew = marker is { IsMarkEachAdd: true };
        }
        if (markNew && !newAbilityTrees.Contains(abilityTreeID))
        {
            newAbilityTrees.Add(abilityTreeID);
            treeDataChanged = true;
        }
        if (showConsole && Halvex.ConsoleSettings is { displayLearning: true } console && Halvex.AbilityTrees?.Get(abilityTreeID) is { } tree)
        {
            (tree.ownConsoleLearning ? tree.consoleLearning : console.learnAbilityTree)?.PrintLearnRange(owner, tree);
        }
        return true;
    }

    public bool Forget(int abilityTreeID, bool showConsole)
    {
        if (!abilityTree.Remove(abilityTreeID))
        {
            return false;
        }
        if (newAbilityTrees.Remove(abilityTreeID))
        {
            treeDataChanged = true;
        }
        if (showConsole && Halvex.ConsoleSettings is { displayForgetting: true } console && Halvex.AbilityTrees?.Get(abilityTreeID) is { } tree)
        {
            (tree.ownConsoleForgetting ? tree.consoleForgetting : console.forgetAbilityTree)?.PrintForgetRange(owner, tree);
        }
        return true;
    }

    /// <summary>Whether the tree (or with <paramref name="checkParent"/> one below it) is learned, or with <paramref name="checkNewContent"/> marked new.</summary>
    public bool Has(bool checkParent, int abilityTreeID, bool checkNewContent)
    {
        if (checkNewContent)
        {
            treeDataChanged = false;
            return Check(checkParent, abilityTreeID, newAbilityTrees);
        }
        return Check(checkParent, abilityTreeID, abilityTree);
    }

    public static bool Check(bool checkParent, int abilityTreeID, List<int> list)
    {
        foreach (int treeID in list)
        {
            if (treeID == abilityTreeID || (checkParent && (Halvex.AbilityTrees?.Get(treeID)?.IsSubTreeOf(abilityTreeID) ?? false)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A new list of the learned trees as seen below <paramref name="parentTree"/>, in learning order.</summary>
    public List<int> GetTrees(int parentTree)
    {
        List<int> list = [];
        if (Halvex.AbilityTrees is { } trees)
        {
            foreach (int treeID in abilityTree)
            {
                if (treeID >= 0 && treeID < trees.Count)
                {
                    trees.Get(treeID)?.AddTreeToList(parentTree, list);
                }
            }
        }
        return list;
    }

    /// <summary>Adds the ability types the learned trees can bring, as seen below <paramref name="parentType"/>.</summary>
    public void GetAbilityTypes(int parentType, List<int> list, UseableIn useIn)
    {
        if (Halvex.AbilityTrees is not { } trees)
        {
            return;
        }
        foreach (int treeID in abilityTree)
        {
            if (treeID >= 0 && treeID < trees.Count)
            {
                trees.Get(treeID)?.GetAbilityTypes(parentType, list, useIn);
            }
        }
    }

    public bool UnmarkNew(int treeID)
    {
        if (!newAbilityTrees.Remove(treeID))
        {
            return false;
        }
        treeDataChanged = true;
        return true;
    }

    public void SaveLearned(DataObject data) => data.Set("abilityTree", abilityTree.ToArray());

    public void SaveMarks(DataObject data)
    {
        AbilityEntries.SetIfAny(data, "addedAbilityTrees", addedAbilityTrees);
        AbilityEntries.SetIfAny(data, "newAbilityTrees", newAbilityTrees);
    }

    public void LoadMarks(DataObject data)
    {
        AbilityEntries.AddMissing(data, "addedAbilityTrees", addedAbilityTrees);
        AbilityEntries.AddMissing(data, "newAbilityTrees", newAbilityTrees);
    }

    /// <summary>The saved learned trees replace the known ones; IDs outside the tree list are dropped.</summary>
    public void LoadLearned(DataObject data)
    {
        abilityTree.Clear();
        int trees = Halvex.AbilityTrees?.Count ?? 0;
        // Older saves kept the learned trees under "trees".
        if (data.Get("abilityTree", out int[] savedTrees) || data.Get("trees", out savedTrees))
        {
            foreach (int treeID in savedTrees)
            {
                if (treeID >= 0 && treeID < trees)
                {
                    abilityTree.Add(treeID);
                }
            }
        }
    }
}
