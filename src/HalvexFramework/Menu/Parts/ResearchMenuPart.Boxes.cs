/*
 * Drives a research screen from types through trees and items to details: which box opens, what an
 * accepted entry leads to and where the focus goes on cancel. The overrides deal with box3 (items)
 * and box4 (details) and leave other origins to the base, which runs box and box2. The inherited
 * ShowItems shows the trees; ShowResearchItems shows the research items. Some moves finish later:
 * InitOut starts a closing with a behaviour, and Closed reads it to choose the next box. Starting
 * or cancelling research can pass through a question, with the item held in asked until the
 * answer.
 */
using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Menu.Parts;

// The four boxes' chain: the type and tree boxes are the pattern's two boxes; the item box follows the tree box and
// the details box the item box by the same moves, each link as its own box display says.
public partial class ResearchMenuPart
{
    /// <summary>
    /// Counts the calls of ShowResearchItems. Refresh compares it before and after the base refresh
    /// to learn whether the items were already shown on the way.
    /// </summary>
    private int itemsShown;

    protected override int ContentBoxID => treeBoxID;

    // The tree link's settings are the pattern's content settings under the names of this part's data.
    private void UseTreeSettings()
    {
        // Overwrites the inherited settings, so it has to run before base.Show reads them; Show
        // calls it each time, and a changed tree setting takes effect with the next Show.
        display = displayTree;
        backButton = treeBackButton;
        contentLayout = treeContentLayout;
        useNewContentLayout = useNewTreeContentLayout;
        newContentLayout = newTreeContentLayout;
        useTitle = useTitleTree;
        title = titleTree;
        headerTexts = treeHeaderTexts;
        enableTooltip = enableTreeTooltip;
        useSubMenu = false;
    }

    public override void Show(MenuScreen s)
    {
        UseTreeSettings();
        // Boxes that share one place share one box object, so they need the same box ID, worked
        // out from the end of the chain backwards. With details that take input and both displays
        // on Same, items and trees both get guiBoxID4; with only displayItems on Same, both get
        // guiBoxID3.
        itemBoxID = DetailsTakeInput && displayDetails == MenuBoxDisplay.Same ? guiBoxID4 : guiBoxID3;
        treeBoxID = displayItems == MenuBoxDisplay.Same ? itemBoxID : guiBoxID2;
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

    /// <summary>
    /// Falls back to the item entry when the base has nothing to describe. An open details box is
    /// enough for that, since its text belongs to the item at current3.
    /// </summary>
    public override bool ShowFirstDescription()
    {
        if (base.ShowFirstDescription())
        {
            return true;
        }
        if ((box3 ?? box4) is { } shown && current3 >= 0 && current3 < researchChoice.Length)
        {
            DescribeItem();
            return true;
        }
        return false;
    }

    /// <summary>
    /// With neither a type nor a tree box there, the focus goes to the items, or to the details if
    /// they stand alone; false tells the caller that no box could take it.
    /// </summary>
    public override bool FocusFirst()
    {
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
    /// The part counts as closed once the item and details boxes are gone too; Closed sets their
    /// fields to null when their closing has ended.
    /// </summary>
    public override bool IsClosed => base.IsClosed && box3 == null && box4 == null;

    public override void CombatantChoiceClosed(bool canceled) => Refresh();

    public override void Refresh()
    {
        // The base refresh can reach ShowResearchItems through ContentShown. An unchanged count
        // means it did not, so the items still need renewing here.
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
                // Without an item box the entries are still rebuilt, because the details and
                // descriptions go on reading them.
                CreateResearchChoices();
            }
        }
        if (GUIBox.IsActive(box4))
        {
            ShowDetails(false);
        }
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
        // Beside the trees the types come back when they were closed; the tree box keeps the focus it had.
        if (IsTypeBox && displayTree is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence && !GUIBox.IsActive(box))
        {
            bool focused = box2!.Focused;
            ShowTypes();
            if (focused)
            {
                box2.SetFocus();
            }
        }
        // Details that are open in place of the items keep the items away: showing them here would
        // close box4 or take it over while the player is using it.
        if (displayItems == MenuBoxDisplay.Multi && !(HasDetailsBox && displayDetails != MenuBoxDisplay.Multi && GUIBox.IsActive(box4)))
        {
            ShowResearchItems(false);
        }
    }

    public void ShowResearchItems(bool openFocused)
    {
        itemsShown++;
        CreateResearchChoices();
        // The items need their trees beside them in these displays, so a missing tree box is shown
        // first. In Multi that call comes back here through ContentShown, unfocused, which is why
        // ShowItemsFocused sets the focus itself afterwards.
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
                // The details' box object becomes the item box. It is still active, so opening
                // below turns out false and the box gets new content without a second InitIn.
                // Clearing box4 keeps later events of this object from being taken for the
                // details'.
                box3 = box4;
                box4 = null;
            }
            else if (displayDetails is MenuBoxDisplay.One or MenuBoxDisplay.Sequence)
            {
                // With None, Closed just clears box4; Cancel would make it show the items again in
                // the One display.
                box4!.InitOut(GUIBoxClosingBehaviour.None);
            }
        }
        if (itemCloseTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        // Must come after the hand-over above, or a reused box would be replaced by a new one.
        bool opening = !GUIBox.IsActive(box3);
        if (opening)
        {
            box3 = NewBox(itemBoxID, openFocused);
        }
        // The list may be shorter than when current3 was set, for example after a change of tree.
        current3 = Limit(current3, researchChoice.Length);
        ShowChoices(box3!, this, string.Empty, GetTitleItem(), researchChoice, current3, null).Header = itemHeaderTexts.GetContent();
        if (opening)
        {
            box3!.InitIn();
        }
        // Opens the details beside the items the first time; the focus is then put back on the
        // items, where the caller wanted it.
        if (HasDetailsBox && displayDetails == MenuBoxDisplay.Multi && !GUIBox.IsActive(box4))
        {
            ShowDetails(false);
            if (openFocused)
            {
                box3!.SetFocus();
            }
        }
        // Runs the selection steps again for the rebuilt list, as the same index may now hold
        // another item: description, preview, new mark and, in Multi, the details. An unfocused
        // box leaves the screen's description alone.
        if (box3!.Focused)
        {
            UnmarkViewItem();
            SelectionChanged(current3, box3);
        }
    }

    public void ShowDetails(bool openFocused)
    {
        if (!HasDetailsBox)
        {
            return;
        }
        CreateDetailsChoices();
        if (detailsCloseTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        // None matters here: a tree box closed with Default in the One display would make Closed
        // open the items.
        if (detailsCloseTreeBox && GUIBox.IsActive(box2))
        {
            box2!.InitOut(GUIBoxClosingBehaviour.None);
        }
        bool opening = !GUIBox.IsActive(box4);
        if (opening)
        {
            // A HUD box is shown without focus and without control, whatever the caller asked for.
            box4 = NewBox(guiBoxID4, openFocused && detailsBoxMode != MenuDetailsBoxMode.HUD);
            box4.controlable = detailsBoxMode != MenuDetailsBoxMode.HUD;
        }
        ResearchItem? item = SelectedItem;
        DetailsMessage = item != null ? DetailsText(item) : string.Empty;
        IPortrait? portrait = item != null && showDetailsPortrait ? item.Setting.GetPortrait(detailsPortraitTypeID) : null;
        current4 = Limit(current4, detailsChoice.Length);
        DialogueContent content = ShowChoices(box4!, this, DetailsMessage, GetTitleDetails(), detailsChoice, current4, portrait);
        // Set after the content let go of its last data's registrations; the layout registers the new one.
        content.Data = detailsExtendedDisplay && item != null ? new ResearchItemHUDWrapper(item, User, detailsHUDElement) { placement = detailsHUDPlacement } : null;
        if (opening)
        {
            box4!.InitIn();
        }
    }

    private void DescribeItem()
    {
        if (screen == null)
        {
            return;
        }
        // One check covers both lists, since the entries and researchItems run in step; the back
        // entry has a null item there.
        if (current3 < 0 || current3 >= researchChoice.Length)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        screen.ShowDescription(researchChoice[current3].description, researchChoice[current3].Content.text, researchItems[current3]);
    }

    /// <summary>
    /// Without a selected item the preview is cleared, so that of the item before does not stay.
    /// </summary>
    private void ItemPreview() => Halvex.GUI.Tooltip.Preview = SelectedItem is { } item ? new PreviewSelection(User, null, item, enableItemTooltip, box3) : null;

    // The boxes' control interface.

    public override bool ShowCancelButton(GUIBox origin) => origin == box4 && detailsBoxMode == MenuDetailsBoxMode.Info && detailsBackButton.None;

    public override bool Tick(GUIBox origin) => TypeKeys(origin);

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            // Stored first, because the description, the preview and the details below all work
            // from the selected item.
            current3 = index;
            DescribeItem();
            ItemPreview();
            // A list that is only being shown beside the focused box does not lose its new marks.
            if (box3!.Focused)
            {
                UnmarkSelectionItem();
            }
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
        // The base takes in the new selection first; the items are then rebuilt for the tree it
        // leaves selected.
        base.SelectionChanged(index, origin);
        if (origin == box2 && displayItems == MenuBoxDisplay.Multi)
        {
            ShowResearchItems(false);
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            if (index >= 0 && index < researchChoice.Length)
            {
                AcceptItem(index);
            }
        }
        else if (origin == box4)
        {
            current4 = index;
            // The index is a position, not an action: the buttons shown and their order vary. With
            // detailsAction at 1, 0, -1, index 0 cancels the research and index 2 goes back.
            if (index >= 0 && index < detailsAction.Length)
            {
                AcceptDetails(detailsAction[index]);
            }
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
        // An entry that holds no tree is the back entry.
        if (items[index] is not ResearchTree)
        {
            Cancel(box2!);
            return;
        }
        TypeAccepted(displayItems, ref box2, ref box3, ShowResearchItems);
        // In One the items wait until the tree box has closed, and ShowResearchItems would close
        // the type box only then. Closing it here lets both go together.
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
        // Without details that take input, accepting the item acts at once: it starts if it can,
        // otherwise cancels if it can, otherwise nothing happens.
        if (!DetailsTakeInput)
        {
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
        // As with the trees, ShowDetails runs only after the item box has closed, so the boxes it
        // would close are sent out now.
        if (displayDetails == MenuBoxDisplay.One)
        {
            if (detailsCloseTypeBox && GUIBox.IsActive(box))
            {
                box!.InitOut(GUIBoxClosingBehaviour.None);
            }
            if (detailsCloseTreeBox && GUIBox.IsActive(box2))
            {
                box2!.InitOut(GUIBoxClosingBehaviour.None);
            }
        }
    }

    private void AcceptDetails(int action)
    {
        // Going back works in each mode that has the entry; starting and cancelling need the Use
        // mode.
        if (action == -1)
        {
            Cancel(box4!);
        }
        else if (detailsBoxMode == MenuDetailsBoxMode.Use)
        {
            if (action == 0)
            {
                StartResearch();
            }
            else if (action == 1)
            {
                CancelResearch();
            }
        }
    }

    // Starting and cancelling: the research's change event rebuilds the part afterwards.

    public void StartResearch()
    {
        // Kept for Answered, which compares it with the selection once the question closes.
        // Without a question the same path is taken at once as accepted, and a null item ends
        // there without effect.
        asked = SelectedItem;
        if (showStartQuestion && startQuestion != null && asked != null)
        {
            startQuestion.Show(asked, StartQuestionClosed, User);
            ItemPreview();
            return;
        }
        StartQuestionClosed(true);
    }

    public void CancelResearch()
    {
        asked = SelectedItem;
        if (showCancelQuestion && cancelQuestion != null && asked != null)
        {
            cancelQuestion.Show(asked, CancelQuestionClosed, User);
            ItemPreview();
            return;
        }
        CancelQuestionClosed(true);
    }

    public void StartQuestionClosed(bool accepted)
    {
        if (Answered(accepted) is { } item)
        {
            item.StartResearch();
            if (closeAfterStart)
            {
                CloseScreenAfterUse();
            }
        }
    }

    public void CancelQuestionClosed(bool accepted)
    {
        if (Answered(accepted) is { } item)
        {
            item.CancelResearch();
            if (closeAfterStop)
            {
                CloseScreenAfterUse();
            }
        }
    }

    // The focus goes back; the answer counts only for the item asked about, while it is still the selected one.
    private ResearchItem? Answered(bool accepted)
    {
        if (detailsBoxMode != MenuDetailsBoxMode.HUD && box4 != null)
        {
            box4.SetFocus();
        }
        else
        {
            box3?.SetFocus();
        }
        // Cleared on a refusal too, so an answer counts once. If a rebuild moves the selection
        // from item A to item B while the question is open, accepting returns null and neither
        // item changes.
        ResearchItem? item = asked;
        asked = null;
        return accepted && item != null && item == SelectedItem ? item : null;
    }

    // Cancelling.

    public override void Canceled(GUIBox origin)
    {
        if (origin == box3 || origin == box4)
        {
            // The sound belongs to the cancel input; a back entry calls Cancel directly and does
            // not pass through here.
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
            ContentCancelled(displayItems, ref box2, ref box3, ShowTreesFocused);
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
        // closesItems is settled before this call, because the base may change box2 and the
        // comparison with origin would no longer hold.
        base.Cancel(origin);
        if (closesItems)
        {
            CloseItems(GUIBoxClosingBehaviour.None);
        }
    }

    private void ShowTreesFocused()
    {
        // The explicit focus is needed as well: a box that is already open is not opened again, so
        // the flag alone would not bring the focus to it.
        ShowItems(true);
        box2!.SetFocus();
    }

    private void ShowItemsFocused()
    {
        ShowResearchItems(true);
        box3!.SetFocus();
    }

    private void CloseItems(GUIBoxClosingBehaviour behaviour)
    {
        // The behaviour applies to the item box alone; the details go with None, so their closing
        // does not bring the items back.
        if (GUIBox.IsActive(box3))
        {
            box3!.InitOut(behaviour);
        }
        CloseDetails(GUIBoxClosingBehaviour.None);
    }

    private void CloseDetails(GUIBoxClosingBehaviour behaviour)
    {
        if (GUIBox.IsActive(box4))
        {
            box4!.InitOut(behaviour);
        }
    }

    // A closed box opens the next one as the closing behaviour and the display of its link say.
    public override void Closed(GUIBox origin)
    {
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == box3)
        {
            // Cleared before the next box is shown, so the calls below do not find the closed box
            // in the field.
            box3 = null;
            if (how == GUIBoxClosingBehaviour.Default && DetailsTakeInput && displayDetails == MenuBoxDisplay.One)
            {
                ShowDetails(true);
            }
            else if (how == GUIBoxClosingBehaviour.Root && displayItems == MenuBoxDisplay.One)
            {
                // Root comes from FocusGained, when the player moved to the types while the items
                // stood in the trees' place: the trees return, but the types keep the focus.
                ShowItems(false);
                box?.SetFocus();
            }
            else if (how == GUIBoxClosingBehaviour.Cancel && displayItems == MenuBoxDisplay.One)
            {
                ShowTreesFocused();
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
        // An accepted tree in the One display: its box has finished closing, and the items now
        // take its place.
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
            // The data check can rebuild the part and close this very box, so its state is tested
            // again before anything is described or unmarked.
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
            // Moving to the types undoes the step into the items. In One the trees come back once
            // box3 has closed, by way of Root; in Same the box object is handed back to box2 and
            // filled with the trees at once.
            if (GUIBox.IsActive(box3) && displayItems != MenuBoxDisplay.Multi)
            {
                switch (displayItems)
                {
                    case MenuBoxDisplay.Sequence:
                        box3!.InitOut();
                        break;
                    case MenuBoxDisplay.One:
                        box3!.InitOut(GUIBoxClosingBehaviour.Root);
                        break;
                    case MenuBoxDisplay.Same:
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
            // In a sequence the later boxes exist only while the player is further along, so
            // returning to the trees closes the items and their details.
            if (displayItems == MenuBoxDisplay.Sequence)
            {
                CloseItems(GUIBoxClosingBehaviour.None);
            }
            CloseSequenceDetails();
        }
    }

    private void CloseSequenceDetails()
    {
        // Called whenever an earlier box gains the focus; details that take no input stay open, as
        // the player never stepped into them.
        if (DetailsTakeInput && displayDetails == MenuBoxDisplay.Sequence)
        {
            CloseDetails(GUIBoxClosingBehaviour.None);
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        if (origin == box3)
        {
            // The preview belongs to the item selected in this box, so it ends when the focus
            // leaves.
            Halvex.GUI.Tooltip.Preview = null;
            return;
        }
        base.FocusLost(origin);
    }
}
