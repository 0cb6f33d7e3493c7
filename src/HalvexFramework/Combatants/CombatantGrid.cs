using Engine.Objects;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// Where a combatant stands on a battle grid: its origin cell, the further cells its size covers, the cells it
/// shares as a guest beside another occupant, the cell its AI marked as a move goal, and a stored cell kept for
/// saving. It answers distances in cells, range and placement tests, and highlights its cells.
/// Cells and this part keep two-way links: each side stores its value before it calls the other, so the call
/// coming back finds nothing to change.
/// </summary>
public class CombatantGrid
{
    private readonly Combatant owner;
    private readonly GridCellCheck placeOnCheck;
    private readonly GridCellCheck turnCheck;
    private BattleGridCellComponent? gridCell;
    private List<BattleGridCellComponent>? sizeGridCells;
    private BattleGridCellComponent? cellMarkedForAI;
    private List<BattleGridCellComponent>? guestGridCells;
    private StoredCell? storedCell;
    private List<BattleGridCellComponent>? previewCells;

    public CombatantGrid(Combatant owner)
    {
        this.owner = owner;
        placeOnCheck = PlaceOnCheck;
        turnCheck = TurnCheck;
    }

    public Combatant Owner => owner;

    /// <summary>The origin cell; setting it moves the combatant there with its size cells, none takes it off the grid.</summary>
    public BattleGridCellComponent? Cell
    {
        get => gridCell;
        set
        {
            if (value == gridCell)
            {
                return;
            }
            bool selecting = owner.Actions.IsSelectingCellHighlight;
            if (gridCell != null)
            {
                Leave(selecting);
            }
            gridCell = value;
            if (value == null)
            {
                return;
            }
            value.SetCombatant(owner, false);
            // The cell no longer lists the combatant as its guest, so neither does the combatant.
            guestGridCells?.Remove(value);
            TakeSizeCells(value);
            HighlightCells(BattleGridHelper.GetCombatantCellHighlight(owner));
            if (selecting)
            {
                owner.Actions.SelectingGridHighlight(true);
            }
            Placed(value);
        }
    }

    /// <summary>The cell the AI chose as the goal of a move; the cell keeps the same mark.</summary>
    public BattleGridCellComponent? CellMarkedForAI
    {
        get => cellMarkedForAI;
        set
        {
            if (value == cellMarkedForAI)
            {
                return;
            }
            if (cellMarkedForAI != null && cellMarkedForAI.MarkedForAI == owner)
            {
                BattleGridCellComponent old = cellMarkedForAI;
                cellMarkedForAI = null;
                old.MarkedForAI = null;
            }
            cellMarkedForAI = value;
            if (value != null)
            {
                value.MarkedForAI = owner;
            }
        }
    }

    /// <summary>On a cell, with range left, not held still by effects and no grid move chosen yet this turn.</summary>
    public bool CanMove
    {
        get
        {
            CombatantBattle battle = owner.Battle;
            return gridCell != null && battle.GridMoveRange > 0 && !battle.IsMoveBlocked && battle.GridMoveState == GridMoveState.Available;
        }
    }

    /// <summary>The combatant's size area turns with its facing.</summary>
    public bool InLocalSpace => SizeArea is { InLocalSpace: true };

    public bool HasGuestCells => guestGridCells is { Count: > 0 };

    /// <summary>0 off the grid, else the origin and the size cells.</summary>
    public int CellCount => gridCell == null ? 0 : 1 + (sizeGridCells?.Count ?? 0);

    public bool HasStoredCell => storedCell != null;

    /// <summary>The stored cell, made empty on first use.</summary>
    public StoredCell Stored => storedCell ??= new StoredCell();

    // The size area of the definition; none for a combatant that covers one cell.
    private GridCellAreaSettings? SizeArea => owner.Setting.useGridCellSize ? owner.Setting.gridCellSize : null;

    /// <summary>Puts the combatant on the cell during a move, as a guest when another occupant holds it.</summary>
    public void SetMoveCell(BattleGridCellComponent? cell)
    {
        if (cell == null)
        {
            return;
        }
        if (gridCell != null)
        {
            BattleGridCellComponent old = gridCell;
            if (old.IsGuest(owner))
            {
                RemoveGuestCell(old);
                old.RemoveGuest(owner);
                ReleaseSizeCells();
            }
            else if (old.Combatant == owner)
            {
                old.SetCombatant(null, false);
            }
            gridCell = null;
        }
        if (cell.Combatant == null)
        {
            cell.SetCombatant(owner, false);
            return;
        }
        gridCell = cell;
        AddGuestCell(cell);
        TakeSizeCells(cell);
        Placed(cell);
    }

    /// <summary>When the size area turns with the combatant, takes the size cells anew for its current facing.</summary>
    public void UpdateSizeCells()
    {
        if (InLocalSpace && gridCell != null)
        {
            BattleGridCellComponent cell = gridCell;
            cell.SetCombatant(null, false);
            cell.SetCombatant(owner, false);
        }
    }

    public void AddGuestCell(BattleGridCellComponent cell)
    {
        guestGridCells ??= [];
        if (!guestGridCells.Contains(cell))
        {
            guestGridCells.Add(cell);
            cell.AddGuest(owner);
        }
    }

    public void RemoveGuestCell(BattleGridCellComponent cell)
    {
        if (guestGridCells != null && guestGridCells.Remove(cell))
        {
            cell.RemoveGuest(owner);
        }
    }

    /// <summary>Whether the combatant stands on the cell as a guest.</summary>
    public bool IsGuestCell(BattleGridCellComponent? cell) => cell != null && guestGridCells != null && guestGridCells.Contains(cell);

    public void HighlightCells(GridHighlightType type)
    {
        BattleGridHelper.Highlight(gridCell, type);
        BattleGridHelper.Highlight(sizeGridCells, type);
    }

    public void StopHighlightCells(GridHighlightType type)
    {
        BattleGridHelper.StopHighlight(gridCell, type);
        BattleGridHelper.StopHighlight(sizeGridCells, type);
    }

    /// <summary>Shows where the combatant would stand on the cell turned to the direction.</summary>
    public void HighlightCells(BattleGridCellComponent? cell, int direction, GridHighlightType type)
    {
        if (cell != null)
        {
            BattleGridHelper.Highlight(PreviewCells(cell, direction), type);
        }
    }

    public void StopHighlightCells(BattleGridCellComponent? cell, int direction, GridHighlightType type)
    {
        if (cell != null)
        {
            BattleGridHelper.StopHighlight(PreviewCells(cell, direction), type);
        }
    }

    /// <summary>Index below 1 is the origin cell, then the size cells; none past them or off the grid.</summary>
    public BattleGridCellComponent? GetCell(int index)
    {
        if (index < 1)
        {
            return gridCell;
        }
        return gridCell != null && sizeGridCells != null && index - 1 < sizeGridCells.Count ? sizeGridCells[index - 1] : null;
    }

    public bool IsOnCell(BattleGridCellComponent? cell) => cell != null && (cell == gridCell || (sizeGridCells != null && sizeGridCells.Contains(cell)));

    // Distances between covered cells.

    /// <summary>Whether any cell the combatant covers lies at a distance from the cell that passes the value check (and the check, when given).</summary>
    public bool CheckDistance(BattleGridCellComponent? cell, bool blockDiagonalDistance1, int checkFor, int checkFor2, VariableValueCheck valueCheck,
        GridCellOriginCheck? check)
    {
        if (gridCell == null || cell == null)
        {
            return false;
        }
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            BattleGridCellComponent origin = CoveredCell(i);
            if (ValueHelper.CheckVariableValue(origin.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1), checkFor, checkFor2, valueCheck)
                && (check == null || check(owner, origin, cell)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether one pair of covered cells of the two combatants passes the distance check.</summary>
    public bool CheckDistance(Combatant? combatant, bool blockDiagonalDistance1, int checkFor, int checkFor2, VariableValueCheck valueCheck,
        GridCellOriginCheck? check)
    {
        if (OtherGrid(combatant) is not { } other)
        {
            return false;
        }
        int count = other.CellCount;
        for (int i = 0; i < count; i++)
        {
            if (CheckDistance(other.CoveredCell(i), blockDiagonalDistance1, checkFor, checkFor2, valueCheck, check))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every covered cell keeps the minimum distance to the cell, and one within the maximum (the check holding from it) is enough.</summary>
    public bool InRange(BattleGridCellComponent? cell, bool blockDiagonalDistance1, int minDistance, int maxDistance, GridCellOriginCheck? check)
    {
        if (gridCell == null || cell == null)
        {
            return false;
        }
        int count = CellCount;
        if (minDistance > 0)
        {
            for (int i = 0; i < count; i++)
            {
                if (CoveredCell(i).CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1) < minDistance)
                {
                    return false;
                }
            }
        }
        for (int i = 0; i < count; i++)
        {
            BattleGridCellComponent origin = CoveredCell(i);
            if (origin.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1) <= maxDistance && (check == null || check(owner, origin, cell)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the cell form holds for the other combatant's origin or one of its size cells.</summary>
    public bool InRange(Combatant? combatant, bool blockDiagonalDistance1, int minDistance, int maxDistance, GridCellOriginCheck? check)
    {
        if (OtherGrid(combatant) is not { } other)
        {
            return false;
        }
        int count = other.CellCount;
        for (int i = 0; i < count; i++)
        {
            if (InRange(other.CoveredCell(i), blockDiagonalDistance1, minDistance, maxDistance, check))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the cell at the offset from the origin, or from one of the size cells, passes the cell form.</summary>
    public bool InRange(CubeCoord offset, bool blockDiagonalDistance1, int minDistance, int maxDistance, GridCellOriginCheck? check)
    {
        if (gridCell == null)
        {
            return false;
        }
        BattleGridComponent? grid = gridCell.parentGrid;
        if (EngineObject.IsMissing(grid))
        {
            return false;
        }
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            CubeCoord from = CoveredCell(i).CubeCoord;
            BattleGridCellComponent? target = grid.GetCell(from.x + offset.x, from.y + offset.y, from.z + offset.z);
            if (target != null && InRange(target, blockDiagonalDistance1, minDistance, maxDistance, check))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The smallest distance from a covered cell to the cell; the largest int when either is off the grid.</summary>
    public int GetLowestDistance(BattleGridCellComponent? cell, bool blockDiagonalDistance1)
    {
        if (gridCell == null || cell == null)
        {
            return int.MaxValue;
        }
        int lowest = int.MaxValue;
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            lowest = Math.Min(lowest, CoveredCell(i).CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1));
        }
        return lowest;
    }

    public int GetLowestDistance(Combatant? combatant, bool blockDiagonalDistance1)
    {
        if (OtherGrid(combatant) is not { } other)
        {
            return int.MaxValue;
        }
        int lowest = int.MaxValue;
        int count = other.CellCount;
        for (int i = 0; i < count; i++)
        {
            lowest = Math.Min(lowest, GetLowestDistance(other.CoveredCell(i), blockDiagonalDistance1));
        }
        return lowest;
    }

    /// <summary>The largest distance from a covered cell to the cell; the largest int when either is off the grid.</summary>
    public int GetFarthestDistance(BattleGridCellComponent? cell, bool blockDiagonalDistance1)
    {
        if (gridCell == null || cell == null)
        {
            return int.MaxValue;
        }
        int farthest = 0;
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            farthest = Math.Max(farthest, CoveredCell(i).CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1));
        }
        return farthest;
    }

    public int GetFarthestDistance(Combatant? combatant, bool blockDiagonalDistance1)
    {
        if (OtherGrid(combatant) is not { } other)
        {
            return int.MaxValue;
        }
        int farthest = 0;
        int count = other.CellCount;
        for (int i = 0; i < count; i++)
        {
            farthest = Math.Max(farthest, GetFarthestDistance(other.CoveredCell(i), blockDiagonalDistance1));
        }
        return farthest;
    }

    /// <summary>The mean distance from the covered cells to the cell, truncated; 0 when either is off the grid.</summary>
    public int GetAverageDistance(BattleGridCellComponent? cell, bool blockDiagonalDistance1)
    {
        if (gridCell == null || cell == null)
        {
            return 0;
        }
        long sum = 0;
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            sum += CoveredCell(i).CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1);
        }
        return (int)(sum / count);
    }

    /// <summary>The mean of the cell form over the other combatant's covered cells, truncated; 0 when either is off the grid.</summary>
    public int GetAverageDistance(Combatant? combatant, bool blockDiagonalDistance1)
    {
        if (OtherGrid(combatant) is not { } other)
        {
            return 0;
        }
        long sum = 0;
        int count = other.CellCount;
        for (int i = 0; i < count; i++)
        {
            sum += GetAverageDistance(other.CoveredCell(i), blockDiagonalDistance1);
        }
        return (int)(sum / count);
    }

    // Placement.

    /// <summary>An unblocked cell that is empty, or that the combatant holds itself when the move command lets it move onto its own cells.</summary>
    public bool PlaceOnCheck(BattleGridCellComponent cell)
    {
        if (cell.IsBlocked)
        {
            return false;
        }
        if (cell.IsEmpty)
        {
            return true;
        }
        return MoveToOwnCells && cell.Combatant == owner;
    }

    /// <summary>The cell passes <see cref="PlaceOnCheck"/>, and so does every size cell around it for the direction.</summary>
    public bool CanPlaceOn(BattleGridCellComponent? cell, int direction)
    {
        if (cell == null || !PlaceOnCheck(cell))
        {
            return false;
        }
        return SizeArea is not { } area || area.CheckSizeCells(owner, cell, direction, placeOnCheck);
    }

    /// <summary>A size area that turns with the combatant must fit around its cell for the direction.</summary>
    public bool CanRotateTo(int direction)
    {
        if (!InLocalSpace)
        {
            return true;
        }
        return SizeArea!.CheckSizeCells(owner, gridCell, direction, turnCheck);
    }

    // Turning in place never leaves the cells the combatant holds, so they count as free whatever the move command says.
    private bool TurnCheck(BattleGridCellComponent cell) => !cell.IsBlocked && (cell.IsEmpty || cell.Combatant == owner);

    public bool CanMoveTo(BattleGridCellComponent? cell, bool checkSize, int direction)
    {
        if (cell == null || cell == gridCell)
        {
            return false;
        }
        if (!cell.IsEmpty && !(MoveToOwnCells && cell.Combatant == owner))
        {
            return false;
        }
        return !checkSize || CanPlaceOn(cell, direction);
    }

    /// <summary>The cell passes the check, and for a large combatant so does every size cell around it for the direction.</summary>
    public bool CheckCells(BattleGridCellComponent cell, int direction, GridCellCheck check)
    {
        if (!check(cell))
        {
            return false;
        }
        return SizeArea is not { } area || area.CheckSizeCells(owner, cell, direction, check);
    }

    /// <summary>The check holds for the cell seen from the origin or from one of the size cells.</summary>
    public bool CheckCells(GridCellOriginCheck check, BattleGridCellComponent cell)
    {
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            if (check(owner, CoveredCell(i), cell))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The origin or a size cell is of one of the cell types.</summary>
    public bool IsOnCellType(int[]? cellTypes)
    {
        int count = CellCount;
        for (int i = 0; i < count; i++)
        {
            if (BattleGridHelper.IsCellType(CoveredCell(i), cellTypes))
            {
                return true;
            }
        }
        return false;
    }

    private static bool MoveToOwnCells => BattleGridSettings.Current?.moveCommand.moveToOwnCells ?? false;

    private static CombatantGrid? OtherGrid(Combatant? combatant) =>
        combatant != null && combatant.HasGrid && combatant.Grid.gridCell != null ? combatant.Grid : null;

    // Index 0 the origin, then the size cells; only asked below CellCount.
    private BattleGridCellComponent CoveredCell(int index) => index == 0 ? gridCell! : sizeGridCells![index - 1];

    private void Leave(bool selecting)
    {
        BattleGridCellComponent old = gridCell!;
        StopHighlightCells(BattleGridHelper.GetCombatantCellHighlight(owner));
        if (selecting)
        {
            owner.Actions.SelectingGridHighlight(false);
        }
        if (sizeGridCells != null)
        {
            foreach (BattleGridCellComponent cell in sizeGridCells)
            {
                if (cell.Combatant is { } other && other != owner)
                {
                    BattleGridHelper.Highlight(cell, BattleGridHelper.GetCombatantCellHighlight(other));
                }
            }
        }
        ReleaseSizeCells();
        if (old.Combatant == owner)
        {
            gridCell = null;
            old.SetCombatant(null, false);
            return;
        }
        // A guest on its origin cell leaves it as guest too, or the cell would count a combatant that left as standing on it.
        RemoveGuestCell(old);
        if (old.Combatant is { } occupant)
        {
            BattleGridHelper.Highlight(old, BattleGridHelper.GetCombatantCellHighlight(occupant));
        }
    }

    private void ReleaseSizeCells()
    {
        if (sizeGridCells == null)
        {
            return;
        }
        foreach (BattleGridCellComponent cell in sizeGridCells)
        {
            if (cell.Combatant == owner)
            {
                cell.SetCombatant(null, true);
            }
            else
            {
                RemoveGuestCell(cell);
                cell.RemoveGuest(owner);
            }
        }
        sizeGridCells.Clear();
    }

    private void TakeSizeCells(BattleGridCellComponent origin)
    {
        if (SizeArea is not { } area)
        {
            return;
        }
        sizeGridCells ??= [];
        area.GetCells(owner, origin, -1, null, true, sizeGridCells);
        sizeGridCells.Remove(origin);
        foreach (BattleGridCellComponent cell in sizeGridCells)
        {
            if (cell.Combatant == null || cell.Combatant == owner)
            {
                cell.SetCombatant(owner, true);
            }
            else
            {
                AddGuestCell(cell);
            }
        }
    }

    private void Placed(BattleGridCellComponent cell)
    {
        owner.Object.SetBattleSpotPosition(cell.transform.position);
        Group group = owner.Group;
        if (group.InFormation)
        {
            group.GridFormation.CombatantCellChanged(owner);
        }
    }

    private List<BattleGridCellComponent> PreviewCells(BattleGridCellComponent cell, int direction)
    {
        previewCells ??= [];
        previewCells.Clear();
        SizeArea?.GetCells(owner, cell, direction, null, true, previewCells);
        previewCells.Remove(cell);
        previewCells.Add(cell);
        return previewCells;
    }
}
