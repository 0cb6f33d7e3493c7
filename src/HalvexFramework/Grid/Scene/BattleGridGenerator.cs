using System.Globalization;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// Lays out a new battle grid: one cell object per row and column of the grid component, placed on the ground
/// below its grid position by a downward ray and typed by what the ray hit. Rows run toward -z, columns toward
/// +x; slot indices are row and column. It adds cells to an empty grid (<see cref="BattleGridComponent.RemoveGrid"/> clears one).
/// </summary>
public static class BattleGridGenerator
{
    private const float Half = 0.5f;

    /// <summary>The layout of the battle system's grid.</summary>
    public static void Generate(BattleGridComponent grid) => Generate(grid, Halvex.BattleSystem?.gridSettings ?? new BattleGridSettings());

    /// <summary>The layout of the settings' grid type: square, or hexagonal with horizontal or vertical rows.</summary>
    public static void Generate(BattleGridComponent grid, BattleGridSettings settings)
    {
        if (settings.IsSquare)
        {
            CreateSquare(grid, settings);
        }
        else if (settings.IsHorizontalHex)
        {
            CreateHexagonalHorizontal(grid, settings);
        }
        else if (settings.IsVerticalHex)
        {
            CreateHexagonalVertical(grid, settings);
        }
    }

    public static void CreateSquare(BattleGridComponent grid, BattleGridSettings settings) =>
        Create(grid, settings, 1, 1, static (start, size, row, column) => new Vector3(start.x + size.x * column, start.y, start.z - size.y * row));

    public static void CreateHexagonalHorizontal(BattleGridComponent grid, BattleGridSettings settings)
    {
        int shifted = settings.hexagonalType == HexagonalGridType.HorizontalEven ? 0 : 1;
        Create(grid, settings, 1, Half, (start, size, row, column) =>
            new Vector3(start.x + size.x * (column + (Math.Abs(row % 2) == shifted ? Half : 0)), start.y, start.z - size.y * row));
    }

    public static void CreateHexagonalVertical(BattleGridComponent grid, BattleGridSettings settings)
    {
        int shifted = settings.hexagonalType == HexagonalGridType.VerticalEven ? 0 : 1;
        Create(grid, settings, Half, 1, (start, size, row, column) =>
            new Vector3(start.x + size.x * column, start.y, start.z - size.y * (row + (Math.Abs(column % 2) == shifted ? Half : 0))));
    }

    /// <summary>Where cell (0, 0) lies before its ground ray, given the anchor of the grid's extent at the component's position.</summary>
    public static Vector3 GetGridStartPosition(BattleGridComponent grid, float rowReduction, float columnReduction, Vector2 cellSize)
    {
        Vector3 position = grid.transform.position;
        int anchor = (int)grid.positionAnchor;
        float width = cellSize.x * (grid.columns - columnReduction);
        float depth = cellSize.y * (grid.rows - rowReduction);
        position.x -= (anchor % 3) switch
        {
            1 => width * Half,
            2 => width,
            _ => 0,
        };
        position.z += (anchor / 3) switch
        {
            1 => depth * Half,
            2 => depth,
            _ => 0,
        };
        return position;
    }

    /// <summary>
    /// Creates cell (row, column) in the grid's slot, on the ground below the position when the ray hits (turned to
    /// the ground with <see cref="BattleGridComponent.useSlope"/>), typed as ground, steep ground or empty.
    /// </summary>
    public static BattleGridCellComponent CreateCell(int row, int column, Vector3 position, BattleGridComponent grid)
    {
        var cellObject = new GameObject("Cell " + row.ToString(CultureInfo.InvariantCulture) + ", " + column.ToString(CultureInfo.InvariantCulture));
        BattleGridCellComponent cell = cellObject.AddComponent<BattleGridCellComponent>();
        grid.cellRow![row].cell[column] = cell;
        cell.Init(grid, row, column);
        if (RaycastHelper.Raycast(position + grid.raySourceOffset, Vector3.down, out RaycastOutput hit, grid.rayDistance, grid.rayLayerMask))
        {
            // Exactly at the limit is not steep.
            bool steep = grid.useBlockedType && Vector3.Angle(hit.normal, Vector3.up) > grid.blockedTypeSlope;
            cell.cellTypeID = steep ? grid.blockedCellTypeID : grid.cellTypeID;
            cellObject.transform.position = hit.point + grid.rayHitOffset;
            if (grid.useSlope)
            {
                cellObject.transform.rotation = Quaternion.FromToRotation(Vector3.up, hit.normal);
            }
        }
        else
        {
            cell.cellTypeID = grid.emptyCellTypeID;
            cellObject.transform.position = position;
        }
        cellObject.transform.SetParent(grid.transform, true);
        return cell;
    }

    private static void Create(BattleGridComponent grid, BattleGridSettings settings, float rowReduction, float columnReduction,
        Func<Vector3, Vector2, int, int, Vector3> place)
    {
        int rows = Math.Max(0, grid.rows);
        int columns = Math.Max(0, grid.columns);
        Vector2 size = settings.CellOffset;
        Vector3 start = GetGridStartPosition(grid, rowReduction, columnReduction, size);
        grid.cellRow = new BattleGridCellRow[rows];
        for (int row = 0; row < rows; row++)
        {
            grid.cellRow[row] = new BattleGridCellRow(columns);
            for (int column = 0; column < columns; column++)
            {
                CreateCell(row, column, place(start, size, row, column), grid);
            }
        }
    }
}
