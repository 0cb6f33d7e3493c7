using Engine.Objects;

namespace HalvexFramework.Grid;

/// <summary>
/// A battle grid in a scene: rows of cell objects, each carrying a <see cref="BattleGridCellComponent"/>, and a
/// look-up from cube coordinate to cell built when it starts or when a battle takes it. Occupancy changes on
/// its cells are announced to <see cref="GridChanged"/> at most once per frame.
/// </summary>
public class BattleGridComponent : Behaviour
{
    /// <summary>The grid: slot index = row.</summary>
    public BattleGridCellRow[]? cellRow;

    private Dictionary<CubeCoord, BattleGridCellComponent>? cellLookup;

    // The key of coordinate look-ups by components, so the range walks look cells up without allocating.
    private readonly CubeCoord probe = new();

    private bool markFireChanged;

    public event Notify? GridChanged;

    internal int RowCount => cellRow?.Length ?? 0;

    /// <summary>Builds the look-up; the battle calls it when it takes the grid.</summary>
    public void Init() => CreateLookup();

    /// <summary>Adds every cell in grid order under its coordinate; once built, the look-up does not follow later changes of the rows.</summary>
    public void CreateLookup()
    {
        if (cellLookup != null)
        {
            return;
        }
        cellLookup = [];
        if (cellRow == null)
        {
            return;
        }
        foreach (BattleGridCellRow? row in cellRow)
        {
            if (row?.cell == null)
            {
                continue;
            }
            foreach (BattleGridCellComponent? cell in row.cell)
            {
                // A hand-edited grid may give two cells one coordinate; the first in grid order keeps it.
                // The key is a copy, so a caller changing a cell's coordinate cannot corrupt the map.
                if (!EngineObject.IsMissing(cell))
                {
                    cellLookup.TryAdd(new CubeCoord(cell.CubeCoord), cell);
                }
            }
        }
    }

    /// <summary>The number of slots in the row; 0 outside the grid.</summary>
    internal int GetColumnCount(int row) => cellRow != null && row >= 0 && row < cellRow.Length ? cellRow[row]?.cell?.Length ?? 0 : 0;

    /// <summary>The cell in that slot; none outside the grid or for an empty slot.</summary>
    public BattleGridCellComponent? GetCell(int row, int column)
    {
        if (cellRow == null || row < 0 || column < 0 || row >= cellRow.Length)
        {
            return null;
        }
        BattleGridCellComponent?[]? cells = cellRow[row]?.cell;
        if (cells == null || column >= cells.Length)
        {
            return null;
        }
        BattleGridCellComponent? cell = cells[column];
        return EngineObject.IsMissing(cell) ? null : cell;
    }

    /// <summary>The cell with that coordinate, or none.</summary>
    public BattleGridCellComponent? GetCell(CubeCoord? coord)
    {
        if (coord is null || cellLookup == null || !cellLookup.TryGetValue(coord, out BattleGridCellComponent? cell))
        {
            return null;
        }
        return EngineObject.IsMissing(cell) ? null : cell;
    }

    /// <summary>The cell with the coordinate (x, y, z), or none.</summary>
    internal BattleGridCellComponent? GetCell(int x, int y, int z)
    {
        probe.Set(x, y, z);
        return GetCell(probe);
    }

    /// <summary>Asks for a change announcement on the next frame.</summary>
    /// <summary>The cell nearest to the position that passes the check; none when no cell passes.</summary>
    public BattleGridCellComponent? GetNearestCell(Engine.Mathematics.Vector3 position, Func<BattleGridCellComponent, bool> check)
    {
        BattleGridCellComponent? nearest = null;
        float best = float.MaxValue;
        foreach (BattleGridCellRow row in cellRow ?? [])
        {
            foreach (BattleGridCellComponent? cell in row.cell)
            {
                if (cell == null || !check(cell))
                {
                    continue;
                }
                float distance = Engine.Mathematics.Vector3.Distance(position, cell.transform.position);
                if (distance < best)
                {
                    best = distance;
                    nearest = cell;
                }
            }
        }
        return nearest;
    }

    public void MarkFireChanged() => markFireChanged = true;

    public void FireGridChanged()
    {
        GridChanged?.Invoke();
        markFireChanged = false;
    }

    protected override void Start() => CreateLookup();

    protected override void Update()
    {
        if (markFireChanged)
        {
            FireGridChanged();
        }
    }
}
