/*
 * Works out square-grid geometry by adding table offsets to a cell's coordinate and asking that
 * cell's parent grid what lies there. The public range and ring methods are thin fronts: they hand
 * a cell list, a combatant list or neither to Band, UserRange or Ring, which enumerate the
 * positions and leave recording to BattleGridHelper. Both path walks share WalkNeighbours. GetLine
 * and the line-of-sight checks step one row or one column at a time, steered by a running error
 * term. The single field is set at construction, so the methods can be called in any order.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// The geometry of square grids, cells addressed as x = row, y = column, z = 0. With diagonal distance one a
/// diagonal step costs 1 and there are 8 directions, else it costs 2 and there are 4; most operations take a
/// flag that asks for the 4-neighbour rule even where the setting is on.
/// </summary>
public class SquareGridHelper : IGridHelper
{
    /// <summary>
    /// Read by Distance and UsesDiagonalShape, so it decides both the cost of a diagonal step and
    /// whether bands and rings are full squares or diamonds.
    /// </summary>
    private readonly bool diagonalDistanceOne;

    /// <summary>
    /// The setting is read once, here; a later change to it does not reach a helper that already
    /// exists.
    /// </summary>
    public SquareGridHelper(BattleSystemSettings settings)
        : this(settings.gridSettings.squareDiagonalDistanceOne)
    {
    }

    public SquareGridHelper(bool diagonalDistanceOne)
    {
        this.diagonalDistanceOne = diagonalDistanceOne;
    }

    /// <summary>
    /// The index wraps in both directions, so callers may add or subtract turns freely;
    /// GetNeighbourCell, by contrast, does not wrap its index.
    /// </summary>
    public CubeCoord GetDirection(int direction) => BattleGridHelper.SquareDirections[Wrap(direction, BattleGridHelper.SquareDirections.Length)];

    public CubeCoord GetDirectionNonDiagonal(int direction) =>
        BattleGridHelper.SquareDirectionsNonDiagonal[Wrap(direction, BattleGridHelper.SquareDirectionsNonDiagonal.Length)];

    /// <summary>
    /// Adding half a sector centres each direction on its own angle instead of starting there. With
    /// 4 directions a sector is 90 degrees: angle 100 becomes 145, and 145 / 90 truncates to
    /// direction 1, which therefore covers 45 up to but not including 135.
    /// </summary>
    public int AngleToDirection(float angle, bool allowSquareDiagonal)
    {
        int count = DirectionCount(allowSquareDiagonal);
        float step = 360f / count;
        float v = angle + step / 2;
        ValueHelper.SecureRotation(ref v);
        // The last sector's far edge (360) is the first sector's near edge.
        return (int)(v / step) % count;
    }

    public float DirectionToAngle(int direction, bool allowSquareDiagonal)
    {
        int n = DirectionCount(allowSquareDiagonal);
        // One turn at most is added or removed, which brings indexes from -n to 2n - 1 into range.
        // With n = 4, direction -1 becomes 3 and gives 270 degrees, and direction 5 becomes 1 and
        // gives 90.
        if (direction < 0)
        {
            direction += n;
        }
        else if (direction > n - 1)
        {
            direction -= n;
        }
        float angle = direction * (360f / n);
        ValueHelper.SecureRotation(ref angle);
        return angle;
    }

    public float GetNeighbourAngle() => 90;

    public float GetNeighbourAngleOffset() => 0;

    public BattleGridCellComponent? GetNeighbourCell(BattleGridCellComponent? cell, int index)
    {
        CubeCoord[] table = BattleGridHelper.SquareDirections;
        if (cell == null || index < 0 || index >= table.Length)
        {
            return cell;
        }
        // The index is a position in SquareDirections, the same table GetDirection reads, so a
        // direction number means the same offset in both.
        return At(cell, table[index]);
    }

    public bool IsNeighbourCell(BattleGridCellComponent? origin, BattleGridCellComponent? cell, bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (origin == null || cell == null)
        {
            return false;
        }
        foreach (CubeCoord direction in Table(allowSquareDiagonal))
        {
            // Cells are compared by looking up the neighbour and matching it against the given
            // cell, so the check runs only on a cell already found to be adjacent. A null check
            // accepts it.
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
        // Without a blocked list, blockedOccupied has nothing to act on, so false is passed.
        WalkNeighbours(origin, useCell, null, allowSquareDiagonal, false, check, checkDiagonal);
    }

    public void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, List<BattleGridCellComponent> blockedList,
        bool allowSquareDiagonal, bool blockedOccupied, GridCellCheck? check, GridCellCheck? checkDiagonal)
    {
        WalkNeighbours(origin, useCell, blockedList, allowSquareDiagonal, blockedOccupied, check, checkDiagonal);
    }

    public void GetRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal,
        GridCellCheck? check)
    {
        Band(origin, minDistance, maxDistance, list, contains, null, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public void GetRange(Combatant? user, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool allowSquareDiagonal, GridCellOriginCheck? check)
    {
        UserRange(user, minDistance, maxDistance, list, contains, null, allowSquareDiagonal, check);
    }

    public void GetRangeCombatants(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<Combatant> list,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        // No cell list or set is passed here, so only combatants are gathered.
        Band(origin, minDistance, maxDistance, null, null, list, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public void GetRangeCombatants(Combatant? user, int minDistance, int maxDistance, List<Combatant> list,
        bool allowSquareDiagonal, GridCellOriginCheck? check)
    {
        UserRange(user, minDistance, maxDistance, null, null, list, allowSquareDiagonal, check);
    }

    /// <summary>
    /// With all three collections null, Band only tests. A null origin gives false, while a band
    /// without positions, such as a negative maximum or a minimum above the maximum, gives true
    /// because nothing in it can fail.
    /// </summary>
    public bool CheckRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        return Band(origin, minDistance, maxDistance, null, null, null, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public void GetRing(BattleGridCellComponent? center, int radius, List<BattleGridCellComponent> list, HashSet<BattleGridCellComponent> contains,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        Ring(center, radius, list, contains, null, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public void GetRingCombatants(BattleGridCellComponent? center, int radius, List<Combatant> list, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        Ring(center, radius, null, null, list, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    /// <summary>
    /// A radius below 1 gives true for any centre that is not null, without consulting the add
    /// flags or the check.
    /// </summary>
    public bool CheckRing(BattleGridCellComponent? center, int radius, bool addOrigin, bool addBlocked, bool addNotPassable,
        bool allowSquareDiagonal, GridCellCheck? check)
    {
        return Ring(center, radius, null, null, null, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public void GetLine(BattleGridCellComponent? origin, BattleGridCellComponent? target, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool ignoreBlocked)
    {
        if (origin == null || target == null || origin.parentGrid == null)
        {
            return;
        }
        int a = Math.Abs(target.row - origin.row);
        int b = Math.Abs(target.column - origin.column);
        int stepRow = origin.row < target.row ? 1 : -1;
        int stepColumn = origin.column < target.column ? 1 : -1;
        // The sign of e says which axis is due next: above zero a row step, otherwise a column
        // step. Doubling the corrections below keeps everything in integers.
        int e = a - b;
        int row = origin.row;
        int column = origin.column;
        // Each step changes one axis, so reaching the target takes a + b steps and visits one cell
        // more, both ends included. From (0,0) to (1,2), e starts at -1 and the walk visits (0,0),
        // (0,1), (1,1), (1,2).
        for (int n = a + b + 1; n > 0; n--)
        {
            BattleGridCellComponent? cell = origin.parentGrid.GetCell(row, column);
            // A hole in the grid is passed over and the walk goes on behind it.
            if (cell != null)
            {
                // The test comes before the add, so the blocking cell is not listed. It also
                // applies to the origin, so a blocked origin yields an empty line unless blocked
                // cells are ignored.
                if (!ignoreBlocked && cell.IsBlocked)
                {
                    return;
                }
                if (!contains.Contains(cell))
                {
                    list.Add(cell);
                }
            }
            // Ties step along the row: the column changes.
            if (e > 0)
            {
                row += stepRow;
                e -= 2 * b;
            }
            else
            {
                column += stepColumn;
                e += 2 * a;
            }
        }
    }

    public bool CheckLineOfSight(Combatant? user, BattleGridCellComponent? origin, BattleGridCellComponent? target,
        GridCellOriginCheck? blockLOS, float cellArea)
    {
        if (origin == null || target == null || origin.parentGrid == null)
        {
            return false;
        }
        // A cell sees itself, whatever the blocking check would say.
        if (origin == target)
        {
            return true;
        }
        int a = Math.Abs(target.row - origin.row);
        int b = Math.Abs(target.column - origin.column);
        int stepRow = origin.row < target.row ? 1 : -1;
        int stepColumn = origin.column < target.column ? 1 : -1;
        // The cell count comes from the unshifted line and is reused for the shifted ones, so all
        // of them take the same number of steps.
        int nStart = a + b + 1;
        if (CheckLineOfSightOffset(user, origin, target, blockLOS, nStart, stepRow, stepColumn, 0, 0))
        {
            return true;
        }
        if (cellArea <= 0)
        {
            return false;
        }
        // The shifted lines are tried only after the straight one fails, and the first clear one
        // settles the answer. The offsets are in units of rows and columns.
        return CheckLineOfSightOffset(user, origin, target, blockLOS, nStart, stepRow, stepColumn, cellArea, 0)
            || CheckLineOfSightOffset(user, origin, target, blockLOS, nStart, stepRow, stepColumn, -cellArea, 0)
            || CheckLineOfSightOffset(user, origin, target, blockLOS, nStart, stepRow, stepColumn, 0, cellArea)
            || CheckLineOfSightOffset(user, origin, target, blockLOS, nStart, stepRow, stepColumn, 0, -cellArea);
    }

    /// <summary>
    /// The line walk toward the target shifted by the offsets. The step directions stay those of the
    /// unshifted line; only the choice between a row and a column step follows the shifted target.
    /// </summary>
    public bool CheckLineOfSightOffset(Combatant? user, BattleGridCellComponent origin, BattleGridCellComponent target,
        GridCellOriginCheck? blockLOS, int nStart, int increaseRow, int increaseColumn, float rowOffset, float columnOffset)
    {
        // Without a blocking check nothing can obstruct, so the line counts as clear.
        if (nStart <= 0 || blockLOS == null || origin.parentGrid == null)
        {
            return true;
        }
        int row = origin.row;
        int column = origin.column;
        // The offset alters only the step order; the walk still starts at the origin's own cell.
        // From (0,0) to (1,1) the unshifted e is 0, so the column goes first and (0,1) is tested.
        // With a row offset of 0.5, e is 1.5 - 1 = 0.5, the row goes first and (1,0) is tested
        // instead, which gets past a blocker at (0,1).
        float dr = MathF.Abs(target.row + rowOffset - origin.row);
        float dc = MathF.Abs(target.column + columnOffset - origin.column);
        float e = dr - dc;
        for (int n = 0; n < nStart; n++)
        {
            BattleGridCellComponent? cell = origin.parentGrid.GetCell(row, column);
            // The two end cells are exempt, so whatever stands on the viewer's or the target's own
            // cell does not hide the target.
            if (cell != null && cell != origin && cell != target && blockLOS(user, origin, cell))
            {
                return false;
            }
            if (e > 0)
            {
                row += increaseRow;
                e -= 2 * dc;
            }
            else
            {
                column += increaseColumn;
                e += 2 * dr;
            }
        }
        return true;
    }

    public CubeCoord Rotate(CubeCoord origin, int turns)
    {
        // The remainder keeps the sign of turns, so a negative value still needs the addition
        // below: -5 becomes -1 and then 3.
        if (turns < -3 || turns > 3)
        {
            turns %= 4;
        }
        if (turns < 0)
        {
            turns += 4;
        }
        // One turn maps (x, y) to (y, -x), so (1,0) goes to (0,-1), then (-1,0), then (0,1). The
        // zero case builds a new coordinate too, so the caller does not get its own argument back.
        return turns switch
        {
            1 => new CubeCoord(origin.y, -origin.x, 0),
            2 => new CubeCoord(-origin.x, -origin.y, 0),
            3 => new CubeCoord(-origin.y, origin.x, 0),
            _ => new CubeCoord(origin),
        };
    }

    public int Distance(CubeCoord origin, CubeCoord target) => Distance(origin, target, false);

    /// <summary>
    /// Either the argument or the setting can force the rule where a diagonal costs 2. For a
    /// difference of 3 rows and 1 column the result is then 4, otherwise 3. The z part is not used.
    /// </summary>
    public int Distance(CubeCoord origin, CubeCoord target, bool blockDiagonalDistance1)
    {
        int dx = origin.x - target.x;
        int dy = origin.y - target.y;
        return blockDiagonalDistance1 || !diagonalDistanceOne
            ? CubeCoord.ZeroDistanceSquareNonDiagonal(dx, dy)
            : CubeCoord.ZeroDistanceSquareDiagonal(dx, dy);
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the added length and the second
    /// remainder: for length 8, -1 gives 7 and 9 gives 1.
    /// </summary>
    private static int Wrap(int index, int length) => ((index % length) + length) % length;

    /// <summary>
    /// The order of the diagonal table matters to its users: WalkNeighbours takes odd indexes as
    /// diagonals with their two side cells at the adjacent indexes, and Ring starts from index 5
    /// and moves along the even ones.
    /// </summary>
    private static CubeCoord[] Table(bool allowSquareDiagonal) =>
        allowSquareDiagonal ? BattleGridHelper.SquareDirectionsDiagonal : BattleGridHelper.SquareDirectionsNonDiagonal;

    private static BattleGridCellComponent? At(BattleGridCellComponent cell, CubeCoord offset) =>
        At(cell, offset.x, offset.y);

    /// <summary>
    /// Gives null when the cell has no parent grid, so callers handle that the same way as a
    /// position off the grid. The cell's own z is carried through.
    /// </summary>
    private static BattleGridCellComponent? At(BattleGridCellComponent cell, int rowOffset, int columnOffset)
    {
        CubeCoord coord = cell.CubeCoord;
        return cell.parentGrid?.GetCell(coord.x + rowOffset, coord.y + columnOffset, coord.z);
    }

    /// <summary>
    /// Both bounds are inclusive. Offset (2,1) has distance 2 with diagonals and 3 without, so a
    /// band of 1 to 2 takes it only in the diagonal shape.
    /// </summary>
    private static bool InBand(int i, int j, bool diagonal, int minDistance, int maxDistance)
    {
        int distance = diagonal ? CubeCoord.ZeroDistanceSquareDiagonal(i, j) : CubeCoord.ZeroDistanceSquareNonDiagonal(i, j);
        return distance >= minDistance && distance <= maxDistance;
    }

    /// <summary>
    /// AngleToDirection and DirectionToAngle must use the same count, or an index from one would
    /// mean a different angle in the other.
    /// </summary>
    private int DirectionCount(bool allowSquareDiagonal) => allowSquareDiagonal ? BattleGridHelper.SquareDirections.Length : 4;

    // The band and the ring take the 8-neighbour shape only when the call allows diagonals and the setting counts them as 1.
    private bool UsesDiagonalShape(bool allowSquareDiagonal) => allowSquareDiagonal && diagonalDistanceOne;

    private bool Band(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, bool addOrigin, bool addBlocked, bool addNotPassable,
        bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (origin == null)
        {
            return false;
        }
        bool diagonal = UsesDiagonalShape(allowSquareDiagonal);
        // Scans the whole bounding square and lets InBand cut out the shape. A maximum of 1 looks
        // at 9 offsets; a band of 1 to 1 keeps 8 of them with diagonals and 4 without.
        for (int i = -maxDistance; i <= maxDistance; i++)
        {
            for (int j = -maxDistance; j <= maxDistance; j++)
            {
                // InBand comes first so that positions outside the band are never visited and
                // cannot make the result false. A visit that returns false ends the scan at once.
                if (InBand(i, j, diagonal, minDistance, maxDistance)
                    && !BattleGridHelper.VisitRangeCell(At(origin, i, j), origin, cells, contains, combatants, addOrigin, addBlocked,
                        addNotPassable, check))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static void UserRange(Combatant? user, int minDistance, int maxDistance, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, bool allowSquareDiagonal, GridCellOriginCheck? check)
    {
        ICombatantGridSide side = FrameworkRun.Current.CombatantGridSide;
        // A user without a cell on the grid has no range, so nothing is added.
        if (user == null || side.GetCell(user) == null)
        {
            return;
        }
        int count = side.GetCellCount(user);
        for (int i = -maxDistance; i <= maxDistance; i++)
        {
            for (int j = -maxDistance; j <= maxDistance; j++)
            {
                // The offsets are applied around every cell the user covers, since one anchor cell
                // would miss positions near the far side of a large user. The same cell can
                // therefore turn up several times, which is why the set is handed on with it.
                for (int k = 0; k < count; k++)
                {
                    BattleGridCellComponent? from = side.GetCell(user, k);
                    if (from == null)
                    {
                        continue;
                    }
                    BattleGridCellComponent? cell = At(from, i, j);
                    // The offsets only propose candidates; InRange applies both distance limits
                    // for the user as a whole. Its flag has the opposite sense, blocking diagonals
                    // rather than allowing them, hence the negation.
                    if (cell != null && side.InRange(user, cell, !allowSquareDiagonal, minDistance, maxDistance, check))
                    {
                        BattleGridHelper.AddUserRangeCell(cell, cells, contains, combatants);
                    }
                }
            }
        }
    }

    private bool Ring(BattleGridCellComponent? center, int radius, List<BattleGridCellComponent>? cells, HashSet<BattleGridCellComponent>? contains,
        List<Combatant>? combatants, bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (center == null)
        {
            return false;
        }
        // A ring this small is just its centre, which is handed over without the add flags, the
        // set or the check.
        if (radius < 1)
        {
            BattleGridHelper.RingCenter(center, cells, combatants);
            return true;
        }
        CubeCoord start = center.CubeCoord;
        int row;
        int column;
        // Walks the outline of a square from the corner at table index 5, along the directions 0,
        // 2, 4 and 6, with 2 * radius cells a side. The cell is visited before the move, so a
        // corner belongs to one side only: radius 2 gives 16 positions.
        if (UsesDiagonalShape(allowSquareDiagonal))
        {
            CubeCoord[] table = BattleGridHelper.SquareDirectionsDiagonal;
            row = start.x + radius * table[5].x;
            column = start.y + radius * table[5].y;
            for (int d = 0; d < 4; d++)
            {
                CubeCoord move = table[2 * d];
                for (int n = 0; n < 2 * radius; n++)
                {
                    if (!BattleGridHelper.VisitRingCell(center.parentGrid?.GetCell(row, column, center.CubeCoord.z), center, cells, contains, combatants,
                        addOrigin, addBlocked, addNotPassable, check))
                    {
                        return false;
                    }
                    row += move.x;
                    column += move.y;
                }
            }
            return true;
        }
        // Walks a diamond from its tip in direction 3. Adding two adjacent directions moves
        // diagonally along an edge, so radius steps lead from one tip to the next, 4 * radius
        // positions in all. On the last edge d + 1 is 4, which GetDirectionNonDiagonal wraps to 0
        // to close the shape.
        CubeCoord left = GetDirectionNonDiagonal(3);
        row = start.x + radius * left.x;
        column = start.y + radius * left.y;
        for (int d = 0; d < 4; d++)
        {
            CubeCoord first = GetDirectionNonDiagonal(d);
            CubeCoord second = GetDirectionNonDiagonal(d + 1);
            for (int n = 0; n < radius; n++)
            {
                if (!BattleGridHelper.VisitRingCell(center.parentGrid?.GetCell(row, column, center.CubeCoord.z), center, cells, contains, combatants,
                        addOrigin, addBlocked, addNotPassable, check))
                {
                    return false;
                }
                row += first.x + second.x;
                column += first.y + second.y;
            }
        }
        return true;
    }

    private void WalkNeighbours(BattleGridCellComponent? origin, UsePathCell useCell, List<BattleGridCellComponent>? blockedList,
        bool allowSquareDiagonal, bool blockedOccupied, GridCellCheck? check, GridCellCheck? checkDiagonal)
    {
        if (origin == null)
        {
            return;
        }
        CubeCoord[] table = Table(allowSquareDiagonal);
        for (int direction = 0; direction < table.Length; direction++)
        {
            BattleGridCellComponent? cell = At(origin, table[direction]);
            if (cell == null)
            {
                continue;
            }
            // A diagonal step passes between two orthogonal side cells; either may forbid it.
            bool allowed = !allowSquareDiagonal || direction % 2 == 0
                || (SideAllows(At(origin, table[direction - 1]), checkDiagonal)
                    && SideAllows(At(origin, table[(direction + 1) % table.Length]), checkDiagonal));
            // A diagonal refused because of its side cells is dropped before UseNeighbourCell, so
            // it does not reach the blocked list either.
            if (!allowed)
            {
                continue;
            }
            // The direction handed on is the index in the table chosen above, so its meaning
            // depends on allowSquareDiagonal.
            BattleGridHelper.UseNeighbourCell(cell, direction, useCell, blockedList, blockedOccupied, check);
        }
    }

    /// <summary>
    /// A side position off the grid does not forbid the diagonal. An existing side cell must pass
    /// both its own flag and the caller's check, if one is given.
    /// </summary>
    private static bool SideAllows(BattleGridCellComponent? side, GridCellCheck? checkDiagonal) =>
        side == null || (!side.BlockDiagonalMove && (checkDiagonal == null || checkDiagonal(side)));
}
