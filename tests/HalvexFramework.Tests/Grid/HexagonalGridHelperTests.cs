/*
 * Checks BattleGridHelper on hexagonal grids: distances, angles, neighbours, ranges, rings, lines,
 * sight and path steps. Each test first calls Start, which sets the grid type and layout the
 * static helper works with, and then Build where it needs cells. Many expected cells are written
 * as cube coordinate offsets from a centre cell, so they do not depend on where that centre lies.
 * The helper fills lists handed in by the caller, so the order of the cells is often part of what
 * is checked.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class HexagonalGridHelperTests : HeadlessFixture
{
    [Fact]
    public void DistanceIsHalfTheComponentSumWhateverTheDiagonalFlag()
    {
        Start(this, BattleGridType.Hexagonal, true);

        // The differences 2, 1 and 1 add up to 4, half of which is 2; the flag in the next call
        // changes nothing.
        Assert.Equal(2, new CubeCoord().Distance(new CubeCoord(2, -1, -1)));
        Assert.Equal(2, new CubeCoord().Distance(new CubeCoord(2, -1, -1), true));
        // Differences of 3, 2 and 1 add up to 6, giving 3.
        Assert.Equal(3, new CubeCoord(1, -1, 0).Distance(new CubeCoord(-2, 1, 1)));
    }

    /// <summary>
    /// Vertical layouts centre sector 0 on 0 degrees, so it runs from 330 up to but not including
    /// 30. Horizontal ones centre it on 330, starting at 300, which puts 30 in sector 1 and -70,
    /// the same as 290, in sector 5.
    /// </summary>
    [Theory]
    [InlineData(HexagonalGridType.VerticalEven, 0f, 0)]
    [InlineData(HexagonalGridType.VerticalOdd, 29.9f, 0)]
    [InlineData(HexagonalGridType.VerticalEven, 30f, 1)]
    [InlineData(HexagonalGridType.VerticalEven, 330f, 0)]
    [InlineData(HexagonalGridType.HorizontalEven, 330f, 0)]
    [InlineData(HexagonalGridType.HorizontalOdd, 30f, 1)]
    [InlineData(HexagonalGridType.HorizontalEven, 300f, 0)]
    [InlineData(HexagonalGridType.HorizontalEven, -70f, 5)]
    public void AnglesFallIntoSixSectorsTurnedByTheLayout(HexagonalGridType layout, float angle, int direction)
    {
        Start(this, BattleGridType.Hexagonal, false, layout);

        Assert.Equal(direction, BattleGridHelper.AngleToDirection(angle, true));
        Assert.Equal(60f, BattleGridHelper.GetNeighbourAngle());
    }

    /// <summary>
    /// Vertical layouts face direction times 60, horizontal ones 30 degrees less: direction 5 gives
    /// 300 - 30 = 270. Indexes outside 0 to 5 wrap, so -1 acts as 5 and 6 as 0.
    /// </summary>
    [Theory]
    [InlineData(HexagonalGridType.VerticalEven, 0, 0f, 0f)]
    [InlineData(HexagonalGridType.VerticalOdd, 2, 120f, 0f)]
    [InlineData(HexagonalGridType.VerticalEven, -1, 300f, 0f)]
    [InlineData(HexagonalGridType.HorizontalEven, 0, 330f, 0f)]
    [InlineData(HexagonalGridType.HorizontalOdd, 6, 330f, 0f)]
    [InlineData(HexagonalGridType.HorizontalEven, 5, 270f, 0f)]
    public void DirectionsFaceTheirAnglesAndTheStickNeedsNoOffsetOfItsOwn(HexagonalGridType layout, int direction, float angle, float offset)
    {
        Start(this, BattleGridType.Hexagonal, false, layout);

        Assert.Equal(angle, BattleGridHelper.DirectionToAngle(direction, false));
        Assert.Equal(offset, BattleGridHelper.GetNeighbourAngleOffset());
        // The % operator keeps the sign, so -1 % 6 is -1; adding 6 and taking the remainder again
        // gives 5.
        Assert.Equal(BattleGridHelper.HexagonalDirections[((direction % 6) + 6) % 6], BattleGridHelper.GetDirection(direction));
        // A hexagon has no diagonal steps, so both lookups must agree.
        Assert.Equal(BattleGridHelper.GetDirection(direction), BattleGridHelper.GetDirectionNonDiagonal(direction));
    }

    [Fact]
    public void NeighboursLieInTheSixDirectionsAndABadIndexGivesTheCellItself()
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.VerticalEven);
        // The centre of a 7 × 7 grid has all six neighbours, so the lookups in the loop find a
        // cell each time.
        BattleGridComponent grid = Build(7, 7);
        BattleGridCellComponent center = grid.GetCell(3, 3)!;

        for (int d = 0; d < 6; d++)
        {
            BattleGridCellComponent neighbour = BattleGridHelper.GetNeighbourCell(center, d)!;
            Assert.Equal(center.CubeCoord + BattleGridHelper.HexagonalDirections[d], neighbour.CubeCoord);
            Assert.True(BattleGridHelper.IsNeighbourCell(center, neighbour, false, null));
        }
        // GetNeighbourCell does not wrap its index as GetDirection does: 6 and -1 hand back the
        // starting cell.
        Assert.Same(center, BattleGridHelper.GetNeighbourCell(center, 6));
        Assert.Same(center, BattleGridHelper.GetNeighbourCell(center, -1));
        // From the corner, direction 0 leads off the grid, which gives null and not the cell
        // itself.
        Assert.Null(BattleGridHelper.GetNeighbourCell(grid.GetCell(0, 0), 0));
        // (3,5) lies two columns away in the same row, too far to be a neighbour.
        Assert.False(BattleGridHelper.IsNeighbourCell(center, grid.GetCell(3, 5), true, null));
    }

    /// <summary>
    /// The offsets come with x rising and then y, where z = -x - y. A minimum of 1 drops the
    /// centre, while the band 0 to 0 holds nothing else.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "(x=-1,y=0,z=1) (x=-1,y=1,z=0) (x=0,y=-1,z=1) (x=0,y=1,z=-1) (x=1,y=-1,z=0) (x=1,y=0,z=-1)")]
    [InlineData(0, 0, "(x=0,y=0,z=0)")]
    public void RangesWalkTheHexagonByItsOffsets(int min, int max, string offsets)
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.VerticalEven);
        BattleGridComponent grid = Build(7, 7);
        BattleGridCellComponent center = grid.GetCell(3, 3)!;
        List<BattleGridCellComponent> list = [];

        BattleGridHelper.GetRange(center, min, max, list, [], true, false, false, false, null);

        // An offset's text contains no space, so splitting yields one text per cell, and Equal
        // checks their order too.
        Assert.Equal(offsets.Split(' '), list.Select(c => (c.CubeCoord - center.CubeCoord).ToString()));
    }

    [Fact]
    public void RangeBandsCountTheirCellsAndChecksFailOffTheGrid()
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.HorizontalOdd);
        BattleGridComponent grid = Build(9, 9);
        BattleGridCellComponent center = grid.GetCell(4, 4)!;
        List<BattleGridCellComponent> list = [];
        // The blocked neighbour lies in ring 1, so it matters to the checks of that ring but not
        // to the band 2 to 3.
        Block(BattleGridHelper.GetNeighbourCell(center, 2)!, passable: true);

        BattleGridHelper.GetRange(center, 2, 3, list, [], false, false, false, false, null);

        // A ring at distance n has 6n cells: 12 at 2 and 18 at 3. The 9 × 9 grid leaves four rows
        // and columns on each side of the centre, so both rings fit.
        Assert.Equal(12 + 18, list.Count);
        Assert.All(list, c => Assert.InRange(center.CubeCoord.Distance(c.CubeCoord), 2, 3));
        Assert.True(BattleGridHelper.CheckRange(center, 2, 3, false, false, false, false, null));
        Assert.False(BattleGridHelper.CheckRange(center, 1, 1, false, false, false, false, null));
        // With the flag after the first one set, the same band passes although a neighbour is
        // blocked.
        Assert.True(BattleGridHelper.CheckRange(center, 1, 1, false, true, false, false, null));
        // From the edge cell (0,4) part of the ring falls off the grid, which the flags set here
        // do not make up for.
        Assert.False(BattleGridHelper.CheckRange(grid.GetCell(0, 4), 1, 1, false, true, true, false, null));
    }

    [Fact]
    public void RingsStartAtTheDirectionFourCornerAndGoRoundOnce()
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.VerticalOdd);
        BattleGridComponent grid = Build(9, 9);
        BattleGridCellComponent center = grid.GetCell(4, 4)!;
        List<BattleGridCellComponent> ring = [];
        HashSet<BattleGridCellComponent> contains = [];

        // Both calls append to the same list, so ring 1 fills indexes 0 to 5 and ring 2 begins at
        // 6.
        BattleGridHelper.GetRing(center, 1, ring, contains, false, false, false, false, null);
        BattleGridHelper.GetRing(center, 2, ring, contains, false, false, false, false, null);

        Assert.Equal(
            ["(x=-1,y=0,z=1)", "(x=-1,y=1,z=0)", "(x=0,y=1,z=-1)", "(x=1,y=0,z=-1)", "(x=1,y=-1,z=0)", "(x=0,y=-1,z=1)"],
            ring.Take(6).Select(c => (c.CubeCoord - center.CubeCoord).ToString()));
        Assert.Equal(6 + 12, ring.Distinct().Count());
        // Ring 2 starts two steps out along the direction in which ring 1 started: twice (-1,0,1).
        Assert.Equal("(x=-2,y=0,z=2)", (ring[6].CubeCoord - center.CubeCoord).ToString());
        Assert.All(ring.Skip(6), c => Assert.Equal(2, center.CubeCoord.Distance(c.CubeCoord)));
        Assert.True(BattleGridHelper.CheckRing(center, 3, false, false, false, false, null));
        // Around row 4, ring 5 would need rows -1 and 9, which the grid does not have.
        Assert.False(BattleGridHelper.CheckRing(center, 5, false, false, false, false, null));
    }

    [Fact]
    public void RingAndRangeCombatantsAreTheOccupantsAndGuestsOfTheirCells()
    {
        Start(this, BattleGridType.Hexagonal);
        BattleGridComponent grid = Build(7, 7);
        BattleGridCellComponent center = grid.GetCell(3, 3)!;
        Combatant occupant = TestCombatants.Make();
        Combatant guest = TestCombatants.Make();
        Combatant inside = TestCombatants.Make();
        BattleGridHelper.GetNeighbourCell(center, 4)!.SetCombatant(occupant, false);
        BattleGridHelper.GetNeighbourCell(center, 4)!.AddGuest(guest);
        // The occupant is also a guest in another neighbour, so it is met twice and must still be
        // listed once.
        BattleGridHelper.GetNeighbourCell(center, 1)!.AddGuest(occupant);
        center.SetCombatant(inside, false);
        List<Combatant> ring = [];
        List<Combatant> range = [];

        BattleGridHelper.GetRingCombatants(center, 1, ring, false, false, false, false, null);
        BattleGridHelper.GetRangeCombatants(center, 0, 1, range, true, false, false, false, null);

        Assert.Equal([occupant, guest], ring);
        // The range goes by rising x offset: the cell in direction 4 at x = -1, then the centre,
        // then the one in direction 1 at x = 1, where the occupant is already known.
        Assert.Equal([occupant, guest, inside], range);
    }

    [Fact]
    public void LinesRoundEachSampleToTheNearestCell()
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.VerticalEven);
        BattleGridComponent grid = Build(4, 4);
        BattleGridCellComponent origin = grid.GetCell(0, 0)!;
        BattleGridCellComponent target = grid.GetCell(new CubeCoord(2, -1, -1))!;
        List<BattleGridCellComponent> line = [];

        BattleGridHelper.GetLine(origin, target, line, [], false);

        // The middle sample (1,-0.5,-0.5) lies exactly between (1,0,-1) and (1,-1,0); the line
        // takes the first of them.
        Assert.Equal(["(x=0,y=0,z=0)", "(x=1,y=0,z=-1)", "(x=2,y=-1,z=-1)"], line.Select(c => c.CubeCoord.ToString()));

        line.Clear();
        BattleGridHelper.GetLine(origin, origin, line, [], false);
        Assert.Equal([origin], line);
        // With the last argument false a blocked cell is left out, which here empties the line;
        // with true the longer line keeps its three cells, the blocked origin included.
        Block(origin);
        line.Clear();
        BattleGridHelper.GetLine(origin, origin, line, [], false);
        Assert.Empty(line);
        BattleGridHelper.GetLine(origin, target, line, [], true);
        Assert.Equal(3, line.Count);
    }

    [Fact]
    public void LineOfSightTriesSixShiftedTargetsBesideABlocker()
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.VerticalEven);
        BattleGridComponent grid = Build(5, 5);
        BattleGridCellComponent origin = grid.GetCell(0, 0)!;
        BattleGridCellComponent target = grid.GetCell(new CubeCoord(2, -1, -1))!;
        BattleGridCellComponent middle = grid.GetCell(new CubeCoord(1, 0, -1))!;
        // The local function reads walls at each call, so a wall added later counts in the checks
        // after it.
        HashSet<BattleGridCellComponent> walls = [middle];
        bool Blocks(Combatant? user, BattleGridCellComponent from, BattleGridCellComponent cell) => walls.Contains(cell);

        Assert.False(BattleGridHelper.CheckLineOfSight(null, origin, target, Blocks, 0));
        // The straight line passes the walled cell at the tie between two cells; a shift of 0.5
        // tips it towards the open one, (1,-1,0).
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, target, Blocks, 0.5f));
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, BattleGridHelper.GetNeighbourCell(origin, 2), Blocks, 0));
        Assert.True(BattleGridHelper.CheckLineOfSight(null, origin, origin, Blocks, 0));

        // With both cells between origin and target walled, shifting no longer helps.
        walls.Add(grid.GetCell(new CubeCoord(1, -1, 0))!);
        Assert.False(BattleGridHelper.CheckLineOfSight(null, origin, target, Blocks, 0.5f));
    }

    [Fact]
    public void PathNeighboursAreThePassableCellsAndTheBlockedListTakesTheRest()
    {
        Start(this, BattleGridType.Hexagonal);
        BattleGridComponent grid = Build(5, 5);
        BattleGridCellComponent center = grid.GetCell(2, 2)!;
        Block(BattleGridHelper.GetNeighbourCell(center, 0)!);
        Block(BattleGridHelper.GetNeighbourCell(center, 3)!, passable: true);
        BattleGridHelper.GetNeighbourCell(center, 5)!.SetCombatant(TestCombatants.Make(), false);
        List<int> used = [];
        List<BattleGridCellComponent> blocked = [];

        BattleGridHelper.UsePathNeighbourCells(center, (_, d) => used.Add(d), blocked, true, false, c => c.IsEmpty, null);

        // Directions come in rising order. The cell in direction 3 is blocked but passable and so
        // is used; the occupied one in direction 5 fails the IsEmpty check and lands in neither
        // list.
        Assert.Equal([1, 2, 3, 4], used);
        Assert.Equal([BattleGridHelper.GetNeighbourCell(center, 0)!], blocked);
    }
}
