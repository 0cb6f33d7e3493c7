using Engine.Content;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Grid;

/// <summary>
/// Examining grid cells and who stands on them without choosing an action: a cursor over the grid, the cell's
/// information boxes and its combatant's bestiary boxes, its move range and base attack's reach on keys. It runs
/// from the battle menu, always (whenever nothing else selects), or for another mode that shows its own cell.
/// Accepting a cell opens the called boxes of its combatant; accepting the examiner's own cell closes the mode.
/// </summary>
public class GridExamineSettings : GridSelectionMode
{
    /// <summary>The menu cancel key closes the mode (never the always-active one, never during an external call).</summary>
    public bool allowCancel;

    /// <summary>Runs by itself whenever no other grid selection runs in a running battle.</summary>
    public bool alwaysActive;

    /// <summary>The always-active examine stays open while the battle menu chooses targets.</summary>
    public bool alwaysActiveDuringTargetSelection;

    public bool alwaysActiveDuringActions;

    /// <summary>In a phase battle the always-active examine runs only in the player's faction's phase.</summary>
    public bool alwaysActiveOnlyPlayerPhase;

    /// <summary>During target selection the first selected target's cell shows its cell information.</summary>
    public bool targetExamineCell;

    /// <summary>During target selection the first selected target shows its combatant information.</summary>
    public bool targetExamineCellCombatant;

    public GridCellInfoChoice[] cellInfo = [];

    public bool showMoveRange;

    /// <summary>An enemy of the examiner shows its maximum move range, else its current one.</summary>
    public bool moveRangeMaxEnemy = true;

    public bool moveRangeMaxAlly = true;

    /// <summary>The move range shows as soon as a combatant's cell is selected; the key does nothing.</summary>
    public bool moveRangeAuto;

    public int moveRangeKeyID;

    public AudioClip? moveRangeAudio;

    public float moveRangeVolume = 1;

    public bool showAttackRange;

    public bool attackRangeAuto;

    public int attackRangeKeyID;

    public AudioClip? attackRangeAudio;

    public float attackRangeVolume = 1;

    public GridExamineBestiaryChoice[] combatantInfoDisplay = [];

    // Run time.
    private Notify? notify;
    private Notify? closing;
    private NotifyBool? closed;
    private bool enclosingMoveRange;
    private bool isAlwaysActive;
    private bool isExternalCall;
    private bool externalCallShowCombatant;
    private bool isCombatantInfoCalled = true;
    private GridPathFinder? path;
    private readonly List<BattleGridCellComponent> useRangeCells = [];
    private readonly List<BattleGridCellComponent> outlineCells = [];
    private Action<bool>? combatantInfoClosed;
    private Func<bool>? combatantInfoTick;

    protected override GridSelectionType Type => GridSelectionType.Examine;

    protected override bool CanCancel => allowCancel && !isExternalCall && !isAlwaysActive;

    /// <summary>Whether the examine runs as the always-active one, which only the battle's end or target selection closes.</summary>
    public bool IsAlwaysActiveOn => isAlwaysActive && IsSelecting;

    /// <summary>Another mode shows its cell's boxes through this mode.</summary>
    public bool IsExternalCall => isExternalCall;

    /// <summary>Some box called by accepting a cell or by its key is open.</summary>
    public bool IsCombatantInfoCalled => isCombatantInfoCalled;

    /// <summary>The cells of the shown move range; none while it is hidden.</summary>
    public IReadOnlyList<BattleGridCellComponent>? MoveRangeCells => path?.availableTargets;

    public IReadOnlyList<BattleGridCellComponent> AttackRangeCells => useRangeCells;

    /// <summary>The battle menu's target highlighting shows the first target's cell through this mode.</summary>
    public bool ExamineTarget => (targetExamineCell || targetExamineCellCombatant) && !(alwaysActive && alwaysActiveDuringTargetSelection);

    private static BattleGridHighlightSettings? Highlights => BattleGridHighlightSettings.Current;

    /// <summary>Reads the fields; the older single-box layout ("showCellInfo", "combatantAutoShow") becomes one box of each.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("showCellInfo"))
        {
            bool showCellInfo = false;
            data.Get("showCellInfo", ref showCellInfo);
            if (showCellInfo)
            {
                var info = new GridCellInfoChoice();
                if (data.GetFile("cellInfo") is { } cellData)
                {
                    info.SetData(cellData);
                }
                cellInfo = [info];
            }
            var display = new GridExamineBestiaryChoice();
            if (data.GetFile("combatantInfoDisplay") is { } displayData)
            {
                display.SetData(displayData);
            }
            combatantInfoDisplay = [display];
        }
        bool autoShow = false;
        data.Get("combatantAutoShow", ref autoShow);
        if (autoShow)
        {
            foreach (GridExamineBestiaryChoice display in combatantInfoDisplay)
            {
                display.autoShow = true;
            }
        }
    }

    /// <summary>Starts examining for the combatant from the cell; without <paramref name="notify"/> an open battle menu closes at the end.</summary>
    public void Start(Combatant combatant, BattleGridCellComponent? selectedCell, Notify? notify)
    {
        if (notify == null && combatant.Battle.BattleMenu is { IsOpen: true } menu)
        {
            notify = menu.EndGridExamineClose;
        }
        combatant.Battle.BattleMenu?.CloseSilent();
        Begin(combatant, selectedCell, false, combatant.Shortcuts.GridExamineShortcut, notify);
    }

    /// <summary>Starts the always-active examine: no menu closes, no shortcut becomes active, no action is blocked.</summary>
    public void StartAlwaysActive(Combatant combatant, BattleGridCellComponent? selectedCell) => Begin(combatant, selectedCell, true, null, null);

    private void Begin(Combatant combatant, BattleGridCellComponent? selectedCell, bool always, IShortcut? shortcut, Notify? notify)
    {
        CreatePath();
        GridSettings.SelectedCell = null;
        closed ??= TellClosed;
        // The start clears the running mode (this one too), so the variant and the caller are set only after it.
        StartSelection(combatant, closed, shortcut, null, !always);
        isAlwaysActive = always;
        this.notify = notify;
        combatantInfoClosed ??= CombatantInfoClosed;
        combatantInfoTick ??= CombatantInfoTick;
        SelectCell(selectedCell, true);
    }

    private void CreatePath()
    {
        if (path != null)
        {
            return;
        }
        BattleGridHighlightSettings? highlights = Highlights;
        enclosingMoveRange = highlights?.moveRangeHighlight.HighlightSetting is { useLineRenderer: true, line: { enclosedCells: true } line }
            && line.prefab != null;
        bool keepBlocked = enclosingMoveRange || highlights != null
            && (highlights.IsEnabled(GridHighlightType.ExamineMoveRangeBlocked) || highlights.IsEnabled(GridHighlightType.ExamineMoveRangePassable));
        path = new GridPathFinder(keepBlocked);
    }

    /// <summary>Whether the always-active examine may run now, by the battle, its actions and the phase.</summary>
    public bool CheckAlwaysActive()
    {
        if (!alwaysActive || !Halvex.Battle.IsBattleRunning || !alwaysActiveDuringActions && Halvex.Battle.HasActiveAction)
        {
            return false;
        }
        return !alwaysActiveOnlyPlayerPhase || !Halvex.Battle.IsPhase || Halvex.Battle.System is not PhaseBattle phase
            || phase.CurrentFactionID == Halvex.Game.ActiveGroup.FactionID;
    }

    public override void Tick()
    {
        BattleGridSettings grid = GridSettings;
        if (!IsSelecting || grid.SelectingCombatant == null)
        {
            CheckCombatantInfoCall();
            return;
        }
        // A called box has the input: Escape closes the box alone, Enter turns its pages; its own tick serves the range keys.
        if (CalledBoxOpen())
        {
            CheckCombatantInfoCall();
            return;
        }
        base.Tick();
        if (!IsSelecting)
        {
            return;
        }
        CheckCombatantInfoCall();
        if (grid.SelectedCell?.Combatant != null)
        {
            if (showMoveRange && !moveRangeAuto && InputKeysSettings.Key(moveRangeKeyID).GetButton())
            {
                Halvex.InputKeys?.ResetInputAxes(true);
                ControlSound.Play(moveRangeAudio, moveRangeVolume);
                ToggleMoveRange();
            }
            if (showAttackRange && !attackRangeAuto && InputKeysSettings.Key(attackRangeKeyID).GetButton())
            {
                Halvex.InputKeys?.ResetInputAxes(true);
                ControlSound.Play(attackRangeAudio, attackRangeVolume);
                ToggleAttackRange();
            }
        }
    }

    public override void SelectCell(BattleGridCellComponent? cell, bool isHover)
    {
        BattleGridSettings grid = GridSettings;
        if (cell == grid.SelectedCell)
        {
            return;
        }
        HideMoveRange();
        HideAttackRange();
        // The look, the camera and the information box; then the boxes of the new cell.
        base.SelectCell(cell, isHover);
        if (cell == null)
        {
            ResetCameraControlTarget();
            CloseCombatantInfoBox(true);
            CloseCellInfo();
            return;
        }
        if (cell.Combatant is { } combatant)
        {
            ShowCombatantInfoBox(true, combatant, null);
            if (showMoveRange && moveRangeAuto)
            {
                ToggleMoveRange();
            }
            if (showAttackRange && attackRangeAuto)
            {
                ToggleAttackRange();
            }
        }
        else
        {
            CloseCombatantInfoBox(true);
        }
        ShowCellInfo();
    }

    protected override GridHighlightType SelectionHighlightFor(BattleGridCellComponent cell)
    {
        GridHighlightType type = cell.IsBlocked || Highlights is { examineCombatantIsBlocked: true } && !cell.IsEmpty
            ? GridHighlightType.ExamineSelectionBlocked : GridHighlightType.ExamineSelection;
        return Highlights is { } highlights && highlights.IsEnabled(type) ? type : GridHighlightType.None;
    }

    /// <summary>Only a cell with a combatant is accepted.</summary>
    public override bool CheckAcceptCell(BattleGridCellComponent? cell) => cell?.Combatant != null;

    /// <summary>An accepted cell opens its combatant's called boxes; the examiner's own cell closes the mode (not the always-active one).</summary>
    protected override void UseSelectedCell()
    {
        BattleGridSettings grid = GridSettings;
        ReleaseAccept();
        if (grid.SelectedCell?.Combatant is not { } combatant)
        {
            return;
        }
        if (!isAlwaysActive && combatant == grid.SelectingCombatant)
        {
            Close();
            return;
        }
        ShowCombatantInfoBox(false, combatant, combatantInfoClosed);
        if (!isCombatantInfoCalled)
        {
            ShowInfoBox();
        }
    }

    public override string InfoReplace(string text) =>
        GridCellInfoChoice.CellInfoReplace(text, GridSettings.SelectedCell, GridSettings.SelectingCombatant);

    /// <summary>Ends the mode and tells whoever started it.</summary>
    public void Close() => Close(false);

    // The close tells the caller after the mode's clear, which forgets it: it is kept aside here first.
    private void TellClosed(bool accepted)
    {
        Notify? told = closing;
        closing = null;
        told?.Invoke();
    }

    protected override void Undo(bool accepted)
    {
        closing = notify;
        HideMoveRange();
        HideAttackRange();
        CloseCellInfo();
        CloseCombatantInfoBox();
    }

    protected override void ClearShortcut(Combatant combatant)
    {
        if (combatant.Shortcuts.Active is GridExamineShortcut)
        {
            combatant.Shortcuts.Active = null;
        }
    }

    public override void Clear()
    {
        CloseCellInfo();
        HideMoveRange();
        HideAttackRange();
        CloseCombatantInfoBox();
        base.Clear();
        isAlwaysActive = false;
        isExternalCall = false;
        notify = null;
        path?.Clear();
    }

    /// <summary>Another mode shows (or, without a cell, stops showing) the boxes of its selected cell; the always-active examine gives way.</summary>
    public void ExternalExamine(BattleGridCellComponent? cell, bool showCellInfo, bool showCombatantInfo)
    {
        if (IsAlwaysActiveOn)
        {
            isAlwaysActive = false;
            Close();
        }
        if (cell == null)
        {
            isExternalCall = false;
            CloseCombatantInfoBox(true);
            CloseCellInfo();
            return;
        }
        isExternalCall = true;
        externalCallShowCombatant = showCombatantInfo;
        if (cell.Combatant is { } combatant && showCombatantInfo)
        {
            ShowCombatantInfoBox(true, combatant, null);
        }
        else
        {
            CloseCombatantInfoBox(true);
        }
        if (showCellInfo)
        {
            ShowCellInfo();
        }
        else
        {
            CloseCellInfo();
        }
    }

    /// <summary>During an external call that shows combatants their call keys work.</summary>
    public void TickExternalCall()
    {
        if (isExternalCall && externalCallShowCombatant)
        {
            CheckCombatantInfoCall();
        }
    }

    /// <summary>The cell information boxes' toggle keys, every frame whatever runs.</summary>
    public void TickToggles()
    {
        for (int i = 0; i < cellInfo.Length; i++)
        {
            cellInfo[i].TickToggle();
        }
    }

    // Boxes.

    private void ShowCellInfo()
    {
        BattleGridSettings grid = GridSettings;
        for (int i = 0; i < cellInfo.Length; i++)
        {
            cellInfo[i].Show(grid.SelectingCombatant, grid.SelectedCell);
        }
    }

    private void CloseCellInfo()
    {
        for (int i = 0; i < cellInfo.Length; i++)
        {
            cellInfo[i].Close();
        }
    }

    // The user of the show checks: the player's selecting combatant while always active or with nobody selecting.
    private Combatant? BoxUser
    {
        get
        {
            BattleGridSettings grid = GridSettings;
            if (isAlwaysActive || grid.SelectingCombatant == null)
            {
                return Halvex.Battle.SelectingCombatant is { IsPlayerControlled: true } selecting ? selecting : null;
            }
            return grid.SelectingCombatant;
        }
    }

    private void ShowCombatantInfoBox(bool auto, Combatant combatant, Action<bool>? callback)
    {
        Combatant? user = BoxUser;
        for (int i = 0; i < combatantInfoDisplay.Length; i++)
        {
            GridExamineBestiaryChoice display = combatantInfoDisplay[i];
            if (display.autoShow != auto || display.useCallKey)
            {
                continue;
            }
            ShowOrClose(display, user, combatant, callback);
        }
        RecomputeCalled();
    }

    private void ShowOrClose(GridExamineBestiaryChoice display, Combatant? user, Combatant combatant, Action<bool>? callback)
    {
        if (!display.CheckShow(user, combatant))
        {
            display.Close();
            return;
        }
        Combatant? shown = display.useUser ? user ?? Halvex.Game.ActiveGroup.BattleLeader : combatant;
        display.Show(shown, false, !display.autoShow, callback, combatantInfoTick);
    }

    private void CloseCombatantInfoBox(bool auto)
    {
        for (int i = 0; i < combatantInfoDisplay.Length; i++)
        {
            if (combatantInfoDisplay[i].autoShow == auto)
            {
                combatantInfoDisplay[i].Close();
            }
        }
        RecomputeCalled();
    }

    private void CloseCombatantInfoBox()
    {
        for (int i = 0; i < combatantInfoDisplay.Length; i++)
        {
            combatantInfoDisplay[i].Close();
        }
        RecomputeCalled();
    }

    private bool CalledBoxOpen()
    {
        for (int i = 0; i < combatantInfoDisplay.Length; i++)
        {
            if (!combatantInfoDisplay[i].autoShow && combatantInfoDisplay[i].IsOpen)
            {
                return true;
            }
        }
        return false;
    }

    // A called box open hides the information boxes; the last one closing shows them again at once, the cell's too,
    // so the cursor need not move to bring the cell's box back.
    private void RecomputeCalled()
    {
        bool was = isCombatantInfoCalled;
        isCombatantInfoCalled = CalledBoxOpen();
        if (isCombatantInfoCalled && !was)
        {
            CloseInfoBox();
            CloseCellInfo();
        }
    }

    private void CombatantInfoClosed(bool accepted)
    {
        RecomputeCalled();
        if (!isCombatantInfoCalled && IsSelecting)
        {
            ShowInfoBox();
            if (GridSettings.SelectedCell != null)
            {
                ShowCellInfo();
            }
        }
    }

    private void CheckCombatantInfoCall()
    {
        bool handled = false;
        for (int i = 0; i < combatantInfoDisplay.Length; i++)
        {
            GridExamineBestiaryChoice display = combatantInfoDisplay[i];
            if (!display.CheckCall())
            {
                continue;
            }
            handled = true;
            Combatant? combatant;
            if (display.callCursorOver)
            {
                combatant = Halvex.Battle.CursorOverCombatant;
                if (!isExternalCall && combatant?.Grid.Cell is { } cell)
                {
                    SelectCell(cell, true);
                }
            }
            else
            {
                combatant = GridSettings.SelectedCell?.Combatant;
            }
            if (combatant == null)
            {
                display.Close();
                continue;
            }
            ShowOrClose(display, BoxUser, combatant, combatantInfoClosed);
        }
        if (handled)
        {
            RecomputeCalled();
        }
    }

    // The boxes' own tick: the range keys work while a box has the input.
    private bool CombatantInfoTick()
    {
        if (isExternalCall)
        {
            return false;
        }
        // Escape over a called box closes that box only; over the automatic ones it leaves the mode.
        if (CanCancel && !CalledBoxOpen() && Halvex.GameControls?.menuControls.CancelKey.GetButton() == true)
        {
            Halvex.InputKeys?.ResetInputAxes(true);
            CellSelection.PlayCancelAudio();
            Close();
            return true;
        }
        if (GridSettings.SelectedCell?.Combatant == null)
        {
            return false;
        }
        if (showMoveRange && !moveRangeAuto && InputKeysSettings.Key(moveRangeKeyID).GetButton())
        {
            Halvex.InputKeys?.ResetInputAxes(true);
            ControlSound.Play(moveRangeAudio, moveRangeVolume);
            ToggleMoveRange();
            return true;
        }
        if (showAttackRange && !attackRangeAuto && InputKeysSettings.Key(attackRangeKeyID).GetButton())
        {
            Halvex.InputKeys?.ResetInputAxes(true);
            ControlSound.Play(attackRangeAudio, attackRangeVolume);
            ToggleAttackRange();
        }
        return false;
    }

    // Ranges.

    /// <summary>Shows the examined combatant's move range, or hides the one shown.</summary>
    public void ToggleMoveRange()
    {
        BattleGridSettings grid = GridSettings;
        if (path == null || grid.SelectedCell is not { Combatant: { } examined } cell || Highlights is not { } highlights
            || !highlights.IsEnabled(GridHighlightType.ExamineMoveRange) && !highlights.IsEnabled(GridHighlightType.ExamineMoveRangeBlocked)
            && !highlights.IsEnabled(GridHighlightType.ExamineMoveRangePassable))
        {
            return;
        }
        if (path.availableTargets is { Count: > 0 } || path.blockedCells is { Count: > 0 })
        {
            HideMoveRange();
            return;
        }
        MoveRangeType type = MoveRangeType.Max;
        if (grid.SelectingCombatant is { } selecting)
        {
            bool enemy = selecting.IsEnemy(examined);
            type = enemy && moveRangeMaxEnemy || !enemy && moveRangeMaxAlly ? MoveRangeType.Max : MoveRangeType.Current;
        }
        path.CreateMoveRange(examined, type, null, null);
        path.availableTargets?.Remove(cell);
        HighlightMoveRange(true);
    }

    private void HideMoveRange()
    {
        if (path == null)
        {
            return;
        }
        HighlightMoveRange(false);
        path.Clear();
    }

    private void HighlightMoveRange(bool on)
    {
        if (path?.availableTargets is not { Count: > 0 } reachable || Highlights is not { } highlights)
        {
            return;
        }
        if (highlights.IsEnabled(GridHighlightType.ExamineMoveRange))
        {
            if (enclosingMoveRange)
            {
                outlineCells.Clear();
                if (path.blockedCells != null)
                {
                    outlineCells.AddRange(path.blockedCells);
                }
                if (path.passableCells != null)
                {
                    outlineCells.AddRange(path.passableCells);
                }
                if (on)
                {
                    highlights.moveRangeHighlight.AddLineCells(outlineCells, GridHighlightType.ExamineMoveRange);
                }
                else
                {
                    highlights.moveRangeHighlight.RemoveLineCells(outlineCells, GridHighlightType.ExamineMoveRange);
                }
                outlineCells.Clear();
            }
            Light(reachable, GridHighlightType.ExamineMoveRange, on);
        }
        Light(path.blockedCells, GridHighlightType.ExamineMoveRangeBlocked, on);
        Light(path.passableCells, GridHighlightType.ExamineMoveRangePassable, on);
    }

    private static void Light(List<BattleGridCellComponent>? cells, GridHighlightType type, bool on)
    {
        if (on)
        {
            BattleGridHelper.Highlight(cells, type);
        }
        else
        {
            BattleGridHelper.StopHighlight(cells, type);
        }
    }

    /// <summary>Shows the reach of the examined combatant's base attack, or hides the one shown.</summary>
    public void ToggleAttackRange()
    {
        if (GridSettings.SelectedCell is not { Combatant: { } examined } cell || Highlights is not { } highlights
            || !highlights.IsEnabled(GridHighlightType.ExamineUseRange))
        {
            return;
        }
        if (useRangeCells.Count > 0)
        {
            HideAttackRange();
            return;
        }
        List<BattleGridCellComponent> cells = useRangeCells;
        if (examined.Abilities.GetCurrentBaseAttack() is { } attack && TargetSettings.Get(attack) is { } target)
        {
            target.useRange.GetCells(examined, ref cells, null);
        }
        useRangeCells.Remove(cell);
        BattleGridHelper.Highlight(useRangeCells, GridHighlightType.ExamineUseRange);
    }

    private void HideAttackRange()
    {
        if (useRangeCells.Count == 0)
        {
            return;
        }
        BattleGridHelper.StopHighlight(useRangeCells, GridHighlightType.ExamineUseRange);
        useRangeCells.Clear();
    }
}
