using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// One piece of a menu screen: it opens and closes its own boxes, is their owner, and answers its screen's
/// questions. Parts are made from the screen's data once and live as long as the screen's definition.
/// </summary>
public abstract class BaseMenuPart : CoreMenuPart
{
    protected MenuScreen? screen;

    /// <summary>The screen that owns the part; set before every showing.</summary>
    public MenuScreen? Screen
    {
        get => screen;
        set => screen = value;
    }

    /// <summary>Whether the part's boxes run while the game is paused: exactly when its screen pauses the game.</summary>
    protected bool InPause => screen is { pauseGame: true };

    /// <summary>The type step the pressed type keys ask for: 1 the next type, -1 the previous one, 0 none.</summary>
    protected static int TypeKeyStep(bool useTypeKeys, int nextTypeKey, int prevTypeKey) =>
        !useTypeKeys ? 0 : InputKeysSettings.Key(nextTypeKey).GetButton() ? 1 : InputKeysSettings.Key(prevTypeKey).GetButton() ? -1 : 0;

    /// <summary>Closes an active box of the part: at once, forgetting it, or with its closing animation, as a part closes its boxes.</summary>
    protected static void CloseBox(ref GUIBox? box, bool closeImmediately)
    {
        if (!GUIBox.IsActive(box))
        {
            return;
        }
        if (closeImmediately)
        {
            box!.SetOutDone();
            box = null;
        }
        else
        {
            box!.InitOut(GUIBoxClosingBehaviour.Exit);
        }
    }

    /// <summary>Closes the screen after a use; with no return its callers are forgotten first, or with all every screen closes.</summary>
    protected void CloseScreenAfterUse(bool noReturn, bool all)
    {
        if (screen == null)
        {
            return;
        }
        if (!noReturn)
        {
            screen.Close();
        }
        else if (all)
        {
            Halvex.Menu?.CloseAllMenus(true);
        }
        else
        {
            screen.Clear();
            screen.Close();
        }
    }

    /// <summary>A new box of the GUI box setting, running while paused exactly when the screen pauses.</summary>
    protected GUIBox NewBox(int settingID, bool openFocused)
    {
        GUIBox created = Halvex.GUIBoxes?.Create(settingID) ?? new GUIBox(new GUIBoxSetting());
        created.inPause = InPause;
        created.openFocused = openFocused;
        return created;
    }

    /// <summary>The box's dialogue content renewed with the texts and choices, or a new one with the part as its control interface.</summary>
    protected DialogueContent ShowChoices(GUIBox box, IChoice owner, string message, string name, ChoiceContent[] choices, int selection, IPortrait? portrait)
    {
        if (box.Content is DialogueContent content)
        {
            content.Update(message, name, choices, selection, portrait, false);
            return content;
        }
        content = new DialogueContent(message, name, choices, owner, selection, portrait);
        box.Content = content;
        return content;
    }

    /// <summary>Below 0 gives 0, above the range its last index; an empty range gives -1.</summary>
    protected internal static int Limit(int value, int count) => value < 0 ? 0 : value > count - 1 ? count - 1 : value;

    /// <summary>Steps round the range: below 0 to its end, past its end to 0.</summary>
    protected internal static int Wrap(int value, int count) => value < 0 ? count - 1 : value >= count ? 0 : value;

    /// <summary>The accept clip for a done action, else the fail clip.</summary>
    protected static void PlayResult(GUIBox origin, bool done)
    {
        if (done)
        {
            origin.Audio.PlayAccept();
        }
        else
        {
            origin.Audio.PlayFail();
        }
    }

    /// <summary>Whether the sub menu replaces the default action on accept: its key is the content box's accept key.</summary>
    protected static bool SubMenuOnAccept(bool useSubMenu, SubMenu? subMenu, int contentBoxID)
    {
        if (!useSubMenu || subMenu == null)
        {
            return false;
        }
        GUIBoxSetting? setting = Halvex.GUIBoxes?.Get(contentBoxID);
        MenuControls controls = setting is { ownControls: true, controls: { } own } ? own : Halvex.GameControls?.menuControls ?? new MenuControls();
        return subMenu.keyID == controls.acceptKeyID;
    }

    /// <summary>
    /// The sub menu's key opens it on the content, an item's own key runs that item; the accept or fail clip follows.
    /// False when no key was pressed; <paramref name="itemUsed"/> tells whether an item's use was done.
    /// </summary>
    protected bool SubMenuKeys(SubMenu subMenu, IShortcut content, GUIBox origin, bool animate, bool acceptCallsSubMenu, out bool itemUsed)
    {
        itemUsed = false;
        bool usable = subMenu.CanUseSubMenu(content, this);
        if (InputKeysSettings.Key(subMenu.keyID).GetButton())
        {
            if (acceptCallsSubMenu)
            {
                Halvex.InputKeys?.ResetInputAxes(false);
            }
            PlayResult(origin, usable && subMenu.Show(content, this, animate));
            return true;
        }
        foreach (SubMenuItem entry in subMenu.item)
        {
            if (entry.CheckKey())
            {
                itemUsed = usable && entry.Use(content, this, null, animate);
                PlayResult(origin, itemUsed);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Places the back and unequip entries of a list, each by a call of place(atStart, isUnequip) in this order. On
    /// one side the unequip entry sits inside the back entry, or outside it with unequipBeforeBack.
    /// </summary>
    protected internal static void PlaceEntries(AddBackButton back, AddUnequipButton unequip, bool unequipBeforeBack, Action<bool, bool> place)
    {
        if (unequipBeforeBack)
        {
            if (back.First)
            {
                place(true, false);
            }
            if (unequip.UnequipFirst)
            {
                place(true, true);
            }
            if (unequip.UnequipLast)
            {
                place(false, true);
            }
            if (back.Last)
            {
                place(false, false);
            }
            return;
        }
        if (unequip.UnequipFirst)
        {
            place(true, true);
        }
        if (back.First)
        {
            place(true, false);
        }
        if (back.Last)
        {
            place(false, false);
        }
        if (unequip.UnequipLast)
        {
            place(false, true);
        }
    }

    /// <summary>
    /// Accepting a type: the content box follows as the box display says. Same: the one box turns into it; One: the
    /// type box closes by default and its closing opens it; Multi: it takes the focus; Sequence: it opens.
    /// </summary>
    protected internal static void TypeAccepted(MenuBoxDisplay display, ref GUIBox? types, ref GUIBox? content, Action<bool> showContent)
    {
        switch (display)
        {
            case MenuBoxDisplay.Same:
                content = types;
                types = null;
                showContent(true);
                break;
            case MenuBoxDisplay.One:
                types!.InitOut(GUIBoxClosingBehaviour.Default);
                break;
            case MenuBoxDisplay.Multi:
                if (content == null)
                {
                    showContent(true);
                }
                content?.SetFocus();
                break;
            case MenuBoxDisplay.Sequence:
                showContent(true);
                break;
        }
    }

    /// <summary>Cancelling the part's own box closes the whole screen.</summary>
    protected void CancelClosesScreen(GUIBox origin, GUIBox? own)
    {
        if (origin != own)
        {
            return;
        }
        origin.Audio.PlayCancel();
        screen?.Close();
    }

    /// <summary>Closes a box only while it is open; its field is cleared as it ends.</summary>
    protected internal static void CloseActive(GUIBox? shown, GUIBoxClosingBehaviour behaviour)
    {
        if (GUIBox.IsActive(shown))
        {
            shown!.InitOut(behaviour);
        }
    }

    /// <summary>
    /// Cancelling the content: back to the types as the box display says. Same: the one box turns back; One: the
    /// content box closes as cancelled and its closing opens the types; Sequence: it closes quietly and the type box
    /// takes the focus; Multi: the type box takes the focus.
    /// </summary>
    protected internal static void ContentCancelled(MenuBoxDisplay display, ref GUIBox? types, ref GUIBox? content, Action showTypes)
    {
        switch (display)
        {
            case MenuBoxDisplay.Same:
                types = content;
                content = null;
                showTypes();
                break;
            case MenuBoxDisplay.One:
                content!.InitOut(GUIBoxClosingBehaviour.Cancel);
                break;
            case MenuBoxDisplay.Sequence:
                content!.InitOut(GUIBoxClosingBehaviour.None);
                types?.SetFocus();
                break;
            case MenuBoxDisplay.Multi:
                types?.SetFocus();
                break;
        }
    }

    /// <summary>A type key without a type box: the tab, or else the current type, moves round the type list.</summary>
    protected internal static void StepType(MenuTypeDisplay display, List<int> types, int change, ref int tab, ref int currentType)
    {
        if (display == MenuTypeDisplay.Tabs)
        {
            tab = types.Count == 0 ? 0 : Wrap(tab + change, types.Count);
        }
        else
        {
            int at = Math.Max(0, types.IndexOf(currentType));
            currentType = types.Count == 0 ? -1 : types[Wrap(at + change, types.Count)];
        }
    }

    private bool refreshMarked;

    /// <summary>
    /// Asks for one <see cref="Refresh"/> on the next menu tick: however often the user changes in a frame, the
    /// part rebuilds once.
    /// </summary>
    protected void MarkRefresh()
    {
        if (!refreshMarked && Halvex.Menu is { } menu)
        {
            refreshMarked = true;
            menu.MarkRefresh(this);
        }
    }

    internal void DropMark() => refreshMarked = false;

    /// <summary>The marked refresh, run by the menu handler.</summary>
    internal void RunMarkedRefresh()
    {
        if (refreshMarked)
        {
            refreshMarked = false;
            if (screen != null)
            {
                Refresh();
            }
        }
    }

    /// <summary>Whether a use from this part applies to the screen's user without a combatant selection.</summary>
    public virtual bool OnScreenCombatant => false;

    public virtual void ResetSelection()
    {
    }

    /// <summary>Sends the selected entry's description to the screen; false with nothing selected or no box.</summary>
    public virtual bool ShowFirstDescription() => false;

    /// <summary>Gives the part's main box the focus; false when the part cannot take it.</summary>
    public virtual bool FocusFirst() => false;

    public abstract bool IsFocused();

    public abstract void Refresh();

    public abstract void Show(MenuScreen s);

    public abstract void ChangeCombatant(Combatant? old);

    public abstract void Close(bool closeImmediately);

    public abstract bool IsOpened { get; }

    public abstract bool IsClosed { get; }

    /// <summary>Whether part switching may give the part the focus.</summary>
    public virtual bool Controlable => false;

    public virtual void CombatantChoiceClosed(bool canceled)
    {
    }

    public virtual void SubMenuClosed(bool canceled)
    {
    }

    // The box-owner answers of a part whose boxes show neither button and let frames, focus changes, clicks outside
    // and selection moves pass; a part overrides what its boxes do, and its IChoice declaration picks these up.

    public virtual bool ShowOKButton(GUIBox origin) => false;

    public virtual bool ShowCancelButton(GUIBox origin) => false;

    public virtual bool IsOKButtonActive(GUIBox origin) => true;

    public virtual bool IsCancelButtonActive(GUIBox origin) => true;

    public virtual bool Tick(GUIBox origin) => false;

    public virtual bool UnfocusedTick(GUIBox origin) => false;

    public virtual bool NotControlableTick(GUIBox origin) => false;

    public virtual void FocusGained(GUIBox origin)
    {
    }

    public virtual void FocusLost(GUIBox origin)
    {
    }

    public virtual void OutOfBoxClick(GUIBox origin)
    {
    }

    public virtual void SelectionChanged(int index, GUIBox origin)
    {
    }
}
