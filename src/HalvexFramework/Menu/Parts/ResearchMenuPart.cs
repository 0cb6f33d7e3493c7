/*
 * Drives a menu part that leads from research types through trees and items to a details box,
 * where research is started or cancelled. The base part handles the type box (box) and the tree
 * box (box2). The overrides here compare the origin of an event with box3 and box4 to handle the
 * item and details boxes, and pass other origins on. ResearchEntries holds the lists and
 * ResearchDetailsBox the details state, both addressed through current3 and current4. Show folds
 * the box ids and copies the tree settings before a box is opened. A box going out carries a
 * closing behaviour, which Closed reads to choose the next box.
 */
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
[HalvexEditorHelp("Research", "The menu user's research types, trees and items, with a details box to start or cancel research.", "")]
public class ResearchMenuPart : BaseContentMenuPart, IResearchItemsOwner, IResearchDetailsOwner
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
    /// <summary>
    /// Handed to the tree list while useNewTreeContentLayout is set; otherwise null is passed in
    /// its place.
    /// </summary>
    public ContentLayout newTreeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts treeHeaderTexts = new();
    public MenuBoxDisplay displayDetails = MenuBoxDisplay.Multi;
    public int guiBoxID3;
    public bool itemCloseTypeBox;
    public bool showItemPortrait;
    public bool enableItemTooltip;
    public int itemPortraitTypeID;
    public ContentSorter itemSorter = new();
    /// <summary>
    /// The six state flags, from here to addComplete, go together into the type and tree queries
    /// and decide in StateLayouts which items are listed. A state switched off here therefore also
    /// hides types and trees that hold nothing else.
    /// </summary>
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
    /// <summary>
    /// None shows no details box, HUD shows one that takes no input, and Use and Info show one that
    /// does. HasDetailsBox and DetailsTakeInput split the modes along these lines, and most display
    /// rules below test one of the two.
    /// </summary>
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

    // Run-time state: the item and details boxes and their entries; the tree box and lists are the pattern's content.
    private GUIBox? box3;
    /// <summary>
    /// Index into the item choices, where the back entry counts as well, so a valid index doesn't
    /// have to mean an item. SelectedItem makes that distinction.
    /// </summary>
    private int current3;
    private ResearchEntries? lists;
    private ResearchDetailsBox? details;
    /// <summary>
    /// Counts the calls of ShowResearchItems, not the items in the list. Refresh compares it before
    /// and after the base refresh to learn whether the items were already rebuilt.
    /// </summary>
    private int itemsShown;

    // The box ids as the same-box displays fold them at opening; the stored settings stay as designed.
    private int treeBoxID;
    /// <summary>
    /// Setting id with which a new item box is made; Show computes it before treeBoxID, which may
    /// copy it.
    /// </summary>
    private int itemBoxID;

    // The handlers on the user and its research, made once.
    private CombatantChanged? changed;
    private Notify? progressed;
    /// <summary>
    /// The handler the events were added to. It is kept so that unregistering removes them from
    /// that same object instead of asking the user for its research again.
    /// </summary>
    private ResearchHandler? listened;

    private readonly ResearchQuestion question = new();

    private ResearchEntries Entries => lists ??= new ResearchEntries(this);

    /// <summary>
    /// Runs parallel to researchItems: the same index means the same entry in both, and the back
    /// entry has a null item. AcceptItem relies on this, as its index was checked against the
    /// choices and is then used on the items.
    /// </summary>
    private ChoiceContent[] researchChoice => Entries.ItemChoices;

    private List<ResearchItem?> researchItems => Entries.Items;

    private ResearchDetailsBox Details => details ??= new ResearchDetailsBox(this);

    /// <summary>
    /// Returned by reference, so assigning box4 or passing it with ref writes into the details
    /// object itself. Code here can thus move a box between box3 and box4 without a second copy of
    /// the field to keep in step.
    /// </summary>
    private ref GUIBox? box4 => ref Details.Box;

    private ref int current4 => ref Details.Selection;

    Combatant? IResearchItemsOwner.User => User;

    ResearchHandler? IResearchItemsOwner.Listened => listened;

    public GUIBox? TreeBox => box2;

    public GUIBox? ItemBox => box3;

    public GUIBox? DetailsBox => box4;

    public IReadOnlyList<ChoiceContent> ItemChoices => researchChoice;

    public IReadOnlyList<ResearchItem?> ResearchItems => researchItems;

    public IReadOnlyList<ChoiceContent> DetailsChoices => Details.Choices;

    public IReadOnlyList<int> DetailsActions => Details.Actions;

    public int ItemSelection => current3;

    /// <summary>The details box's text as last shown.</summary>
    public string DetailsMessage => Details.Message;

    private ResearchHandler? Research => User?.Research;

    /// <summary>
    /// Null for a missing type store and for ids outside 0 to Count - 1, so negative marker ids
    /// such as -1 and -2 can be passed in without a lookup.
    /// </summary>
    private static ResearchType? Type(int id) => Halvex.ResearchTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    private bool HasDetailsBox => detailsBoxMode != MenuDetailsBoxMode.None;

    /// <summary>
    /// True where the user can act in the details box. In HUD mode it is false although
    /// HasDetailsBox is true, so accepting an item then starts or cancels research directly.
    /// </summary>
    private bool DetailsTakeInput => detailsBoxMode is MenuDetailsBoxMode.Use or MenuDetailsBoxMode.Info;

    /// <summary>The item at the item selection; none for the back entry or outside the list.</summary>
    public ResearchItem? SelectedItem => Entries.ItemAt(current3);

    /// <summary>The tree at the tree selection; none for the back entry or outside the list.</summary>
    public ResearchTree? SelectedTree => current2 >= 0 && current2 < items.Count ? items[current2] as ResearchTree : null;

    /// <summary>
    /// Reads the fields; older data kept the back buttons as flag pairs, the all-types, start and cancel buttons as
    /// arrays and the details box as one flag.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // A stored bool under this key marks the older format. The conversions run after the base
        // has read the fields, so what they set replaces the values read there.
        if (data.Contains<bool>("addBackType"))
        {
            treeBackButton.DataUpgrade(data, "addBackTree", "backFirstTree");
            itemBackButton.DataUpgrade(data, "addBackItem", "backFirstItem");
            detailsBackButton.DataUpgrade(data, "addBackDetails", "backFirstDetails");
        }
        // Has to come before the button conversion below, which tests the mode: older data with
        // this flag set gets Use here and so qualifies for it.
        if (Flag(data, "showDetails"))
        {
            detailsBoxMode = MenuDetailsBoxMode.Use;
        }
        // The older start button was an array, so finding one under this key identifies that
        // format. The cancel button is converted inside this branch and stays as read when there
        // is no start array.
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

    /// <summary>
    /// -1 stands for no parent and is also the answer for an unknown type id.
    /// </summary>
    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Research is { } research)
        {
            foreach (int id in research.GetTypes(parentType, addResearchable, addNotResearchableLimit, addNotResearchableCosts,
                addNotResearchableRequirements, addInResearch, addComplete))
            {
                // The list belongs to the caller and may already hold ids. Those are kept in their
                // order and new ones are added behind them: with 2 and 5 in the list and 5 and 7
                // found, it ends as 2, 5, 7.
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
        // The check for new marks doesn't take the state flags, unlike the ownership query below,
        // so a type can count as new here whatever states the part lists.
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
        // The delegates are kept in fields, so opening the part again for another user reuses them
        // instead of making new ones.
        changed ??= ResearchChanged;
        progressed ??= ProgressChanged;
        // The same handler listens to the user and to its research, so a change on either side
        // leads to a full Refresh. The state event gets the lighter handler, which doesn't rebuild
        // the lists.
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
    private void ProgressChanged() => Details.Renew();

    // The lists.

    /// <summary>The tree list of the listed type, or of every type, holding items in a state the flags allow.</summary>
    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        // A menu user must be set by the time the lists are built, as the research is used from
        // here on without a null check.
        ResearchHandler research = Research!;
        List<ResearchTree> collectedTrees = Entries.StartCollectingTrees();
        // Type box and tabs list the type chosen there. Without a type display, a tmpTypeID of 3
        // lists type 3 alone, while -2 falls through to the default case and takes every type or
        // the configured ones.
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
                CollectTrees(research, ListedType(), collectedTrees);
                break;
            case MenuTypeDisplay.None when tmpTypeID != -2:
                CollectTrees(research, tmpTypeID, collectedTrees);
                break;
            default:
                if (allTypes)
                {
                    CollectTrees(research, -2, collectedTrees);
                }
                else
                {
                    foreach (int id in itemTypes)
                    {
                        CollectTrees(research, id, collectedTrees);
                    }
                }
                break;
        }
        // Fills items and choices together, which is why SelectedTree can use the tree selection
        // as an index into items.
        Entries.AddTrees(treeSorter, treeContentLayout, useNewTreeContentLayout ? newTreeContentLayout : null, (showTreePortraits, treePortraitTypeID),
            enableTreeTooltip, items, choices);
    }

    // -2 every type, -1 none.
    private void CollectTrees(ResearchHandler research, int typeID, List<ResearchTree> collectedTrees)
    {
        if (typeID == -1)
        {
            return;
        }
        // The marker changes its meaning on the way: -2 means every type in this part but is sent
        // as -1 to the query. An own -1 means no type and must have returned above, or it would
        // list every tree.
        research.GetTreesByType(typeID == -2 ? -1 : typeID, mergeSubTypes, collectedTrees, addResearchable, addNotResearchableLimit,
            addNotResearchableCosts, addNotResearchableRequirements, addInResearch, addComplete);
    }

    /// <summary>
    /// Reads the tree selection at the time of the call, so current2 has to be up to date first.
    /// AllActive follows the details box: where it takes input, accepting an item opens its details
    /// instead of starting research.
    /// </summary>
    private void CreateResearchChoices() => Entries.BuildItems(SelectedTree, itemSorter, (itemContentLayout, useNewItemContentLayout, newItemContentLayout),
        new ResearchItemLook(showItemPortrait, itemPortraitTypeID, AllActive: DetailsTakeInput, enableItemTooltip, itemExtendedDisplay, itemHUDElement, itemHUDPlacement),
        itemBackButton);

    // Whether the state's items are listed and the layouts of the state, where it has its own.
    (bool listed, ContentLayout? own, ContentLayout? ownNew) IResearchItemsOwner.StateLayouts(ResearchDisplayType state) => state switch
    {
        ResearchDisplayType.Researchable => (addResearchable, Own(useResearchableLayout, itemResearchableContentLayout), Own(useResearchableLayout,
            newItemResearchableContentLayout)),
        ResearchDisplayType.LimitFail => (addNotResearchableLimit, Own(useNotResearchableLimitLayout, itemNotResearchableLimitContentLayout),
            Own(useNotResearchableLimitLayout, newItemNotResearchableLimitContentLayout)),
        ResearchDisplayType.CostsFail => (addNotResearchableCosts, Own(useNotResearchableCostsLayout, itemNotResearchableCostsContentLayout),
            Own(useNotResearchableCostsLayout, newItemNotResearchableCostsContentLayout)),
        ResearchDisplayType.RequirementsFail => (addNotResearchableRequirements, Own(useNotResearchableRequirementsLayout,
            itemNotResearchableRequirementsContentLayout), Own(useNotResearchableRequirementsLayout, newItemNotResearchableRequirementsContentLayout)),
        ResearchDisplayType.InResearch => (addInResearch, Own(useInResearchLayout, itemInResearchContentLayout), Own(useInResearchLayout,
            newItemInResearchContentLayout)),
        ResearchDisplayType.Complete => (addComplete, Own(useCompleteLayout, itemCompleteContentLayout), Own(useCompleteLayout, newItemCompleteContentLayout)),
        _ => (false, null, null),
    };

    /// <summary>
    /// Null tells the caller that the state has no layout of its own. For example, CostsFail with
    /// addNotResearchableCosts on and useNotResearchableCostsLayout off gives (true, null, null):
    /// listed, but without an own layout.
    /// </summary>
    private static ContentLayout? Own(bool use, ContentLayout? layout) => use ? layout : null;

    /// <summary>The details text of the item in the current language: the question's codes, every other "%" the costs.</summary>
    public string DetailsText(ResearchItem item) => ResearchText.FillQuestion(LanguageTexts.Text(detailsText), item, User);

    // Titles.

    public string GetTitleItem() => useTitleItem
        ? LanguageTexts.Text(titleItem).Replace("%n", current2 >= 0 && current2 < itemChoice.Length ? itemChoice[current2].Content.text : string.Empty, StringComparison.Ordinal)
        : string.Empty;

    public string GetTitleDetails() => useTitleDetails
        ? LanguageTexts.Text(titleDetails).Replace("%n", current3 >= 0 && current3 < researchChoice.Length ? researchChoice[current3].Content.text : string.Empty, StringComparison.Ordinal)
        : string.Empty;

    // New marks: a selection that unmarks rebuilds on the research's next tick.

    public override void UnmarkView() => ResearchEntries.UnmarkView(items);

    /// <summary>
    /// Works on the selected tree; a selected back entry gives null here.
    /// </summary>
    public override void UnmarkSelection() => ResearchEntries.UnmarkSelection(SelectedTree, Research);

    private void UnmarkViewItem() => ResearchEntries.UnmarkView(researchItems);

    private void UnmarkSelectionItem() => ResearchEntries.UnmarkSelection(SelectedItem, Research);

    // The four boxes' chain: the type and tree boxes are the pattern's two boxes; the item box follows the tree box and
    // the details box the item box by the same moves, each link as its own box display says.

    protected override int ContentBoxID => treeBoxID;

    // The tree link's settings are the pattern's content settings under the names of this part's data.
    private void UseTreeSettings()
    {
        // The base part works on its own content fields, so these values must be copied before it
        // builds or shows the trees. A new tree setting needs a line here to take effect there.
        UseContentSettings(displayTree, treeBackButton, treeContentLayout, useTitleTree, titleTree);
        useNewContentLayout = useNewTreeContentLayout;
        newContentLayout = newTreeContentLayout;
        headerTexts = treeHeaderTexts;
        enableTooltip = enableTreeTooltip;
    }

    public override void Show(MenuScreen s)
    {
        UseTreeSettings();
        // With a Same display one box is handed from level to level, so it must be made with the
        // setting of the last level it serves. With ids 5, 6 and 7 for trees, items and details,
        // Same on both links gives 7 for trees and items; Same on the item link alone gives 6 for
        // both.
        itemBoxID = DetailsTakeInput && displayDetails == MenuBoxDisplay.Same ? guiBoxID4 : guiBoxID3;
        treeBoxID = displayItems == MenuBoxDisplay.Same ? itemBoxID : guiBoxID2;
        // Runs before the base shows the part, because with Multi displays that already builds the
        // item and details boxes from these selections.
        if (!s.RememberSelection)
        {
            current3 = 0;
            current4 = 0;
        }
        base.Show(s);
    }

    public override void ResetSelection()
    {
        base.ResetSelection();
        current3 = 0;
        current4 = 0;
    }

    public override bool ShowFirstDescription()
    {
        if (base.ShowFirstDescription())
        {
            return true;
        }
        // Reached when the base had nothing to describe. The range check keeps an empty item list,
        // or a selection left over from a longer one, from being described.
        if ((box3 ?? box4) is { } shown && current3 >= 0 && current3 < researchChoice.Length)
        {
            DescribeItem();
            return true;
        }
        return false;
    }

    public override bool FocusFirst()
    {
        // The type and tree boxes come first in the chain, so the base decides while one of them
        // exists. Otherwise the item box is preferred to the details box, and false is returned
        // when neither is there.
        if (box != null || box2 != null)
        {
            return base.FocusFirst();
        }
        GUIBox? first = box3 ?? box4;
        first?.SetFocus();
        return first != null;
    }

    public override bool IsFocused() => base.IsFocused() || box3 is { Focused: true } || box4 is { Focused: true };

    public override bool IsOpened => base.IsOpened || box3 is { IsOpened: true } || box4 is { IsOpened: true };

    /// <summary>
    /// Asks for null references rather than closed boxes: box3 and box4 are set to null in Closed,
    /// so the part counts as closed after that call and not when the boxes begin to go out.
    /// </summary>
    public override bool IsClosed => base.IsClosed && box3 == null && box4 == null;

    public override void CombatantChoiceClosed(bool canceled) => Refresh();

    public override void Refresh()
    {
        // Remembered to avoid building the items twice. If the counter goes from 4 to 5 during the
        // base refresh, ContentShown has already shown the items; if it is still 4, they are
        // renewed below.
        int shown = itemsShown;
        base.Refresh();
        // Showing the trees may have shown the items, and the items the details.
        if (shown == itemsShown)
        {
            if (GUIBox.IsActive(box3))
            {
                ShowResearchItems(false);
            }
            else
            {
                // Without an active item box the choices are still rebuilt, since the details box
                // and its title read the selected item from these lists.
                CreateResearchChoices();
            }
        }
        Details.Renew();
    }

    public override void Close(bool closeImmediately)
    {
        base.Close(closeImmediately);
        CloseBox(ref box3, closeImmediately);
        CloseBox(ref box4, closeImmediately);
    }

    // Showing the item and details boxes.

    protected override void ContentShown()
    {
        ShowTypesBeside(displayTree);
        // Skips the items while a details box that isn't Multi is open. ShowResearchItems would
        // take over that box or send it out, so a mere refresh of the trees would throw the user
        // out of the details.
        if (displayItems == MenuBoxDisplay.Multi && !(HasDetailsBox && displayDetails != MenuBoxDisplay.Multi && GUIBox.IsActive(box4)))
        {
            ShowResearchItems(false);
        }
    }

    public void ShowResearchItems(bool openFocused)
    {
        // Counted on entry, so Refresh also notices calls that return early.
        itemsShown++;
        CreateResearchChoices();
        // Multi and Sequence keep the trees in view beside the items, so a missing tree box is
        // opened first. With Multi this comes back into this method through ContentShown, and the
        // outer call has nothing left to do.
        if (!GUIBox.IsActive(box2) && displayItems is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence)
        {
            ShowItems(false);
            if (displayItems == MenuBoxDisplay.Multi)
            {
                // Showing the trees has shown the items.
                return;
            }
        }
        if (DetailsTakeInput && GUIBox.IsActive(box4))
        {
            if (displayDetails == MenuBoxDisplay.Same)
            {
                // The details box becomes the item box. Clearing box4 matters: with both fields on
                // one box, events from it would be handled as item events while the details still
                // counted as open.
                box3 = box4;
                box4 = null;
            }
            else if (displayDetails is MenuBoxDisplay.One or MenuBoxDisplay.Sequence)
            {
                // Closing with None keeps Closed from opening the items again, which are being
                // shown right here.
                box4!.InitOut(GUIBoxClosingBehaviour.None);
            }
        }
        if (itemCloseTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        bool opening = !GUIBox.IsActive(box3);
        if (opening)
        {
            // openFocused affects a newly made box; an active one is reused as it is, so callers
            // that need the focus set it themselves.
            box3 = NewBox(itemBoxID, openFocused);
        }
        // The new list can be shorter than the one the selection was made in, for example after
        // moving from a tree with eight items to one with three.
        current3 = Limit(current3, researchChoice.Length);
        ShowChoices(box3!, this, string.Empty, GetTitleItem(), researchChoice, current3, null).Header = itemHeaderTexts.GetContent();
        // A new box comes in after its content is set, so it doesn't appear empty.
        if (opening)
        {
            box3!.InitIn();
        }
        // With Multi the details stand beside the items from the start. The focus is then given
        // back to the item box, where the user is meant to choose.
        if (HasDetailsBox && displayDetails == MenuBoxDisplay.Multi && !GUIBox.IsActive(box4))
        {
            ShowDetails(false);
            if (openFocused)
            {
                box3!.SetFocus();
            }
        }
        if (box3!.Focused)
        {
            UnmarkViewItem();
            // Treats the kept selection as if it had just been made, which renews the description,
            // preview and, with Multi, the details for the rebuilt list.
            SelectionChanged(current3, box3);
        }
    }

    public void ShowDetails(bool openFocused) => Details.Show(openFocused);

    // The details box's questions to the part.

    ResearchDetailsLook IResearchDetailsOwner.DetailsLook => new(detailsBoxMode, guiBoxID4, detailsShowAllButtons, detailsCancelFirst, startResearchButton,
        cancelResearchButton, detailsBackButton, detailsContentLayout, showDetailsPortrait, detailsPortraitTypeID, detailsExtendedDisplay, detailsHUDElement,
        detailsHUDPlacement);

    Combatant? IResearchDetailsOwner.User => User;

    string IResearchDetailsOwner.DetailsTitle => GetTitleDetails();

    GUIBox IResearchDetailsOwner.NewBox(int settingID, bool openFocused) => NewBox(settingID, openFocused);

    DialogueContent IResearchDetailsOwner.ShowChoices(GUIBox box, string message, string name, ChoiceContent[] choices, int selection, IPortrait? portrait) =>
        ShowChoices(box, this, message, name, choices, selection, portrait);

    void IResearchDetailsOwner.CloseForDetails() => CloseForDetails();

    // The type and tree boxes go where the details box replaces them.
    private void CloseForDetails()
    {
        // None is used so that Closed doesn't answer with a follow-up box while the details are
        // taking over.
        if (detailsCloseTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        if (detailsCloseTreeBox && GUIBox.IsActive(box2))
        {
            box2!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    private void DescribeItem() => Entries.Describe(screen, current3);

    /// <summary>
    /// A selected back entry sets the preview to null, which clears that of the item selected
    /// before.
    /// </summary>
    private void ItemPreview() => Halvex.GUI.Tooltip.Preview = SelectedItem is { } item ? new PreviewSelection(User, null, item, enableItemTooltip, box3) : null;

    // The boxes' control interface.

    public override bool ShowCancelButton(GUIBox origin) => origin == box4 && detailsBoxMode == MenuDetailsBoxMode.Info && detailsBackButton.None;

    public override bool Tick(GUIBox origin) => TypeKeys(origin);

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            current3 = index;
            DescribeItem();
            ItemPreview();
            if (box3!.Focused)
            {
                UnmarkSelectionItem();
            }
            // Beside the items the details follow the selection; with the other displays they wait
            // until an item is accepted.
            if (HasDetailsBox && displayDetails == MenuBoxDisplay.Multi)
            {
                ShowDetails(false);
            }
            return;
        }
        if (origin == box4)
        {
            current4 = index;
            return;
        }
        base.SelectionChanged(index, origin);
        // Comes after the base call, because the items are built from the tree selection that the
        // base handles. The type box and other displays don't get here.
        if (origin == box2 && displayItems == MenuBoxDisplay.Multi)
        {
            ShowResearchItems(false);
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            // AcceptItem indexes the item list directly, so an index outside it is dropped here.
            if (index >= 0 && index < researchChoice.Length)
            {
                AcceptItem(index);
            }
        }
        else if (origin == box4)
        {
            Details.Accept(index);
        }
        else
        {
            base.ChoiceSelected(index, origin);
        }
    }

    // A tree: the item box follows as the item display says.
    protected override void AcceptContent(int index)
    {
        current2 = index;
        // An entry that isn't a tree is the back entry, and accepting it acts like cancelling the
        // tree box.
        if (items[index] is not ResearchTree)
        {
            Cancel(box2!);
            return;
        }
        TypeAccepted(displayItems, ref box2, ref box3, ShowResearchItems);
        // With One the items open after the tree box has closed, by way of Closed. The type box is
        // sent out now so that both leave together; with the other displays ShowResearchItems does
        // this itself.
        if (displayItems == MenuBoxDisplay.One && itemCloseTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    private void AcceptItem(int index)
    {
        current3 = index;
        if (researchItems[index] is not { } item)
        {
            Cancel(box3!);
            return;
        }
        if (!DetailsTakeInput)
        {
            // Without input in the details box, accepting acts as a switch: research that can
            // start is started, otherwise a running one is cancelled if it can be. An item that
            // allows neither does nothing.
            if (item.CanResearch())
            {
                StartResearch();
            }
            else if (item.CanCancel())
            {
                CancelResearch();
            }
            return;
        }
        TypeAccepted(displayDetails, ref box3, ref box4, ShowDetails);
        // With One the details box isn't shown until the item box has closed, so the type and tree
        // boxes are sent out here along with it.
        if (displayDetails == MenuBoxDisplay.One)
        {
            CloseForDetails();
        }
    }

    // Starting and cancelling: the research's change event rebuilds the part afterwards.

    public void StartResearch() => Ask(showStartQuestion ? startQuestion : null, StartQuestionClosed);

    public void CancelResearch() => Ask(showCancelQuestion ? cancelQuestion : null, CancelQuestionClosed);

    private void Ask(ResearchItemQuestionChoice? choice, QuestionClosed closed)
    {
        if (question.Ask(SelectedItem, choice, closed, User))
        {
            ItemPreview();
        }
    }

    public void StartQuestionClosed(bool accepted) => Answered(accepted, start: true);

    public void CancelQuestionClosed(bool accepted) => Answered(accepted, start: false);

    // The focus goes back, then the answer acts.
    private void Answered(bool accepted, bool start)
    {
        // A HUD details box takes no input, so the focus goes to the item box in that mode as well
        // as when no details box is open.
        if (detailsBoxMode != MenuDetailsBoxMode.HUD && box4 != null)
        {
            box4.SetFocus();
        }
        else
        {
            box3?.SetFocus();
        }
        // The close settings count after an answer that was carried out: starting looks at
        // closeAfterStart and cancelling at closeAfterStop. Otherwise the menu stays open.
        if (question.Answer(accepted, start, SelectedItem) && (start ? closeAfterStart : closeAfterStop))
        {
            CloseScreenAfterUse();
        }
    }

    // Cancelling.

    public override void Canceled(GUIBox origin)
    {
        if (origin == box3 || origin == box4)
        {
            origin.Audio.PlayCancel();
            Cancel(origin);
            return;
        }
        base.Canceled(origin);
    }

    public override void Cancel(GUIBox origin)
    {
        if (origin == box3)
        {
            CheckDataChanged();
            // Without the item box in view its details go too.
            bool leaves = displayItems is MenuBoxDisplay.One or MenuBoxDisplay.Same;
            // The boxes go by reference because with Same the item box itself can be handed back
            // to the trees.
            ContentCancelled(displayItems, ref box2, ref box3, ShowContentFocused);
            if (leaves)
            {
                CloseDetails(GUIBoxClosingBehaviour.None);
            }
            return;
        }
        if (origin == box4)
        {
            CheckDataChanged();
            ContentCancelled(displayDetails, ref box3, ref box4, ShowItemsFocused);
            return;
        }
        // Leaving the trees for the types in their place takes the items along.
        bool closesItems = origin == box2 && IsTypeBox && displayTree is MenuBoxDisplay.Same or MenuBoxDisplay.One;
        base.Cancel(origin);
        if (closesItems)
        {
            CloseItems(GUIBoxClosingBehaviour.None);
        }
    }

    private void ShowItemsFocused()
    {
        ShowResearchItems(true);
        // Needed because ShowResearchItems ignores openFocused for an item box that is already
        // open.
        box3!.SetFocus();
    }

    private void CloseItems(GUIBoxClosingBehaviour behaviour)
    {
        CloseActive(box3, behaviour);
        // The given behaviour applies to the item box alone. The details close with None, since a
        // Cancel there would open the items again with the One display.
        CloseDetails(GUIBoxClosingBehaviour.None);
    }

    private void CloseDetails(GUIBoxClosingBehaviour behaviour) => Details.Close(behaviour);

    // A closed box opens the next one as the closing behaviour and the display of its link say.
    public override void Closed(GUIBox origin)
    {
        // For the item and details boxes None matches no branch below, so they close without a
        // follower. Default moves on, Cancel goes back a level, and Root returns to the types with
        // the trees shown again.
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == box3)
        {
            // Cleared before the next box is opened, so the show methods don't find the closed box
            // still in the field.
            box3 = null;
            if (how == GUIBoxClosingBehaviour.Default && DetailsTakeInput && displayDetails == MenuBoxDisplay.One)
            {
                ShowDetails(true);
            }
            else if (how == GUIBoxClosingBehaviour.Root && displayItems == MenuBoxDisplay.One)
            {
                ShowItems(false);
                box?.SetFocus();
            }
            else if (how == GUIBoxClosingBehaviour.Cancel && displayItems == MenuBoxDisplay.One)
            {
                ShowContentFocused();
            }
            return;
        }
        if (origin == box4)
        {
            box4 = null;
            if (how == GUIBoxClosingBehaviour.Cancel && displayDetails == MenuBoxDisplay.One)
            {
                ShowItemsFocused();
            }
            return;
        }
        // The tree box was accepted, not cancelled, so the items follow it. Its other ways of
        // closing are left to the base.
        if (origin == box2 && how == GUIBoxClosingBehaviour.Default && displayItems == MenuBoxDisplay.One)
        {
            box2 = null;
            ShowItemsFocused();
            return;
        }
        base.Closed(origin);
    }

    // Focus.

    public override void FocusGained(GUIBox origin)
    {
        if (origin == box3 || origin == box4)
        {
            CheckDataChanged();
            // The data check above can raise a change event that rebuilds the part, so the box may
            // be on its way out by now.
            if (!GUIBox.IsActive(origin))
            {
                return;
            }
            DescribeItem();
            if (origin == box3)
            {
                UnmarkViewItem();
                UnmarkSelectionItem();
                ItemPreview();
                // Returning to the items ends a Sequence display of the details, which are opened
                // again by accepting an item.
                CloseSequenceDetails();
            }
            return;
        }
        base.FocusGained(origin);
        if (origin == box && GUIBox.IsActive(box))
        {
            if (displayTree == MenuBoxDisplay.Sequence)
            {
                CloseItems(GUIBoxClosingBehaviour.None);
            }
            if (GUIBox.IsActive(box3) && displayItems != MenuBoxDisplay.Multi)
            {
                // The user is back at the types, so the item box gives way to the trees. Sequence
                // just closes it, One closes it with Root so that Closed shows the trees and
                // refocuses the types, and Same turns the box itself into the tree box.
                switch (displayItems)
                {
                    case MenuBoxDisplay.Sequence:
                        box3!.InitOut();
                        break;
                    case MenuBoxDisplay.One:
                        box3!.InitOut(GUIBoxClosingBehaviour.Root);
                        break;
                    case MenuBoxDisplay.Same:
                        // Moved before ShowItems runs, so the trees are shown in the open box
                        // instead of a new one.
                        box2 = box3;
                        box3 = null;
                        ShowItems(false);
                        break;
                }
                CloseDetails(GUIBoxClosingBehaviour.None);
            }
            CloseSequenceDetails();
        }
        else if (origin == box2 && GUIBox.IsActive(box2))
        {
            if (displayItems == MenuBoxDisplay.Sequence)
            {
                CloseItems(GUIBoxClosingBehaviour.None);
            }
            CloseSequenceDetails();
        }
    }

    private void CloseSequenceDetails()
    {
        // A HUD details box takes no input and is therefore not a step of the sequence; it stays
        // open.
        if (DetailsTakeInput && displayDetails == MenuBoxDisplay.Sequence)
        {
            CloseDetails(GUIBoxClosingBehaviour.None);
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        if (origin == box3)
        {
            // The preview describes the selected item, so it is removed when the user leaves the
            // item box. ItemPreview sets it again when the focus returns.
            Halvex.GUI.Tooltip.Preview = null;
            return;
        }
        base.FocusLost(origin);
    }
}
