using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// A combatant shown page by page as the bestiary knows it, opened by code. As an accept dialog it takes the
/// input and reports through its callback: true when accepted, false when cancelled or when there was nothing to
/// show; closed by <see cref="Close"/> it reports nothing. Otherwise it only turns pages by the page keys.
/// </summary>
public class BestiaryChoice : BaseBestiaryChoice
{
    public bool uiHidesBox;
    public bool useBestiaryInfo = true;

    protected bool isAcceptDialogue;
    protected bool canCancel = true;
    protected bool canceled;
    protected Action<bool>? callback;
    protected Func<bool>? customTick;

    /// <summary>
    /// Shows the combatant from its first page. Without a combatant, or without pages, nothing opens and the callback
    /// hears false.
    /// </summary>
    public virtual void Show(Combatant? combatant, bool isAcceptDialogue, bool canCancel, Action<bool>? callback, Func<bool>? customTick)
    {
        this.combatant = combatant;
        this.isAcceptDialogue = isAcceptDialogue;
        this.canCancel = canCancel;
        this.callback = callback;
        this.customTick = customTick;
        canceled = false;
        if (combatant == null || PageCount == 0)
        {
            this.combatant = null;
            this.callback = null;
            callback?.Invoke(false);
            return;
        }
        combatant.FindBestiaryEntry();
        current = 0;
        Show();
    }

    protected override void Opening(GUIBox opened) => opened.controlable = isAcceptDialogue;

    protected override void Refreshing(GUIBox open)
    {
        open.controlable = isAcceptDialogue;
        if (isAcceptDialogue)
        {
            open.SetFocus();
        }
    }

    protected override void NewPage(BestiaryHUDContent page) => page.UseBestiaryInfo = useBestiaryInfo;

    /// <summary>The frame's input for the own box; true when it was used up.</summary>
    public virtual bool CheckTick(GUIBox origin)
    {
        if (origin != box)
        {
            return false;
        }
        if (atCombatantObject && origin.AtObject == null && combatant?.GameObject is { } placedAt)
        {
            Place(origin, placedAt);
        }
        if (uiHidesBox)
        {
            origin.hidden = Halvex.GUI.IsCursorOver;
        }
        int pages = PageCount;
        PageKeys keys = entryInfo.pageKeys;
        if (keys.UsePageKeys(origin, pages, changePage))
        {
            return true;
        }
        if (customTick != null && customTick())
        {
            return true;
        }
        if (isAcceptDialogue && origin.Controls.AcceptKey.GetButton() && (!keys.acceptNext || current == pages - 1))
        {
            origin.Audio.PlayAccept();
            ChoiceSelected(current, origin);
            return true;
        }
        if (keys.AcceptNext(origin, pages, changePage))
        {
            return true;
        }
        if (origin.Controls.CancelKey.GetButton())
        {
            if (canCancel)
            {
                Halvex.InputKeys?.ResetInputAxes(true);
                Canceled(origin);
            }
            return true;
        }
        return false;
    }

    public override bool Tick(GUIBox origin) => CheckTick(origin);

    public override bool UnfocusedTick(GUIBox origin) => CheckTick(origin);

    public override bool NotControlableTick(GUIBox origin) => CheckTick(origin);

    public override bool IsOKButtonActive(GUIBox origin) => isAcceptDialogue || PageCount > 1;

    public override bool IsCancelButtonActive(GUIBox origin) => canCancel;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (isAcceptDialogue && (!entryInfo.pageKeys.acceptNext || current == PageCount - 1))
        {
            canceled = false;
            origin.InitOut();
        }
    }

    public override void Canceled(GUIBox origin)
    {
        if (canCancel && origin == box && GUIBox.IsActive(origin))
        {
            canceled = true;
            origin.Audio.PlayCancel();
            origin.InitOut();
        }
    }

    /// <summary>Closes the open box without a callback.</summary>
    public virtual void Close()
    {
        if (GUIBox.IsActive(box))
        {
            GUIBox closing = box!;
            box = null;
            closing.InitOut();
        }
    }

    /// <summary>The own box closed: the callback hears whether it was accepted.</summary>
    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        combatant = null;
        box = null;
        Action<bool>? finished = callback;
        callback = null;
        finished?.Invoke(!canceled);
    }
}
