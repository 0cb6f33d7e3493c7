/*
 * Turns the events of the slot, type and content box into moves between them. Accepting goes
 * forward from slot to type to content, where a content is equipped or the slot emptied, and then
 * back to the slots; Cancel walks the same way back and closes the screen from the slot box. How a
 * move is made depends on displayType between the slot box and the next one, and on ContentDisplay
 * between types and content. Handlers tell the boxes apart by comparing origin with the three box
 * fields, so a box that changes its role must move from one field to the other before anything is
 * shown.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Menu.Parts;

// The boxes' control interface: keys, focus, selections, accepts, cancels, closes, tabs, drags and drops.
public abstract partial class AIContentMenuPart
{
    public override bool Tick(GUIBox origin)
    {
        if (!useTypeKeys)
        {
            return false;
        }
        // The next key wins when both are pressed, as the previous key is asked only if the next
        // one gives nothing.
        int change = InputKeysSettings.Key(nextTypeKey).GetButton() ? 1 : InputKeysSettings.Key(prevTypeKey).GetButton() ? -1 : 0;
        if (change == 0)
        {
            return false;
        }
        ChangeTypeKey(change, origin);
        return true;
    }

    /// <summary>Moves the type: the type box's selection (which takes the focus), else the current type of the content box.</summary>
    public void ChangeTypeKey(int change, GUIBox origin)
    {
        origin.Audio.Play(typeKeysAudioType);
        if (IsTypeBox)
        {
            if (typeBox?.Content is DialogueContent content && typeChoice.Length > 0)
            {
                content.Selection = Wrap(currentType + change, typeChoice.Length);
                // Called directly so that currentType, the description, the remembered selection
                // and, in the Multi display, the content follow the new selection.
                SelectionChanged(content.Selection, typeBox);
            }
            return;
        }
        if (origin != contentBox)
        {
            return;
        }
        // The list is rebuilt before the step, so the step runs over the types on offer now and
        // not over those of the last display.
        CreateTypeList();
        StepType(typeDisplay, aiTypes, change, ref currentType, ref tmpTypeID);
        ShowContent(false);
    }

    public override void FocusGained(GUIBox origin)
    {
        Collection?.CheckDataChanged();
        // An inactive box, or one whose selection lies outside its entries (an empty list, for
        // example), shows no description and closes no other box.
        if (!GUIBox.IsActive(origin) || !SelectionInRange(origin))
        {
            return;
        }
        ShowDescription(origin);
        if (origin == slotBox)
        {
            if (displayType == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref typeBox);
                CloseNone(ref contentBox);
            }
            if (GUIBox.IsActive(contentBox))
            {
                switch (ContentDisplay)
                {
                    case MenuBoxDisplay.Sequence:
                        CloseNone(ref contentBox);
                        break;
                    case MenuBoxDisplay.One:
                        // Closing with Root leads to the matching branch in Closed, which opens
                        // the types without focus and gives the focus back to the slots.
                        contentBox!.InitOut(GUIBoxClosingBehaviour.Root);
                        break;
                    case MenuBoxDisplay.Same when IsTypeBox:
                        // One GUI box serves both roles here. It changes fields before ShowTypes
                        // runs, so the types fill the standing box; with both fields set, origin
                        // would match two roles.
                        typeBox = contentBox;
                        contentBox = null;
                        ShowTypes(false);
                        break;
                }
            }
        }
        else if (origin == typeBox)
        {
            if (ContentDisplay == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref contentBox);
            }
        }
        else if (origin == contentBox)
        {
            UnmarkView();
            UnmarkSelection();
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        // In the Sequence display the content box stands only while it has the focus, so losing
        // the focus closes it.
        if (origin == contentBox && IsTypeBox && ContentDisplay == MenuBoxDisplay.Sequence)
        {
            CloseNone(ref contentBox);
        }
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == slotBox)
        {
            currentSlot = index;
            ShowDescription(origin);
        }
        else if (origin == typeBox)
        {
            currentType = index;
            ShowDescription(origin);
            // Remembered per parent type: with parent 3 and selection 2, the pair 3 and 2 is
            // stored, and AcceptType or CancelTypes selects entry 2 when the list under 3 is shown
            // again.
            lastTypeSelection[currentParentType] = currentType;
            if (ContentDisplay == MenuBoxDisplay.Multi)
            {
                ShowContent(false);
            }
            typeBox!.SetFocus();
        }
        else if (origin == contentBox)
        {
            currentContent = index;
            ShowDescription(origin);
            // A content loses its new mark only while the box has the focus; a list that is merely
            // refilled beside the types keeps its marks.
            if (contentBox!.Focused)
            {
                UnmarkSelection();
            }
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == slotBox && index >= 0 && index < slotChoice.Length)
        {
            AcceptSlot(index);
        }
        else if (origin == typeBox && index >= 0 && index < typeChoice.Length)
        {
            AcceptType(index);
        }
        else if (origin == contentBox && index >= 0 && index < contentChoice.Length)
        {
            AcceptContent(index);
        }
    }

    // Shows the box behind the slot box, focused: the types, or the content without a type box.
    private void ShowNext(bool focused)
    {
        if (IsTypeBox)
        {
            ShowTypes(focused);
        }
        else
        {
            ShowContent(focused);
        }
    }

    private void AcceptSlot(int index)
    {
        // The accepted entry need not be the selected one, so the selection and its description
        // are brought in line first.
        if (index != currentSlot)
        {
            SelectionChanged(index, slotBox!);
        }
        currentSlot = index;
        if (slotAction[index] == -1)
        {
            Cancel(slotBox!);
            return;
        }
        // The fields go in by reference because the move may close a box or give it another role.
        // In the One display the next box opens only from Closed, once the slot box is gone, so
        // NextBox can still be null below.
        TypeAccepted(displayType, ref slotBox, ref NextBox, ShowNext);
        NextBox?.SetFocus();
    }

    private void AcceptType(int index)
    {
        if (index != currentType)
        {
            SelectionChanged(index, typeBox!);
        }
        currentType = index;
        int id = typeAction[index];
        if (id == -1)
        {
            Cancel(typeBox!);
            return;
        }
        // Opens the sub types of a type instead of its content. The entry for all types (-2) and
        // the parent's own entry go on to the content: under parent 3, accepting type 7 with sub
        // types lists those of 7, while accepting 3 itself shows the content of 3.
        if (!mergeSubTypes && id != -2 && id != currentParentType && (Type(id)?.HasSubTypes() ?? false))
        {
            currentParentType = id;
            // A parent that was not visited before has no stored selection and starts at entry 0.
            currentType = lastTypeSelection.GetValueOrDefault(id);
            ShowTypes(true);
            return;
        }
        TypeAccepted(ContentDisplay, ref typeBox, ref contentBox, ShowContent);
        contentBox?.SetFocus();
    }

    private void AcceptContent(int index)
    {
        currentContent = index;
        int action = contentAction[index];
        if (action == -1)
        {
            Cancel(contentBox!);
            return;
        }
        // Without a user or a valid slot nothing is equipped, but the boxes still go back to the
        // slots.
        if (User is { } user && SelectedSlot is var slot and >= 0)
        {
            // A player-controlled combatant equips from its collection and gives the former content back to it.
            bool collect = user.IsPlayerControlled;
            if (action == -2)
            {
                Unequip(user, slot, collect);
            }
            else
            {
                Equip(user, action, slot, collect);
            }
        }
        // Must come before ShowSlots: in the Same display it hands the standing box to slotBox,
        // which ShowSlots then refills instead of opening another one.
        AfterChange();
        ShowSlots();
        slotBox?.SetFocus();
    }

    // The boxes after an equip or unequip.
    private void AfterChange()
    {
        if (!IsTypeBox)
        {
            switch (displayType)
            {
                case MenuBoxDisplay.Same:
                    slotBox = contentBox;
                    contentBox = null;
                    break;
                case MenuBoxDisplay.One:
                case MenuBoxDisplay.Sequence:
                    CloseNone(ref contentBox);
                    break;
            }
            return;
        }
        // Multi with Multi has no case, as its boxes simply stay open.
        switch (displayType, ContentDisplay)
        {
            case (MenuBoxDisplay.Same, MenuBoxDisplay.Same):
                slotBox = contentBox;
                contentBox = null;
                break;
            case (MenuBoxDisplay.Same or MenuBoxDisplay.One or MenuBoxDisplay.Sequence, MenuBoxDisplay.Multi):
                CloseNone(ref typeBox);
                break;
            // Takes the pairs left over by the two cases above, so it has to stand below them.
            case (MenuBoxDisplay.Same or MenuBoxDisplay.One or MenuBoxDisplay.Sequence, _):
                CloseNone(ref contentBox);
                CloseNone(ref typeBox);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.Same):
                typeBox = contentBox;
                contentBox = null;
                ShowTypes(true);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.One):
                ShowTypes(true);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.Sequence):
                CloseNone(ref contentBox);
                break;
        }
    }

    public override void Cancel(GUIBox origin)
    {
        Collection?.CheckDataChanged();
        if (origin == slotBox)
        {
            screen?.Close();
        }
        else if (origin == typeBox)
        {
            CancelTypes();
        }
        else if (origin == contentBox)
        {
            if (IsTypeBox)
            {
                ContentCancelled(ContentDisplay, ref typeBox, ref contentBox, () => ShowTypes(true));
            }
            else
            {
                CancelToSlots(ref contentBox);
            }
        }
    }

    private void CancelTypes()
    {
        // Inside a sub type list a cancel climbs one level at a time. With the start parent -1 and
        // type 7 under type 3, three cancels lead from 7 to 3, to -1 and then to the slots.
        if (currentParentType != StartParentType)
        {
            currentParentType = ParentTypeOf(currentParentType);
            currentType = lastTypeSelection.GetValueOrDefault(currentParentType);
            ShowTypes(true);
            return;
        }
        // In the One display the slots return alone, so the content box beside the types has to go
        // too.
        if (displayType == MenuBoxDisplay.One && ContentDisplay == MenuBoxDisplay.Multi)
        {
            CloseNone(ref contentBox);
        }
        CancelToSlots(ref typeBox);
    }

    // The box in front of the slots goes back to them, as the slot display says.
    private void CancelToSlots(ref GUIBox? shown) => ContentCancelled(displayType, ref slotBox, ref shown, ShowSlots);

    public override void Closed(GUIBox origin)
    {
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == slotBox)
        {
            // Cleared before anything is shown, so the next Show call opens a fresh box and does
            // not fill the one that just closed.
            slotBox = null;
            // Default means the box closed after an accept and the way goes forward; Cancel in the
            // branches below means it goes back. Only the One display waits for the closing before
            // it opens the neighbour.
            if (how == GUIBoxClosingBehaviour.Default && displayType == MenuBoxDisplay.One)
            {
                ShowNext(true);
            }
        }
        else if (origin == typeBox)
        {
            typeBox = null;
            if (how == GUIBoxClosingBehaviour.Default && ContentDisplay == MenuBoxDisplay.One)
            {
                ShowContent(true);
            }
            else if (how == GUIBoxClosingBehaviour.Cancel && displayType == MenuBoxDisplay.One)
            {
                ShowSlots();
            }
        }
        else if (origin == contentBox)
        {
            contentBox = null;
            if (how == GUIBoxClosingBehaviour.Cancel)
            {
                if (IsTypeBox && ContentDisplay == MenuBoxDisplay.One)
                {
                    ShowTypes(true);
                }
                else if (!IsTypeBox && displayType == MenuBoxDisplay.One)
                {
                    ShowSlots();
                }
            }
            else if (how == GUIBoxClosingBehaviour.Root && IsTypeBox && ContentDisplay == MenuBoxDisplay.One)
            {
                ShowTypes(false);
                slotBox?.SetFocus();
            }
        }
    }

    public void TabChanged(int index, GUIBox origin)
    {
        if (origin != contentBox)
        {
            return;
        }
        currentType = index;
        ShowContent(false);
    }

    // Drag and drop.

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) =>
        drag.IsShortcut(out ShortcutHUDWrapper wrapper) && wrapper.UseOn(combatant, true);

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;

    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper) || wrapper.Shortcut is not { } shortcut || !IsContent(shortcut) || User is not { } user)
        {
            return;
        }
        if (origin == slotBox)
        {
            // The back entry has the action -1 and takes no drop. The slot count is asked again
            // because the user's slots may have changed since the list was built.
            if (index < 0 || index >= slotAction.Length || slotAction[index] < 0 || slotAction[index] >= SlotCount(user))
            {
                return;
            }
            // A drag that carries a user comes from a slot. That slot is emptied into the
            // collection first, so that Equip can take the content from there.
            if (wrapper.User is { } owner)
            {
                Unequip(owner, wrapper.ShortcutSlot, true);
            }
            Equip(user, shortcut.ID, slotAction[index], true);
            if (slotBox!.Content is DialogueContent content)
            {
                content.Selection = index;
            }
            currentSlot = index;
            if (displayType == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref typeBox);
                CloseNone(ref contentBox);
            }
            else if (IsTypeBox && ContentDisplay == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref contentBox);
            }
            slotBox.SetFocus();
        }
        else if ((origin == typeBox || origin == contentBox) && wrapper.User is { } owner)
        {
            // Dropping a slot's content on the types or the content empties that slot; a drag from
            // the content list carries no user and changes nothing.
            Unequip(owner, wrapper.ShortcutSlot, true);
        }
    }
}
