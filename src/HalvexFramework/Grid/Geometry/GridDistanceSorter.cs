namespace HalvexFramework.Grid;

/// <summary>
/// Orders cells by their grid distance to an origin cell, nearest first (farthest with inverse), ties decided by
/// the distance to a second cell and, on square grids where diagonals count 1, by straight before diagonal steps.
/// Cells still equal keep grid order, so every sort of the same cells gives the same list.
/// </summary>
public class GridDistanceSorter : IComparer<BattleGridCellComponent?>
{
    private readonly BattleGridCellComponent origin;
    private readonly BattleGridCellComponent? other;
    private readonly bool inverse;
    private readonly bool checkNonDiagonal1;

    public GridDistanceSorter(BattleGridCellComponent origin, bool inverse)
        : this(origin, null, inverse)
    {
    }

    public GridDistanceSorter(BattleGridCellComponent origin, BattleGridCellComponent? other, bool inverse)
    {
        this.origin = origin;
        this.other = other;
        this.inverse = inverse;
        checkNonDiagonal1 = BattleGridSettings.Current is { IsSquare: true, squareDiagonalDistanceOne: true };
    }

    public int Compare(BattleGridCellComponent? x, BattleGridCellComponent? y)
    {
        if (x == null || y == null)
        {
            if (x == null && y == null)
            {
                return 0;
            }
            int absentLast = x == null ? 1 : -1;
            return inverse ? -absentLast : absentLast;
        }
        int result = Key(origin, x, y, false);
        if (result == 0 && other != null)
        {
            result = Key(other, x, y, false);
        }
        if (result == 0 && checkNonDiagonal1)
        {
            result = Key(origin, x, y, true);
            if (result == 0 && other != null)
            {
                result = Key(other, x, y, true);
            }
        }
        return result != 0 ? result : CompareGridOrder(x, y);
    }

    /// <summary>Rows ascending, then columns ascending.</summary>
    internal static int CompareGridOrder(BattleGridCellComponent x, BattleGridCellComponent y) =>
        x.row != y.row ? x.row.CompareTo(y.row) : x.column.CompareTo(y.column);

    private int Key(BattleGridCellComponent reference, BattleGridCellComponent x, BattleGridCellComponent y, bool blockDiagonalDistance1)
    {
        int dx = reference.CubeCoord.Distance(x.CubeCoord, blockDiagonalDistance1);
        int dy = reference.CubeCoord.Distance(y.CubeCoord, blockDiagonalDistance1);
        return inverse ? dy.CompareTo(dx) : dx.CompareTo(dy);
    }
}
