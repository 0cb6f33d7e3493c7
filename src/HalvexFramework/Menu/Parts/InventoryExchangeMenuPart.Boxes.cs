/*
 * Routes each box event by its origin: it is compared with the type box first, then Side finds the
 * item box it belongs to, so both references must be current when an event arrives. An accepted
 * type either goes down to its subtypes or leads on to the item boxes, and Cancel takes the same
 * path back; an accepted item goes to Transfer. With the One display the next box opens only from
 * Closed. The handlers share current, currentParentType with the selection remembered for each
 * parent, and lastFocus, which decides the side that is focused again.
 */
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

// The three boxes' control interface: the type box's navigation and the box display's moves between the type box
// and the two sides; events of an item box go on to its side.
public partial class InventoryExchangeMenuPart
{
    public override bool Tick(GUIBox origin)
    {
        ActionStateRefresh();
        int change = TypeKeyStep(useTypeKeys, nextTypeKey, prevTypeKey);
        // A type step uses up the tick: the box switch key isn't tested in the same call.
        if (change != 0)
        {
            ChangeTypeKey(change, origin);
            return true;
        }
        // The switch key works only from an item box, and does nothing while the other side has no
        // box. The tick still reports false after a switch.
        if (useBoxSwitchKey && Side(origin) is { } side && InputKeysSettings.Key(boxSwitchKeyID).GetButton())
        {
            InventoryExchangeItemBox other = OtherSide(side);
            if (other.Box is { } target)
            {
                lastFocus = Number(other);
                origin.Audio.Play(boxSwitchKeyAudioType);
                target.SetFocus();
            }
        }
        return false;
    }

    /// <summary>
    /// With a type box the step moves that box's selection; without one it works on the merged type
    /// list, and only when the origin is an item box.
    /// </summary>
    public void ChangeTypeKey(int change, GUIBox origin)
    {
        origin.Audio.Play(typeKeysAudioType);
        bool fromSide = Side(origin) != null;
        if (IsTypeBox)
        {
            if (typeChoice.Length > 0 && box?.Content is DialogueContent content)
            {
                content.Selection = Wrap(current + change, typeChoice.Length);
            }
            if (fromSide)
            {
                ShowItems(false);
            }
            return;
        }
        if (!fromSide)
        {
            return;
        }
        // The list is rebuilt before the step, so that the step runs over the types as they are
        // now.
        CreateTypeList();
        StepType(typeDisplay, itemTypes, change, ref current, ref fallbackTypeID);
        ShowItems(false);
    }

    public override void ShowDescription(GUIBox origin)
    {
        if (origin == box)
        {
            if (screen == null)
            {
                return;
            }
            if (!IsValidTypeSelected)
            {
                screen.ShowDescription(string.Empty, string.Empty, null);
                return;
            }
            // Only an id from 0 up names a type; the entry for every type (-2) and the back entry
            // (-1) show their text without content.
            int id = typeAction[current];
            screen.ShowDescription(typeChoice[current].description, typeChoice[current].Content.text, id >= 0 ? TypeContent(id) : null);
        }
        else
        {
            Side(origin)?.ShowDescription();
        }
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box)
        {
            current = index;
            ShowDescription(origin);
            // Kept per parent type, so that going down into subtypes and back up returns to the
            // entry left there.
            lastTypeSelection[currentParentType] = current;
            if (display == MenuBoxDisplay.Multi)
            {
                ShowItems(false);
            }
        }
        else
        {
            Side(origin)?.SelectionChanged(index);
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box)
        {
            if (index >= 0 && index < typeChoice.Length)
            {
                AcceptType(index);
            }
            return;
        }
        if (Side(origin) is { } side && side.ChoiceSelected(index))
        {
            Transfer(side, OtherSide(side), side.SelectedItem);
        }
    }

    private void AcceptType(int index)
    {
        // If index 3 is accepted while current is 1, the selection change runs first, so the
        // description and the remembered selection match the accepted entry.
        if (index != current)
        {
            SelectionChanged(index, box!);
        }
        current = index;
        int action = typeAction[index];
        if (action == -1)
        {
            Cancel(box!);
            return;
        }
        // The entry of the parent itself is excluded: accepting it inside its own subtype list
        // goes on to its items instead of opening the same list again.
        if (!mergeSubTypes && action != -2 && action != currentParentType && Type(action) is { } type && type.HasSubTypes())
        {
            currentParentType = action;
            current = lastTypeSelection.GetValueOrDefault(action);
            ShowTypes();
            return;
        }
        switch (display)
        {
            case MenuBoxDisplay.Same:
                // The one box changes owner: the first side takes it and the type box reference is
                // cleared, so later events from it reach the side.
                itemBox.Box = box;
                box = null;
                ShowItems(true);
                break;
            case MenuBoxDisplay.One:
                // Nothing more happens here; Closed opens the item boxes once this box is gone.
                box!.InitOut(GUIBoxClosingBehaviour.Default);
                break;
            case MenuBoxDisplay.Multi:
                if (itemBox.Box == null && itemBox2.Box == null)
                {
                    ShowItems(true);
                }
                FocusLastItemBox();
                break;
            case MenuBoxDisplay.Sequence:
                ShowItems(true);
                break;
        }
    }

    public override void Cancel(GUIBox origin)
    {
        itemBox.CheckDataChanged();
        itemBox2.CheckDataChanged();
        if (origin == box)
        {
            // The start parent is the top level, where cancelling closes the screen. Starting at
            // -1, a cancel inside type 4 with parent 2 shows the list of 2, the next one that of
            // -1, and the third closes.
            if (currentParentType == StartParentType)
            {
                screen?.Close();
                return;
            }
            currentParentType = ParentTypeOf(currentParentType);
            current = lastTypeSelection.GetValueOrDefault(currentParentType);
            ShowTypes();
            return;
        }
        if (Side(origin) == null)
        {
            return;
        }
        if (!IsTypeBox)
        {
            screen?.Close();
            return;
        }
        switch (display)
        {
            case MenuBoxDisplay.Same:
                box = itemBox.Box;
                itemBox.Box = null;
                ShowTypes();
                break;
            case MenuBoxDisplay.One:
                // The type list comes back through Closed, after both sides have gone.
                CloseItemBoxes(GUIBoxClosingBehaviour.Cancel);
                break;
            case MenuBoxDisplay.Multi:
                box?.SetFocus();
                break;
            case MenuBoxDisplay.Sequence:
                CloseItemBoxes(GUIBoxClosingBehaviour.None);
                box?.SetFocus();
                break;
        }
    }

    private void CloseItemBoxes(GUIBoxClosingBehaviour behaviour)
    {
        if (GUIBox.IsActive(itemBox.Box))
        {
            itemBox.Box!.InitOut(behaviour);
        }
        if (GUIBox.IsActive(itemBox2.Box))
        {
            itemBox2.Box!.InitOut(behaviour);
        }
    }

    public override void Closed(GUIBox origin)
    {
        // An exit must not open a follow-up box, so it only clears the reference.
        bool exit = origin.closingBehaviour == GUIBoxClosingBehaviour.Exit;
        if (origin == box)
        {
            box = null;
            if (!exit && IsTypeBox && display == MenuBoxDisplay.One)
            {
                ShowItems(true);
            }
            return;
        }
        if (Side(origin) is not { } side)
        {
            return;
        }
        // Cleared before the test below, which waits for both sides: the first to close finds the
        // other still set and does nothing, the second shows the types.
        side.Box = null;
        if (!exit && OtherSide(side).Box == null && IsTypeBox && display == MenuBoxDisplay.One)
        {
            ShowTypes();
        }
    }

    public override void FocusGained(GUIBox origin)
    {
        itemBox.CheckDataChanged();
        itemBox2.CheckDataChanged();
        if (origin == box)
        {
            if (GUIBox.IsActive(box) && IsValidTypeSelected)
            {
                ShowDescription(origin);
                if (IsTypeBox && display == MenuBoxDisplay.Sequence)
                {
                    CloseItemBoxes(GUIBoxClosingBehaviour.None);
                }
            }
            return;
        }
        if (Side(origin) is { } side && GUIBox.IsActive(origin))
        {
            // Remembered so that FocusLastItemBox and a focused ShowItems return to this side.
            lastFocus = Number(side);
            if (side.IsValidItemSelected)
            {
                side.ShowDescription();
                side.UnmarkView();
                side.UnmarkSelection();
                side.ShowPreview();
            }
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        if (Side(origin) == null)
        {
            return;
        }
        Halvex.GUI.Tooltip.Preview = null;
        if (IsTypeBox && display == MenuBoxDisplay.Sequence)
        {
            CloseItemBoxes(GUIBoxClosingBehaviour.None);
        }
    }

    public void TabChanged(int index, GUIBox origin)
    {
        // The tab index becomes the current type, and the items are shown again without asking for
        // focus.
        if (Side(origin) != null)
        {
            current = index;
            ShowItems(false);
        }
    }
}
