/*
 * Handles input and the life cycle of the shop's GUI boxes: key ticks, focus, choices, cancels and
 * closings. Callbacks receive the box as origin and compare it with the box fields, so a box plays
 * the role of the field that holds it. ChoiceSelected and Cancel often just start a box's closing;
 * Closed then clears the field and opens the box that follows. SelectionChanged stores currentBS,
 * currentType and currentItem, which the later steps read. While closeFlag is set the whole shop
 * is ending; while closeItemSel is set only the item selection is, and that can lead back to the
 * buy/sell box.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Shop;

public partial class ShopScreen
{
    /// <summary>
    /// The three delegates are created on first use in Tick and kept, because passing the method
    /// names directly would allocate a new delegate on each tick.
    /// </summary>
    private Action<int>? changeInfoPage;
    private Action<int>? changeUserInfoPage;
    private Action<int>? changeBuyCombatantInfoPage;

    /// <summary>
    /// True just for the hire info box while it works as a dialogue; the OK and cancel buttons
    /// depend on it, so the other boxes show neither.
    /// </summary>
    private bool IsDialogueInfo(GUIBox origin) =>
        origin == buyCombatantInfoBox && layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: true };

    public bool ShowOKButton(GUIBox origin) => IsDialogueInfo(origin);

    public bool ShowCancelButton(GUIBox origin) => IsDialogueInfo(origin);

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    /// <summary>The close key, then the page keys of the list boxes, then the user keys.</summary>
    public bool Tick(GUIBox origin)
    {
        if (layout.useCloseKey && InputKeysSettings.Key(layout.closeKeyID) is { } closeKey && closeKey.GetButton())
        {
            closeKey.Received = false;
            Halvex.GUI.Settings.audio.Play(layout.closeAudioType);
            Close();
            return true;
        }
        // The first info part that uses a page key ends the tick, so a key shared by several parts
        // turns the page of the earliest shown one: info, then user info, then hire info.
        if (origin == typeBox || origin == listBox)
        {
            if (layout.showInfo && layout.infoPart is { } info
                && info.pageKeys.UsePageKeys(origin, info.page.Length, changeInfoPage ??= ChangeInfoPage))
            {
                return true;
            }
            if (layout.showComInfo && layout.comInfoPart is { } user
                && user.pageKeys.UsePageKeys(origin, user.page.Length, changeUserInfoPage ??= ChangeUserInfoPage))
            {
                return true;
            }
            if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { } hire
                && hire.pageKeys.UsePageKeys(origin, hire.page.Length, changeBuyCombatantInfoPage ??= ChangeBuyCombatantInfoPage))
            {
                return true;
            }
        }
        if (!layout.allowComChange)
        {
            return false;
        }
        // The previous key is tested first and wins when both are pressed: -1 steps back, 1 steps
        // forward, 0 means neither key.
        int offset = InputKeysSettings.Key(layout.prevKeyID).GetButton() ? -1 : InputKeysSettings.Key(layout.nextKeyID).GetButton() ? 1 : 0;
        if (offset == 0)
        {
            return false;
        }
        origin.Audio.PlayUserChange();
        Group group = Halvex.Game.ActiveGroup;
        // GetOffset gives null when there is no member to change to, and the user then stays. The
        // sound above belongs to the key press and plays in both cases.
        if (group.GetOffset(combatant, offset, layout.changeOnlyBattle) is { } next)
        {
            User = next;
        }
        return false;
    }

    public bool UnfocusedTick(GUIBox origin) => false;

    public bool NotControlableTick(GUIBox origin) => false;

    /// <summary>
    /// Repeats SelectionChanged with the stored index, so that the description and tooltip preview
    /// follow the box that now has the focus.
    /// </summary>
    public void FocusGained(GUIBox origin)
    {
        if (origin == buySellBox)
        {
            SelectionChanged(currentBS, origin);
        }
        else if (origin == typeBox && GUIBox.IsActive(origin))
        {
            SelectionChanged(currentType, origin);
            // In Sequence display the list belongs to a chosen type, so it closes once the focus
            // is back on the type box.
            if (layout.display == MenuBoxDisplay.Sequence && GUIBox.IsActive(listBox))
            {
                listBox!.InitOut();
            }
        }
        else if (origin == listBox && GUIBox.IsActive(origin))
        {
            SelectionChanged(currentItem, origin);
        }
    }

    public void FocusLost(GUIBox origin)
    {
        // The preview is set from the list box's selection, so it must go when that box loses the
        // focus.
        if (origin == listBox)
        {
            Halvex.GUI.Tooltip.Preview = null;
        }
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }

    /// <summary>A box has closed: while the shop ends it waits for the last; else the next list opens.</summary>
    public void Closed(GUIBox origin)
    {
        if (closeFlag)
        {
            ClearField(origin);
            CheckAllClosed();
            return;
        }
        if (origin == buySellBox)
        {
            buySellBox = null;
            // The box is gone by now, but currentBS still holds the button that ChoiceSelected
            // stored, and that decides which mode opens.
            ShopMode chosen = ButtonMode(currentBS);
            if (!closeItemSel)
            {
                ShowMode(chosen);
            }
        }
        else if (origin == typeBox)
        {
            typeBox = null;
            // In One display the type and list boxes take turns: the closing of one opens the
            // other. With closeItemSel set neither reopens, which lets the selection run down to
            // its end.
            if (layout.display == MenuBoxDisplay.One && !closeItemSel)
            {
                ShowItems();
                listBox?.SetFocus();
            }
        }
        else if (origin == listBox)
        {
            listBox = null;
            if (layout.showType && layout.display == MenuBoxDisplay.One && !closeItemSel)
            {
                ShowTypes();
                typeBox?.SetFocus();
                if (typeBox != null)
                {
                    // Shows the description of the remembered type again, replacing the one left
                    // by the last selected item.
                    SelectionChanged(currentType, typeBox);
                }
            }
        }
        else
        {
            ClearField(origin);
        }
        CheckItemSelectionClosed();
    }

    /// <summary>
    /// Runs after each closing outside the shop's end and acts once the last box of the item
    /// selection is gone. The name box is waited for only without a buy/sell box, since otherwise
    /// it stays open for the return there.
    /// </summary>
    private void CheckItemSelectionClosed()
    {
        if (!closeItemSel || closeFlag || typeBox != null || listBox != null || infoBox != null || userInfoBox != null
            || buyCombatantInfoBox != null || (!layout.showBuySell && nameBox != null))
        {
            return;
        }
        // The description box is not waited for above; it is ended at once here and its field
        // cleared.
        if (descriptionBox != null)
        {
            descriptionBox.SetOutDone();
            descriptionBox = null;
        }
        // Must be reset before the buy/sell box returns, or Closed would see the flag on the next
        // choice there and open no mode.
        closeItemSel = false;
        if (layout.showBuySell && layout.buySellPart != null)
        {
            ShowBuySell();
        }
        else
        {
            CloseShop();
        }
    }

    /// <summary>
    /// Forgets the box in the first field that holds it; a box held by no field changes nothing.
    /// </summary>
    private void ClearField(GUIBox origin)
    {
        if (origin == buySellBox)
        {
            buySellBox = null;
        }
        else if (origin == nameBox)
        {
            nameBox = null;
        }
        else if (origin == descriptionBox)
        {
            descriptionBox = null;
        }
        else if (origin == typeBox)
        {
            typeBox = null;
        }
        else if (origin == listBox)
        {
            listBox = null;
        }
        else if (origin == infoBox)
        {
            infoBox = null;
        }
        else if (origin == userInfoBox)
        {
            userInfoBox = null;
        }
        else if (origin == buyCombatantInfoBox)
        {
            buyCombatantInfoBox = null;
        }
    }

    /// <summary>
    /// An index outside the buttons, a null button or a missing buy/sell part counts as Exit. With
    /// 3 buttons, index 3 gives Exit, so ChoiceSelected cancels instead of opening a mode.
    /// </summary>
    private ShopMode ButtonMode(int index) =>
        layout.buySellPart?.button is { } buttons && index >= 0 && index < buttons.Length && buttons[index] is { } button ? button.type : ShopMode.Exit;

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == buySellBox)
        {
            // A choice can arrive for an index that was not selected before; the selection is
            // brought up to date first because the steps below read the stored index, not the
            // parameter.
            if (index != currentBS)
            {
                SelectionChanged(index, origin);
            }
            if (ButtonMode(currentBS) == ShopMode.Exit)
            {
                Cancel(origin);
            }
            else
            {
                origin.InitOut();
            }
        }
        else if (origin == typeBox)
        {
            if (index != currentType)
            {
                SelectionChanged(index, origin);
            }
            if (currentType < 0 || currentType >= typeAction.Length)
            {
                return;
            }
            // An action of -1 goes back; the other values are the item type IDs from
            // CreateTypeChoices, at the same index as their choices.
            if (typeAction[currentType] == -1)
            {
                Cancel(origin);
                return;
            }
            switch (layout.display)
            {
                case MenuBoxDisplay.Same:
                    // Same display reuses one box for both lists. It moves to the listBox field
                    // before ShowItems, so its further events take the list branches.
                    listBox = typeBox;
                    typeBox = null;
                    ShowItems();
                    break;
                case MenuBoxDisplay.One:
                    // Only starts the closing; Closed opens the list once the box is gone.
                    origin.InitOut();
                    break;
                case MenuBoxDisplay.Multi:
                    // The list is already up to date here, since SelectionChanged rebuilds it for
                    // each selected type in Multi display.
                    listBox?.SetFocus();
                    break;
                default:
                    ShowItems();
                    listBox?.SetFocus();
                    break;
            }
        }
        else if (origin == listBox)
        {
            ItemSelected(index, origin);
        }
        else if (origin == buyCombatantInfoBox)
        {
            HireAccepted();
        }
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == buySellBox)
        {
            currentBS = index;
            LanguageInfo? texts = layout.buySellPart?.button is { } buttons && index >= 0 && index < buttons.Length
                ? LanguageTexts.Current(buttons[index]?.button.button) : null;
            ShowDescription(texts?.description ?? string.Empty, texts?.name ?? string.Empty, origin);
        }
        else if (origin == typeBox)
        {
            // Stored before ShowItems, because CreateItemChoices filters the entries by
            // currentType.
            currentType = index;
            if (index >= 0 && index < typeChoice.Length)
            {
                ShowDescription(typeChoice[index].description, typeChoice[index].Content.text ?? string.Empty, origin);
            }
            else
            {
                ShowDescription(string.Empty, string.Empty, origin);
            }
            if (layout.display == MenuBoxDisplay.Multi)
            {
                ShowItems();
            }
        }
        else if (origin == listBox)
        {
            currentItem = index;
            if (index < 0 || index >= itemChoice.Length)
            {
                ShowDescription(string.Empty, string.Empty, origin);
                Halvex.GUI.Tooltip.Preview = null;
            }
            else
            {
                ShowDescription(itemChoice[index].description, itemChoice[index].Content.text ?? string.Empty, origin);
                // The back button has no entry behind it, so it clears the preview, as an index
                // beyond the items does.
                Halvex.GUI.Tooltip.Preview = index < items.Count && items[index] is { } entry
                    ? new PreviewSelection(combatant, null, entry, false, origin)
                    : null;
                if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: false })
                {
                    ShowBuyCombatantInfo();
                }
            }
        }
        if (infoBox?.Content is { } info)
        {
            info.NewContent = true;
        }
    }

    /// <summary>Plays the box's cancel clip and goes back a level.</summary>
    public void Canceled(GUIBox origin)
    {
        origin.Audio.PlayCancel();
        Cancel(origin);
    }

    /// <summary>
    /// Goes back one level without a sound, so that back buttons and the Exit choice can share it
    /// with Canceled.
    /// </summary>
    private void Cancel(GUIBox origin)
    {
        if (origin == buySellBox)
        {
            // Set before the boxes close, so that Closed takes its ending branch and opens no
            // further list.
            closeFlag = true;
            CloseBox(buySellBox);
            CloseBox(nameBox);
            CloseBox(descriptionBox);
            CloseBackground();
            CheckAllClosed();
        }
        else if (origin == typeBox)
        {
            CloseItemSelection();
        }
        else if (origin == listBox)
        {
            if (!layout.showType)
            {
                CloseItemSelection();
                return;
            }
            switch (layout.display)
            {
                case MenuBoxDisplay.Same:
                    // The reverse of the swap in ChoiceSelected: the shared box becomes the type
                    // box again and gets the kept type choices with the old selection.
                    typeBox = listBox;
                    listBox = null;
                    typeBox.Content = new DialogueContent(string.Empty, string.Empty, typeChoice, this, currentType)
                    {
                        Header = layout.typePart?.headerTexts.GetContent(),
                    };
                    SelectionChanged(currentType, typeBox);
                    break;
                case MenuBoxDisplay.One:
                    origin.InitOut();
                    break;
                case MenuBoxDisplay.Multi:
                    typeBox?.SetFocus();
                    break;
                default:
                    origin.InitOut();
                    typeBox?.SetFocus();
                    break;
            }
        }
        else if (origin == buyCombatantInfoBox)
        {
            origin.InitOut();
            ShowItems();
            listBox?.SetFocus();
        }
    }

    /// <summary>
    /// Does nothing without an open box or without pages. The page array is indexed directly, so
    /// Wrap has to return an index within its length.
    /// </summary>
    private void ChangeInfoPage(int change)
    {
        if (infoBox == null || layout.infoPart is not { page.Length: > 0 } info)
        {
            return;
        }
        infoPage = Wrap(infoPage + change, info.page.Length);
        infoBox.Content = info.page[infoPage].GetContent(this);
    }

    private void ChangeUserInfoPage(int change)
    {
        if (userInfoBox == null || layout.comInfoPart is not { page.Length: > 0 } display)
        {
            return;
        }
        userInfoPage = Wrap(userInfoPage + change, display.page.Length);
        // Only the page index changes here; ShowUserInfo builds the content for it. The hire info
        // below works the same way.
        ShowUserInfo();
    }

    private void ChangeBuyCombatantInfoPage(int change)
    {
        if (buyCombatantInfoBox == null || layout.buyCombatantInfo is not { page.Length: > 0 } display)
        {
            return;
        }
        buyCombatantInfoPage = Wrap(buyCombatantInfoPage + change, display.page.Length);
        ShowBuyCombatantInfo();
    }

    // Entries dragged out of the shop's lists are not taken anywhere by the shop.
    public void Dropped(DragInfo drag)
    {
    }

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => false;

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;
}
