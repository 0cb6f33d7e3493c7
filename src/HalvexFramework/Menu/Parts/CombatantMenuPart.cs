using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Paged status information of the menu user, or a list of its battle group or group; the list can be dragged into
/// a new visual order, and it can serve as the choice of another screen's user.
/// </summary>
[HalvexEditorHelp("Combatant", "Pages of the menu user's status information, or a list of its battle group or group.", "")]
public class CombatantMenuPart : PagedMenuPart, IChoiceDragSort
{
    public bool showOkButton;
    public bool showCancelButton;

    public CombatantInformationDisplay infoDisplay = new();

    // Run-time state: the list's selection, and the button and part a menu-user pick is for.
    private int selection;
    private MenuScreenItem? menuItem;
    private BaseMenuPart? menuOrigin;

    public int Selection => selection;

    /// <summary>Whether the list is being used to pick a menu user.</summary>
    public bool Picking => menuItem != null;

    protected override int PageCount => infoDisplay.page.Length;

    protected override PageKeys Keys => infoDisplay.pageKeys;

    // During a pick the accept key chooses the user.
    protected override bool AcceptTurns => menuItem == null;

    private bool ShownControlable => showOkButton || showCancelButton || PageCount >= 2;

    public override void Show()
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
            SetUp(box, ShownControlable);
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

    public override void Refresh() => Show();

    public override void ChangeCombatant(Combatant? old) => Show();

    public override void Close(bool closeImmediately)
    {
        menuItem = null;
        menuOrigin = null;
        CloseBox(ref box, closeImmediately);
    }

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
            SetUp(box, ShownControlable);
        }
        origin?.CombatantChoiceClosed(canceled);
    }

    public override void SelectionChanged(int index, GUIBox origin)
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
    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        if (menuItem is not { } item)
        {
            base.ChoiceSelected(index, origin);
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

    public override void Canceled(GUIBox origin)
    {
        if (origin == box && menuItem != null)
        {
            origin.Audio.PlayCancel();
            EndPick(true);
            return;
        }
        base.Canceled(origin);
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

    public override bool ShowOKButton(GUIBox origin) => showOkButton;

    public override bool ShowCancelButton(GUIBox origin) => showCancelButton;
}
