/*
 * Keeps the learned ability trees and their "new" marks. LearnTree and ForgetTree change
 * abilityTree, then raise the change events; the queries read that list or newAbilityTrees.
 * addedAbilityTrees remembers each tree once learned, and nothing here removes from it, which is
 * how a relearned tree is told from a first one. treeDataChanged is set when a mark comes or goes
 * and cleared by HasTree when it is asked about new content.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Combatants;

public partial class CombatantAbilities
{
    // Ability trees.

    /// <summary>Learns the tree; marked new by the first-add rule the first time, by the each-add rule later. False when known.</summary>
    public virtual bool LearnTree(int abilityTreeID, bool showConsole)
    {
        if (abilityTree.Contains(abilityTreeID))
        {
            return false;
        }
        abilityTree.Add(abilityTreeID);
        // A null marker fails both patterns below, so nothing is marked. Example: tree 4 learned
        // for the first time follows IsMarkFirstAdd; forgotten and learned again, it is still in
        // addedAbilityTrees and follows IsMarkEachAdd.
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
        // Raised after the lists are final, so a handler that queries the trees sees the new
        // state.
        FireChanged();
        owner.FireChanged();
        return true;
    }

    public virtual bool ForgetTree(int abilityTreeID, bool showConsole)
    {
        if (!abilityTree.Remove(abilityTreeID))
        {
            return false;
        }
        // The mark goes with the tree, but addedAbilityTrees keeps the ID, so learning it again
        // counts as a later add.
        if (newAbilityTrees.Remove(abilityTreeID))
        {
            treeDataChanged = true;
        }
        if (showConsole && Halvex.ConsoleSettings is { displayForgetting: true } console && Halvex.AbilityTrees?.Get(abilityTreeID) is { } tree)
        {
            (tree.ownConsoleForgetting ? tree.consoleForgetting : console.forgetAbilityTree)?.PrintForgetRange(owner, tree);
        }
        FireChanged();
        owner.FireChanged();
        return true;
    }

    public bool HasTrees => abilityTree.Count > 0;

    /// <summary>Whether the tree (or with <paramref name="checkParent"/> one below it) is learned, or with <paramref name="checkNewContent"/> marked new.</summary>
    public bool HasTree(bool checkParent, int abilityTreeID, bool checkNewContent)
    {
        // Asking about new content has a side effect: it clears treeDataChanged whatever the
        // answer is.
        if (checkNewContent)
        {
            treeDataChanged = false;
            return CheckTree(checkParent, abilityTreeID, newAbilityTrees);
        }
        return CheckTree(checkParent, abilityTreeID, abilityTree);
    }

    /// <summary>
    /// An exact ID match needs no registry; the parent test does, and counts as false when the
    /// registry or the tree is missing. With checkParent, a list holding 7 answers true for 3 if
    /// tree 7 is a subtree of 3.
    /// </summary>
    public static bool CheckTree(bool checkParent, int abilityTreeID, List<int> list)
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
                // IDs outside the registry are skipped. AddTreeToList gets parentTree and the
                // shared list, so each tree decides what it adds.
                if (treeID >= 0 && treeID < trees.Count)
                {
                    trees.Get(treeID)?.AddTreeToList(parentTree, list);
                }
            }
        }
        return list;
    }

    /// <summary>
    /// Returns whether a mark was removed. It sets the flag but raises no change event, unlike
    /// learning and forgetting.
    /// </summary>
    public bool UnmarkNewTree(int treeID)
    {
        if (!newAbilityTrees.Remove(treeID))
        {
            return false;
        }
        treeDataChanged = true;
        return true;
    }
}
