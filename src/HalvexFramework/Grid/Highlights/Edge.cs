namespace HalvexFramework.Grid;

/// <summary>
/// One piece of an outline's boundary: a side or corner of a highlighted cell in the grid's direction table,
/// toward the neighbour on the other side, or (direction −1) the cell's centre.
/// </summary>
public abstract class Edge
{
    public BattleGridCellComponent cell = null!;

    /// <summary>The neighbour across the edge; none at the grid's border or outside it.</summary>
    public BattleGridCellComponent? toCell;

    /// <summary>The side or corner in the direction table, −1 for the cell's centre.</summary>
    public int direction;

    internal void Set(BattleGridCellComponent cell, BattleGridCellComponent? toCell, int direction)
    {
        this.cell = cell;
        this.toCell = toCell;
        this.direction = direction;
    }

    /// <summary>Whether the polyline may go on from this edge to the other.</summary>
    public abstract bool IsConnected(Edge other, int directionCount, bool allowDiagonal);

    private protected static bool IsNeighbour(BattleGridCellComponent cell, BattleGridCellComponent other, CubeCoord direction)
    {
        CubeCoord a = cell.CubeCoord;
        CubeCoord b = other.CubeCoord;
        return b.x - a.x == direction.x && b.y - a.y == direction.y && b.z - a.z == direction.z;
    }
}
