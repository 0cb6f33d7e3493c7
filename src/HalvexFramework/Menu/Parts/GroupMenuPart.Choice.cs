/*
 * Runs the three boxes of the group menu: box holds the actions, box2 the battle members, box3 the
 * reserve. Each handler compares origin with these fields, so a box moved to another field takes
 * on that role at once. Choosing goes forward through ActionChosen and BattleChosen, and Cancel
 * goes back; display rules the step between actions and battle members, displayText the one
 * between battle members and reserve. In One mode a step only starts closing a box, and Closed
 * opens the next one according to the closing behaviour. Drops and drag sorts change the group,
 * then refresh the lists.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

// The three boxes' control interface: selection, choosing, cancelling and the moves between the boxes by the two
// display modes; keys, drops and drag sorting.
public partial class GroupMenuPart
{
    /// <summary>
    /// Stores the new index first, because the description, the dependent list and the member
    /// report read it from the field. The dependent list is shown again only where both stand side
    /// by side; in the other modes it is built when its step comes.
    /// </summary>
    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box)
        {
            current = index;
            ShowDescription(origin);
            if (display == MenuBoxDisplay.Multi && GUIBox.IsActive(box2))
            {
                ShowBattleMembers();
            }
        }
        else if (origin == box2)
        {
            current2 = index;
            ShowDescription(origin);
            if (displayText == MenuBoxDisplay.Multi && GUIBox.IsActive(box3))
            {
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
    /// An index outside the list is ignored. An entry can be chosen without having been selected,
    /// so the selection is moved first: ActionChosen and BattleChosen work from current and
    /// current2, not from index.
    /// </summary>
    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box)
        {
            if (index < 0 || index >= actionChoice.Length)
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
            if (index < 0 || index >= battleChoice.Length)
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
            if (index < 0 || index >= nonBattleChoice.Length)
            {
                return;
            }
            if (index != current3)
            {
                SelectionChanged(index, origin);
            }
            // An entry without a member, such as back, uses nothing and only takes the step back
            // below. With an empty battle slot selected, SelectedBattleMember is null and Change
            // lets the chosen member join instead of swapping.
            if (nonBattleMembers[index] is { } chosen && screen != null)
            {
                SelectedAction?.Use(screen, SelectedBattleMember, chosen);
            }
            // Cancel and not Canceled: the step back is the same, but without the cancel sound.
            Cancel(box3!);
        }
    }

    private void ActionChosen()
    {
        // No selected item counts as leaving, just like Back and Cancel.
        if (SelectedAction is not { } item || item.action is GroupMenuAction.Back or GroupMenuAction.Cancel)
        {
            Cancel(box!);
            return;
        }
        switch (display)
        {
            case MenuBoxDisplay.Same:
                // The open box is handed on instead of closed. The fields must change before
                // ShowBattleMembers, which fills box2 and would open another box if it were still
                // null.
                box2 = box;
                box = null;
                ShowBattleMembers();
                FocusAndReport(box2);
                break;
            case MenuBoxDisplay.One:
                // Only starts the closing; Closed sees Default and then shows the battle members.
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
        // Tested before the action, so that a back entry is not handed to Remove or Screen as if
        // it were a slot.
        if (IsBackEntry(true, current2))
        {
            Cancel(box2!);
            return;
        }
        // Remove and Screen need no reserve member, so they run at once and the menu takes no
        // step. Change goes on to the reserve.
        if (SelectedAction is { action: GroupMenuAction.Remove or GroupMenuAction.Screen } item)
        {
            if (screen != null)
            {
                item.Use(screen, SelectedBattleMember, null);
            }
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
                // None keeps Closed from taking this as a step of its own; only box2, closed with
                // Default, leads on to the reserve.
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

    public void Canceled(GUIBox origin)
    {
        if (origin != box && origin != box2 && origin != box3)
        {
            return;
        }
        // The sound belongs to the player's own cancel. Back entries and finished swaps call
        // Cancel directly and stay without it.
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
                    // The shared box becomes the battle box again before it is filled, the reverse
                    // of the move in BattleChosen.
                    box2 = box3;
                    box3 = null;
                    ShowBattleMembers();
                    box2!.SetFocus();
                    break;
                case MenuBoxDisplay.One:
                    // Cancel makes Closed bring back the battle members; with None the box would
                    // close and nothing would follow.
                    box3.InitOut(GUIBoxClosingBehaviour.Cancel);
                    break;
                case MenuBoxDisplay.Multi:
                    FocusAndReport(box2);
                    break;
                case MenuBoxDisplay.Sequence:
                    box3.InitOut(GUIBoxClosingBehaviour.None);
                    FocusAndReport(box2);
                    break;
            }
        }
        else if (origin == box2 && showActionBox)
        {
            // Reached only with an action box. Without one, a cancel in the battle box falls
            // through to the last branch and closes the screen.
            switch (display)
            {
                case MenuBoxDisplay.Same:
                    box = box2;
                    box2 = null;
                    ShowActions();
                    box!.SetFocus();
                    // The reserve belongs to the battle selection that has just been left, so it
                    // does not stay open beside the actions.
                    CloseActive(ref box3, GUIBoxClosingBehaviour.None);
                    break;
                case MenuBoxDisplay.One:
                    box2.InitOut(GUIBoxClosingBehaviour.Cancel);
                    CloseActive(ref box3, GUIBoxClosingBehaviour.None);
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
            screen?.Close();
        }
    }

    /// <summary>
    /// Only starts the closing and leaves the field set; Closed clears it. An inactive box is
    /// skipped, so that it is not sent out again.
    /// </summary>
    private static void CloseActive(ref GUIBox? shown, GUIBoxClosingBehaviour behaviour)
    {
        if (GUIBox.IsActive(shown))
        {
            shown!.InitOut(behaviour);
        }
    }

    /// <summary>
    /// Focus that returns to an earlier box undoes the later steps: the action box puts away what
    /// follows it, and the battle box in Sequence mode closes the reserve.
    /// </summary>
    public void FocusGained(GUIBox origin)
    {
        if (origin == box)
        {
            ShowDescription(origin);
            if (display == MenuBoxDisplay.Sequence)
            {
                CloseActive(ref box2, GUIBoxClosingBehaviour.None);
                CloseActive(ref box3, GUIBoxClosingBehaviour.None);
            }
            if (!GUIBox.IsActive(box3))
            {
                return;
            }
            switch (displayText)
            {
                case MenuBoxDisplay.Same:
                    box2 = box3;
                    box3 = null;
                    ShowBattleMembers();
                    break;
                case MenuBoxDisplay.One:
                    // Root makes Closed show the battle members again while the focus stays on the
                    // action box; Cancel would move the focus to the battle box.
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
                CloseActive(ref box3, GUIBoxClosingBehaviour.None);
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
        // The behaviour passed to InitOut tells which step this was: Default goes forward, Cancel
        // goes back, Root goes back with the focus on the action box, and None opens nothing.
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        bool exit = how == GUIBoxClosingBehaviour.Exit;
        if (origin == box)
        {
            // Cleared before any list is shown, so that the next box is opened new and the closed
            // one is not filled again.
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
    public bool Tick(GUIBox origin)
    {
        // The reserve box has no action keys.
        if (origin != box && origin != box2)
        {
            return false;
        }
        // Item i belongs to action entry i. If the keys of items 0 and 1 are both down, item 0 is
        // used and the loop ends.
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
            bool onEntry = current2 >= 0 && current2 < battleMembers.Count && !IsBackEntry(true, current2);
            // An empty slot counts as an entry with a null member: Change accepts it, Remove and
            // Screen do not. Remove also fails with a battle group of 1, since it asks for at
            // least 2. Back and Cancel fail for each entry here.
            if (!onEntry || !item.CanUseBattleGroup(battleMembers[current2]))
            {
                origin.Audio.PlayFail();
                Halvex.InputKeys?.ResetInputAxes(false);
                return true;
            }
            // The action is switched without going through the action box, so its highlighted
            // entry is moved by hand to match current.
            if (box != null && box.Content is DialogueContent actions)
            {
                actions.Selection = i;
            }
            current = i;
            origin.Audio.PlayAccept();
            // Battle entries depend on the action, so they are built again for the new one before
            // BattleChosen reads them.
            BuildBattle();
            BattleChosen();
            return true;
        }
        return false;
    }

    public bool UnfocusedTick(GUIBox origin) => false;

    public bool NotControlableTick(GUIBox origin) => false;

    // Drops and drag sorting.

    /// <summary>
    /// A member dragged from the other list: onto a battle member it takes that place, elsewhere in the battle box it
    /// joins the battle group; onto a reserve member it swaps in, elsewhere in the reserve box it leaves the battle
    /// group unless it is the last one.
    /// </summary>
    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        if ((origin != box2 && origin != box3) || drag.BoxOrigin == origin || (drag.BoxOrigin != box2 && drag.BoxOrigin != box3)
            || !drag.IsShortcut(out IShortcut shortcut) || shortcut is not CombatantShortcut { Combatant: { } dropped }
            || User?.Group is not { } group)
        {
            return;
        }
        // Counts only for a drop on the reserve: a locked member may not leave the battle group,
        // so such a drop changes nothing.
        bool locked = group.IsLockedBattleMember(dropped);
        if (origin == box2)
        {
            // ChangeBattle takes the leaving member first and the entering one second. Here the
            // target leaves; in the reserve branch the dropped member does. An empty slot, an
            // index outside the list or a locked target falls through to joining.
            if (index >= 0 && index < battleMembers.Count && battleMembers[index] is { } target && !group.IsLockedBattleMember(target))
            {
                group.ChangeBattle(target, dropped);
            }
            else
            {
                // Joining and leaving note the dropped member, a swap does not. It is set before
                // the group call, so that a refresh raised during the call already finds it.
                lastDroppedCombatant = dropped;
                group.JoinBattle(dropped);
            }
        }
        else if (!locked)
        {
            if (index >= 0 && index < nonBattleMembers.Count && nonBattleMembers[index] is { } target)
            {
                group.ChangeBattle(dropped, target);
            }
            else if (group.BattleSize >= 2)
            {
                lastDroppedCombatant = dropped;
                group.LeaveBattle(dropped, true);
            }
        }
        Refresh();
    }

    /// <summary>A member dragged to another place of its list: the battle order or the group order changes.</summary>
    public void ChoiceDragSort(GUIBox origin, int index, int newIndex)
    {
        bool battle = origin == box2;
        List<Combatant?> members = battle ? battleMembers : nonBattleMembers;
        // Both indexes must lie in the list. The members there may still be null, as for an empty
        // slot, and are passed on as they are.
        if ((!battle && origin != box3) || User?.Group is not { } group || index < 0 || newIndex < 0 || index >= members.Count
            || newIndex >= members.Count)
        {
            return;
        }
        if (battle)
        {
            group.ChangeBattleSort(members[index], members[newIndex]);
        }
        else
        {
            group.ChangeMemberSort(members[index], members[newIndex]);
        }
        Refresh();
    }

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => false;

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;

    // Fixed answers.

    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    public void FocusLost(GUIBox origin)
    {
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }
}
