using Engine.Mathematics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The player turns a combatant on the grid: the cursor on a (by default neighbouring) cell, or the stick toward a
/// side without a cell, turns it at once; an accept keeps the facing, a cancel restores the one it started with.
/// </summary>
public class GridOrientationSelectionSettings : GridSelectionMode
{
    /// <summary>Only the neighbour cells of the combatant's cell can be selected.</summary>
    public bool onlyNeighbourCells = true;

    /// <summary>The combatant turns toward a cell as soon as it is selected.</summary>
    public bool rotateOnSelection = true;

    /// <summary>Square grids: turns use only the four straight directions, and diagonal neighbours are not picked.</summary>
    public bool blockDiagonalRotation;

    public bool examineCell;

    public bool examineCellCombatant;

    // Run time: the rotation to go back to, whether cancelling is allowed, the direction chosen without a cell.
    private Vector3 startRotation;
    private bool canCancel = true;
    private int selectedDirection = -1;
    private bool tellOnClear;
    private SelectGridDirection? selectDirectionFunction;

    protected override GridSelectionType Type => GridSelectionType.Orientation;

    protected override GridHighlightType SelectionHighlight => GridHighlightType.OrientationSelection;

    // In neighbour mode the camera follows the combatant's own cell, not the selected one.
    protected override BattleGridCellComponent CameraCell(BattleGridCellComponent cell) =>
        onlyNeighbourCells && CombatantCells.Origin(GridSettings.selectingCombatant) is { } own ? own : cell;

    protected override bool CanCancel => canCancel;

    protected override SelectGridDirection? SelectDirectionFunction => selectDirectionFunction;

    protected override bool NeighbourMode => onlyNeighbourCells;

    protected override bool BlockDiagonalDistance1 => blockDiagonalRotation;

    /// <summary>The grid direction chosen without a cell; -1 for none.</summary>
    public int SelectedDirection => selectedDirection;

    private bool AllowDiagonal => !blockDiagonalRotation;

    /// <summary>
    /// Opens the selection; without <paramref name="notify"/> the combatant's open battle menu closes when it ends.
    /// False, with nothing changed, when the combatant stands on no cell of the battle's grid.
    /// </summary>
    public bool Start(Combatant combatant, GridOrientationShortcut? shortcut, NotifyBool? notify, bool canCancel) =>
        Start(combatant, shortcut, notify, canCancel, false);

    /// <summary>
    /// Opens the selection for a turn or an event that waits for it: the caller hears once, also with false when
    /// the selection is cleared (turn or battle end, another mode).
    /// </summary>
    public virtual bool StartWaited(Combatant combatant, NotifyBool notify, bool canCancel) => Start(combatant, null, notify, canCancel, true);

    private bool Start(Combatant combatant, GridOrientationShortcut? shortcut, NotifyBool? notify, bool canCancel, bool waited)
    {
        if (Halvex.Battle.Grid == null || CombatantCells.Origin(combatant) == null)
        {
            return false;
        }
        if (notify == null && combatant.Battle.BattleMenu is { IsOpen: true } menu)
        {
            notify = menu.EndGridOrientationSelectionClose;
        }
        combatant.Battle.BattleMenu?.CloseSilent();
        if (shortcut != null)
        {
            combatant.Shortcuts.GridOrientationShortcut = shortcut;
        }
        GridSettings.SelectedCell = null;
        startRotation = combatant.GameObject?.transform.eulerAngles ?? Vector3.zero;
        selectDirectionFunction ??= RotateToDirection;
        StartSelection(combatant, notify, combatant.Shortcuts.GridOrientationShortcut, null);
        this.canCancel = canCancel;
        tellOnClear = waited;
        return true;
    }

    // The first tick: the neighbour the combatant faces, else, at the grid's edge, the facing itself.
    protected override void SelectDefaultCell(Combatant combatant)
    {
        if (selectedDirection >= 0)
        {
            return;
        }
        int direction = BattleGridHelper.GetCombatantDirection(combatant, true);
        if (BattleGridHelper.GetNeighbourCell(CombatantCells.Origin(combatant), direction) is { } neighbour)
        {
            SelectCell(neighbour, true);
        }
        else if (rotateOnSelection)
        {
            selectedDirection = Turnable(direction);
            BattleGridHelper.RotateToDirection(combatant, selectedDirection, true);
        }
    }

    public override bool CheckAcceptCell(BattleGridCellComponent? cell)
    {
        BattleGridSettings grid = GridSettings;
        if (grid.selectingCombatant is not { } combatant)
        {
            return false;
        }
        // Both the chosen side and the cell's direction count square diagonals; size areas turn in straight steps.
        if (selectedDirection >= 0 && FrameworkRun.Current.CombatantGridSide.CanRotateTo(combatant, BattleGridHelper.StraightDirection(selectedDirection, true)))
        {
            return true;
        }
        BattleGridCellComponent? origin = CombatantCells.Origin(combatant);
        if (cell == null || origin == null)
        {
            return false;
        }
        bool diagonalNeighbour = Halvex.BattleSystem?.gridSettings.squareDiagonalDistanceOne ?? false;
        if (onlyNeighbourCells && !BattleGridHelper.IsNeighbourCell(origin, cell, diagonalNeighbour && AllowDiagonal, null))
        {
            return false;
        }
        return FrameworkRun.Current.CombatantGridSide.CanRotateTo(combatant,
            BattleGridHelper.StraightDirection(BattleGridHelper.GetCellDirection(origin, cell, true), true));
    }

    public override void SelectCell(BattleGridCellComponent? cell, bool isHover)
    {
        BattleGridSettings grid = GridSettings;
        if (cell == grid.SelectedCell || !CheckAcceptCell(cell))
        {
            return;
        }
        selectedDirection = -1;
        base.SelectCell(cell, isHover);
        if (cell != null && rotateOnSelection)
        {
            RotateToSelection();
        }
        ExamineSelectedCell(examineCell, examineCellCombatant);
    }

    private void RotateToSelection()
    {
        BattleGridSettings grid = GridSettings;
        if (grid.SelectedCell is { } cell && grid.selectingCombatant is { } combatant)
        {
            BattleGridHelper.RotateToPosition(combatant, cell.transform.position, AllowDiagonal);
        }
    }

    /// <summary>The stick toward a side without a cell: the combatant turns to that direction, also without turning on selection.</summary>
    public void RotateToDirection(int direction)
    {
        BattleGridSettings grid = GridSettings;
        direction = Turnable(direction);
        if (direction == selectedDirection || grid.selectingCombatant is not { } combatant)
        {
            return;
        }
        CellSelection.PlaySelectAudio();
        StopHighlights();
        grid.SelectedCell = null;
        ResetCameraControlTarget();
        selectedDirection = direction;
        BattleGridHelper.RotateToDirection(combatant, direction, true);
    }

    // Directions here count the square grid's diagonals, as the stick and the facing give them; with diagonal turns
    // blocked a diagonal one becomes the straight direction it rounds to, counted the same way.
    private int Turnable(int direction)
    {
        if (AllowDiagonal)
        {
            return direction;
        }
        float straight = BattleGridHelper.DirectionToAngle(BattleGridHelper.AngleToDirection(BattleGridHelper.DirectionToAngle(direction, true), false), false);
        return BattleGridHelper.AngleToDirection(straight, true);
    }

    protected override void UseSelectedCell()
    {
        RotateToSelection();
        Close(true);
    }

    protected override void Undo(bool accepted)
    {
        if (!accepted && GridSettings.selectingCombatant?.GameObject is { } instance)
        {
            instance.transform.eulerAngles = startRotation;
            FrameworkRun.Current.CombatantGridSide.UpdateSizeCells(GridSettings.selectingCombatant);
        }
    }

    protected override void ClearShortcut(Combatant combatant)
    {
        if (combatant.Shortcuts.Active is GridOrientationShortcut)
        {
            combatant.Shortcuts.Active = null;
        }
    }

    /// <summary>Ends the selection without restoring the rotation; a waiting turn or event hears false.</summary>
    public override void Clear()
    {
        NotifyBool? waiting = IsSelecting && tellOnClear ? Caller : null;
        base.Clear();
        selectedDirection = -1;
        tellOnClear = false;
        waiting?.Invoke(false);
    }
}
