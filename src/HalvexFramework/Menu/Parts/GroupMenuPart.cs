/*
 * Shows a group as linked lists of actions, battle members and reserve, and lets the player swap,
 * remove or inspect members. Show(MenuScreen) settles the box definitions, listens to the group
 * and opens the first list. Each list is built in entries, put into its box by Fill and finished
 * by AfterShow, which passes on the selection. Choices, keys and drops change the group, whose
 * Changed event runs Refresh. The handlers share the three box fields, the three selections and
 * entries; the reserve is built for the battle member selected at that moment, so the order of
 * building matters.
 */
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's group: an action box (change, remove, a screen for a member), the battle members with empty
/// slots up to the battle group size, and the reserve. The display modes say whether the boxes share one box,
/// replace each other, stand side by side or open one after the other; members also move by keys, drops and
/// drag sorting, and the selected member is reported to the screen's group combatant parts.
/// </summary>
[HalvexEditorHelp("Group", "The menu user's group: the battle members, the reserve and an action box to change or remove members.", "")]
public class GroupMenuPart : BaseMenuPart, IChoice, IChoiceSimple, IDragOrigin, IChoiceDrop, IChoiceDragSort
{
    /// <summary>
    /// Without an action box the battle box comes first, and cancelling there closes the screen.
    /// The action entries are still built, because titles take the action's name from them.
    /// </summary>
    public bool showActionBox = true;
    /// <summary>
    /// Rules the step between the action box and the battle box; displayText rules the one between
    /// the battle box and the reserve box. The two can be combined freely.
    /// </summary>
    public MenuBoxDisplay display = MenuBoxDisplay.Multi;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public bool useActionTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? actionTitle;

    public ContentLayout actionContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts actionHeaderTexts = new();
    /// <summary>
    /// The order counts: item i belongs to action entry i, and when several keys are down the first
    /// item wins.
    /// </summary>
    public GroupMenuItem[] menuItem = [new(GroupMenuAction.Change), new(GroupMenuAction.Remove)];
    public MenuBoxDisplay displayText = MenuBoxDisplay.Multi;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID2;

    public bool allowDragSortBattle;
    public AddBackButton backButton = new();
    public bool useTitle;

    /// <summary>"%n" is the selected action's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts battleHeaderTexts = new();
    public LanguageInfoButton emptySlot = new("Empty");

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID3;

    public bool allowDragSortNonBattle;

    /// <summary>The action box closes when the reserve box is shown.</summary>
    public bool closeTypeBox;

    public AddBackButton nonBattleBackButton = new();
    public bool useTitleNon;

    /// <summary>"%n" is the selected action's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleNon;

    /// <summary>The reserve box's text while no one is in reserve; none leaves it blank.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? emptyNonBattleText;

    public HeaderTexts nonBattleHeaderTexts = new();
    public bool enableDrag;
    public bool enableClick;
    public int clickCount = 2;
    public bool enableTooltip;
    public bool ownCombatantChoice;
    public CombatantChoiceLayout? combatantChoice;

    // Run-time state: the action, battle and reserve boxes and their selections; the entries with the members
    // aligned to them; the box definitions as folded at the opening.
    private GUIBox? box;
    private GUIBox? box2;
    private GUIBox? box3;
    /// <summary>
    /// Indexes both menuItem and the action entries. It outlives a closing, so a screen that
    /// remembers selections opens at the same action.
    /// </summary>
    private int current;
    /// <summary>
    /// Indexes the battle entries, which also hold empty slots and a back entry, so a valid index
    /// need not stand for a member.
    /// </summary>
    private int current2;
    private int current3;
    private readonly GroupMemberEntries entries = new();
    /// <summary>
    /// This and battleBoxID are settled in Show(MenuScreen), before any box is opened, and only
    /// used by Fill when it has to open one.
    /// </summary>
    private int actionBoxID;
    private int battleBoxID;
    private Group? listened;
    /// <summary>
    /// Kept so that ListenTo removes the very delegate it added; a new lambda would not match and
    /// the old handler would stay subscribed.
    /// </summary>
    private GroupChanged? changed;

    public GUIBox? ActionBox => box;

    public GUIBox? BattleBox => box2;

    public GUIBox? NonBattleBox => box3;

    public IReadOnlyList<ChoiceContent> ActionChoices => entries.ActionChoices;

    public IReadOnlyList<ChoiceContent> BattleChoices => entries.BattleChoices;

    public IReadOnlyList<ChoiceContent> NonBattleChoices => entries.NonBattleChoices;

    public IReadOnlyList<Combatant?> BattleMembers => entries.BattleMembers;

    public IReadOnlyList<Combatant?> NonBattleMembers => entries.NonBattleMembers;

    public int ActionSelection => current;

    public int BattleSelection => current2;

    public int NonBattleSelection => current3;

    /// <summary>
    /// Read from the screen at each use, so a changed menu user counts at once. Null before the
    /// first opening.
    /// </summary>
    private Combatant? User => screen?.Combatant;

    /// <summary>The action the battle entries are for: the selected one, or without an action box the one a key or the first item set.</summary>
    private GroupMenuItem? SelectedAction => current >= 0 && current < menuItem.Length ? menuItem[current] : null;

    /// <summary>
    /// Null for an empty slot; Use then lets the reserve member join instead of taking someone's
    /// place.
    /// </summary>
    private Combatant? SelectedBattleMember => entries.MemberAt(true, current2);

    /// <summary>
    /// Falls back in steps: the part's own layout if switched on and set, then the layout of the
    /// text display settings, then a plain new one. Callers need no null check.
    /// </summary>
    private CombatantChoiceLayout MemberLayout =>
        (ownCombatantChoice ? combatantChoice : null) ?? Halvex.TextDisplaySettings?.combatantChoice ?? new CombatantChoiceLayout();

    /// <summary>Reads the fields; older data kept the back buttons as flag pairs and the empty slot per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The one flag "addBack" decides for both lists: without it the reserve's older pair is
        // not read either.
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
            nonBattleBackButton.DataUpgrade(data, "addBackNon", "backFirstNon");
        }
        if (data.GetFileArray("emptySlot") is { } older)
        {
            // A new button replaces the one with the default text "Empty" before the older texts
            // are taken over.
            emptySlot = new LanguageInfoButton();
            emptySlot.DataUpgrade(older);
        }
    }

    // Opening and the contract.

    public override void Show(MenuScreen s)
    {
        // Set first, because User and all later steps read the screen from the field.
        screen = s;
        // A shared box keeps one definition while its lists change, so it is opened with that of
        // the last list it will show.
        battleBoxID = displayText == MenuBoxDisplay.Same ? guiBoxID3 : guiBoxID2;
        // Depends on battleBoxID from the line above. With both modes Same, all lists use
        // guiBoxID3. With only display Same, actions and battle members share guiBoxID2. With only
        // displayText Same, the actions keep guiBoxID and the battle box opens with guiBoxID3.
        actionBoxID = showActionBox && display == MenuBoxDisplay.Same ? battleBoxID : guiBoxID;
        ListenTo(User?.Group);
        if (!s.RememberSelection)
        {
            ResetSelection();
        }
        Show();
    }

    public void Show()
    {
        if (screen == null)
        {
            return;
        }
        if (showActionBox)
        {
            ShowActions();
            // Only side by side do the battle members appear together with the actions; in the
            // other modes they wait until an action is chosen.
            if (display == MenuBoxDisplay.Multi)
            {
                ShowBattleMembers();
            }
            box!.SetFocus();
            // Called outright so that the description and the dependent list match the starting
            // selection, even if it did not change.
            SelectionChanged(current, box);
        }
        else
        {
            ShowBattleMembers();
            box2!.SetFocus();
            SelectionChanged(current2, box2);
        }
    }

    public override void ResetSelection()
    {
        current = 0;
        current2 = 0;
        current3 = 0;
    }

    public override bool Controlable => IsOpened;

    public override bool IsFocused() => box is { Focused: true } || box2 is { Focused: true } || box3 is { Focused: true };

    public override bool IsOpened => box is { IsOpened: true } || box2 is { IsOpened: true } || box3 is { IsOpened: true };

    /// <summary>
    /// A field is cleared in Closed, so a box on its way out still counts here. With a box that is
    /// set but not opened, IsOpened and IsClosed are both false.
    /// </summary>
    public override bool IsClosed => box == null && box2 == null && box3 == null;

    /// <summary>
    /// Tries the boxes in menu order. The action box needs no report, since it has no member to
    /// pass to the companion parts.
    /// </summary>
    public override bool FocusFirst()
    {
        if (box != null)
        {
            box.SetFocus();
            return true;
        }
        if (box2 != null)
        {
            box2.SetFocus();
            ReportMember(box2);
            return true;
        }
        if (box3 != null)
        {
            box3.SetFocus();
            ReportMember(box3);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the first box in menu order whose selection points at an entry; an empty list is
    /// passed over.
    /// </summary>
    public override bool ShowFirstDescription()
    {
        if (box != null && current >= 0 && current < entries.ActionChoices.Length)
        {
            ShowDescription(box);
            return true;
        }
        if (box2 != null && current2 >= 0 && current2 < entries.BattleChoices.Length)
        {
            ShowDescription(box2);
            return true;
        }
        if (box3 != null && current3 >= 0 && current3 < entries.NonBattleChoices.Length)
        {
            ShowDescription(box3);
            return true;
        }
        return false;
    }

    /// <summary>Each list is shown again when its box is open, else only its entries are rebuilt.</summary>
    public override void Refresh()
    {
        // The group or the screen may ask for a refresh before the part was ever shown.
        if (screen == null)
        {
            return;
        }
        if (showActionBox)
        {
            if (GUIBox.IsActive(box))
            {
                ShowActions();
            }
            else
            {
                BuildActions();
            }
        }
        // The reserve is handled first, against the battle entries as they stand. Where both lists
        // are side by side, ShowBattleMembers then shows it again against the new ones.
        if (GUIBox.IsActive(box3))
        {
            ShowNonBattleMembers();
        }
        else
        {
            BuildNonBattle();
        }
        if (GUIBox.IsActive(box2))
        {
            ShowBattleMembers();
        }
        else
        {
            BuildBattle();
        }
    }

    /// <summary>
    /// The screen already holds the new combatant, so old is not needed: the part moves its
    /// subscription to the new user's group and rebuilds the lists.
    /// </summary>
    public override void ChangeCombatant(Combatant? old)
    {
        ListenTo(User?.Group);
        Refresh();
    }

    public override void Close(bool closeImmediately)
    {
        // Unsubscribes before the boxes go, so that a group change during or after the closing
        // does not refresh the lists.
        ListenTo(null);
        CloseBox(ref box, closeImmediately);
        CloseBox(ref box2, closeImmediately);
        CloseBox(ref box3, closeImmediately);
    }

    private void ListenTo(Group? group)
    {
        // The same group again keeps its one subscription. Without this test it would be removed
        // and added for nothing.
        if (listened == group)
        {
            return;
        }
        if (listened != null)
        {
            listened.Changed -= changed;
        }
        listened = group;
        if (group != null)
        {
            // The delegate is made at the first use and kept, so at most one handler of this part
            // hangs on one group at a time.
            group.Changed += changed ??= _ => Refresh();
        }
    }

    // The entries.

    private void BuildActions() => entries.BuildActions(User, menuItem, actionContentLayout);

    private void BuildBattle() => entries.BuildBattle(User, SelectedAction?.action, MemberLook, emptySlot, backButton);

    /// <summary>
    /// Reads the member selected in the battle entries as they are now. Build or select there first
    /// if the reserve has to match a new battle selection.
    /// </summary>
    private void BuildNonBattle() => entries.BuildNonBattle(User, SelectedAction?.action, SelectedBattleMember, MemberLook, nonBattleBackButton);

    /// <summary>
    /// Put together anew for each build, so changed settings show up with the next refresh.
    /// </summary>
    private GroupMemberLook MemberLook => new(MemberLayout, enableDrag, enableClick, clickCount, enableTooltip, contentLayout);

    private bool IsBackEntry(bool battle, int index) => entries.IsBackEntry(battle, index, battle ? backButton : nonBattleBackButton);

    // Showing the lists.

    public void ShowActions()
    {
        BuildActions();
        Fill(ref box, actionBoxID, useActionTitle ? LanguageTexts.Text(actionTitle) : string.Empty, entries.ActionChoices, ref current, actionHeaderTexts, false);
        AfterShow(box!, GroupMenuCombatantScope.Both);
    }

    public void ShowBattleMembers()
    {
        // Without an action box the entries are still needed, as Title looks up the selected
        // action's text in them.
        if (!showActionBox)
        {
            BuildActions();
        }
        else if (!GUIBox.IsActive(box) && display is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence)
        {
            // In these modes the actions stand beside or before the battle members, so an action
            // box that was closed, for example by closeTypeBox, is brought back.
            ShowActions();
        }
        BuildBattle();
        // Must come between building and filling: it searches the new entries and may move the
        // selection, which Fill then fits to the list.
        entries.SelectDropped(true, ref current2);
        Fill(ref box2, battleBoxID, Title(useTitle, title), entries.BattleChoices, ref current2, battleHeaderTexts, allowDragSortBattle);
        // After Fill, because the reserve depends on the selected battle member and Fill may still
        // have changed current2.
        if (displayText == MenuBoxDisplay.Multi)
        {
            ShowNonBattleMembers();
        }
        AfterShow(box2!, GroupMenuCombatantScope.Battle);
    }

    public void ShowNonBattleMembers()
    {
        // None marks the closing as no step, so Closed only forgets the action box and opens
        // nothing in its place.
        if (closeTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        BuildNonBattle();
        entries.SelectDropped(false, ref current3);
        // The text depends on the member list and not on the number of choices.
        Fill(ref box3, guiBoxID3, Title(useTitleNon, titleNon), entries.NonBattleChoices, ref current3, nonBattleHeaderTexts, allowDragSortNonBattle,
            entries.NonBattleMembers.Count == 0 ? LanguageTexts.Text(emptyNonBattleText) : string.Empty);
        AfterShow(box3!, GroupMenuCombatantScope.NonBattle);
    }

    private void Fill(ref GUIBox? shown, int settingID, string name, ChoiceContent[] choices, ref int selection, HeaderTexts header, bool dragSort,
        string text = "")
    {
        // An active box is filled in place, which lets Same mode pass one box from list to list;
        // only a missing or inactive one is replaced.
        bool opening = !GUIBox.IsActive(shown);
        if (opening)
        {
            shown = NewBox(settingID, true);
        }
        // The list may have become shorter since the selection was made, so it is fitted to the
        // new length. An empty list gives 0, which callers still have to check against the length.
        selection = choices.Length == 0 ? 0 : Limit(selection, choices.Length);
        DialogueContent content = ShowChoices(shown!, this, text, name, choices, selection, null);
        content.Header = header.GetContent();
        // Only member lists can be sorted by dragging; the actions keep the order of menuItem.
        if (shown != box)
        {
            content.AllowChoiceDragSort = dragSort;
        }
        if (opening)
        {
            // Comes last, so that the box opens with its content already in place.
            shown!.InitIn();
        }
    }

    /// <summary>
    /// A focused box is treated as if its selection had changed, which covers description,
    /// dependent list and report. Without focus the description belongs to another box, so a member
    /// list only reports its member. The calls come to an end because SelectionChanged shows only
    /// the list that follows.
    /// </summary>
    private void AfterShow(GUIBox shown, GroupMenuCombatantScope scope)
    {
        if (shown.Focused)
        {
            SelectionChanged(shown == box ? current : shown == box2 ? current2 : current3, shown);
        }
        else if (shown != box)
        {
            ReportMember(shown);
        }
    }

    // "%n" is the selected action's text; nothing outside the actions or for Back and Cancel.
    private string Title(bool use, string[]? text)
    {
        if (!use)
        {
            return string.Empty;
        }
        // Needs built action entries. With the title "%n whom?" and the action text "Remove" the
        // result is "Remove whom?"; with Back selected, "%n" becomes empty and the rest stays.
        string name = current >= 0 && current < entries.ActionChoices.Length && SelectedAction is { action: not (GroupMenuAction.Back or GroupMenuAction.Cancel) }
            ? entries.ActionChoices[current].Content.text
            : string.Empty;
        return LanguageTexts.Text(text).Replace("%n", name, StringComparison.Ordinal);
    }

    // Descriptions and the companions.

    private void ShowDescription(GUIBox origin)
    {
        if (screen == null)
        {
            return;
        }
        (ChoiceContent[] choices, int selection, List<Combatant?>? members) = origin == box ? (entries.ActionChoices, current, null)
            : origin == box2 ? (entries.BattleChoices, current2, entries.BattleMembers)
            : (entries.NonBattleChoices, current3, entries.NonBattleMembers);
        // Clears the old description when there is nothing to describe, as with an empty list,
        // whose selection is 0 while its length is 0.
        if (selection < 0 || selection >= choices.Length)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        // Uses the same index for choices and members, so both lists must stay aligned, with null
        // for an entry that has no member. Actions pass no member at all.
        screen.ShowDescription(choices[selection].description, choices[selection].Content.text, members?[selection]);
    }

    /// <summary>Tells the screen's group combatant parts which member the list has selected (none for a slot or back entry).</summary>
    private void ReportMember(GUIBox origin)
    {
        if (screen == null || (origin != box2 && origin != box3))
        {
            return;
        }
        bool battle = origin == box2;
        // Null is passed on as well, so that a companion does not go on showing the member
        // selected before.
        Combatant? member = entries.MemberAt(battle, battle ? current2 : current3);
        GroupMenuCombatantScope scope = battle ? GroupMenuCombatantScope.Battle : GroupMenuCombatantScope.NonBattle;
        foreach (BaseMenuPart? part in screen.part)
        {
            if (part is GroupCombatantMenuPart companion)
            {
                companion.SetCombatant(member, scope);
            }
        }
    }

    // The three boxes' control interface: selection, choosing, cancelling and the moves between the boxes by the two
    // display modes; keys, drops and drag sorting.
    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box)
        {
            current = index;
            ShowDescription(origin);
            if (display == MenuBoxDisplay.Multi && GUIBox.IsActive(box2))
            {
                // The entries and the title depend on the selected action. This only happens while
                // the battle box is active, so a selection does not open it.
                ShowBattleMembers();
            }
        }
        else if (origin == box2)
        {
            current2 = index;
            ShowDescription(origin);
            if (displayText == MenuBoxDisplay.Multi && GUIBox.IsActive(box3))
            {
                // The reserve entries are built for the selected battle member and would otherwise
                // still fit the previous one.
                ShowNonBattleMembers();
            }
            ReportMember(origin);
        }
        else if (origin == box3)
        {
            current3 = index;
            ShowDescription(origin);
            ReportMember(origin);
        }
    }

    /// <summary>
    /// Checks the index against the current entries, then moves the selection if needed, since the
    /// steps that follow read the fields and not the index.
    /// </summary>
    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box)
        {
            if (index < 0 || index >= entries.ActionChoices.Length)
            {
                return;
            }
            if (index != current)
            {
                SelectionChanged(index, origin);
            }
            ActionChosen();
        }
        else if (origin == box2)
        {
            if (index < 0 || index >= entries.BattleChoices.Length)
            {
                return;
            }
            if (index != current2)
            {
                SelectionChanged(index, origin);
            }
            BattleChosen();
        }
        else if (origin == box3)
        {
            if (index < 0 || index >= entries.NonBattleChoices.Length)
            {
                return;
            }
            if (index != current3)
            {
                SelectionChanged(index, origin);
            }
            // Null stands for the back entry, which uses nothing. Otherwise the action gets the
            // battle member still selected in current2 and the chosen reserve member.
            if (entries.NonBattleMembers[index] is { } chosen && screen != null)
            {
                SelectedAction?.Use(screen, SelectedBattleMember, chosen);
            }
            // Leads back to the battle members in the way displayText says, after a swap as well
            // as after the back entry.
            Cancel(box3!);
        }
    }

    private void ActionChosen()
    {
        if (SelectedAction is not { } item || item.action is GroupMenuAction.Back or GroupMenuAction.Cancel)
        {
            Cancel(box!);
            return;
        }
        switch (display)
        {
            case MenuBoxDisplay.Same:
                // The box is passed on to the battle role before the list is shown, so Fill finds
                // it active and refills it instead of opening a second one.
                box2 = box;
                box = null;
                ShowBattleMembers();
                FocusAndReport(box2);
                break;
            case MenuBoxDisplay.One:
                // The battle box follows from Closed, once this box is gone.
                box!.InitOut(GUIBoxClosingBehaviour.Default);
                break;
            case MenuBoxDisplay.Multi:
                if (!GUIBox.IsActive(box2))
                {
                    ShowBattleMembers();
                }
                FocusAndReport(box2);
                break;
            case MenuBoxDisplay.Sequence:
                ShowBattleMembers();
                FocusAndReport(box2);
                break;
        }
    }

    private void BattleChosen()
    {
        if (IsBackEntry(true, current2))
        {
            Cancel(box2!);
            return;
        }
        // These two are complete with the battle member alone and leave the boxes as they are. An
        // empty slot gives null, for which Use does nothing.
        if (SelectedAction is { action: GroupMenuAction.Remove or GroupMenuAction.Screen } item)
        {
            if (screen != null)
            {
                item.Use(screen, SelectedBattleMember, null);
            }
            return;
        }
        // A reserve with no entry at all would take the focus and show nothing lit: the battle box keeps it.
        BuildNonBattle();
        // Works on the entries just built. A back entry counts as a choice, so a reserve that
        // holds only that one still opens and can be left.
        if (entries.NonBattleChoices.Length == 0)
        {
            box2?.Audio.PlayFail();
            return;
        }
        switch (displayText)
        {
            case MenuBoxDisplay.Same:
                box3 = box2;
                box2 = null;
                ShowNonBattleMembers();
                break;
            case MenuBoxDisplay.One:
                box2!.InitOut(GUIBoxClosingBehaviour.Default);
                // The action box closes along with the battle box and does not wait for the
                // reserve to be shown. None keeps Closed from opening anything for it.
                if (closeTypeBox && GUIBox.IsActive(box))
                {
                    box!.InitOut(GUIBoxClosingBehaviour.None);
                }
                break;
            case MenuBoxDisplay.Multi:
                if (!GUIBox.IsActive(box3))
                {
                    ShowNonBattleMembers();
                }
                FocusAndReport(box3);
                break;
            case MenuBoxDisplay.Sequence:
                ShowNonBattleMembers();
                FocusAndReport(box3);
                break;
        }
    }

    private void FocusAndReport(GUIBox? shown)
    {
        if (shown == null)
        {
            return;
        }
        shown.SetFocus();
        ReportMember(shown);
    }

    /// <summary>
    /// The player's own cancel: the sound is played here, so that Cancel can also serve back
    /// entries and finished swaps without it.
    /// </summary>
    public void Canceled(GUIBox origin)
    {
        if (origin != box && origin != box2 && origin != box3)
        {
            return;
        }
        origin.Audio.PlayCancel();
        Cancel(origin);
    }

    /// <summary>Goes back one box as the display modes say; from the action box, or the battle box without one, the screen closes.</summary>
    public void Cancel(GUIBox origin)
    {
        if (origin == box3)
        {
            switch (displayText)
            {
                case MenuBoxDisplay.Same:
                    // Moves the box back to the battle role before filling it, so that the shared
                    // box is reused.
                    box2 = box3;
                    box3 = null;
                    ShowBattleMembers();
                    box2!.SetFocus();
                    break;
                case MenuBoxDisplay.One:
                    box3.InitOut(GUIBoxClosingBehaviour.Cancel);
                    break;
                case MenuBoxDisplay.Multi:
                    FocusAndReport(box2);
                    break;
                case MenuBoxDisplay.Sequence:
                    // The battle box is still open in Sequence mode, so the reserve closes without
                    // a follow-up and the focus goes back directly.
                    box3.InitOut(GUIBoxClosingBehaviour.None);
                    FocusAndReport(box2);
                    break;
            }
        }
        else if (origin == box2 && showActionBox)
        {
            switch (display)
            {
                case MenuBoxDisplay.Same:
                    box = box2;
                    box2 = null;
                    ShowActions();
                    box!.SetFocus();
                    CloseActive(box3, GUIBoxClosingBehaviour.None);
                    break;
                case MenuBoxDisplay.One:
                    box2.InitOut(GUIBoxClosingBehaviour.Cancel);
                    // A reserve still open is closed with None, so that only the battle box,
                    // closed with Cancel, brings back the actions.
                    CloseActive(box3, GUIBoxClosingBehaviour.None);
                    break;
                case MenuBoxDisplay.Multi:
                    box?.SetFocus();
                    break;
                case MenuBoxDisplay.Sequence:
                    box2.InitOut(GUIBoxClosingBehaviour.None);
                    box?.SetFocus();
                    break;
            }
        }
        else if (origin == box || origin == box2)
        {
            // The first box of the menu has nothing before it: the action box, or the battle box
            // when there is no action box.
            screen?.Close();
        }
    }

    /// <summary>
    /// Besides showing the description, it takes back steps that lie beyond the focused box, so
    /// that the open boxes fit the place the player returned to.
    /// </summary>
    public override void FocusGained(GUIBox origin)
    {
        if (origin == box)
        {
            ShowDescription(origin);
            if (display == MenuBoxDisplay.Sequence)
            {
                CloseActive(box2, GUIBoxClosingBehaviour.None);
                CloseActive(box3, GUIBoxClosingBehaviour.None);
            }
            if (!GUIBox.IsActive(box3))
            {
                return;
            }
            switch (displayText)
            {
                case MenuBoxDisplay.Same:
                    // The shared box was showing the reserve; with the focus on the actions it
                    // goes back to the battle members.
                    box2 = box3;
                    box3 = null;
                    ShowBattleMembers();
                    break;
                case MenuBoxDisplay.One:
                    // Closed answers Root by showing the battle members but leaving the focus on
                    // the action box, where the player now is.
                    box3!.InitOut(GUIBoxClosingBehaviour.Root);
                    break;
                case MenuBoxDisplay.Sequence:
                    box3!.InitOut(GUIBoxClosingBehaviour.None);
                    break;
            }
        }
        else if (origin == box2)
        {
            ShowDescription(origin);
            if (displayText == MenuBoxDisplay.Sequence)
            {
                CloseActive(box3, GUIBoxClosingBehaviour.None);
            }
            ReportMember(origin);
        }
        else if (origin == box3)
        {
            ShowDescription(origin);
            ReportMember(origin);
        }
    }

    /// <summary>Box chaining: a box closed as a step of the display modes opens the next one; one closed with Exit is only forgotten.</summary>
    public void Closed(GUIBox origin)
    {
        // Set by the InitOut call that closed the box, and the only link between that step and
        // what is opened here.
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        bool exit = how == GUIBoxClosingBehaviour.Exit;
        if (origin == box)
        {
            // Must be cleared before the next list is shown; this also lets IsClosed become true
            // once the last box is gone.
            box = null;
            if (!exit && how == GUIBoxClosingBehaviour.Default && display == MenuBoxDisplay.One)
            {
                ShowBattleMembers();
                FocusAndReport(box2);
            }
        }
        else if (origin == box2)
        {
            box2 = null;
            if (exit)
            {
                return;
            }
            // Both modes can be One, so the behaviour decides the direction: Cancel leads back to
            // the actions, Default on to the reserve.
            if (how == GUIBoxClosingBehaviour.Cancel && showActionBox && display == MenuBoxDisplay.One)
            {
                ShowActions();
                box!.SetFocus();
            }
            else if (how == GUIBoxClosingBehaviour.Default && displayText == MenuBoxDisplay.One)
            {
                ShowNonBattleMembers();
                box3!.SetFocus();
            }
        }
        else if (origin == box3)
        {
            box3 = null;
            if (exit || displayText != MenuBoxDisplay.One)
            {
                return;
            }
            if (how == GUIBoxClosingBehaviour.Cancel)
            {
                ShowBattleMembers();
                FocusAndReport(box2);
            }
            else if (how == GUIBoxClosingBehaviour.Root)
            {
                ShowBattleMembers();
                box?.SetFocus();
            }
        }
    }

    // Keys.

    /// <summary>
    /// An action's key: in the action box it chooses the action; in the battle box it acts on the selected battle
    /// entry, or plays the fail clip where the action cannot take it.
    /// </summary>
    public override bool Tick(GUIBox origin)
    {
        // Keys work for the actions and the battle members; the reserve takes none.
        if (origin != box && origin != box2)
        {
            return false;
        }
        for (int i = 0; i < menuItem.Length; i++)
        {
            GroupMenuItem item = menuItem[i];
            if (!item.KeyPressed)
            {
                continue;
            }
            if (origin == box)
            {
                origin.Audio.PlayAccept();
                ChoiceSelected(i, box);
                return true;
            }
            // Guards the index before the member is read and rules out the back entry. An empty
            // slot stays allowed, with a null member.
            bool onEntry = current2 >= 0 && current2 < entries.BattleMembers.Count && !IsBackEntry(true, current2);
            // The item whose key was pressed decides, not the selected one. With one member in the
            // battle group Remove fails, with two it passes; Change also takes an empty slot, but
            // not a locked member.
            if (!onEntry || !item.CanUseBattleGroup(entries.BattleMembers[current2]))
            {
                origin.Audio.PlayFail();
                Halvex.InputKeys?.ResetInputAxes(false);
                return true;
            }
            if (box != null && box.Content is DialogueContent actions)
            {
                // Keeps the highlighted action in step with current, which is set here without
                // ChoiceSelected.
                actions.Selection = i;
            }
            current = i;
            origin.Audio.PlayAccept();
            // The battle entries were built for the previous action. They are renewed before
            // BattleChosen tests for the back entry and takes the member.
            BuildBattle();
            BattleChosen();
            return true;
        }
        return false;
    }

    // Drops and drag sorting.

    /// <summary>
    /// A member dragged from the other list: onto a battle member it takes that place, elsewhere in the battle box it
    /// joins the battle group; onto a reserve member it swaps in, elsewhere in the reserve box it leaves the battle
    /// group unless it is the last one.
    /// </summary>
    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        // Goes on only for a combatant dragged between the two member boxes in either direction,
        // and only while the menu user has a group.
        if ((origin != box2 && origin != box3) || drag.BoxOrigin == origin || (drag.BoxOrigin != box2 && drag.BoxOrigin != box3)
            || !drag.IsShortcut(out IShortcut shortcut) || shortcut is not CombatantShortcut { Combatant: { } dropped }
            || User?.Group is not { } group)
        {
            return;
        }
        // Works on the entries as they were at the drop, since index refers to them; the refresh
        // has to come afterwards.
        entries.Drop(group, origin == box2, index, dropped);
        Refresh();
    }

    /// <summary>A member dragged to another place of its list: the battle order or the group order changes.</summary>
    public void ChoiceDragSort(GUIBox origin, int index, int newIndex)
    {
        bool battle = origin == box2;
        // Sort reports whether it took the two places; if not, the lists are left as they are.
        if ((!battle && origin != box3) || User?.Group is not { } group || !entries.Sort(group, battle, index, newIndex))
        {
            return;
        }
        Refresh();
    }

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => false;

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;

    // Fixed answers.
}
