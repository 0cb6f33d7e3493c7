using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// A part that owns a fixed row of choice boxes, one after the other, and lists what the screen's user holds: the
/// focus, the opened and closed states and the closing go over the row; the part listens to its user while shown.
/// </summary>
public abstract class ChoiceBoxMenuPart : BaseMenuPart, IChoice, IChoiceSimple
{
    // The user the part listens to, so a change of user moves the registration.
    private Combatant? registered;
    private bool inRefresh;

    // Whether the user was busy with an action at the last tick.
    private bool inActionRefresh;
    private CombatantChanged? markOnChange;

    /// <summary>How many boxes the part has.</summary>
    protected abstract int BoxCount { get; }

    /// <summary>The part's box at the index, the first the one the focus goes to first; null while it is not shown.</summary>
    protected abstract ref GUIBox? BoxAt(int index);

    /// <summary>Whether the box's selection names one of its choices.</summary>
    protected abstract bool SelectionInRange(GUIBox origin);

    /// <summary>Whose content the part lists: the screen's combatant.</summary>
    protected virtual Combatant? User => screen?.Combatant;

    protected abstract void RegisterOn(Combatant user);

    protected abstract void UnregisterFrom(Combatant user);

    /// <summary>Rebuilds the shown boxes; <see cref="Refresh"/> runs it once however often a rebuild leads to another.</summary>
    protected abstract void RefreshBoxes();

    protected bool OwnsBox(GUIBox origin)
    {
        for (int i = 0; i < BoxCount; i++)
        {
            if (BoxAt(i) == origin)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A change handler that marks the part for one rebuild on the next menu tick; always the same object, so it can be removed.</summary>
    protected CombatantChanged MarkOnChange => markOnChange ??= _ => MarkRefresh();

    /// <summary>Rebuilds once when the user becomes busy with an action or free again.</summary>
    protected void ActionStateRefresh()
    {
        if (User is { } user)
        {
            bool busy = user.Actions.ActionState != CombatantActionState.Available;
            if (busy != inActionRefresh)
            {
                inActionRefresh = busy;
                Refresh();
            }
        }
    }

    /// <summary>Listens to the user's changes; none stops listening.</summary>
    protected void ListenTo(Combatant? user)
    {
        if (registered == user)
        {
            return;
        }
        if (registered != null)
        {
            UnregisterFrom(registered);
        }
        registered = user;
        if (user != null)
        {
            RegisterOn(user);
        }
    }

    /// <summary>
    /// The box shows the name, the choices and the selection: a box that is not active is made anew from the setting,
    /// and <paramref name="opening"/> asks the caller to open it once the content is complete.
    /// </summary>
    protected DialogueContent Fill(ref GUIBox? shown, int settingID, bool openFocused, string name, ChoiceContent[] choices, int selection, out bool opening)
    {
        opening = !GUIBox.IsActive(shown);
        if (opening)
        {
            shown = NewBox(settingID, openFocused);
        }
        if (shown!.Content is DialogueContent content)
        {
            content.Update(string.Empty, name, choices, selection, null, false);
            return content;
        }
        content = new DialogueContent(string.Empty, name, choices, this, selection);
        shown.Content = content;
        return content;
    }

    // The part contract.

    public override bool ShowFirstDescription()
    {
        for (int i = 0; i < BoxCount; i++)
        {
            if (BoxAt(i) is { } shown && SelectionInRange(shown))
            {
                ShowDescription(shown);
                return true;
            }
        }
        return false;
    }

    public override bool FocusFirst()
    {
        for (int i = 0; i < BoxCount; i++)
        {
            if (BoxAt(i) is { } first)
            {
                first.SetFocus();
                return true;
            }
        }
        return false;
    }

    public override bool IsFocused() => AnyBox(static shown => shown.Focused);

    public override bool IsOpened => AnyBox(static shown => shown.IsOpened);

    public override bool IsClosed => !AnyBox(static _ => true);

    private bool AnyBox(Func<GUIBox, bool> test)
    {
        for (int i = 0; i < BoxCount; i++)
        {
            if (BoxAt(i) is { } shown && test(shown))
            {
                return true;
            }
        }
        return false;
    }

    public override bool Controlable => IsOpened;

    public override void ChangeCombatant(Combatant? old)
    {
        ListenTo(User);
        Refresh();
    }

    public override void Refresh()
    {
        if (inRefresh)
        {
            return;
        }
        inRefresh = true;
        try
        {
            RefreshBoxes();
        }
        finally
        {
            inRefresh = false;
        }
    }

    public override void Close(bool closeImmediately)
    {
        ListenTo(null);
        for (int i = 0; i < BoxCount; i++)
        {
            CloseBox(ref BoxAt(i), closeImmediately);
        }
    }

    public abstract void Show();

    public abstract void ShowDescription(GUIBox origin);

    // The boxes' control interface.

    public abstract void ChoiceSelected(int index, GUIBox origin);

    /// <summary>A cancel in one of the part's boxes plays the cancel clip and goes back as <see cref="Cancel"/> says.</summary>
    public virtual void Canceled(GUIBox origin)
    {
        if (!OwnsBox(origin))
        {
            return;
        }
        origin.Audio.PlayCancel();
        Cancel(origin);
    }

    public abstract void Cancel(GUIBox origin);

    public abstract void Closed(GUIBox origin);
}
