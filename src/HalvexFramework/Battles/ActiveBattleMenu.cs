using Engine.Mathematics;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>
/// A player combatant's battle command menu: the levels of its battle menu shown in boxes, the way back through
/// them, the selections it remembers, and the chosen action handed to the owner. Its parts, each with one job: the
/// history of levels, the shown level's box, the time scale, the description box, targets, raycast aiming, grid
/// selections, the confirmation question, handing on and drops.
/// </summary>
public class ActiveBattleMenu : IChoice, IDragOrigin, IKeptTexts
{
    private bool isOpen;
    private readonly int menuID;
    private readonly BattleMenu settings;
    private readonly Combatant owner;
    private List<BMItem>? items;
    private BattleMenuMode mode = BattleMenuMode.None;
    private int currentParentType = -1;
    private string title = string.Empty;
    private float lastUpdate;
    private readonly TargetHighlight targetHighlight;
    private readonly KeysHeldSinceOpen keysHeld = new();

    // The parts, each with one job.
    private readonly BattleMenuHistory history;
    private readonly BattleMenuBox box;
    private readonly BattleMenuOpening opening;
    private readonly BattleMenuChoices choices;
    private readonly BattleMenuEntries entries;
    private readonly BattleMenuDescription description;
    private readonly BattleMenuTargets targets;
    private readonly BattleMenuAiming aiming;
    private readonly BattleMenuGrid grid;
    private readonly BattleMenuConfirmation confirmation;
    private readonly BattleMenuDrops drops;
    private readonly BattleMenuHandOn handOn;

    /// <summary>The HUD box whose shortcut started the running target selection.</summary>
    public GUIBox? targetOriginBox;

    /// <summary>The ray cursor of raycast aiming; the aiming makes and destroys it.</summary>
    public Engine.Objects.GameObject? raycastCursorInstance;

    /// <summary>The cursor of the user highlight while aiming.</summary>
    public Engine.Objects.GameObject? raycastUserCursorInstance;

    public ActiveBattleMenu(Combatant owner, int menuID)
    {
        this.owner = owner;
        this.menuID = menuID;
        settings = Halvex.BattleMenus?.Get(menuID) ?? Halvex.BattleMenus?.Get(0) ?? new BattleMenu();
        targetHighlight = new TargetHighlight(owner);
        history = new BattleMenuHistory(this);
        box = new BattleMenuBox(owner, settings);
        opening = new BattleMenuOpening(owner, settings);
        choices = new BattleMenuChoices(this);
        entries = new BattleMenuEntries(owner, settings);
        description = new BattleMenuDescription(settings);
        targets = new BattleMenuTargets(this);
        aiming = new BattleMenuAiming(this);
        grid = new BattleMenuGrid(this);
        confirmation = new BattleMenuConfirmation(this);
        drops = new BattleMenuDrops(this);
        handOn = new BattleMenuHandOn(this);
    }

    /// <summary>The cursor object of the user highlight; none until the first open that shows one.</summary>
    public Engine.Objects.GameObject? UserCursor => opening.UserCursor;

    public Combatant Owner => owner;

    /// <summary>The id of the battle menu it shows.</summary>
    public int MenuID => menuID;

    public BattleMenu Settings => settings;

    /// <summary>The combatant whose menu commands this one; its menu shows again when this one ends.</summary>
    public Combatant? CommandedBy { get; set; }

    /// <summary>The box of the shown level; none while no level is shown.</summary>
    public GUIBox? Box => box.Shown;

    public bool RememberSelection => settings.rememberSelection;

    /// <summary>The type whose sub types a type level lists; set by the type entry before it shows the level.</summary>
    public int CurrentParentType
    {
        get => currentParentType;
        set => currentParentType = value;
    }

    public TargetHighlight TargetHighlight => targetHighlight;

    /// <summary>The entries of the shown level; none while cleared.</summary>
    public IReadOnlyList<BMItem>? Items => items;

    /// <summary>The selected entry's index.</summary>
    public int CurrentSelection => choices.Selection;

    /// <summary>How many levels lie above the shown one.</summary>
    public int HistoryDepth => history.Depth;

    /// <summary>What the current level shows; the base list once shown, nothing once closed.</summary>
    public virtual BattleMenuMode Mode => mode;

    /// <summary>Whether the player controls the menu now: its box takes input.</summary>
    public virtual bool Controlable => box.Controlable;

    // The parts' view of the shown level.
    internal List<BMItem>? ShownItems => items;

    internal DialogueContent? ShownContent => box.Content;

    // The mode itself, whatever a derived menu reports as its mode.
    internal BattleMenuMode ShownMode => mode;

    internal bool BoxClosing => box.Closing;

    internal BattleMenuChoices Choices => choices;

    internal BattleMenuAiming Aiming => aiming;

    internal BattleMenuGrid Grid => grid;

    /// <summary>
    /// Open: the owner is a battle menu user, the menu block and the time scale are applied. Opening and closing
    /// run their steps once; setting the current value does nothing.
    /// </summary>
    public bool IsOpen
    {
        get => isOpen;
        set
        {
            if (isOpen == value)
            {
                return;
            }
            isOpen = value;
            if (value)
            {
                opening.Open();
            }
            else
            {
                opening.Close();
                Clear();
            }
        }
    }

    // Showing and closing.

    /// <summary>Opens the menu from its start, its base list, unless a box already shows a level.</summary>
    public virtual void Show() => Show(false);

    /// <summary>Shows the base list when no box is shown, or always with <paramref name="reset"/>.</summary>
    public virtual void Show(bool reset)
    {
        if (box.Shown == null || reset)
        {
            Clear();
            Show(settings.GetMenu(owner), 0, BattleMenuMode.List);
        }
    }

    /// <summary>Shows a level: the entries in a new box of the mode's template, starting at the selection.</summary>
    public virtual void Show(List<BMItem> list, int selection, BattleMenuMode newMode)
    {
        if (Halvex.Battle.Grid != null)
        {
            BattleGridSettings.Current?.CloseSelections(owner);
        }
        if (!isOpen)
        {
            IsOpen = true;
        }
        if (box.Shown != null)
        {
            if (newMode != mode)
            {
                StoreCurrent();
            }
            DropBox();
        }
        SetMode(newMode);
        if (newMode != BattleMenuMode.AbilityType && newMode != BattleMenuMode.ItemType)
        {
            currentParentType = -1;
        }
        items = list;
        choices.Selection = selection;
        choices.ChooseSelected();
        CheckList();
        lastUpdate = Time.time;

        GUIBox shown = box.Create(newMode);
        if (settings.resetSelection)
        {
            choices.Selection = 0;
        }
        if (newMode == BattleMenuMode.Target)
        {
            choices.Selection = targets.StartEntry(items, choices.Selection);
            if (Halvex.BattleSettings is { useTargetMenu: false })
            {
                shown.hidden = true;
            }
        }
        else if (settings.rememberSelection && history.TryRecall(newMode, currentParentType, out int remembered))
        {
            choices.Selection = remembered;
        }
        CreateChoices();
        int count = entries.Contents!.Length;
        int selected = choices.Selection < 0 ? 0 : choices.Selection;
        choices.Selection = selected >= count ? count - 1 : selected;
        // Only a fresh opening moves; a level shown again keeps the entry the player stood on.
        if (selection == 0 && newMode != BattleMenuMode.Target)
        {
            choices.Selection = entries.FirstUsable(list, choices.Selection);
        }

        box.Fill(shown, this, newMode, title, entries.Contents, choices.Selection);
        keysHeld.Opened();
        shown.InitIn();
        SelectionChanged(choices.Selection, shown);
    }

    // The box goes without telling the menu, the description box with it.
    private void DropBox()
    {
        box.Drop();
        CloseDescription();
    }

    /// <summary>Closes the menu: the box closes first and its end closes the menu; without a box at once.</summary>
    public virtual void Close()
    {
        // A question about the menu's action has nothing left to ask once the menu goes (the battle ended, the hero fell).
        confirmation.Close();
        if (GUIBox.IsActive(box.Shown))
        {
            Clear();
            box.Shown!.InitOut();
            CloseDescription();
            return;
        }
        if (isOpen)
        {
            IsOpen = false;
        }
        else
        {
            Clear();
        }
        ReopenCommander();
    }

    /// <summary>Leaves the shown list for a mode without one of its own; the caller may give it back with <see cref="ReturnToList"/>.</summary>
    internal List<BMItem>? LeaveList()
    {
        List<BMItem>? left = items;
        items = null;
        return left;
    }

    /// <summary>A selection from outside the menu did not start: the list it left and the mode it was in are back.</summary>
    internal void ReturnToList(List<BMItem>? list, BattleMenuMode listMode)
    {
        items = list;
        SetMode(listMode);
    }

    /// <summary>The owner's shortcut in use and the HUD box it came from are let go, as a way back or a handed-on action does.</summary>
    internal void ForgetActiveShortcut() => handOn.ForgetActiveShortcut();

    internal void ReopenCommander() => handOn.ReopenCommander();

    internal void ForgetBox() => box.Forget();

    /// <summary>Closes the box without the menu hearing of it; everything else stays.</summary>
    public void CloseSilent()
    {
        if (GUIBox.IsActive(box.Shown))
        {
            DropBox();
        }
    }

    public void CloseDescription() => description.Close();

    /// <summary>Clears the target highlight and, with <paramref name="show"/>, shows the menu again; else closes its boxes and clears it.</summary>
    public virtual void Reset(bool show)
    {
        if (show)
        {
            targetHighlight.Clear();
            Show(false);
            return;
        }
        if (box.Shown != null)
        {
            DropBox();
        }
        Clear();
    }

    /// <summary>Back to no level: no list, no history; a box still closing closes the menu.</summary>
    public void Clear()
    {
        // A running aim goes with the level it belongs to: its blocks are released and nothing fires later.
        aiming.Stop();
        grid.StopCellSelection(false);
        SetMode(BattleMenuMode.None);
        targetHighlight.Clear();
        choices.Choose(BattleMenuPendingChoice.Close);
        items = null;
        history.Clear();
        title = GetTitle();
        targetOriginBox = null;
        entries.Clear();
        BattleGridSettings.Current?.CloseSelections(owner);
    }

    public void SetMode(BattleMenuMode newMode)
    {
        if (newMode == mode)
        {
            return;
        }
        if (mode == BattleMenuMode.Target)
        {
            targets.TargetModeEnds();
        }
        mode = newMode;
        targets.ModeStarted(newMode);
    }

    /// <summary>Keeps the shown level on the history, when there is one to keep.</summary>
    public void StoreCurrent() => history.StoreCurrent();

    /// <summary>Keeps the shown level for a caller that switches the menu to another mode; true when it kept one.</summary>
    public bool ExternalStoreCurrent(BattleMenuMode nextMode) => history.ExternalStoreCurrent(nextMode);

    public void RemoveLastStored() => history.RemoveLast();

    /// <summary>Goes one level back; at the base level it ends the menu where going back is allowed.</summary>
    public virtual void Back() => history.Back();

    internal bool BackAllowed => Halvex.Battle.IsMenuBackAllowed || CommandedBy != null;

    /// <summary>Asks every entry of the shown level whether it is active; true when any changed.</summary>
    public bool CheckList() => entries.Check(items);

    public void CreateChoices() => entries.Create(items);

    /// <summary>The box title: the menu's title for the owner, or none when titles are off.</summary>
    public string GetTitle()
    {
        if (!settings.showTitle)
        {
            return string.Empty;
        }
        // The menu is cleared for every choice its owner makes: an unchanged title stays the string it was.
        string text = settings.GetTitle(owner, this);
        return owner.HasGroup && Halvex.Factions?.Get(owner.Group.FactionID) is { } faction ? faction.ReplaceFactionTexts(text) : text;
    }

    string? IKeptTexts.KeptText(ReadOnlySpan<char> text) => text.SequenceEqual(title) ? title : null;

    public ChoiceContent GetCombatantChoice(Combatant combatant) => entries.CombatantChoice(combatant);

    public void ShowDescription(string desc) => description.Show(desc);

    public virtual void ChangeAbilityLevel(int change)
    {
        if (items == null || choices.Selection < 0 || choices.Selection >= items.Count)
        {
            return;
        }
        if (items[choices.Selection].ChangeUseLevel(change, owner))
        {
            CreateChoices();
            box.Content?.UpdateChoice(entries.Contents, false);
        }
    }

    /// <summary>Plays the box's user-change sound.</summary>
    public virtual void PlayUserChange() => box.Shown?.Audio.PlayUserChange();

    // The box's calls.

    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

    public bool IsOKButtonActive(GUIBox origin) => false;

    public bool IsCancelButtonActive(GUIBox origin) => false;

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    /// <summary>The list check every update interval and the target keys; true when a key was used this frame.</summary>
    public bool Tick(GUIBox? origin)
    {
        if (aiming.Action != null)
        {
            aiming.Tick(origin);
            return false;
        }
        float now = Time.time;
        if (now - lastUpdate > settings.updateInterval)
        {
            CheckList();
            lastUpdate = now;
        }
        DropFallenTargets();
        // A key still down as the level opened was meant for what came before (the arrow that walked the leader into
        // the monster, the press that chose the entry): the level takes keys once every key was let go.
        if (keysHeld.Holding())
        {
            return true;
        }
        return GUIBox.IsActive(box.Shown) && box.Content != null && items != null && targets.TickKeys(box.Shown!, box.Content, items);
    }

    // Each frame, also while a fall or another box holds the keys: a target that fell is never offered, not even
    // dimmed until the next check.
    private void DropFallenTargets()
    {
        if (items != null)
        {
            targets.DropFallen(items);
        }
    }

    public bool UnfocusedTick(GUIBox origin)
    {
        DropFallenTargets();
        return keysHeld.Holding();
    }

    public bool NotControlableTick(GUIBox origin)
    {
        DropFallenTargets();
        return keysHeld.Holding();
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (items == null || BoxClosing || !entries.TryEntry(index, out int entry))
        {
            return;
        }
        ShowDescription(entries.Contents![index].description);
        choices.Selection = entry;
        history.StoreSelection();
        if (choices.Selection >= 0 && choices.Selection < items.Count)
        {
            items[choices.Selection].Selected(owner);
        }
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (BoxClosing || !entries.TryEntry(index, out int entry))
        {
            return;
        }
        choices.Selection = entry;
        choices.ChooseSelected();
        history.StoreSelection();
        origin.InitOut();
        CloseDescription();
    }

    public void Canceled(GUIBox origin)
    {
        if (!BoxClosing)
        {
            choices.Canceled(origin);
        }
    }

    public void Closed(GUIBox origin) => choices.Closed();

    // Actions.

    /// <summary>Clears the target highlight; the battle's paths that drop a selection call it.</summary>
    public virtual void ClearTargetHighlight() => targetHighlight.Clear();

    /// <summary>Hands a chosen action on; an ability or item action is first confirmed where the battle settings ask it. Nothing is handed on without an action.</summary>
    public virtual void AddAction(BaseAction? action)
    {
        if (action == null)
        {
            return;
        }
        targetHighlight.Clear();
        if (!confirmation.Ask(action))
        {
            DoAddAction(action);
        }
    }

    /// <summary>The action waiting for the confirmation question's answer; none while no question is open.</summary>
    public BaseAction? QuestionAction => confirmation.Action;

    /// <summary>Gives the action to the owner, or, when commanded, makes it the owner's next action and shows the commander's menu again.</summary>
    public virtual void DoAddAction(BaseAction? action) => handOn.HandOn(action);

    public virtual bool CombatantClicked(Combatant combatant) => targets.CombatantClicked(combatant);

    /// <summary>
    /// The pointer is over a combatant (or none): the cursor shows what a click would do, and where the battle
    /// settings select by pointing, the first entry after the selected one that holds the combatant takes the
    /// selection. True when the selection moved.
    /// </summary>
    public virtual bool CombatantCursorOver(Combatant? combatant, bool changed) => targets.CombatantCursorOver(combatant, changed);

    /// <summary>Starts choosing the targets of an ability or item from outside the menu; false, with everything as it was, when it cannot.</summary>
    public virtual bool StartTargetSelection(IShortcut shortcut, bool blockBattleCamera) => targets.StartSelection(shortcut, blockBattleCamera);

    /// <summary>
    /// Stops the running target or grid selection when the active shortcut is switched off: the level before it
    /// shows again, or the menu ends or closes. No cancel sound plays.
    /// </summary>
    public virtual void StopTargetSelection() => targets.StopSelection();

    // Raycast aiming.

    /// <summary>The action whose target point the player aims by raycast; setting one starts the aiming.</summary>
    public BaseAction? RayAction
    {
        get => aiming.Action;
        set => aiming.Start(value);
    }

    /// <summary>A ray action is held: the owner's tick runs the menu's tick for it.</summary>
    public bool IsSpecialTick => aiming.Action != null;

    /// <summary>Takes the aimed point for the ray action and adds the action; nothing without one.</summary>
    public virtual void SetRayPoint(Vector3 point) => aiming.SetPoint(point);

    // Grid modes.

    /// <summary>Starts choosing a grid cell as the target point of an ability or item; false when no cell selection could start.</summary>
    public virtual bool StartGridTargetCellSelection(IShortcut shortcut, bool blockBattleCamera) =>
        grid.StartTargetCellSelection(shortcut, blockBattleCamera);

    /// <summary>The cell selection ended; cancelled, the level that started it shows again.</summary>
    public virtual void EndGridTargetCellSelection(bool accepted) => grid.EndTargetCellSelection(accepted);

    /// <summary>Opens the menu in grid-move mode and starts the move command; with <paramref name="backToMenu"/> the menu returns when the move ends.</summary>
    public virtual void StartGridMoveSelection(IShortcut? shortcut, bool backToMenu) => grid.StartMove(shortcut, backToMenu);

    /// <summary>Opens the menu in grid orientation mode; with <paramref name="backToMenu"/> the menu returns when it ends.</summary>
    public virtual void StartGridOrientationSelection(IShortcut? shortcut, bool backToMenu) => grid.StartOrientation(shortcut, backToMenu);

    /// <summary>Opens the menu in grid examine mode from the cell; with <paramref name="backToMenu"/> the menu returns when it ends.</summary>
    public virtual void StartGridExamine(BattleGridCellComponent? selectedCell, bool backToMenu) => grid.StartExamine(selectedCell, backToMenu);

    /// <summary>The move command ended; not accepted, the level before it shows again.</summary>
    public virtual void EndGridMoveSelection(bool accepted) => grid.EndMove(accepted, close: false);

    /// <summary>The move command ended without a way back; not accepted, the menu closes.</summary>
    public virtual void EndGridMoveSelectionClose(bool accepted) => grid.EndMove(accepted, close: true);

    /// <summary>The orientation selection ended: the level before it shows again and the owner goes on choosing.</summary>
    public virtual void EndGridOrientationSelection(bool accepted) => Back();

    public virtual void EndGridOrientationSelectionClose(bool accepted) => IsOpen = false;

    public virtual void EndGridExamineClose() => IsOpen = false;

    // Drops of entries dragged out of the menu's box.

    public virtual void Dropped(DragInfo drag)
    {
    }

    /// <summary>A dragged ability or item dropped on a combatant is used on it; a commanded menu makes it the commanded one's action.</summary>
    public virtual bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => drops.OnCombatant(combatant, drag);

    public virtual bool DroppedToWorld(Vector3 position, DragInfo drag) => false;
}
