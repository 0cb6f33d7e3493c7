using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// A part showing pages in one box: page keys turn them round (the accept key too when set), cancel closes the
/// screen, and with <see cref="unfocusedControl"/> the keys work while the box has no focus.
/// </summary>
public abstract class PagedMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple
{
    /// <summary>The box is never focused and its page keys work unfocused.</summary>
    public bool unfocusedControl;

    // Run-time state: the page shown.
    protected int page;
    private Action<int>? turn;

    public int Page => page;

    protected abstract int PageCount { get; }

    protected abstract PageKeys Keys { get; }

    /// <summary>Whether the accept key may turn the page now.</summary>
    protected virtual bool AcceptTurns => true;

    public abstract void Show();

    // Each showing starts at the first page.
    public override void Show(MenuScreen s)
    {
        screen = s;
        page = 0;
        Show();
    }

    public override bool FocusFirst() => box is { focusable: true } && base.FocusFirst();

    /// <summary>Sets a new box up for showing: input only for buttons or pages, unless unfocused; its entries cannot be chosen.</summary>
    protected void SetUp(GUIBox shown, bool controlable)
    {
        bool control = controlable && !unfocusedControl;
        shown.controlable = control;
        shown.focusable = control;
        shown.disableChoice = true;
    }

    public override bool Tick(GUIBox origin) => origin == box && TurnPages(origin);

    public override bool UnfocusedTick(GUIBox origin) => unfocusedControl && origin == box && TurnPages(origin);

    public override bool NotControlableTick(GUIBox origin) => unfocusedControl && origin == box && TurnPages(origin);

    protected bool TurnPages(GUIBox origin)
    {
        if (PageCount < 2)
        {
            return false;
        }
        turn ??= Turn;
        return (AcceptTurns && Keys.AcceptNext(origin, PageCount, turn)) || Keys.UsePageKeys(origin, PageCount, turn);
    }

    private void Turn(int change)
    {
        page = Wrap(page + change, PageCount);
        Show();
    }

    public virtual void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && Keys.acceptNext && PageCount >= 2)
        {
            Turn(1);
        }
    }

    public virtual void Canceled(GUIBox origin) => CancelClosesScreen(origin, box);

    public void Closed(GUIBox origin)
    {
        if (origin == box)
        {
            box = null;
        }
    }
}
