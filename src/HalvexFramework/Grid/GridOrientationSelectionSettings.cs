using Engine.Mathematics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The player turns a combatant on the grid: the cursor goes to a (by default neighbouring) cell, or the stick
/// toward a side without one, and the combatant turns at once; an accept keeps the facing, a cancel restores the
/// one it had at the start. Its own keys come with it and go back out as they were read.
/// </summary>
public class GridOrientationSelectionSettings : GridSelectionMode
{
    /// <summary>Only the neighbours of the combatant's cell can be selected.</summary>
    public bool onlyNeighbourCells = true;

    /// <summary>The combatant turns toward a cell as soon as it is selected.</summary>
    public bool rotateOnSelection = true;

    /// <summary>Square grids: turns use only the four straight directions.</summary>
    public bool blockDiagonalRotation;

    public bool examineCell;

    public bool examineCellCombatant;

    // Run time.
    private Vector3 startRotation;
    private bool canCancel = true;
    private int selectedDirection = -1;
    private SelectGridDirection? selectDirectionFunction;

    protected override GridSelectionType Type => GridSelectionType.Orientation;

    protected override GridHighlightType SelectionHighlight => GridHighlightType.OrientationSelection;

    protected override bool CanCancel => canCancel;

    protected override SelectGridDirection? SelectDirectionFunction => selectDirectionFunction;

    protected override bool NeighbourMode => onlyNeighbourCells;

    protected override bool BlockDiagonalDistance1 => blockDiagonalRotation;

    /// <summary>The direction chosen without a cell; −1 while a cell (or nothing) is selected.</summary>
    public int SelectedDirection => selectedDirection;

    private bool AllowDiagonal => !blockDiagonalRotation;

    /// <summary>
    /// Starts turning the combatant; a given shortcut is kept as its orientation shortcut. Without
    /// <paramref name="notify"/> an open battle menu closes at the end.
    /// </summary>
    public void Start(Combatant combatant, GridOrientationShortcut? shortcut, NotifyBool? notify, bool canCancel)
    {
        if (notify == null && combatant.Battle.BattleMenu is { IsOpen: true } menu)
        {
            notify = menu.EndGridOrientationSelectionClose;
        }
        combatant.Battle.BattleMenu?.CloseSilent();
        if (shortcut != null)
        {
            combatant.Shortcuts.GridOrientationShortcut = shortcut;
        }
        selectDirectionFunction ??= RotateToDirection;
        GridSettings.SelectedCell = null;
        StartSelection(combatant, notify, combatant.Shortcuts.GridOrientationShortcut, null);
        this.canCancel = canCancel;
        startRotation = combatant.GameObject is { } instance ? instance.transform.eulerAngles : Vector3.zero;
    }

    // No cell yet: the neighbour the combatant faces, or at the grid's edge that direction itself.
    protected override void SelectDefaultCell(Combatant combatant)
    {
        if (selectedDirection >= 0)
        {
            return;
        }
        int direction = BattleGridHelper.GetCombatantDirection(combatant, true);
        if (BattleGridHelper.GetNeighbourCell(combatant.Grid.Cell, direction) is { } neighbour)
        {
            SelectCell(neighbour, true);
        }
        else if (rotateOnSelection)
        {
            selectedDirection = direction;
            BattleGridHelper.RotateToDirection(combatant, direction, AllowDiagonal);
        }
    }

    public override bool CheckAcceptCell(BattleGridCellComponent? cell)
    {
        if (GridSettings.SelectingCombatant is not { } combatant)
        {
            return false;
        }
        if (selectedDirection >= 0 && combatant.Grid.CanRotateTo(selectedDirection))
        {
            return true;
        }
        BattleGridCellComponent? origin = combatant.Grid.Cell;
        if (cell == null || onlyNeighbourCells && !BattleGridHelper.IsNeighbourCell(origin, cell, GridSettings.squareDiagonalDistanceOne, null))
        {
            return false;
        }
        return combatant.Grid.CanRotateTo(BattleGridHelper.GetCellDirection(origin, cell, true));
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
        if (examineCell || examineCellCombatant)
        {
            grid.examine.ExternalExamine(grid.SelectedCell, examineCell, examineCellCombatant);
        }
    }

    private void RotateToSelection()
    {
        BattleGridSettings grid = GridSettings;
        if (grid.SelectedCell is { } cell)
        {
            BattleGridHelper.RotateToPosition(grid.SelectingCombatant, cell.transform.position, AllowDiagonal);
        }
    }

    private void RotateToDirection(int direction)
    {
        if (direction == selectedDirection)
        {
            return;
        }
        BattleGridSettings grid = GridSettings;
        CellSelection.PlaySelectAudio();
        StopHighlights();
        grid.SelectedCell = null;
        ResetCameraControlTarget();
        selectedDirection = direction;
        BattleGridHelper.RotateToDirection(grid.SelectingCombatant, direction, AllowDiagonal);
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
        }
    }

    protected override void ClearShortcut(Combatant combatant)
    {
        if (combatant.Shortcuts.Active is GridOrientationShortcut)
        {
            combatant.Shortcuts.Active = null;
        }
    }

    public override void Clear()
    {
        base.Clear();
        selectedDirection = -1;
    }
}
