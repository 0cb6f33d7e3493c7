using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The tree and item entries of a research part. The trees are collected by type and sorted; the item entries stand
/// aligned with their items (none for the back entry), each in the layout of its item's state, and renew their texts
/// on the research's state changes.
/// </summary>
public sealed class ResearchEntries
{
    private readonly IResearchItemsOwner owner;
    private readonly List<ResearchTree> trees = [];
    private ChoiceContent[] itemChoice = [];
    private readonly List<ResearchItem?> items = [];
    private readonly List<ChoiceContent> building = [];

    // The item choices' live texts: each shown content's recalculation is added to the research's progress event once.
    private readonly Dictionary<Notify, int> liveTexts = [];
    private RegisterNotify? registerLive;
    private RegisterNotify? unregisterLive;

    public ResearchEntries(IResearchItemsOwner owner)
    {
        this.owner = owner;
    }

    public ChoiceContent[] ItemChoices => itemChoice;

    public List<ResearchItem?> Items => items;

    /// <summary>The list the part collects the trees of the listed types into, emptied; the tree entries are built from it next.</summary>
    public List<ResearchTree> StartCollectingTrees()
    {
        trees.Clear();
        return trees;
    }

    /// <summary>The collected trees, sorted, each added with its entry: the new-content layout for a new tree, the portrait and the tooltip as set.</summary>
    public void AddTrees(ContentSorter sorter, ContentLayout layout, ContentLayout? newLayout, (bool show, int typeID) portrait, bool tooltip,
        List<IContent?> listed, List<ChoiceContent> choices)
    {
        if (trees.Count > 1)
        {
            List<ResearchTree> sorted = trees;
            sorter.Sort(ref sorted);
        }
        foreach (ResearchTree tree in trees)
        {
            bool isNew = newLayout != null && tree.IsNewContent;
            ChoiceContent choice = (isNew ? newLayout! : layout).GetChoiceContent(tree) ?? new ChoiceContent();
            if (portrait.show)
            {
                choice.portrait = tree.Setting.GetPortrait(portrait.typeID);
            }
            if (tooltip)
            {
                choice.isTooltip = true;
                choice.Data = new TooltipHUDWrapper(tree);
            }
            listed.Add(tree);
            choices.Add(choice);
        }
    }

    /// <summary>The item at the entry; none for the back entry or outside the list.</summary>
    public ResearchItem? ItemAt(int index) => index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>The tree's items, sorted, each in the layout of its state; items the state flags leave out are not listed.</summary>
    public void BuildItems(ResearchTree? tree, ContentSorter sorter, (ContentLayout standard, bool useNew, ContentLayout? newStandard) layouts,
        ResearchItemLook look, AddBackButton back)
    {
        items.Clear();
        building.Clear();
        Combatant? user = owner.User;
        if (tree != null && user != null)
        {
            List<ResearchItem> listed = tree.GetItems();
            if (listed.Count > 1)
            {
                sorter.Sort(ref listed);
            }
            registerLive ??= notify => Live(notify, true);
            unregisterLive ??= notify => Live(notify, false);
            foreach (ResearchItem item in listed)
            {
                if (ItemLayout(item, layouts) is { } layout)
                {
                    items.Add(item);
                    building.Add(ItemChoice(item, layout, user, look));
                }
            }
        }
        back.AddButton(layouts.standard, building, items, null);
        itemChoice = [.. building];
        building.Clear();
    }

    // The layout of the item's state, none when the state flags leave the item out; a new item takes the new layouts where set.
    private ContentLayout? ItemLayout(ResearchItem item, (ContentLayout standard, bool useNew, ContentLayout? newStandard) layouts)
    {
        bool isNew = layouts.useNew && item.IsNewContent;
        (bool listed, ContentLayout? own, ContentLayout? ownNew) = owner.StateLayouts(item.GetResearchDisplayType());
        if (!listed)
        {
            return null;
        }
        ContentLayout standard = isNew && layouts.newStandard != null ? layouts.newStandard : layouts.standard;
        return (isNew ? ownNew : null) ?? own ?? standard;
    }

    private ChoiceContent ItemChoice(ResearchItem item, ContentLayout layout, Combatant user, ResearchItemLook look)
    {
        ChoiceContent choice = layout.GetChoiceContent(item, user) ?? new ChoiceContent();
        choice.recalculate = () =>
        {
            if (layout.GetChoiceContent(item, owner.User) is { } renewed)
            {
                choice.UpdateContent(renewed);
            }
        };
        choice.registerNotify = registerLive;
        choice.unregisterNotify = unregisterLive;
        if (look.ShowPortrait)
        {
            choice.portrait = item.Setting.GetPortrait(look.PortraitTypeID);
        }
        choice.Active = look.AllActive || item.GetResearchDisplayType() == ResearchDisplayType.Researchable || item.CanCancel();
        if (look.Extended)
        {
            // The entry's live hook already hears the research's state changes, once for every entry.
            choice.isTooltip = look.Tooltip;
            choice.Data = new ResearchItemHUDWrapper(item, user, look.HUDElements, false) { placement = look.Placement };
        }
        else if (look.Tooltip)
        {
            choice.isTooltip = true;
            choice.Data = new TooltipHUDWrapper(item);
        }
        return choice;
    }

    // One subscription per shown content, however many of its choices ask for it.
    private void Live(Notify notify, bool add)
    {
        if (owner.Listened is not { } listened)
        {
            return;
        }
        liveTexts.TryGetValue(notify, out int count);
        if (add)
        {
            if (count == 0)
            {
                listened.StateChanged += notify;
            }
            liveTexts[notify] = count + 1;
        }
        else if (count > 0)
        {
            if (count == 1)
            {
                listened.StateChanged -= notify;
                liveTexts.Remove(notify);
            }
            else
            {
                liveTexts[notify] = count - 1;
            }
        }
    }

    /// <summary>Sends the item entry's description to the screen; an empty one outside the list.</summary>
    public void Describe(MenuScreen? screen, int index)
    {
        if (screen == null)
        {
            return;
        }
        if (index < 0 || index >= itemChoice.Length)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        screen.ShowDescription(itemChoice[index].description, itemChoice[index].Content.text, items[index]);
    }

    // New marks: trees and items share the research tree setting.

    /// <summary>Unmarks every listed new tree or item (the back entries are none), where the marks unmark on view.</summary>
    public static void UnmarkView<T>(List<T> listed)
        where T : class?
    {
        if (MarkNewContent.ResearchTree is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (T content in listed)
        {
            if (content is IMarkNewContent { IsNewContent: true } marked)
            {
                marks.UnmarkView(marked, -1);
            }
        }
    }

    /// <summary>Unmarks the selected tree or item where the marks unmark on selection; the research rebuilds on its next tick.</summary>
    public static void UnmarkSelection(IMarkNewContent? selected, ResearchHandler? research)
    {
        if (selected != null && MarkNewContent.ResearchTree is { } marks && marks.UnmarkSelection(selected, -1))
        {
            research?.MarkDataChanged(true, false);
        }
    }
}
