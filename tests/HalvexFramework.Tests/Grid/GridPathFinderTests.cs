/*
 * Runs GridPathFinder over small drawn grids and checks which cells it reaches, by which route and
 * at what cost. A test sets the MoveCommand rules it needs, draws the grid with the user's move
 * range as first argument, and calls CreateMoveRange or CreatePathTo. The finder then answers
 * GetPath, GetMoveCost and availableTargets from that search until it is cleared or searches
 * again. Reach and Slot turn cells back into text, so that results can be compared with the
 * drawings.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class GridPathFinderTests : GridMoveFixture
{
    // Rows of the drawn grid, the move range, the rules ("allies", "enemies", "noMoveOver") and the reach.
    public static TheoryData<string, float, string, string> Ranges => new()
    {
        // A cell whose summed cost equals the range is reached, one beyond it is not.
        { "U . . .", 2, "", "U o o ." },
        // Mud costs 5: it is reached at 5 and nothing is reached through it.
        { "U M . .", 5, "", "U o . ." },
        // The route through the mud is found first; the cheaper detour to the far cell must carry on from it.
        { "U M . . / . . . #", 6, "", "U o o o / o o o #" },
        { "U A . .", 3, "", "U A . ." },
        { "U A . .", 3, "allies", "U A o o" },
        { "U E . .", 3, "allies", "U E . ." },
        { "U E . .", 3, "enemies", "U E o o" },
        { "U A . .", 3, "allies noMoveOver", "U A . ." },
        // An ignored cell is reached but not passed; one also allowed is passed.
        { "U i . .", 3, "", "U o . ." },
        { "U a . .", 3, "", "U o o o" },
        // A monster does not take or pass a cell another monster claimed; a hero does not care.
        { "u m . .", 3, "", "u m . ." },
        { "U m . .", 3, "", "U o o o" },
        { "# . U", 2, "", "# o U" },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TheMoveRangeHoldsTheCellsTheRulesLetTheUserEndOn(string rows, float range, string rules, string reach)
    {
        // The rules are looked up as words in one string, so an empty string leaves all three
        // switches off.
        MoveCommand.moveOverAllies = rules.Contains("allies");
        MoveCommand.moveOverEnemies = rules.Contains("enemies");
        Combatant user = Draw(range, rows.Split(" / "));
        var finder = new GridPathFinder { NoMoveOver = rules.Contains("noMoveOver") };

        finder.CreateMoveRange(user, MoveRangeType.Current, Ignored, Allowed);

        // In the mud and detour row, the third cell costs 5 + 1 = 6 through the mud and the fourth
        // would cost 7, beyond the range of 6. By the lower row the third cell costs 4 and the
        // fourth 5, so the fourth is reached only if the cheaper cost is passed on.
        Assert.Equal(reach.Split(" / "), Reach(finder));
        Assert.True(finder.MoveRangeCreated);
    }

    [Fact]
    public void ADetourAroundMudChargesTheCheapRouteAllTheWay()
    {
        Combatant user = Draw(20, "U M . . .", ". . . # #");
        var finder = new GridPathFinder();

        finder.CreateMoveRange(user, MoveRangeType.All, null, null);

        // Six plain steps by the lower row cost 6, while the straight way costs 5 for the mud and
        // 3 more, 8 in all.
        Assert.Equal(6, finder.GetMoveCost(Cell(0, 4)));
        Assert.Equal(["1,0", "1,1", "1,2", "0,2", "0,3", "0,4"], finder.GetPath(Cell(0, 4)).Select(c => Slot(c)));
        // The mud itself is still entered straight from the start: by way of the lower row it
        // would cost 2 + 5 = 7.
        Assert.Equal(5, finder.GetMoveCost(Cell(0, 1)));
    }

    [Fact]
    public void ARouteCheaperInBothCostsReplacesTheRecord()
    {
        // Swamp costs 5 moves and 1 action; the way round costs neither more.
        Combatant user = Draw(20, "U S .", ". . .");
        var finder = new GridPathFinder();

        finder.CreateMoveRange(user, MoveRangeType.All, null, null);

        // One cell with an action cost is enough to switch the action cost on for the search.
        Assert.True(finder.UseActionCost);
        // From the swamp this cell would cost 5 + 1 = 6 moves and 1 action; by the lower row it
        // costs 2 and 0, so both numbers are replaced.
        Assert.Equal((2f, 0f), (finder.GetMoveCost(Cell(1, 1)), finder.GetActionCost(Cell(1, 1))));
        // The gain carries on to the cells behind: through the swamp 6 moves and 1 action, by the
        // lower row 4 and 0.
        Assert.Equal((4f, 0f), (finder.GetMoveCost(Cell(0, 2)), finder.GetActionCost(Cell(0, 2))));
    }

    [Fact]
    public void CostsBelowZeroNeitherLoopTheRoutesNorReplaceTheStart()
    {
        MoveCommand.squareDiagonalMove = true;
        MoveCommand.useShortestPath = true;
        Combatant user = Draw(3, "Z Z Z Z", "Z U Z Z", "Z Z Z Z");
        var finder = new GridPathFinder();

        finder.CreateMoveRange(user, MoveRangeType.All, null, null);

        // Three rows of four cells less the start, so each other cell is listed once.
        Assert.Equal(11, finder.availableTargets!.Count);
        // The start answers with a path of itself alone and has no direction it was entered from,
        // hence -1. A better cost found later must not give it a predecessor, or following a route
        // back would never end.
        Assert.Equal([Cell(1, 1)], finder.GetPath(Cell(1, 1)));
        Assert.Equal(-1, finder.GetPathDirection(Cell(1, 1)));
        foreach (BattleGridCellComponent cell in finder.availableTargets)
        {
            List<BattleGridCellComponent> path = finder.GetPath(cell);
            Assert.Same(cell, path[^1]);
            // A path leaves out the start and begins with the first step, so its first cell must
            // touch the user's.
            Assert.True(BattleGridHelper.IsNeighbourCell(Cell(1, 1), path[0], true, null));
            // Totals stay at 0 however many such cells a route crosses, so going round in circles
            // never looks cheaper.
            Assert.Equal(0, finder.GetMoveCost(cell));
        }
    }

    [Fact]
    public void OfTwoEqualRoutesTheOneEndingInAStraightStepIsKept()
    {
        MoveCommand.squareDiagonalMove = true;
        MoveCommand.squareDiagonalMoveBlockingCombatants = false;
        Combatant user = Draw(2, "U . .", ". . .");
        var finder = new GridPathFinder();

        finder.CreateMoveRange(user, MoveRangeType.Current, null, null);

        // Column 2 is two steps away either by 0,1 or diagonally by 1,1. The first ends in a
        // straight step and wins the tie.
        Assert.Equal(["0,1", "0,2"], finder.GetPath(Cell(0, 2)).Select(c => Slot(c)));
        Assert.Equal(["1,1"], finder.GetPath(Cell(1, 1)).Select(c => Slot(c)));
        // The far corner shows that diagonals count: it takes three straight steps, but only two
        // with one diagonal, which fits the range of 2.
        Assert.Equal("U o o / o o o", string.Join(" / ", Reach(finder)));
    }

    [Fact]
    public void KeptBlockedAndPassableCellsShowWhatTheRangeMeets()
    {
        MoveCommand.moveOverAllies = true;
        Combatant user = Draw(3, "U A . #");
        // The constructor's flag makes the finder keep the blocked and the passable cells next to
        // the reached ones.
        var finder = new GridPathFinder(true);

        finder.CreateMoveRange(user, MoveRangeType.Current, null, null);

        Assert.Equal(["0,3"], finder.blockedCells!.Select(c => Slot(c)));
        // Passable are the cells the user may cross but not end on: the start itself and the
        // ally's cell.
        Assert.Equal(["0,0", "0,1"], finder.passableCells!.Select(c => Slot(c)));
        Assert.Equal(["0,2"], finder.availableTargets!.Select(c => Slot(c)));
        List<BattleGridCellComponent> kept = finder.availableTargets!;

        finder.Clear();
        // Clear empties the same list instead of making a new one, so a caller who kept the
        // reference loses its cells too.
        Assert.Same(kept, finder.availableTargets);
        Assert.Empty(kept);
        Assert.False(finder.MoveRangeCreated);
        Assert.Empty(finder.GetPath(Cell(0, 2)));
    }

    [Fact]
    public void ThePathToAnOccupiedTargetStopsThereAndNamesTheCombatantsOnIt()
    {
        Combatant user = Draw(1, "U . E .", ". . . .");
        var finder = new GridPathFinder();

        finder.CreatePathTo(user, Cell(0, 2));

        // The occupied target is the end of its own path, though the user could not stop on it.
        Assert.Equal(["0,1", "0,2"], finder.GetPath(Cell(0, 2)).Select(c => Slot(c)));
        Assert.Equal([Cell(0, 2).Combatant!], finder.GetCombatantsOnPath(Cell(0, 2)));
        // The cell behind is reached by the lower row; the target is an end and is not walked
        // through.
        Assert.DoesNotContain(Cell(0, 2), finder.GetPath(Cell(0, 3)));
        // A search for one target does not count as a move range, so code that needs a range still
        // has to create it.
        Assert.False(finder.MoveRangeCreated);
        Assert.Equal(2, finder.GetMoveCost(Cell(0, 2)));
        // The path is found beyond the user's range: it costs 2 against a range of 1. CheckCosts
        // is what tells the two apart.
        Assert.False(finder.CheckCosts(Cell(0, 2)));
        Assert.True(finder.CheckCosts(Cell(0, 1)));
    }

    // The goal, the range, whether only a direct move counts and whether blocking combatants are ignored, and the answer.
    public static TheoryData<string, int, float, bool, bool, string> LastReachable => new()
    {
        { "u . . . .", 4, 2, false, false, "0,2" },
        { "u . . . .", 4, 2, true, false, "none" },
        { "u . . . .", 4, 9, true, false, "0,4" },
        // The cell before the goal is another monster's claim: the walk back passes over it.
        { "u . m . .", 4, 2, false, false, "0,1" },
        // A goal held by a hero is no stop; ignoring blockers the last stop before the first blocker is taken.
        { "u . E . E", 4, 9, false, false, "none" },
        { "u . E . E", 4, 9, false, true, "0,1" },
        { "u . . . E", 4, 9, true, true, "none" },
    };

    [Theory]
    [MemberData(nameof(LastReachable))]
    public void TheLastReachableCellIsTheLastStopWithinTheUsersResources(string rows, int goal, float range, bool direct, bool ignoreBlocking,
        string expected)
    {
        MoveCommand.moveOverAllies = true;
        Combatant user = Draw(range, rows);
        var finder = new GridPathFinder();
        if (ignoreBlocking)
        {
            finder.IgnoreBlockingCombatants = true;
        }
        // This kind of range is not cut at the user's current range, so a goal at cost 4 is found
        // with a range of 2 and the walk back can start from it.
        finder.CreateMoveRange(user, MoveRangeType.All, null, null);
        // Starts as false, so a true below can only come from the call.
        bool canReach = false;

        BattleGridCellComponent? cell = finder.GetLastReachablePathCell(Cell(0, goal), direct, ref canReach, null, null, null, null);

        Assert.Equal(expected, Slot(cell));
        // Without a cell, canReach is still true for a direct move: it does not promise that a
        // cell is returned, so callers must check both.
        Assert.Equal(expected != "none" || direct, canReach);
    }

    [Fact]
    public void HeightLimitsStopStepsThatClimbOrDropTooFarAndTheDefinitionsOwnComesFirst()
    {
        MoveCommand.heightLimit = new GridMoveHeightLimit { limitUpwardMove = true, maxUpwardDistance = 1, limitDownwardMove = true, maxDownwardDistance = 0.5f };
        Combatant user = Draw(9, ". U . . .");
        // The heights are set after Draw, since the cells exist only then.
        Raise(Cell(0, 2), 1);
        Raise(Cell(0, 3), 2.5f);
        Raise(Cell(0, 0), -0.75f);
        var finder = new GridPathFinder();

        finder.CreateMoveRange(user, MoveRangeType.Current, null, null);
        // The step up to column 2 is exactly the limit of 1 and is allowed. Column 3 is 1.5 higher
        // and is refused, which also cuts off column 4. Column 0 lies 0.75 lower, more than the
        // 0.5 allowed.
        Assert.Equal(["0,2"], finder.availableTargets!.Select(c => Slot(c)));

        // A fresh limit object limits nothing, and it replaces the general one instead of adding
        // to it, so all four other cells are reached.
        user.Setting.ownGridMoveHeightLimit = true;
        user.Setting.gridMoveHeightLimit = new GridMoveHeightLimit();
        finder.CreateMoveRange(user, MoveRangeType.Current, null, null);
        Assert.Equal(4, finder.availableTargets!.Count);
    }

    /// <summary>
    /// Changes only the height; x and z stay, so the cell keeps its place in the grid.
    /// </summary>
    private static void Raise(BattleGridCellComponent cell, float y)
    {
        Vector3 position = cell.transform.position;
        cell.transform.position = new Vector3(position.x, y, position.z);
    }

    [Theory]
    [InlineData(BattleGridType.Square, false, 12)]
    [InlineData(BattleGridType.Square, true, 24)]
    [InlineData(BattleGridType.Hexagonal, false, 18)]
    public void AnOpenGridIsReachedAsFarAsItsGeometryAllows(BattleGridType type, bool diagonal, int reached)
    {
        StartGrid(type, false);
        MoveCommand.squareDiagonalMove = diagonal;
        Combatant user = Draw(2, ". . . . .", ". . . . .", ". . U . .", ". . . . .", ". . . . .");

        var finder = new GridPathFinder();
        finder.CreateMoveRange(user, MoveRangeType.Current, null, null);

        // With a range of 2, a square grid gives 4 + 8 = 12 cells, diagonal steps give the whole
        // five by five less the start, 24, and hexagons give 6 + 12 = 18.
        Assert.Equal(reached, finder.availableTargets!.Count);
        Assert.True(GridPathFinder.CanReach(user, finder.availableTargets[^1], false, false, MoveRangeType.Current, null, null));
        // The user's own cell is no goal to be reached, although it costs nothing.
        Assert.False(GridPathFinder.CanReach(user, Cell(2, 2), false, false, MoveRangeType.Current, null, null));
    }
}
