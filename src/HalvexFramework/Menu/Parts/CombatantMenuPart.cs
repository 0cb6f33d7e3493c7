using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Paged status information of the menu user, or a list of its battle group or group; the list can be dragged into
/// a new visual order, and it can serve as the choice of another screen's user.
/// </summary>
public class CombatantMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple, IChoiceDragSort
{
    public bool showOkButton;
    public bool showCancelButton;

    /// <summary>The box is never focused and its page keys work unfocused.</summary>
    public bool unfocusedControl;

    public CombatantInformationDisplay infoDisplay = new();

    // Run-time state: the page, the list's selection, and the button and part a menu-user pick is for.
    private int page;
    private int selection;
    private MenuScreenItem? menuItem;
    private BaseMenuPart? menuOrigin;
    private Action<int>? turn;

    public int Page => page;

    public int Selection => selection;

    /// <summary>Whether the list is being used to pick a menu user.</summary>
    public bool Picking => menuItem != null;

    private int PageCount => infoDisplay.page.Length;

    private bool ShownControlable => showOkButton || showCancelButton || PageCount >= 2;

    public override void Show(MenuScreen s)
    {
        screen = s;
        page = 0;
        Show();
    }

    public void Show()
    {
        if (screen == null || PageCount == 0)
        {
            return;
        }
        page = Wrap(page, PageCount);
        bool opening = !GUIBox.IsActive(box);
        DialogueContent content;
        if (opening)
        {
            box = NewBox(infoDisplay.guiBoxID, false);
            SetBack(box);
            content = infoDisplay.GetPage(this, screen.Combatant, page);
            box.Content = content;
        }
        else if (box!.Content is DialogueContent shown)
        {
            infoDisplay.UpdatePage(shown, screen.Combatant, page);
            content = shown;
        }
        else
        {
            content = infoDisplay.GetPage(this, screen.Combatant, page);
            box.Content = content;
        }
        selection = content.Selection;
        if (opening)
        {
            box!.InitIn();
        }
    }

    // Showing information: input only for buttons or pages, and the entries cannot be chosen.
    private void SetBack(GUIBox shown)
    {
        bool control = ShownControlable && !unfocusedControl;
        shown.controlable = control;
        shown.focusable = control;
        shown.disableChoice = true;
    }

    public override void Refresh() => Show();

    public override void ChangeCombatant(Combatant? old) => Show();

    public override void Close(bool closeImmediately)
    {
        menuItem = null;
        menuOrigin = null;
        CloseBox(ref box, closeImmediately);
    }

    public override bool FocusFirst() => box is { focusable: true } && base.FocusFirst();

    /// <summary>
    /// Takes over the choice of the button's user: the list's entries become choosable and the box takes the focus.
    /// Refused without a box or when only the current combatant is shown.
    /// </summary>
    public bool StartCombatantSelection(MenuScreenItem item, BaseMenuPart origin)
    {
        if (box == null || infoDisplay.scope == MenuCombatantScope.Current)
        {
            return false;
        }
        menuItem = item;
        menuOrigin = origin;
        box.controlable = true;
        box.focusable = true;
        box.disableChoice = false;
        if (box.Content is DialogueContent content)
        {
            content.Selection = selection;
        }
        box.SetFocus();
        return true;
    }

    // The pick ends: the box shows information again and the origin hears how it went.
    private void EndPick(bool canceled)
    {
        BaseMenuPart? origin = menuOrigin;
        menuItem = null;
        menuOrigin = null;
        if (box != null)
        {
            SetBack(box);
        }
        origin?.CombatantChoiceClosed(canceled);
    }

    // The box's control interface.

    public bool Tick(GUIBox origin) => origin == box && PageKeys(origin);

    public bool UnfocusedTick(GUIBox origin) => unfocusedControl && origin == box && PageKeys(origin);

    public bool NotControlableTick(GUIBox origin) => unfocusedControl && origin == box && PageKeys(origin);

    private bool PageKeys(GUIBox origin)
    {
        if (PageCount < 2)
        {
            return false;
        }
        turn ??= Turn;
        if (menuItem == null && infoDisplay.pageKeys.AcceptNext(origin, PageCount, turn))
        {
            return true;
        }
        return infoDisplay.pageKeys.UsePageKeys(origin, PageCount, turn);
    }

    private void Turn(int change)
    {
        page = Wrap(page + change, PageCount);
        Show();
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box && menuItem != null)
        {
            selection = index;
        }
    }

    /// <summary>
    /// During a pick the chosen entry becomes the user of the button's screen; a button naming no screen is reported
    /// as not taken. Otherwise accepting turns the page when set to.
    /// </summary>
    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        if (menuItem is not { } item)
        {
            if (infoDisplay.pageKeys.acceptNext && PageCount >= 2)
            {
                Turn(1);
            }
            return;
        }
        selection = index;
        MenuScreensSettings? screens = Halvex.MenuScreens;
        bool taken = screens != null && item.screenID >= 0 && item.screenID < screens.Count;
        if (taken)
        {
            screens!.Get(item.screenID)!.Combatant = (box.Content as DialogueContent)?.GetChoiceCombatant(index);
        }
        EndPick(!taken);
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        origin.Audio.PlayCancel();
        if (menuItem != null)
        {
            EndPick(true);
            return;
        }
        screen?.Close();
    }

    /// <summary>Dragging an entry to another place changes the group's visual order only.</summary>
    public void ChoiceDragSort(GUIBox origin, int index, int newIndex)
    {
        if (origin != box || box.Content is not DialogueContent content || screen?.Combatant?.Group is not { } group)
        {
            return;
        }
        group.ChangeVisualSorting(content.GetChoiceCombatant(index), content.GetChoiceCombatant(newIndex));
        Refresh();
    }

    public void Closed(GUIBox origin)
    {
        if (origin == box)
        {
            box = null;
        }
    }

    public bool ShowOKButton(GUIBox origin) => showOkButton;

    public bool ShowCancelButton(GUIBox origin) => showCancelButton;

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }
}
