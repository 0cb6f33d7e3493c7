using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's ability trees as types, with drill-down into sub-trees, and the abilities of the chosen tree:
/// leaves to learn and learned abilities to level up by spending experience, after an optional question that acts
/// only on the entry it asked about.
/// </summary>
[HalvexEditorHelp("Ability Tree", "The menu user's ability trees and their abilities, learned and levelled up by spending experience.", "")]
public class AbilityTreeMenuPart : BaseContentMenuPart
{
    public bool showAbilityPortraits;
    public int abilityPortraitTypeID;
    public bool addLearned = true;
    public bool addLevelUp = true;
    public bool addLearnable = true;
    public bool addNotLearnable = true;
    public bool useAdvancedLayout;
    public ContentLayout? learnableContentLayout;
    public ContentLayout? notLearnableContentLayout;
    public ContentLayout? learnedContentLayout;
    public ContentLayout? levelUpContentLayout;
    public bool showLearnQuestion;
    public ContentQuestionChoice? learnQuestion;
    public bool showLevelUpQuestion;
    public ContentQuestionChoice? levelUpQuestion;

    private readonly List<IShortcut> collected = [];
    private IShortcut? asked;

    // A leaf or ability shows its level-up cost unless the data asks otherwise.
    public AbilityTreeMenuPart() => contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.LevelUpCost);

    private CombatantAbilities? Store => User?.Abilities;

    private static AbilityTree? Tree(int id) => Halvex.AbilityTrees is { } trees && id >= 0 && id < trees.Count ? trees.Get(id) : null;

    protected override HalvexDataType TypeDataKind => HalvexDataType.AbilityTree;

    protected override bool KeepLastTypeSelection => true;

    protected override bool HasSubTypes(int typeID) => Tree(typeID)?.HasSubTrees() ?? false;

    public override int ParentTypeOf(int typeID) => Tree(typeID)?.ParentTree ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Tree(typeID);

    // The user's learned trees as the store of the shared type list.

    public override int TypeCount => Halvex.AbilityTrees?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Store is { } store)
        {
            foreach (int id in store.GetTrees(parentType))
            {
                if (!list.Contains(id))
                {
                    list.Add(id);
                }
            }
        }
    }

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Store?.HasTree(checkParent, typeID, checkNew) ?? false;

    public override bool HasNewOwnedTypes(List<int> types)
    {
        foreach (int id in types)
        {
            if (id >= 0 && HasOwnedType(true, id, true))
            {
                return true;
            }
        }
        return false;
    }

    public override bool AllTypesActive => Store?.HasTrees ?? false;

    protected override void RegisterOn(Combatant user) => user.Changed += MarkOnChange;

    protected override void UnregisterFrom(Combatant user) => user.Changed -= MarkOnChange;

    // Cleared tree marks rebuild the lists once the player moves on.
    protected override void CheckDataChanged()
    {
        if (Store is { TreeDataChanged: true } store)
        {
            store.TreeDataChanged = false;
            Refresh();
        }
    }

    // The content: the abilities of the chosen trees as the ability flags ask, hidden ones left out.

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        Combatant user = User!;
        collected.Clear();
        // The merged display lists every tree, as the all-trees choice does.
        int listed = typeDisplay == MenuTypeDisplay.Merged ? -2 : ListedType();
        if (listed == -2)
        {
            CollectAll(user);
        }
        else
        {
            Collect(user, listed);
        }
        if (collected.Count > 1)
        {
            List<IShortcut> sorted = collected;
            contentSorter.Sort(ref sorted);
        }
        LevelPointsDisplay points = LevelPoints;
        foreach (IShortcut entry in collected)
        {
            AbilityShortcut ability = entry is AbilityLeafShortcut leaf ? leaf.Shortcut : (AbilityShortcut)entry;
            if (ability.Setting is null or { hidden: true })
            {
                continue;
            }
            bool levels = entry is AbilityShortcut && points.Shows(ability);
            items.Add(entry);
            choices.Add(ContentChoice(entry, user, showAbilityPortraits ? entry.GetPortrait(abilityPortraitTypeID) : null, levels, Layout(entry, user)));
        }
    }

    private void Collect(Combatant user, int treeID)
    {
        if (treeID >= 0 && Tree(treeID) is { } tree && HasOwnedType(false, treeID, false))
        {
            collected.AddRange(tree.GetAbilities(user, addLearned, addLevelUp, addLearnable, addNotLearnable));
        }
    }

    private void CollectAll(Combatant user)
    {
        if (allTypes)
        {
            for (int i = 0; i < TypeCount; i++)
            {
                Collect(user, i);
            }
        }
        else
        {
            foreach (int id in availableTypeID ?? [])
            {
                Collect(user, id);
            }
        }
    }

    private ContentLayout Layout(IShortcut entry, Combatant user)
    {
        if (!useAdvancedLayout)
        {
            return contentLayout;
        }
        ContentLayout? own = entry switch
        {
            AbilityLeafShortcut leaf => leaf.Setting?.CanLearn(user) == true ? learnableContentLayout : notLearnableContentLayout,
            AbilityShortcut ability => ability.CanLevelUpSpend(user) ? levelUpContentLayout : learnedContentLayout,
            _ => null,
        };
        return own ?? contentLayout;
    }

    // Active: a leaf that can be learned, a learned ability that can level up by spending.
    protected override bool CanAccept(IShortcut content) => User is { } user && content switch
    {
        AbilityLeafShortcut leaf => leaf.Setting?.CanLearn(user) == true,
        AbilityShortcut ability => ability.CanLevelUpSpend(user),
        _ => false,
    };

    // Accepting: learn or level up, after the question when set.

    protected override void AcceptContent(int index)
    {
        current2 = index;
        if (items[index] is not IShortcut entry)
        {
            Cancel(box2!);
            return;
        }
        if (User is not { } user)
        {
            return;
        }
        if (entry is AbilityLeafShortcut leaf && leaf.Setting?.CanLearn(user) == true)
        {
            Ask(entry, showLearnQuestion ? learnQuestion : null, user);
        }
        else if (entry is AbilityShortcut ability && ability.CanLevelUpSpend(user))
        {
            Ask(entry, showLevelUpQuestion ? levelUpQuestion : null, user);
        }
    }

    private void Ask(IShortcut entry, ContentQuestionChoice? question, Combatant user)
    {
        asked = entry;
        if (question != null)
        {
            question.Show(entry, QuestionClosed, user);
            return;
        }
        QuestionClosed(true);
    }

    /// <summary>The answer acts only on the entry asked about, while it is still the selected one and allows its action.</summary>
    public void QuestionClosed(bool accepted)
    {
        box2?.SetFocus();
        IShortcut? entry = asked;
        asked = null;
        if (!accepted || entry == null || User is not { } user || current2 < 0 || current2 >= items.Count || items[current2] is not IShortcut selected
            || !selected.IsEqual(entry))
        {
            return;
        }
        if (selected is AbilityLeafShortcut leaf && leaf.Setting is { } setting && setting.CanLearn(user))
        {
            setting.Learn(user);
        }
        else if (selected is AbilityShortcut ability && ability.CanLevelUpSpend(user))
        {
            ability.SpendExperience(user);
        }
        else
        {
            return;
        }
        Refresh();
        CloseAfterUse();
    }

    // Keys: only the type keys.
    public override bool Tick(GUIBox origin) => TypeKeys(origin);

    // New marks are the trees': a view of the types unmarks them all, a selection its own tree; content is not marked.

    public override void UnmarkView()
    {
    }

    public override void UnmarkSelection()
    {
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box && box!.Focused)
        {
            current = index;
            UnmarkTypesView();
            UnmarkTypeSelection();
        }
        base.SelectionChanged(index, origin);
    }

    public override void FocusGained(GUIBox origin)
    {
        base.FocusGained(origin);
        if (origin == box && GUIBox.IsActive(box) && current >= 0 && current < typeChoice.Length)
        {
            UnmarkTypesView();
            UnmarkTypeSelection();
        }
    }

    private void UnmarkTypesView()
    {
        if (MarkNewContent.AbilityTree is { IsUnmarkView: true } && Store is { } store)
        {
            foreach (int id in itemTypes)
            {
                store.UnmarkNewTree(id);
            }
        }
    }

    private void UnmarkTypeSelection()
    {
        if (current >= 0 && current < typeAction.Length && MarkNewContent.AbilityTree is { IsUnmarkSelection: true } && Store is { } store
            && store.UnmarkNewTree(typeAction[current]))
        {
            MarkRefresh();
        }
    }
}
