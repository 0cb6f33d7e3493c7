/*
 * Runs the entry list (box3) and the entry box (box4), the last two of four linked boxes, and
 * hands moves of the type and area boxes to the base class. Showing runs forward from ShowDetail,
 * which rebuilds the choices of the selected area, to ShowEntry. AcceptDetail and Cancel start the
 * steps forward and back; in the One entry display a step is finished in Closed, once the old box
 * has gone. Both boxes share current3, which indexes entryChoice and entries alike, so those two
 * lists must stay in step.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

// The last two boxes' moves: the entry list is the pattern's detail box, shown as a choice list; the entry box
// follows it as the entry list follows the area box, by the entry display.
public partial class BestiaryAreaMenuPart
{
    protected override int BoxCount => 4;

    /// <summary>
    /// Returned by reference, so a caller can replace or clear the box field itself.
    /// </summary>
    protected override ref GUIBox? BoxAt(int index) => ref index == 3 ? ref box4 : ref base.BoxAt(index);

    protected override bool SelectionInRange(GUIBox origin) =>
        origin == box3 || origin == box4 ? current3 >= 0 && current3 < entryChoice.Length : base.SelectionInRange(origin);

    /// <summary>Opens or renews the entry list of the selected area.</summary>
    protected override void ShowDetail(bool openFocused)
    {
        if (!GUIBox.IsActive(box2) && displayBestiary is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence)
        {
            // If listShown goes from 4 to 5 during ShowItems, the list is already up and a second
            // showing is skipped, unless focus was asked for.
            int shown = listShown;
            ShowItems(false);
            // Showing the areas beside it has shown the entry list.
            if (shown != listShown && !openFocused)
            {
                return;
            }
        }
        listShown++;
        CreateBestiaryChoices();
        DetailShowing();
        // Runs after the rebuild, as the new list may be shorter; an empty one rests at 0, which
        // SelectionInRange still rejects.
        current3 = entryChoice.Length == 0 ? 0 : Limit(current3, entryChoice.Length);
        DialogueContent content = Fill(ref box3, DetailBoxID, openFocused, GetTitleBestiary(), entryChoice, current3, out bool opening);
        content.Header = headerTexts.GetContent();
        if (opening)
        {
            box3!.InitIn();
        }
        // A focused entry list reports its selection next, which shows the entry.
        if (displayEntry == MenuBoxDisplay.Multi && !box3!.Focused)
        {
            ShowEntry(false);
        }
        // Takes the same route as a move by the user: description, unmarking and, in Multi, the
        // entry, which the unfocused branch above has then left out.
        if (box3!.Focused)
        {
            UnmarkEntriesView();
            SelectionChanged(current3, box3);
        }
    }

    protected override void ShowEntry(bool openFocused)
    {
        // Refresh compares this count before and after its base call, to avoid showing the entry
        // twice.
        entryShown++;
        if (entryCloseTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        if (entryCloseAreaBox && GUIBox.IsActive(box2))
        {
            box2!.InitOut(GUIBoxClosingBehaviour.None);
        }
        ShowEntryPage(openFocused);
    }

    private void ShowEntriesFocused()
    {
        ShowDetail(true);
        // A list that was already open may have been refilled without gaining focus.
        if (box3 is { Focused: false } shown)
        {
            shown.SetFocus();
        }
    }

    private void CloseEntryBox()
    {
        // Closing with None makes Closed only clear box4; Cancel would bring the entry list back
        // in the One display.
        CloseActive(box4, GUIBoxClosingBehaviour.None);
    }

    // The boxes' control interface.

    public override bool Tick(GUIBox origin) => base.Tick(origin) || EntryBoxKeys(origin);

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            // Set first, because the description, the unmarking and the entry shown below all
            // depend on it.
            current3 = index;
            ShowDescription(origin);
            if (box3!.Focused)
            {
                UnmarkEntrySelection();
            }
            if (displayEntry == MenuBoxDisplay.Multi)
            {
                ShowEntry(false);
            }
            return;
        }
        if (origin != box4)
        {
            base.SelectionChanged(index, origin);
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box4)
        {
            EntryAccepted();
            return;
        }
        base.ChoiceSelected(index, origin);
    }

    /// <summary>An entry of the list is shown in the entry box as the entry display says; the back choice cancels.</summary>
    protected override void AcceptDetail(int index)
    {
        if (index < 0 || index >= entryChoice.Length)
        {
            return;
        }
        current3 = index;
        // The range check used entryChoice; entries holds null at the back choice.
        if (entries[index] == null)
        {
            Cancel(box3!);
            return;
        }
        TypeAccepted(displayEntry, ref box3, ref box4, ShowEntry);
        // Here ShowEntry waits until the list has closed, so the earlier boxes are sent out now,
        // along with the list.
        if (displayEntry == MenuBoxDisplay.One)
        {
            if (entryCloseTypeBox && GUIBox.IsActive(box))
            {
                box!.InitOut(GUIBoxClosingBehaviour.None);
            }
            if (entryCloseAreaBox && GUIBox.IsActive(box2))
            {
                box2!.InitOut(GUIBoxClosingBehaviour.None);
            }
        }
    }

    public override void Cancel(GUIBox origin)
    {
        if (origin == box4)
        {
            CheckDataChanged();
            ContentCancelled(displayEntry, ref box3, ref box4, ShowEntriesFocused);
            return;
        }
        // The entry list leaving its place takes its entry along.
        bool closesEntry = (origin == box3 && displayBestiary is MenuBoxDisplay.One or MenuBoxDisplay.Same)
            || (origin == box2 && IsTypeBox && displayArea is MenuBoxDisplay.One or MenuBoxDisplay.Same);
        // closesEntry is worked out before this call, which may change the box fields that origin
        // is compared with.
        base.Cancel(origin);
        if (closesEntry)
        {
            CloseEntryBox();
        }
    }

    public override void Closed(GUIBox origin)
    {
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == box4)
        {
            box4 = null;
            if (how == GUIBoxClosingBehaviour.Cancel && displayEntry == MenuBoxDisplay.One)
            {
                ShowEntriesFocused();
            }
            return;
        }
        if (origin == box3 && how == GUIBoxClosingBehaviour.Default && displayEntry == MenuBoxDisplay.One)
        {
            // Cleared before the entry opens; returning here keeps the base class from handling
            // this closing too.
            box3 = null;
            ShowEntry(true);
            return;
        }
        base.Closed(origin);
    }

    public override void FocusGained(GUIBox origin)
    {
        if (origin == box3 || origin == box4)
        {
            CheckDataChanged();
            if (!GUIBox.IsActive(origin))
            {
                return;
            }
            if (origin == box3)
            {
                CloseSequenceEntry();
                ShowDescription(origin);
                UnmarkEntriesView();
                UnmarkEntrySelection();
            }
            else
            {
                ShowDescription(origin);
            }
            return;
        }
        // Read before the base call, which may close the list; afterwards it could not be told
        // that an entry was left without its list.
        bool listed = GUIBox.IsActive(box3);
        base.FocusGained(origin);
        if (origin == box && GUIBox.IsActive(box))
        {
            // The entry list leaving the view takes its entry along.
            if ((IsTypeBox && displayArea == MenuBoxDisplay.Sequence) || (listed && displayBestiary != MenuBoxDisplay.Multi))
            {
                CloseEntryBox();
            }
            CloseSequenceEntry();
        }
        else if (origin == box2 && GUIBox.IsActive(box2))
        {
            if (displayBestiary == MenuBoxDisplay.Sequence)
            {
                CloseEntryBox();
            }
            CloseSequenceEntry();
        }
    }

    /// <summary>
    /// Called when any of the three earlier boxes gains focus while active, so a Sequence entry
    /// does not outlast the step back.
    /// </summary>
    private void CloseSequenceEntry()
    {
        if (displayEntry == MenuBoxDisplay.Sequence)
        {
            CloseEntryBox();
        }
    }
}
