using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's research: research types, the trees of the chosen type, the items of the chosen tree and a
/// details box on the chosen item, each box following the one above it as its display says. Research is started or
/// cancelled from the details box, or by accepting an item when the details box offers no buttons, after an
/// optional question. The part rebuilds on the research's change events; progress renews the shown texts only.
/// </summary>
public partial class ResearchMenuPart : BaseContentMenuPart
{
    public bool closeAfterStart;
    public bool closeAfterStop;
    public MenuBoxDisplay displayTree = MenuBoxDisplay.Multi;
    public MenuBoxDisplay displayItems = MenuBoxDisplay.Multi;
    public bool enableTreeTooltip;
    public bool showTreePortraits;
    public int treePortraitTypeID;
    public ContentSorter treeSorter = new();
    public AddBackButton treeBackButton = new();
    public bool useTitleTree;

    /// <summary>"%n" is the type's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleTree;

    public bool useNewTreeContentLayout;
    public ContentLayout treeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTreeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts treeHeaderTexts = new();
    public MenuBoxDisplay displayDetails = MenuBoxDisplay.Multi;
    public int guiBoxID3;
    public bool itemCloseTypeBox;
    public bool showItemPortrait;
    public bool enableItemTooltip;
    public int itemPortraitTypeID;
    public ContentSorter itemSorter = new();
    public bool addResearchable = true;
    public bool addNotResearchableLimit;
    public bool addNotResearchableCosts;
    public bool addNotResearchableRequirements;
    public bool addInResearch = true;
    public bool addComplete;
    public AddBackButton itemBackButton = new();
    public bool useTitleItem;

    /// <summary>"%n" is the tree's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleItem;

    public bool useNewItemContentLayout;
    public HeaderTexts itemHeaderTexts = new();
    public ContentLayout itemContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout? newItemContentLayout;
    public bool useResearchableLayout;
    public ContentLayout? itemResearchableContentLayout;
    public ContentLayout? newItemResearchableContentLayout;
    public bool useNotResearchableLimitLayout;
    public ContentLayout? itemNotResearchableLimitContentLayout;
    public ContentLayout? newItemNotResearchableLimitContentLayout;
    public bool useNotResearchableCostsLayout;
    public ContentLayout? itemNotResearchableCostsContentLayout;
    public ContentLayout? newItemNotResearchableCostsContentLayout;
    public bool useNotResearchableRequirementsLayout;
    public ContentLayout? itemNotResearchableRequirementsContentLayout;
    public ContentLayout? newItemNotResearchableRequirementsContentLayout;
    public bool useInResearchLayout;
    public ContentLayout? itemInResearchContentLayout;
    public ContentLayout? newItemInResearchContentLayout;
    public bool useCompleteLayout;
    public ContentLayout? itemCompleteContentLayout;
    public ContentLayout? newItemCompleteContentLayout;
    public bool itemExtendedDisplay;
    public HUDWrapperPlacement itemHUDPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDResearchItem[]? itemHUDElement;
    public MenuDetailsBoxMode detailsBoxMode = MenuDetailsBoxMode.None;
    public int guiBoxID4;
    public bool detailsCloseTypeBox;
    public bool detailsCloseTreeBox;
    public bool detailsShowAllButtons;
    public bool detailsCancelFirst;
    public bool showDetailsPortrait;
    public int detailsPortraitTypeID;
    public bool useTitleDetails;

    /// <summary>"%n" is the item's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleDetails;

    /// <summary>The item's, its type's, duration, progress, limit, count and costs codes.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? detailsText;

    public AddBackButton detailsBackButton = new();
    public ContentLayout detailsContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public LanguageInfoButton? startResearchButton;
    public LanguageInfoButton? cancelResearchButton;
    public bool detailsExtendedDisplay;
    public HUDWrapperPlacement detailsHUDPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDResearchItem[]? detailsHUDElement;
    public bool showStartQuestion;
    public ResearchItemQuestionChoice? startQuestion;
    public bool showCancelQuestion;
    public ResearchItemQuestionChoice? cancelQuestion;

    // Run-time state: the item and details boxes and their lists; the tree box and lists are the pattern's content.
    private GUIBox? box3;
    private GUIBox? box4;
    private int current3;
    private int current4;
    private ChoiceContent[] researchChoice = [];
    private readonly List<ResearchItem?> researchItems = [];
    private ChoiceContent[] detailsChoice = [];
    private int[] detailsAction = [];
    private readonly List<ResearchTree> collectedTrees = [];
    private readonly List<ChoiceContent> building = [];

    // The box ids as the same-box displays fold them at opening; the stored settings stay as designed.
    private int treeBoxID;
    private int itemBoxID;

    // The handlers on the user and its research, made once.
    private CombatantChanged? changed;
    private Notify? progressed;
    private ResearchHandler? listened;

    // The item choices' live texts: each shown content's recalculation is added to the research's progress event once.
    private readonly Dictionary<Notify, int> liveTexts = [];
    private RegisterNotify? registerLive;
    private RegisterNotify? unregisterLive;

    // The entry a question is about: the answer acts on it only while it is still the selected one.
    private ResearchItem? asked;

    public GUIBox? TreeBox => box2;

    public GUIBox? ItemBox => box3;

    public GUIBox? DetailsBox => box4;

    public IReadOnlyList<ChoiceContent> ItemChoices => researchChoice;

    public IReadOnlyList<ResearchItem?> ResearchItems => researchItems;

    public IReadOnlyList<ChoiceContent> DetailsChoices => detailsChoice;

    public IReadOnlyList<int> DetailsActions => detailsAction;

    public int ItemSelection => current3;

    /// <summary>The details box's text as last shown.</summary>
    public string DetailsMessage { get; private set; } = string.Empty;

    private ResearchHandler? Research => User?.Research;

    private static ResearchType? Type(int id) => Halvex.ResearchTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    private bool HasDetailsBox => detailsBoxMode != MenuDetailsBoxMode.None;

    private bool DetailsTakeInput => detailsBoxMode is MenuDetailsBoxMode.Use or MenuDetailsBoxMode.Info;

    /// <summary>The item at the item selection; none for the back entry or outside the list.</summary>
    public ResearchItem? SelectedItem => current3 >= 0 && current3 < researchItems.Count ? researchItems[current3] : null;

    /// <summary>The tree at the tree selection; none for the back entry or outside the list.</summary>
    public ResearchTree? SelectedTree => current2 >= 0 && current2 < items.Count ? items[current2] as ResearchTree : null;

    /// <summary>
    /// Reads the fields; older data kept the back buttons as flag pairs, the all-types, start and cancel buttons as
    /// arrays and the details box as one flag.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBackType"))
        {
            treeBackButton.DataUpgrade(data, "addBackTree", "backFirstTree");
            itemBackButton.DataUpgrade(data, "addBackItem", "backFirstItem");
            detailsBackButton.DataUpgrade(data, "addBackDetails", "backFirstDetails");
        }
        if (Flag(data, "showDetails"))
        {
            detailsBoxMode = MenuDetailsBoxMode.Use;
        }
        if (detailsBoxMode == MenuDetailsBoxMode.Use && data.GetFileArray("startResearchButton") is { } start)
        {
            startResearchButton = new LanguageInfoButton();
            startResearchButton.DataUpgrade(start);
            if (data.GetFileArray("cancelResearchButton") is { } cancel)
            {
                cancelResearchButton = new LanguageInfoButton();
                cancelResearchButton.DataUpgrade(cancel);
            }
        }
    }

    // The research as the store of the shared type list; the state flags go to every query.

    protected override HalvexDataType TypeDataKind => HalvexDataType.ResearchType;

    public override int TypeCount => Halvex.ResearchTypes?.Count ?? 0;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Research is { } research)
        {
            foreach (int id in research.GetTypes(parentType, addResearchable, addNotResearchableLimit, addNotResearchableCosts,
                addNotResearchableRequirements, addInResearch, addComplete))
            {
                if (!list.Contains(id))
                {
                    list.Add(id);
                }
            }
        }
    }

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew)
    {
        if (Research is not { } research)
        {
            return false;
        }
        if (checkNew)
        {
            return research.IsNewType(checkParent, typeID);
        }
        return research.HasType(checkParent, typeID, addResearchable, addNotResearchableLimit, addNotResearchableCosts,
            addNotResearchableRequirements, addInResearch, addComplete);
    }

    public override bool HasNewOwnedTypes(List<int> types) => Research?.HasNewTypes(true, types) ?? false;

    public override bool AllTypesActive => Research?.HasResearch ?? false;

    protected override void CheckDataChanged() => Research?.CheckDataChanged();

    protected override void RegisterOn(Combatant user)
    {
        changed ??= ResearchChanged;
        progressed ??= ProgressChanged;
        user.Changed += changed;
        listened = user.Research;
        listened.Changed += changed;
        listened.StateChanged += progressed;
    }

    protected override void UnregisterFrom(Combatant user)
    {
        user.Changed -= changed;
        if (listened != null)
        {
            listened.Changed -= changed;
            listened.StateChanged -= progressed;
            listened = null;
        }
    }

    private void ResearchChanged(Combatant combatant) => Refresh();

    // Progress renews the details box; the shown item choices renew their own texts on the same event.
    private void ProgressChanged()
    {
        if (GUIBox.IsActive(box4))
        {
            ShowDetails(false);
        }
    }

    // The lists.

    /// <summary>The tree list of the listed type, or of every type, holding items in a state the flags allow.</summary>
    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        ResearchHandler research = Research!;
        collectedTrees.Clear();
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
                CollectTrees(research, ListedType());
                break;
            case MenuTypeDisplay.None when tmpTypeID != -2:
                CollectTrees(research, tmpTypeID);
                break;
            default:
                if (allTypes)
                {
                    CollectTrees(research, -2);
                }
                else
                {
                    foreach (int id in itemTypes)
                    {
                        CollectTrees(research, id);
                    }
                }
                break;
        }
        if (collectedTrees.Count > 1)
        {
            List<ResearchTree> sorted = collectedTrees;
            treeSorter.Sort(ref sorted);
        }
        foreach (ResearchTree tree in collectedTrees)
        {
            bool isNew = useNewTreeContentLayout && tree.IsNewContent;
            ChoiceContent choice = (isNew ? newTreeContentLayout : treeContentLayout).GetChoiceContent(tree) ?? new ChoiceContent();
            if (showTreePortraits)
            {
                choice.portrait = tree.Setting.GetPortrait(treePortraitTypeID);
            }
            if (enableTreeTooltip)
            {
                choice.isTooltip = true;
                choice.Data = new TooltipHUDWrapper(tree);
            }
            items.Add(tree);
            choices.Add(choice);
        }
    }

    // -2 every type, -1 none.
    private void CollectTrees(ResearchHandler research, int typeID)
    {
        if (typeID == -1)
        {
            return;
        }
        research.GetTreesByType(typeID == -2 ? -1 : typeID, mergeSubTypes, collectedTrees, addResearchable, addNotResearchableLimit,
            addNotResearchableCosts, addNotResearchableRequirements, addInResearch, addComplete);
    }

    private void CreateResearchChoices()
    {
        researchItems.Clear();
        building.Clear();
        Combatant? user = User;
        if (SelectedTree is { } tree && user != null)
        {
            List<ResearchItem> listed = tree.GetItems();
            if (listed.Count > 1)
            {
                itemSorter.Sort(ref listed);
            }
            registerLive ??= notify => Live(notify, true);
            unregisterLive ??= notify => Live(notify, false);
            foreach (ResearchItem item in listed)
            {
                if (ItemLayout(item) is { } layout)
                {
                    researchItems.Add(item);
                    building.Add(ItemChoice(item, layout, user));
                }
            }
        }
        itemBackButton.AddButton(itemContentLayout, building, researchItems, null);
        researchChoice = [.. building];
        building.Clear();
    }

    private ChoiceContent ItemChoice(ResearchItem item, ContentLayout layout, Combatant user)
    {
        ChoiceContent choice = layout.GetChoiceContent(item, user) ?? new ChoiceContent();
        choice.recalculate = () =>
        {
            if (layout.GetChoiceContent(item, User) is { } renewed)
            {
                choice.UpdateContent(renewed);
            }
        };
        choice.registerNotify = registerLive;
        choice.unregisterNotify = unregisterLive;
        if (showItemPortrait)
        {
            choice.portrait = item.Setting.GetPortrait(itemPortraitTypeID);
        }
        choice.Active = DetailsTakeInput || item.GetResearchDisplayType() == ResearchDisplayType.Researchable || item.CanCancel();
        if (itemExtendedDisplay)
        {
            // The entry's live hook already hears the research's state changes, once for every entry.
            choice.isTooltip = enableItemTooltip;
            choice.Data = new ResearchItemHUDWrapper(item, user, itemHUDElement, false) { placement = itemHUDPlacement };
        }
        else if (enableItemTooltip)
        {
            choice.isTooltip = true;
            choice.Data = new TooltipHUDWrapper(item);
        }
        return choice;
    }

    // One subscription per shown content, however many of its choices ask for it.
    private void Live(Notify notify, bool add)
    {
        if (listened == null)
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

    /// <summary>The layout of the item's state, none when the state flags leave the item out.</summary>
    private ContentLayout? ItemLayout(ResearchItem item)
    {
        bool isNew = useNewItemContentLayout && item.IsNewContent;
        ContentLayout standard = isNew && newItemContentLayout != null ? newItemContentLayout : itemContentLayout;
        (bool listed, bool use, ContentLayout? own, ContentLayout? ownNew) = item.GetResearchDisplayType() switch
        {
            ResearchDisplayType.Researchable => (addResearchable, useResearchableLayout, itemResearchableContentLayout, newItemResearchableContentLayout),
            ResearchDisplayType.LimitFail => (addNotResearchableLimit, useNotResearchableLimitLayout, itemNotResearchableLimitContentLayout,
                newItemNotResearchableLimitContentLayout),
            ResearchDisplayType.CostsFail => (addNotResearchableCosts, useNotResearchableCostsLayout, itemNotResearchableCostsContentLayout,
                newItemNotResearchableCostsContentLayout),
            ResearchDisplayType.RequirementsFail => (addNotResearchableRequirements, useNotResearchableRequirementsLayout,
                itemNotResearchableRequirementsContentLayout, newItemNotResearchableRequirementsContentLayout),
            ResearchDisplayType.InResearch => (addInResearch, useInResearchLayout, itemInResearchContentLayout, newItemInResearchContentLayout),
            ResearchDisplayType.Complete => (addComplete, useCompleteLayout, itemCompleteContentLayout, newItemCompleteContentLayout),
            _ => (false, false, null, null),
        };
        if (!listed)
        {
            return null;
        }
        if (!use)
        {
            return standard;
        }
        return (isNew ? ownNew : null) ?? own ?? standard;
    }

    private void CreateDetailsChoices()
    {
        building.Clear();
        var actions = new List<int>();
        if (SelectedItem is { } item && DetailsTakeInput)
        {
            if (detailsBoxMode == MenuDetailsBoxMode.Use)
            {
                bool can = item.CanResearch();
                if ((can || detailsShowAllButtons) && startResearchButton != null)
                {
                    building.Add(Button(startResearchButton, can));
                    actions.Add(0);
                }
                can = item.CanCancel();
                if ((can || detailsShowAllButtons) && cancelResearchButton != null)
                {
                    int at = detailsCancelFirst ? 0 : building.Count;
                    building.Insert(at, Button(cancelResearchButton, can));
                    actions.Insert(at, 1);
                }
            }
            detailsBackButton.AddButton(detailsContentLayout, building, actions, -1);
        }
        detailsChoice = [.. building];
        detailsAction = [.. actions];
        building.Clear();
    }

    private ChoiceContent Button(LanguageInfoButton button, bool active)
    {
        ChoiceContent choice = detailsContentLayout.GetChoiceContent(button) ?? new ChoiceContent();
        choice.Active = active;
        return choice;
    }

    /// <summary>The details text of the item in the current language: the question's codes, every other "%" the costs.</summary>
    public string DetailsText(ResearchItem item) => ResearchText.FillQuestion(LanguageTexts.Text(detailsText), item, User);

    // Titles.

    public string GetTitleItem() => useTitleItem
        ? LanguageTexts.Text(titleItem).Replace("%n", current2 >= 0 && current2 < itemChoice.Length ? itemChoice[current2].Content.text : string.Empty, StringComparison.Ordinal)
        : string.Empty;

    public string GetTitleDetails() => useTitleDetails
        ? LanguageTexts.Text(titleDetails).Replace("%n", current3 >= 0 && current3 < researchChoice.Length ? researchChoice[current3].Content.text : string.Empty, StringComparison.Ordinal)
        : string.Empty;

    // New marks: trees and items share the research tree setting; a selection that unmarks rebuilds on the research's next tick.

    public override void UnmarkView()
    {
        if (MarkNewContent.ResearchTree is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (IContent? content in items)
        {
            if (content is ResearchTree { IsNewContent: true } tree)
            {
                marks.UnmarkView(tree, -1);
            }
        }
    }

    public override void UnmarkSelection()
    {
        if (SelectedTree is { } tree && MarkNewContent.ResearchTree is { } marks && marks.UnmarkSelection(tree, -1))
        {
            Research?.MarkDataChanged(true, false);
        }
    }

    private void UnmarkViewItem()
    {
        if (MarkNewContent.ResearchTree is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (ResearchItem? item in researchItems)
        {
            if (item is { IsNewContent: true })
            {
                marks.UnmarkView(item, -1);
            }
        }
    }

    private void UnmarkSelectionItem()
    {
        if (SelectedItem is { } item && MarkNewContent.ResearchTree is { } marks && marks.UnmarkSelection(item, -1))
        {
            Research?.MarkDataChanged(true, false);
        }
    }
}
