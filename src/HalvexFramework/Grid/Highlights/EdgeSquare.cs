/*
 * Decides whether an outline may run from one square-grid edge to another: sides link in turn
 * within a cell, other links need a suitable neighbour cell.
 */
namespace HalvexFramework.Grid;

/// <summary>An outline edge on a square grid: even directions are sides, odd ones inner corners.</summary>
public sealed class EdgeSquare : Edge
{
    public override bool IsConnected(Edge other, int directionCount, bool allowDiagonal)
    {
        CubeCoord a = cell.CubeCoord;
        CubeCoord b = other.cell.CubeCoord;
        int distance = CubeCoord.ZeroDistanceSquareNonDiagonal(b.x - a.x, b.y - a.y);
        if (direction == -1)
        {
            return distance == 1 || distance == 2 && allowDiagonal && CubeCoord.IsSquareDiagonal(a, b);
        }
        int d = direction;
        int d2 = other.direction;
        if (other.cell == cell)
        {
            if (d % 2 == 1 || d2 % 2 == 1)
            {
                return false;
            }
            return d2 == d + 2 || d + 2 == directionCount && d2 == 0;
        }
        if (distance != 1)
        {
            return false;
        }
        if (d != d2 && d != d2 + 1 && !(d == 0 && d2 + 1 == directionCount))
        {
            return false;
        }
        // Moves on to the next side and wraps round. With eight directions, side 0 and corner 1
        // both give 2, while side 6 and corner 7 both give 0.
        int k = (d % 2 == 0 ? d + 2 : d + 1) % directionCount;
        return IsNeighbour(cell, other.cell, BattleGridHelper.SquareDirectionsDiagonal[k]);
    }
}
