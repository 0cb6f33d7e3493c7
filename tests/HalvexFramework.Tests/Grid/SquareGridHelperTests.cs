/*
 * Checks the square grid's geometry in BattleGridHelper and CubeCoord: distances, angles,
 * directions, neighbours, ranges, rings, lines, line of sight and path steps. Each test first
 * calls Start with the grid type and the diagonal setting, which the helper's results depend on,
 * and then builds a small grid if it needs cells. Cells are written as "row,column", and row 0 is
 * the upper edge. Expected lists are compared in order, so the order in which the helper visits
 * cells is part of what is kept here.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class SquareGridHelperTests : HeadlessFixture
{
    /// <summary>
    /// From 0,0 to 2,3 the steps add up to 2 + 3 = 5, or to the larger part, 3, when a diagonal
    /// counts as one. The block argument brings back 5, and the call without it counts as if it
    /// were false.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(false, true, 5)]
    [InlineData(true, false, 3)]
    [InlineData(true, true, 5)]
    public void DistanceCountsADiagonalStepAsOneOnlyWithTheSettingAndWithoutTheBlock(bool diagonal, bool block, int distance)
    {
        Start(this, BattleGridType.Square, diagonal);
        var origin = new CubeCoord();
        var target = new CubeCoord(2, 3, 0);

        Assert.Equal(distance, origin.Distance(target, block));
        Assert.Equal(diagonal ? 3 : 5, origin.Distance(target));
        Assert.Equal(diagonal ? 3 : 5, target.Distance(origin));
    }

    /// <summary>
    /// With four directions a sector is 90 degrees wide and centred on its direction, so direction
    /// 0 runs from 315 up to but not including 45. Eight directions need both the setting and the
    /// argument; sectors are then 45 wide, and 337.4 is still in 7 because 0 begins at 337.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 44.9f, 0)]
    [InlineData(false, false, 45f, 1)]
    [InlineData(false, false, -45f, 0)]
    [InlineData(false, false, 315f, 0)]
    [InlineData(false, true, 100f, 1)]
    [InlineData(true, true, 100f, 2)]
    [InlineData(true, false, 100f, 1)]
    [InlineData(true, true, 337.4f, 7)]
    public void AnglesFallIntoTheSectorsOfFourOrEightDirections(bool diagonal, bool allow, float angle, int direction)
    {
        Start(this, BattleGridType.Square, diagonal);

        Assert.Equal(direction, BattleGridHelper.AngleToDirection(angle, allow));
    }

    /// <summary>
    /// The direction wraps first and is then multiplied by the sector's width: with eight, 7 gives
    /// 7 × 45 = 315 and 8 becomes 0; with four, -1 becomes 3 and gives 3 × 90 = 270.
    /// </summary>
    [Theory]
    [InlineData(true, true, 7, 315f)]
    [InlineData(true, true, 8, 0f)]
    [InlineData(true, false, 3, 270f)]
    [InlineData(false, false, -1, 270f)]
    [InlineData(false, false, 4, 0f)]
    [InlineData(false, true, 5, 90f)]
    public void DirectionsFaceTheirAngles(bool diagonal, bool allow, int direction, float angle)
    {
        Start(this, BattleGridType.Square, diagonal);

        Assert.Equal(angle, BattleGridHelper.DirectionToAngle(direction, allow));
        // These two stay the same with the diagonal setting on or off.
        Assert.Equal(90f, BattleGridHelper.GetNeighbourAngle());
        Assert.Equal(0f, BattleGridHelper.GetNeighbourAngleOffset());
    }

    /// <summary>
    /// The setting picks a table of four or eight, both starting at up and going clockwise. Out of
    /// range values wrap on both sides: 13 in eight is 5, down-left, and -1 is the last entry.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, 1)]
    [InlineData(true, 1, -1, 1)]
    [InlineData(false, 4, -1, 0)]
    [InlineData(false, -1, 0, -1)]
    [InlineData(true, -1, -1, -1)]
    [InlineData(true, 13, 1, -1)]
    public void DirectionVectorsWrapIntoTheTableInUse(bool diagonal, int direction, int row, int column)
    {
        Start(this, BattleGridType.Square, diagonal);

        Assert.Equal(new CubeCoord(row, column, 0), BattleGridHelper.GetDirection(direction));
        Assert.Equal(new CubeCoord(0, 1, 0), BattleGridHelper.GetDirectionNonDiagonal(1));
        // The table of four is used even when diagonals are on, so -5 wraps to 3, which is left.
        Assert.Equal(new CubeCoord(0, -1, 0), BattleGridHelper.GetDirectionNonDiagonal(-5));
    }

    [Fact]
    public void NeighbourCellsStopAtTheEdgeAndABadIndexGivesTheCellItself()
    {
        Start(this, BattleGridType.Square, true);
        BattleGridComponent grid = Build(3, 3);
        BattleGridCellComponent center = grid.GetCell(1, 1)!;
        BattleGridCellComponent corner = grid.GetCell(0, 0)!;

        Assert.Same(grid.GetCell(0, 2), BattleGridHelper.GetNeighbourCell(center, 1));
        // Unlike GetDirection, a neighbour index does not wrap: -1 and 8 give back the cell
        // itself. A valid direction that leads off the grid gives null instead, as the corner
        // shows.
        Assert.Same(center, BattleGridHelper.GetNeighbourCell(center, -1));
        Assert.Same(center, BattleGridHelper.GetNeighbourCell(center, 8));
        Assert.Null(BattleGridHelper.GetNeighbourCell(corner, 0));
        Assert.Null(BattleGridHelper.GetNeighbourCell(null, 0));
        // The corner touches the centre only diagonally, so the answer turns on the third
        // argument, and the check can still refuse it.
        Assert.True(BattleGridHelper.IsNeighbourCell(corner, center, true, null));
        Assert.False(BattleGridHelper.IsNeighbourCell(corner, center, false, null));
        Assert.False(BattleGridHelper.IsNeighbourCell(corner, center, true, _ => false));
        Assert.False(BattleGridHelper.IsNeighbourCell(corner, grid.GetCell(2, 2), true, null));
    }

    /// <summary>
    /// Both bounds are included, and cells come by row and then by column. Without diagonals,
    /// distance 2 is a diamond of eight cells; with them, distance 1 is the full square around the
    /// centre. A minimum of 0 adds the centre here because the first flag after the set is true.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, 1, "1,2 2,1 2,3 3,2")]
    [InlineData(true, false, 1, 1, "1,2 2,1 2,3 3,2")]
    [InlineData(true, true, 1, 1, "1,1 1,2 1,3 2,1 2,3 3,1 3,2 3,3")]
    [InlineData(false, true, 2, 2, "0,2 1,1 1,3 2,0 2,4 3,1 3,3 4,2")]
    [InlineData(true, true, 0, 1, "1,1 1,2 1,3 2,1 2,2 2,3 3,1 3,2 3,3")]
    public void RangesListTheBandRowByRow(bool diagonal, bool allow, int min, int max, string cells)
    {
        Start(this, BattleGridType.Square, diagonal);
        BattleGridComponent grid = Build(5, 5);
        List<BattleGridCellComponent> list = [];

        BattleGridHelper.GetRange(grid.GetCell(2, 2), min, max, list, [], true, false, false, allow, null);

        Assert.Equal(cells.Split(' '), Slots(list));
    }

    [Fact]
    public void RangeFiltersAndTheSharedSetGatherOneUnion()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(5, 5);
        Block(grid.GetCell(1, 2)!);
        Block(grid.GetCell(3, 2)!, passable: true);
        List<BattleGridCellComponent> list = [];
        HashSet<BattleGridCellComponent> contains = [];

        // The centre is missing although the minimum is 0, since the first flag is off, and both
        // blocked cells are left out, the passable one too.
        BattleGridHelper.GetRange(grid.GetCell(2, 2), 0, 1, list, contains, false, false, false, false, null);
        Assert.Equal(["2,1", "2,3"], Slots(list));

        // The set keeps out cells already gathered, so this call adds only 1,2, 2,2 and 3,2 at the
        // end, and the next one only 1,3, 2,4 and 3,3. Both calls must get the same list and set
        // for this to work.
        BattleGridHelper.GetRange(grid.GetCell(2, 2), 0, 1, list, contains, true, true, true, false, c => c.column >= 2);
        BattleGridHelper.GetRange(grid.GetCell(2, 3), 1, 1, list, contains, false, false, true, false, null);
        Assert.Equal(["2,1", "2,3", "1,2", "2,2", "3,2", "1,3", "2,4", "3,3"], Slots(list));
        Assert.Equal(list.Count, contains.Count);

        List<BattleGridCellComponent> passable = [];
        // The third flag alone does not let in the passable blocked cell 3,2.
        BattleGridHelper.GetRange(grid.GetCell(2, 2), 1, 1, passable, [], false, false, true, false, null);
        Assert.Equal(["2,1", "2,3"], Slots(passable));
        // A null origin adds nothing and leaves the list as it was.
        BattleGridHelper.GetRange(null, 0, 3, passable, [], true, true, true, false, null);
        Assert.Equal(2, passable.Count);
    }

    [Fact]
    public void ARangeCheckNeedsEveryPositionToHoldACellPassingTheFilters()
    {
        Start(this, BattleGridType.Square);
        // The function given to Build names the cells to leave out, so 3,3 is a hole at distance 2
        // from the centre.
        BattleGridComponent grid = Build(5, 5, (r, c) => r == 3 && c == 3);
        BattleGridCellComponent center = grid.GetCell(2, 2)!;

        // With a minimum of 0 the origin is one of the positions, and it fails unless the first
        // flag admits it. The range 1 to 2 fails on the hole at 3,3, and the range around 0,2 on
        // the position above the grid's edge.
        Assert.False(BattleGridHelper.CheckRange(center, 0, 1, false, false, false, false, null));
        Assert.True(BattleGridHelper.CheckRange(center, 0, 1, true, false, false, false, null));
        Assert.True(BattleGridHelper.CheckRange(center, 1, 1, false, false, false, false, null));
        Assert.False(BattleGridHelper.CheckRange(center, 1, 2, false, false, false, false, null));
        Assert.False(BattleGridHelper.CheckRange(grid.GetCell(0, 2), 1, 1, false, false, false, false, null));
        Assert.False(BattleGridHelper.CheckRange(center, 1, 1, false, false, false, false, c => c.row != 1));
        Assert.False(BattleGridHelper.CheckRange(null, 0, 0, true, true, true, false, null));

        // Being passable is not enough for the check either; the second flag is what admits a
        // blocked cell.
        Block(grid.GetCell(2, 3)!, passable: true);
        Assert.False(BattleGridHelper.CheckRange(center, 1, 1, false, false, false, false, null));
        Assert.True(BattleGridHelper.CheckRange(center, 1, 1, false, true, false, false, null));
    }

    /// <summary>
    /// The walk goes clockwise. Without diagonals it starts at the left point of a diamond, and
    /// with them at the lower left corner of a square, going up its left side first.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, "2,1 1,2 2,3 3,2")]
    [InlineData(true, false, 1, "2,1 1,2 2,3 3,2")]
    [InlineData(true, true, 1, "3,1 2,1 1,1 1,2 1,3 2,3 3,3 3,2")]
    [InlineData(false, false, 2, "2,0 1,1 0,2 1,3 2,4 3,3 4,2 3,1")]
    [InlineData(false, false, 0, "2,2")]
    public void RingsWalkTheirShapeFromTheLeft(bool diagonal, bool allow, int radius, string cells)
    {
        Start(this, BattleGridType.Square, diagonal);
        BattleGridComponent grid = Build(5, 5);
        // Blocking the centre shows that radius 0 returns the centre without filtering it, and
        // also without adding it to the set, so the count below is 0 for that case.
        Block(grid.GetCell(2, 2)!);
        List<BattleGridCellComponent> list = [];
        HashSet<BattleGridCellComponent> contains = [];

        BattleGridHelper.GetRing(grid.GetCell(2, 2), radius, list, contains, false, false, false, allow, null);

        Assert.Equal(cells.Split(' '), Slots(list));
        Assert.Equal(radius == 0 ? 0 : list.Count, contains.Count);
        Assert.True(BattleGridHelper.CheckRing(grid.GetCell(2, 2), radius, false, false, false, allow, null));
    }

    [Fact]
    public void RingChecksFailAtTheEdgeAndRingsCollectTheirCombatants()
    {
        Start(this, BattleGridType.Square, true);
        BattleGridComponent grid = Build(5, 5);
        Combatant near = TestCombatants.Make();
        Combatant guest = TestCombatants.Make();
        Combatant far = TestCombatants.Make();
        grid.GetCell(1, 1)!.SetCombatant(near, false);
        grid.GetCell(1, 1)!.AddGuest(guest);
        grid.GetCell(3, 3)!.AddGuest(near);
        grid.GetCell(0, 0)!.SetCombatant(far, false);
        List<Combatant> found = [];

        // Near is the occupant of 1,1 and a guest on 3,3, yet is found once. The second call, with
        // radius 0, finds the same two again and adds nothing; far stands at radius 2 and is never
        // met.
        BattleGridHelper.GetRingCombatants(grid.GetCell(2, 2), 1, found, false, false, false, true, null);
        BattleGridHelper.GetRingCombatants(grid.GetCell(1, 1), 0, found, false, false, false, true, null);

        Assert.Equal([near, guest], found);
        // Radius 2 around 1,1 reaches row -1, while around 2,2 it just fits the 5 × 5 grid.
        Assert.False(BattleGridHelper.CheckRing(grid.GetCell(1, 1), 2, false, false, false, true, null));
        Assert.False(BattleGridHelper.CheckRing(null, 0, false, false, false, true, null));
        Assert.True(BattleGridHelper.CheckRing(grid.GetCell(2, 2), 2, false, false, false, true, null));
    }

    [Fact]
    public void RangeCombatantsAreTheOccupantsAndGuestsOfTheBandEachOnce()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(5, 5);
        Combatant first = TestCombatants.Make();
        Combatant second = TestCombatants.Make();
        Combatant outside = TestCombatants.Make();
        grid.GetCell(1, 2)!.SetCombatant(first, false);
        grid.GetCell(2, 3)!.SetCombatant(second, false);
        grid.GetCell(2, 3)!.AddGuest(first);
        grid.GetCell(0, 0)!.SetCombatant(outside, false);
        List<Combatant> found = [];

        // First and second stand at distance 1 and the outsider at 4. Row 1 is read before row 2,
        // so first comes first, and being a guest on second's cell does not list it again.
        BattleGridHelper.GetRangeCombatants(grid.GetCell(2, 2), 0, 2, found, true, false, false, false, null);

        Assert.Equal([first, second], found);
    }

    [Fact]
    public void AroundACombatantTheBandCountsFromEveryCellItCoversAndKeepsItsOwnCellsOut()
    {
        Start(this, BattleGridType.Square);
        var side = new LinkedGridSide();
        Use<ICombatantGridSide>(side);
        BattleGridComponent grid = Build(5, 6);
        Combatant wide = TestCombatants.Make();
        Combatant left = TestCombatants.Make();
        Combatant right = TestCombatants.Make();
        Combatant far = TestCombatants.Make();
        grid.GetCell(2, 2)!.SetCombatant(wide, false);
        grid.GetCell(2, 3)!.SetCombatant(wide, true);
        side.SetSizeCells(wide, grid.GetCell(2, 3)!);
        grid.GetCell(2, 0)!.SetCombatant(left, false);
        grid.GetCell(2, 5)!.SetCombatant(right, false);
        grid.GetCell(0, 0)!.SetCombatant(far, false);
        List<Combatant> found = [];
        List<BattleGridCellComponent> cells = [];

        // Left is 2 from cell 2,2 but 3 from 2,3, and right is the other way round, so both are
        // found only if the band is counted from each covered cell.
        BattleGridHelper.GetRangeCombatants(wide, 1, 2, found, false, null);
        // The check's second argument is the covered cell being counted from. Keeping only column
        // 3 leaves the neighbours of 2,3, without 2,2, which belongs to the combatant itself.
        BattleGridHelper.GetRange(wide, 1, 1, cells, [], false, (_, from, _) => from.column == 3);

        Assert.Equal([left, right], found);
        Assert.Equal(["1,3", "2,4", "3,3"], Slots(cells));
        // A combatant that stands on no cell has no band, so even 0 to 9 adds nobody.
        BattleGridHelper.GetRangeCombatants(TestCombatants.Make(), 0, 9, found, false, null);
        Assert.Equal(2, found.Count);
    }

    /// <summary>
    /// Both ends are included and there are no diagonal steps, so a line has rows + columns + 1
    /// cells: 2 + 1 + 1 = 4 in the first case. Steps are spread between the two axes, and on a tie
    /// the column moves first, as 0,0 to 1,1 goes through 0,1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 1, "0,0 1,0 1,1 2,1")]
    [InlineData(0, 0, 1, 1, "0,0 0,1 1,1")]
    [InlineData(3, 3, 0, 1, "3,3 2,3 2,2 1,2 1,1 0,1")]
    [InlineData(2, 2, 2, 2, "2,2")]
    public void LinesStepOneRowOrColumnAtATime(int fromRow, int fromColumn, int toRow, int toColumn, string cells)
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(4, 4);
        List<BattleGridCellComponent> list = [];

        BattleGridHelper.GetLine(grid.GetCell(fromRow, fromColumn), grid.GetCell(toRow, toColumn), list, [], false);

        Assert.Equal(cells.Split(' '), Slots(list));
    }

    [Fact]
    public void ABlockedCellEndsTheLineAndTheSetIsOnlyRead()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(4, 4);
        Block(grid.GetCell(1, 1)!);
        List<BattleGridCellComponent> list = [];
        HashSet<BattleGridCellComponent> contains = [grid.GetCell(1, 0)!];

        // The path is 0,0, 1,0, 1,1, 2,1. The cell 1,0 is skipped because the set holds it,
        // without ending the line, and the blocked 1,1 ends it. The set still has one entry, so
        // callers who join several lines must add the cells themselves.
        BattleGridHelper.GetLine(grid.GetCell(0, 0), grid.GetCell(2, 1), list, contains, false);
        Assert.Equal(["0,0"], Slots(list));
        Assert.Single(contains);

        list.Clear();
        BattleGridHelper.GetLine(grid.GetCell(0, 0), grid.GetCell(2, 1), list, contains, true);
        Assert.Equal(["0,0", "1,1", "2,1"], Slots(list));
    }

    [Fact]
    public void LineOfSightPassesBesideABlockerOnlyWithACellArea()
    {
        Start(this, BattleGridType.Square, true);
        BattleGridComponent grid = Build(3, 3);
        BattleGridCellComponent wall = grid.GetCell(0, 1)!;
        List<string> asked = [];
        // Notes each cell it is asked about, so the tests can see the path taken and not just the
        // answer.
        bool Blocks(Combatant? user, BattleGridCellComponent origin, BattleGridCellComponent cell)
        {
            asked.Add(cell.row + "," + cell.column);
            return cell == wall;
        }
        BattleGridCellComponent origin = grid.GetCell(0, 0)!;

        // The line to 2,2 first enters 0,1, the wall, and stops there with no more questions.
        Assert.False(BattleGridHelper.CheckLineOfSight(null, origin, grid.GetCell(2, 2), Blocks, 0));
        Assert.Equal(["0,1"], asked);
        asked.Clear();
        // With an area of 0.5 a second way is tried after the wall, through 1,0, 1,1 and 2,1.
        // Neither the origin nor the target is asked about.
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, grid.GetCell(2, 2), Blocks, 0.5f));
        Assert.Equal(["0,1", "1,0", "1,1", "2,1"], asked);
        // A neighbouring target has nothing in between, so it is seen. The diagonal 1,1 is reached
        // through the wall at 0,1 and is not.
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, grid.GetCell(1, 0), Blocks, 0));
        Assert.False(BattleGridHelper.CheckLineOfSight(null, origin, grid.GetCell(1, 1), Blocks, 0));
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, origin, Blocks, 0));
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, grid.GetCell(2, 2), null, 0));
        Assert.False(BattleGridHelper.CheckLineOfSight(null, null, origin, Blocks, 0));
    }

    [Fact]
    public void ADiagonalStepIsRefusedWhenASideCellBlocksDiagonalMoves()
    {
        Start(this, BattleGridType.Square, true);
        BattleGridComponent grid = Build(3, 3);
        BattleGridCellComponent center = grid.GetCell(1, 1)!;
        Block(grid.GetCell(0, 1)!);
        Block(grid.GetCell(1, 2)!, blockDiagonalMove: false);
        Block(grid.GetCell(2, 1)!, passable: true, blockDiagonalMove: false);
        List<string> used = [];
        List<BattleGridCellComponent> blocked = [];

        // The last function judges only the side cells of diagonal steps, which is why 1,0 is
        // still used as a step of its own in direction 6.
        BattleGridHelper.UsePathNeighbourCells(center, (cell, direction) => used.Add(direction + ":" + cell.row + "," + cell.column), blocked,
            true, false, null, c => c.column != 0 || c.row != 1);

        // Up and right are blocked; up-right passes the corner of a cell that blocks diagonals, down-right only blockers
        // that allow them; down is crossable; down-left and up-left pass the side (1,0) that the diagonal check refuses.
        Assert.Equal(["3:2,2", "4:2,1", "6:1,0"], used);
        Assert.Equal(["0,1", "1,2"], Slots(blocked));

        used.Clear();
        // This call goes in four directions, so down and left are numbered 2 and 3 here rather
        // than 4 and 6.
        BattleGridHelper.UsePathNeighbourCells(center, (cell, direction) => used.Add(direction + ":" + cell.row + "," + cell.column), false, null, null);
        Assert.Equal(["2:2,1", "3:1,0"], used);
    }

    [Fact]
    public void ADiagonalStepBesideAMissingCellNeedsOnlyTheSideThatExists()
    {
        Start(this, BattleGridType.Square, true);
        // From 1,0 the step up leads to the hole, right is free, and up-right leads to the
        // occupied 0,1 with the hole as one of its sides.
        BattleGridComponent grid = Build(2, 2, (r, c) => r == 0 && c == 0);
        grid.GetCell(0, 1)!.SetCombatant(TestCombatants.Make(), false);
        List<string> used = [];
        List<BattleGridCellComponent> blocked = [];
        void Use(BattleGridCellComponent cell, int direction) => used.Add(direction + ":" + cell.row + "," + cell.column);

        BattleGridHelper.UsePathNeighbourCells(grid.GetCell(1, 0), Use, blocked, true, false, c => c.IsEmpty, null);
        Assert.Equal(["2:1,1"], used);
        Assert.Empty(blocked);

        // The second flag also lists cells that the check refuses. That 0,1 appears shows that the
        // hole did not stop the diagonal step; only the occupant did.
        BattleGridHelper.UsePathNeighbourCells(grid.GetCell(1, 0), Use, blocked, true, true, c => c.IsEmpty, null);
        Assert.Equal(["0,1"], Slots(blocked));

        // With the existing side blocking diagonals the step is neither used nor listed.
        Block(grid.GetCell(1, 1)!);
        blocked.Clear();
        BattleGridHelper.UsePathNeighbourCells(grid.GetCell(1, 0), Use, blocked, true, true, c => c.IsEmpty, null);
        Assert.Equal(["1,1"], Slots(blocked));
    }
}
