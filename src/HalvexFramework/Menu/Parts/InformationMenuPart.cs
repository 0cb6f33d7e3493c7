using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Pages of general information (play time, money, the area) as text elements in one box, turned by page keys and
/// renewed at their interval while shown.
/// </summary>
public class InformationMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple
{
    /// <summary>The box is never focused; with two or more pages its page keys work unfocused.</summary>
    public bool unfocusedControl;

    public InformationDisplay infoDisplay = new();

    private int current;
    private Action<int>? turn;

    public int Page => current;

    private int PageCount => infoDisplay.page.Length;

    public override void Show(MenuScreen s)
    {
        screen = s;
        current = 0;
        Show();
    }

    public void Show()
    {
        if (screen == null || PageCount == 0)
        {
            return;
        }
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(infoDisplay.guiBoxID, false);
            bool control = PageCount >= 2 && !unfocusedControl;
            box.controlable = control;
            box.focusable = control;
            box.disableChoice = true;
        }
        current = Wrap(current, PageCount);
        box!.Content = infoDisplay.page[current].GetContent(this);
        if (opening)
        {
            box.InitIn();
        }
    }

    public override void Refresh() => Show();

    public override void ChangeCombatant(Combatant? old) => Show();

    public override void Close(bool closeImmediately) => CloseBox(ref box, closeImmediately);

    public override bool FocusFirst() => box is { focusable: true } && base.FocusFirst();

    // The box's control interface.

    public bool Tick(GUIBox origin)
    {
        if (origin != box)
        {
            return false;
        }
        if (PageKeys(origin))
        {
            return true;
        }
        if (origin.Controls.CancelKey.GetButton())
        {
            Canceled(origin);
            return true;
        }
        return false;
    }

    public bool UnfocusedTick(GUIBox origin) => unfocusedControl && origin == box && PageKeys(origin);

    public bool NotControlableTick(GUIBox origin) => unfocusedControl && origin == box && PageKeys(origin);

    private bool PageKeys(GUIBox origin) => infoDisplay.pageKeys.UsePageKeys(origin, PageCount, turn ??= Turn);

    private void Turn(int change)
    {
        current = Wrap(current + change, PageCount);
        Show();
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && infoDisplay.pageKeys.acceptNext && PageCount >= 2)
        {
            Turn(1);
        }
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        origin.Audio.PlayCancel();
        screen?.Close();
    }

    public void Closed(GUIBox origin)
    {
        if (origin == box)
        {
            box = null;
        }
    }

    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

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

    public void SelectionChanged(int index, GUIBox origin)
    {
    }
}
