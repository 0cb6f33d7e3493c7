/*
 * Decides whether an outline may run from one hexagon edge to another, by cell distance, side
 * numbers and the neighbour's place in the direction table.
 */
namespace HalvexFramework.Grid;

/// <summary>An outline edge on a hexagonal grid: one of the six sides.</summary>
public sealed class EdgeHex : Edge
{
    public override bool IsConnected(Edge other, int directionCount, bool allowDiagonal)
    {
        CubeCoord a = cell.CubeCoord;
        CubeCoord b = other.cell.CubeCoord;
        int distance = CubeCoord.ZeroDistanceHexagonal(b.x - a.x, b.y - a.y, b.z - a.z);
        if (direction == -1)
        {
            return distance == 1;
        }
        int d = direction;
        int d2 = other.direction;
        if (other.cell == cell)
        {
            return d2 == d + 1 || d + 1 == directionCount && d2 == 0;
        }
        if (distance != 1)
        {
            return false;
        }
        int k;
        // Crossing to a neighbour lowers the side number by one, and that neighbour must lie at d
        // + 1: side 5 to side 4 gives 6 % 6 = 0.
        if (d == d2 + 1)
        {
            k = d + 1;
        }
        else if (d == 0 && d2 + 1 == directionCount)
        {
            k = 1;
        }
        else
        {
            return false;
        }
        return IsNeighbour(cell, other.cell, BattleGridHelper.HexagonalDirections[k % directionCount]);
    }
}
