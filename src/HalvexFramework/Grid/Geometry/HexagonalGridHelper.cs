/*
 * Answers the grid questions of hexagonal maps: which direction an angle means, which cells lie
 * next to, around or on a line from a cell, and how far apart two cells are. The public range and
 * ring methods differ mainly in what they collect; they share the private walks Band, UserRange
 * and Ring, which take null for a list that is not wanted. Each walk computes cube offsets and
 * looks the cells up in the origin's parent grid, where a cell may be missing. Filtering and
 * collecting are left to BattleGridHelper. The only state is the layout flag, set by the
 * constructor.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// The geometry of hexagonal grids on cube coordinates: one distance rule and six directions. Horizontal
/// layouts turn the facing angles of the directions by 30 degrees; the square-only flags are ignored.
/// </summary>
public class HexagonalGridHelper : IGridHelper
{
    private const int Directions = 6;

    /// <summary>
    /// Read once in the constructor, so a later change of the layout setting needs a new helper. It
    /// affects only the angle methods, as the cube offsets are the same for both layouts.
    /// </summary>
    private readonly bool isHorizontal;

    public HexagonalGridHelper(BattleSystemSettings settings)
    {
        isHorizontal = settings.gridSettings.IsHorizontalHex;
    }

    /// <summary>
    /// Wraps any index into 0 to 5; the second remainder is needed because C# keeps the sign: -1
    /// gives -1 + 6 = 5, and 7 gives 1. No copy is made here, and CubeCoord is mutable, so callers
    /// must not change the result.
    /// </summary>
    public CubeCoord GetDirection(int direction) => BattleGridHelper.HexagonalDirections[((direction % Directions) + Directions) % Directions];

    /// <summary>
    /// Hexagonal cells have no diagonal neighbours, so the two lookups agree.
    /// </summary>
    public CubeCoord GetDirectionNonDiagonal(int direction) => GetDirection(direction);

    public int AngleToDirection(float angle, bool allowSquareDiagonal)
    {
        // Half a sector is added so that each direction sits in the middle of its 60 degrees: in a
        // vertical layout 29 gives 59 / 60 = 0 and 30 gives 1. Horizontal directions lie 30
        // degrees lower, so they need 60: an angle of 30 gives 90 / 60 = 1, which DirectionToAngle
        // turns back into 30.
        float v = angle + (isHorizontal ? 60 : 30);
        ValueHelper.SecureRotation(ref v);
        // The last sector's far edge (360) is the first sector's near edge.
        return (int)(v / 60) % Directions;
    }

    public float DirectionToAngle(int direction, bool allowSquareDiagonal)
    {
        // Corrects by a single full turn only, so the direction should lie between -6 and 11;
        // GetDirection accepts any index.
        if (direction < 0)
        {
            direction += Directions;
        }
        else if (direction > Directions - 1)
        {
            direction -= Directions;
        }
        // Direction 1 is 60 degrees in a vertical layout and 30 in a horizontal one. Direction 0
        // of a horizontal layout starts as -30, which is why the angle is normalised next.
        float angle = direction * 60 - (isHorizontal ? 30 : 0);
        ValueHelper.SecureRotation(ref angle);
        return angle;
    }

    public float GetNeighbourAngle() => 60;

    // The sectors already lie round each layout's directions, so a stick angle needs no turn of its own.
    public float GetNeighbourAngleOffset() => 0;

    public BattleGridCellComponent? GetNeighbourCell(BattleGridCellComponent? cell, int index)
    {
        // An index outside 0 to 5 is not wrapped as in GetDirection but returns the given cell
        // itself, so a result equal to the input means no step was taken. A null cell comes back
        // as null.
        if (cell == null || index < 0 || index >= Directions)
        {
            return cell;
        }
        return At(cell, BattleGridHelper.HexagonalDirections[index]);
    }

    public bool IsNeighbourCell(BattleGridCellComponent? origin, BattleGridCellComponent? cell, bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (origin == null || cell == null)
        {
            return false;
        }
        foreach (CubeCoord direction in BattleGridHelper.HexagonalDirections)
        {
            // The check runs only on the matching neighbour, so a refusal means the cell is
            // adjacent but not accepted.
            if (At(origin, direction) == cell && (check == null || check(cell)))
            {
                return true;
            }
        }
        return false;
    }

    public void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, bool allowSquareDiagonal,
        GridCellCheck? check, GridCellCheck? checkDiagonal)
    {
        // All six neighbours share an edge with the origin, so check covers them all and
        // checkDiagonal has no use here.
        WalkNeighbours(origin, useCell, null, false, check);
    }

    public void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, List<BattleGridCellComponent> blockedList,
        bool allowSquareDiagonal, bool blockedOccupied, GridCellCheck? check, GridCellCheck? checkDiagonal)
    {
        WalkNeighbours(origin, useCell, blockedList, blockedOccupied, check);
    }

    public void GetRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal,
        GridCellCheck? check)
    {
        Band(origin, minDistance, maxDistance, list, contains, null, addOrigin, addBlocked, addNotPassable, check);
    }

    /// <summary>
    /// Measures from every cell the user stands on, not from one origin, and the check also learns
    /// the origin cell.
    /// </summary>
    public void GetRange(Combatant? user, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool allowSquareDiagonal, GridCellOriginCheck? check)
    {
        UserRange(user, minDistance, maxDistance, list, contains, null, check);
    }

    public void GetRangeCombatants(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<Combatant> list,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        Band(origin, minDistance, maxDistance, null, null, list, addOrigin, addBlocked, addNotPassable, check);
    }

    public void GetRangeCombatants(Combatant? user, int minDistance, int maxDistance, List<Combatant> list,
        bool allowSquareDiagonal, GridCellOriginCheck? check)
    {
        UserRange(user, minDistance, maxDistance, null, null, list, check);
    }

    public bool CheckRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        // With no lists to fill, only the walk's result matters: true if it ran to the end, false
        // for a null origin or as soon as VisitRangeCell returns false.
        return Band(origin, minDistance, maxDistance, null, null, null, addOrigin, addBlocked, addNotPassable, check);
    }

    public void GetRing(BattleGridCellComponent? center, int radius, List<BattleGridCellComponent> list, HashSet<BattleGridCellComponent> contains,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        Ring(center, radius, list, contains, null, addOrigin, addBlocked, addNotPassable, check);
    }

    public void GetRingCombatants(BattleGridCellComponent? center, int radius, List<Combatant> list, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        Ring(center, radius, null, null, list, addOrigin, addBlocked, addNotPassable, check);
    }

    public bool CheckRing(BattleGridCellComponent? center, int radius, bool addOrigin, bool addBlocked, bool addNotPassable,
        bool allowSquareDiagonal, GridCellCheck? check)
    {
        // Walks the ring without collecting. A radius of 0 or less gives true for any centre that
        // is not null, without asking the check.
        return Ring(center, radius, null, null, null, addOrigin, addBlocked, addNotPassable, check);
    }

    public void GetLine(BattleGridCellComponent? origin, BattleGridCellComponent? target, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool ignoreBlocked)
    {
        if (origin == null || target == null || origin.parentGrid == null)
        {
            return;
        }
        // A distance of n needs n + 1 samples, so both the origin and the target are part of the
        // line.
        int n = Distance(origin.CubeCoord, target.CubeCoord);
        for (int i = 0; i <= n; i++)
        {
            // With n = 0 the step 1 / n in Sample would be infinite, and infinity times 0 is not a
            // number, so the origin is taken directly.
            BattleGridCellComponent? cell = n == 0 ? origin : Sample(origin, target.CubeCoord.ToVector3(), n, i);
            if (cell == null)
            {
                // A gap in the grid does not end the line; the cells behind it are still
                // collected.
                continue;
            }
            // Stops at the first blocked cell, which may be the origin itself. Cells found before
            // it stay in the list.
            if (!ignoreBlocked && cell.IsBlocked)
            {
                return;
            }
            if (!contains.Contains(cell))
            {
                list.Add(cell);
            }
        }
    }

    /// <summary>
    /// Tries the line to the target's centre first and, if that is blocked and cellArea is above 0,
    /// six lines to points shifted along each cube axis. One clear line is enough. A missing cell
    /// or parent grid means no sight, while a cell sees itself.
    /// </summary>
    public bool CheckLineOfSight(Combatant? user, BattleGridCellComponent? origin, BattleGridCellComponent? target,
        GridCellOriginCheck? blockLOS, float cellArea)
    {
        if (origin == null || target == null || origin.parentGrid == null)
        {
            return false;
        }
        if (origin == target)
        {
            return true;
        }
        int n = Distance(origin.CubeCoord, target.CubeCoord);
        var t = target.CubeCoord.ToVector3();
        bool clear = CheckLineOfSightOffset(user, origin, target, blockLOS, n, t);
        if (clear || cellArea <= 0)
        {
            return clear;
        }
        // Only one component is shifted, so the point's components no longer sum to 0; Round
        // restores that for each sample. The step count n stays that of the centre line.
        return CheckLineOfSightOffset(user, origin, target, blockLOS, n, new Vector3(t.x + cellArea, t.y, t.z))
            || CheckLineOfSightOffset(user, origin, target, blockLOS, n, new Vector3(t.x - cellArea, t.y, t.z))
            || CheckLineOfSightOffset(user, origin, target, blockLOS, n, new Vector3(t.x, t.y + cellArea, t.z))
            || CheckLineOfSightOffset(user, origin, target, blockLOS, n, new Vector3(t.x, t.y - cellArea, t.z))
            || CheckLineOfSightOffset(user, origin, target, blockLOS, n, new Vector3(t.x, t.y, t.z + cellArea))
            || CheckLineOfSightOffset(user, origin, target, blockLOS, n, new Vector3(t.x, t.y, t.z - cellArea));
    }

    /// <summary>The line walk toward a target point that may lie off the cube plane; rounding brings every sample back to a cell.</summary>
    public bool CheckLineOfSightOffset(Combatant? user, BattleGridCellComponent origin, BattleGridCellComponent target,
        GridCellOriginCheck? blockLOS, int distance, Vector3 targetV3)
    {
        // Without a blocking rule nothing can hide the target. The distance test also keeps Sample
        // from dividing by 0.
        if (blockLOS == null || distance <= 0)
        {
            return true;
        }
        for (int i = 0; i <= distance; i++)
        {
            BattleGridCellComponent? cell = Sample(origin, targetV3, distance, i);
            // The two end cells never block, so a combatant standing on the target does not hide
            // it. Samples that hit no cell count as open.
            if (cell != null && cell != origin && cell != target && blockLOS(user, origin, cell))
            {
                return false;
            }
        }
        return true;
    }

    public CubeCoord Rotate(CubeCoord origin, int turns)
    {
        // Values from -5 to 5 need no remainder. Others are reduced first, and a negative rest
        // then gains 6: -7 becomes -1 and then 5.
        if (turns < -5 || turns > 5)
        {
            turns %= Directions;
        }
        if (turns < 0)
        {
            turns += Directions;
        }
        // One turn moves the components one place on and flips their signs, so an even number of
        // turns leaves the signs alone. (1, -1, 0) becomes (0, -1, 1) after one turn, (-1, 0, 1)
        // after two and (-1, 1, 0) after three. Case 0 returns a copy, so the caller can change
        // the result without touching the origin.
        return turns switch
        {
            1 => new CubeCoord(-origin.z, -origin.x, -origin.y),
            2 => new CubeCoord(origin.y, origin.z, origin.x),
            3 => new CubeCoord(-origin.x, -origin.y, -origin.z),
            4 => new CubeCoord(origin.z, origin.x, origin.y),
            5 => new CubeCoord(-origin.y, -origin.z, -origin.x),
            _ => new CubeCoord(origin),
        };
    }

    /// <summary>
    /// Takes the differences first, since the formula measures from the zero coordinate: (1, -1, 0)
    /// to (3, -4, 1) differs by (-2, 3, -1), which is 3 steps.
    /// </summary>
    public int Distance(CubeCoord origin, CubeCoord target) =>
        CubeCoord.ZeroDistanceHexagonal(origin.x - target.x, origin.y - target.y, origin.z - target.z);

    /// <summary>
    /// The flag concerns square diagonals, so both overloads give the same number.
    /// </summary>
    public int Distance(CubeCoord origin, CubeCoord target, bool blockDiagonalDistance1) => Distance(origin, target);

    private static BattleGridCellComponent? At(BattleGridCellComponent cell, CubeCoord offset) => At(cell, offset.x, offset.y, offset.z);

    private static BattleGridCellComponent? At(BattleGridCellComponent cell, int x, int y, int z)
    {
        CubeCoord coord = cell.CubeCoord;
        // A cell without a parent grid has no neighbours and gives null.
        return cell.parentGrid?.GetCell(coord.x + x, coord.y + y, coord.z + z);
    }

    // Sample i of n along the line from the origin cell toward the point, rounded to the nearest cell.
    private static BattleGridCellComponent? Sample(BattleGridCellComponent origin, Vector3 target, int n, int i)
    {
        // n must be above 0; the callers see to that. For n = 4, sample 1 lies at 0.25 and sample
        // 4 at the target point.
        float t = 1f / n * i;
        CubeCoord.Round(CubeCoord.Lerp(origin.CubeCoord, target, t), out int x, out int y, out int z);
        return origin.parentGrid?.GetCell(x, y, z);
    }

    /// <summary>
    /// Visits the cells from minDistance to maxDistance, both included, and returns false at once
    /// when a visit does. A negative maxDistance visits nothing and returns true.
    /// </summary>
    private static bool Band(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, bool addOrigin, bool addBlocked, bool addNotPassable,
        GridCellCheck? check)
    {
        if (origin == null)
        {
            return false;
        }
        for (int i = -maxDistance; i <= maxDistance; i++)
        {
            // The bounds on j keep the third component, -i - j, within maxDistance too, which cuts
            // the square of offsets down to a hexagon. For maxDistance 2 and i = 1, j runs from -2
            // to 1; all values of i together give 19 offsets.
            int last = Math.Min(maxDistance, maxDistance - i);
            for (int j = Math.Max(-maxDistance, -maxDistance - i); j <= last; j++)
            {
                // The loops bound only the outer edge, so the inner one is tested here: with
                // minDistance 2 and maxDistance 2, 12 of the 19 offsets remain.
                if (CubeCoord.ZeroDistanceHexagonal(i, j, -i - j) >= minDistance
                    && !BattleGridHelper.VisitRangeCell(At(origin, i, j, -i - j), origin, cells, contains, combatants, addOrigin, addBlocked,
                        addNotPassable, check))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Lays the same hexagon of offsets round each of the user's cells. A user that is null or
    /// stands on no cell adds nothing.
    /// </summary>
    private static void UserRange(Combatant? user, int minDistance, int maxDistance, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, GridCellOriginCheck? check)
    {
        ICombatantGridSide side = FrameworkRun.Current.CombatantGridSide;
        if (user == null || side.GetCell(user) == null)
        {
            return;
        }
        int count = side.GetCellCount(user);
        for (int i = -maxDistance; i <= maxDistance; i++)
        {
            int last = Math.Min(maxDistance, maxDistance - i);
            for (int j = Math.Max(-maxDistance, -maxDistance - i); j <= last; j++)
            {
                for (int k = 0; k < count; k++)
                {
                    BattleGridCellComponent? from = side.GetCell(user, k);
                    if (from == null)
                    {
                        continue;
                    }
                    BattleGridCellComponent? cell = At(from, i, j, -i - j);
                    // The offset is not compared with minDistance, because it belongs to just one
                    // of the user's cells; InRange receives the user and both limits and decides.
                    // The same cell can be reached from several of the user's cells.
                    if (cell != null && side.InRange(user, cell, false, minDistance, maxDistance, check))
                    {
                        BattleGridHelper.AddUserRangeCell(cell, cells, contains, combatants);
                    }
                }
            }
        }
    }

    private static bool Ring(BattleGridCellComponent? center, int radius, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, bool addOrigin, bool addBlocked, bool addNotPassable,
        GridCellCheck? check)
    {
        if (center == null)
        {
            return false;
        }
        // A ring without extent is just its centre; the flags and the check are not passed on.
        if (radius <= 0)
        {
            BattleGridHelper.RingCenter(center, cells, combatants);
            return true;
        }
        CubeCoord c = center.CubeCoord;
        // From the corner in direction 4, radius steps along each direction in turn.
        int x = c.x - radius;
        int y = c.y;
        int z = c.z + radius;
        foreach (CubeCoord direction in BattleGridHelper.HexagonalDirections)
        {
            // Each side visits its starting corner and leaves its end to the next side, so no
            // corner comes up twice: radius 2 makes 6 times 2 = 12 visits. This relies on the
            // order of the direction table.
            for (int n = 0; n < radius; n++)
            {
                if (!BattleGridHelper.VisitRingCell(center.parentGrid?.GetCell(x, y, z), center, cells, contains, combatants, addOrigin,
                    addBlocked, addNotPassable, check))
                {
                    return false;
                }
                // The position advances even when the grid had no cell there, so a ring that
                // leaves the map can enter it again.
                x += direction.x;
                y += direction.y;
                z += direction.z;
            }
        }
        return true;
    }

    private static void WalkNeighbours(BattleGridCellComponent? origin, UsePathCell useCell, List<BattleGridCellComponent>? blockedList,
        bool blockedOccupied, GridCellCheck? check)
    {
        if (origin == null)
        {
            return;
        }
        CubeCoord[] table = BattleGridHelper.HexagonalDirections;
        // The direction index goes along with the cell, and a missing neighbour does not shift the
        // indices of the others.
        for (int direction = 0; direction < table.Length; direction++)
        {
            BattleGridCellComponent? cell = At(origin, table[direction]);
            if (cell == null)
            {
                continue;
            }
            BattleGridHelper.UseNeighbourCell(cell, direction, useCell, blockedList, blockedOccupied, check);
        }
    }
}
