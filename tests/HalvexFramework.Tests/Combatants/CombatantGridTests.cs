/*
 * Checks that a combatant and the battle grid cells it stands on keep matching records of each
 * other, and that distances, ranges, moves and turns count the covered cells and not just the
 * origin. A test picks its layout with Start where it needs a special one, builds the grid with
 * UseGrid, makes combatants and then sets Grid.Cell, the step that claims cells. Assertions then
 * look from both ends: the combatant's slots and the cell's occupant, guests and highlights. Log
 * collects highlight and selection events as text, so tests clear it just before the step they
 * measure. Cells are written as row and column, both running from 0 to 6.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

// Guard (definition 2) covers the cells within 1 of its origin: 5 cells on a square grid, 9 when a diagonal
// step counts 1, 7 on a hexagonal grid.
public sealed class CombatantGridTests : BattleFixture
{
    /// <summary>
    /// Layout, diagonal flag, and the cells Guard covers around (3, 3) without the origin itself.
    /// The list is in sorted order because the test sorts the slots before comparing; a new row
    /// must be sorted too.
    /// </summary>
    public static TheoryData<BattleGridType, bool, string> Layouts => new()
    {
        { BattleGridType.Square, false, "2,3 3,2 3,4 4,3" },
        { BattleGridType.Square, true, "2,2 2,3 2,4 3,2 3,4 4,2 4,3 4,4" },
        { BattleGridType.Hexagonal, false, "2,2 2,3 3,2 3,4 4,2 4,3" },
    };

    /// <summary>
    /// Follows one large combatant through placing, moving and leaving, and checks the combatant's
    /// slots against the cells' own occupant after each step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void ALargeCombatantHoldsItsAreaOnBothSidesAndLetsItGo(BattleGridType type, bool diagonal, string size)
    {
        Start(type, diagonal);
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);

        guard.Grid.Cell = Cell(3, 3);

        string[] area = size.Split(' ');
        // Slot 0 is the origin and is checked by itself below. The other slots are sorted first,
        // so their order inside the combatant is left open.
        Assert.Equal(area, Slots(guard.Grid).Skip(1).Order());
        Assert.Equal(("3,3", area.Length + 1), (Slots(guard.Grid)[0], guard.Grid.CellCount));
        Assert.All(Enumerable.Range(0, guard.Grid.CellCount), i => Assert.Same(guard, guard.Grid.GetCell(i)!.Combatant));
        // The origin does not count as a size cell, while the remaining slots do, hence one false
        // followed by a true for each area cell.
        Assert.Equal([false, .. area.Select(_ => true)], Enumerable.Range(0, guard.Grid.CellCount).Select(i => guard.Grid.GetCell(i)!.IsSizeCombatant));
        // This index is one past the last slot: with 4 area cells the slots are 0 to 4, and slot 5
        // gives null and does not throw.
        Assert.Null(guard.Grid.GetCell(area.Length + 1));
        Assert.True(guard.Grid.IsOnCell(Cell(3, 4)) && !guard.Grid.IsOnCell(Cell(0, 0)) && !guard.Grid.IsOnCell(null));

        guard.Grid.Cell = Cell(3, 4);
        // Counting from the cells' side catches cells that were not released. On the square grid
        // without diagonals the move keeps (3, 3) and (3, 4) but must free (2, 3), (4, 3) and (3,
        // 2); a leftover would make the count exceed 5.
        Assert.Equal(guard.Grid.CellCount, Occupied(guard).Count);
        // The old origin is still covered after a step of one, but its role has changed from
        // origin to size cell.
        Assert.True(Cell(3, 3).Combatant == guard && Cell(3, 3).IsSizeCombatant);

        guard.Grid.Cell = null;
        Assert.Empty(Occupied(guard));
        Assert.Equal((0, null), (guard.Grid.CellCount, guard.Grid.GetCell(0)));
    }

    /// <summary>
    /// Guard's area around (3, 3) includes (3, 4), which the hero already holds. A size cell does
    /// not push an occupant off; it is entered as a guest, unlike an origin set directly on an
    /// occupied cell.
    /// </summary>
    [Fact]
    public void BesideAnotherOccupantALargeCombatantStandsAsItsGuestUntilItLeaves()
    {
        UseGrid();
        TurnCombatant hero = Player();
        TurnCombatant guard = Other("Guard", 2);
        hero.Grid.Cell = Cell(3, 4);
        Log.Clear();

        guard.Grid.Cell = Cell(3, 3);

        Assert.Same(hero, Cell(3, 4).Combatant);
        Assert.True(Cell(3, 4).IsGuest(guard) && guard.Grid.IsGuestCell(Cell(3, 4)) && guard.Grid.HasGuestCells);
        Assert.Same(Cell(3, 4), hero.Grid.Cell);
        Log.Clear();
        guard.Grid.Cell = null;
        Assert.False(Cell(3, 4).IsGuest(guard) || guard.Grid.HasGuestCells);
        Assert.Same(hero, Cell(3, 4).Combatant);
        // One entry left means that Guard's leaving took away its own highlight and not the
        // hero's.
        Assert.Equal([GridHighlightType.CellPlayer], Cell(3, 4).HighlightStack);
    }

    /// <summary>
    /// Setting a cell directly gives it to the newcomer and leaves the former occupant with no
    /// cell. The test does it once from the combatant's side and once from the cell's side, which
    /// must end in the same state.
    /// </summary>
    [Fact]
    public void ACombatantTakingAnOccupiedCellPushesTheOccupantOffOnBothSides()
    {
        UseGrid();
        TurnCombatant hero = Player();
        TurnCombatant imp = Other();
        hero.Grid.Cell = Cell(1, 1);

        imp.Grid.Cell = Cell(1, 1);
        Assert.Equal((null, imp), (hero.Grid.Cell, Cell(1, 1).Combatant));

        // The hero is off the grid at this point, so it first gets a cell of its own. The next
        // call then has two records to undo: the hero's hold on (2, 2) and Imp's hold on (1, 1).
        Cell(2, 2).SetCombatant(hero, false);
        Cell(1, 1).SetCombatant(hero, false);
        Assert.Equal((Cell(1, 1), null, hero), (hero.Grid.Cell, imp.Grid.Cell, Cell(1, 1).Combatant));
        Assert.Null(Cell(2, 2).Combatant);
    }

    /// <summary>
    /// SetMoveCell differs from setting Cell: on an occupied cell the mover becomes a guest and the
    /// occupant stays.
    /// </summary>
    [Fact]
    public void AMoveOntoAnOccupiedCellMakesAGuestThatLeavesAsAGuest()
    {
        UseGrid();
        TurnCombatant hero = Player();
        TurnCombatant imp = Other();
        hero.Grid.Cell = Cell(1, 1);
        imp.Grid.Cell = Cell(4, 4);

        imp.Grid.SetMoveCell(Cell(1, 1));
        // The two sides differ on purpose here: Imp names (1, 1) as its cell, while that cell
        // still names the hero as its occupant.
        Assert.Equal((Cell(1, 1), hero), (imp.Grid.Cell, Cell(1, 1).Combatant));
        Assert.True(Cell(1, 1).IsGuest(imp) && imp.Grid.IsGuestCell(Cell(1, 1)));
        Assert.Null(Cell(4, 4).Combatant);

        imp.Grid.SetMoveCell(Cell(2, 2));
        // On a free cell the former guest becomes the proper occupant again, and its guest entry
        // on (1, 1) must be gone.
        Assert.Equal((Cell(2, 2), imp), (imp.Grid.Cell, Cell(2, 2).Combatant));
        Assert.False(Cell(1, 1).IsGuest(imp) || imp.Grid.HasGuestCells);

        // Leaving the grid from a guest's place must not leave the guest behind on either side.
        imp.Grid.SetMoveCell(Cell(1, 1));
        // Only what the leaving itself causes should be in the log.
        Log.Clear();
        imp.Grid.Cell = null;
        Assert.False(Cell(1, 1).IsGuest(imp) || imp.Grid.HasGuestCells);
        Assert.True(Cell(1, 1).Combatant == hero && !Cell(1, 1).HasGuests);
        // The guest's look lay under the occupant's, so the cell went on showing the occupant's.
        Assert.Empty(Log);
        Assert.Equal((GridHighlightType.CellPlayer, 1), (Cell(1, 1).CurrentHighlight, Cell(1, 1).HighlightStack!.Count));
    }

    /// <summary>
    /// Setting the current cell again must be silent, while a real move swaps the highlights and
    /// shifts the formation along with its leader.
    /// </summary>
    [Fact]
    public void TheSameCellAgainChangesNothingAndAMoveTellsTheFormation()
    {
        UseGrid();
        TurnCombatant hero = Player();
        // The formation has a single place, one step along the first coordinate from the leader.
        // On this square grid that coordinate is the row.
        Halvex.BattleGridFormations!.data = [new BattleGridFormation("Line") { position = [new BattleGridFormationPosition(new CubeCoord(1, 0, 0))] }];
        hero.Grid.Cell = Cell(1, 1);
        // The leader must already stand on a cell, since the places are worked out from its
        // position.
        hero.Group.GridFormation.InitFormation(0, hero);
        Log.Clear();

        hero.Grid.Cell = Cell(1, 1);
        Assert.Empty(Log);
        hero.Grid.Cell = Cell(1, 2);
        // The old cell's highlight stops before the new one starts.
        Assert.Equal(["stop 1,1 CellPlayer", "highlight 1,2 CellPlayer"], Log);
        // The formation's place behind its leader moved with it.
        Assert.Equal(new CubeCoord(2, 2, 0), hero.Group.GridFormation.Positions[0].coord);
    }

    [Fact]
    public void TheSelectingHighlightFollowsTheCombatantToItsNewCell()
    {
        UseGrid();
        TurnCombatant hero = Player();
        hero.Grid.Cell = Cell(1, 1);
        // Switched on before the log is cleared, so the log shows only what the move does to it.
        hero.TurnActions.SelectingHighlight = true;
        Log.Clear();

        hero.Grid.Cell = Cell(2, 1);

        // The selecting highlight goes off after the old cell is cleared and comes back once the
        // new cell is lit; the exact order is part of the check.
        Assert.Equal(["stop 1,1 CellPlayer", "selecting False", "highlight 2,1 CellPlayer", "selecting True"], Log);
    }

    /// <summary>
    /// A mark links one cell and one combatant and can be set from either end. The setter on one
    /// side has to update the other, and also the combatant that loses the mark.
    /// </summary>
    [Fact]
    public void AnAIMarkIsKeptOnBothSidesAndTakenOverByTheNextCombatant()
    {
        UseGrid();
        TurnCombatant hero = Player();
        TurnCombatant imp = Other();

        imp.Grid.CellMarkedForAI = Cell(2, 2);
        Assert.Same(imp, Cell(2, 2).MarkedForAI);
        // Giving the cell a new marker must clear Imp's reference as well, or Imp would go on
        // pointing at a cell marked for the hero.
        Cell(2, 2).MarkedForAI = hero;
        Assert.Equal((null, Cell(2, 2)), (imp.Grid.CellMarkedForAI, hero.Grid.CellMarkedForAI));
        hero.Grid.CellMarkedForAI = null;
        Assert.Null(Cell(2, 2).MarkedForAI);
    }

    // Guard on (3, 3), Imp on (3, 6): every layout puts the nearest covered cell 2 away, the farthest 4, and the
    // mean at 3; counting a diagonal step as 2 on the grid that counts it 1 moves the farthest to 5.
    [Theory]
    [InlineData(BattleGridType.Square, false, false, 2, 4, 3)]
    [InlineData(BattleGridType.Square, false, true, 2, 4, 3)]
    [InlineData(BattleGridType.Square, true, false, 2, 4, 3)]
    [InlineData(BattleGridType.Square, true, true, 2, 5, 3)]
    [InlineData(BattleGridType.Hexagonal, false, false, 2, 4, 3)]
    public void DistancesAreTakenBetweenTheCoveredCells(BattleGridType type, bool diagonal, bool blockDiagonal, int lowest, int farthest, int average)
    {
        Start(type, diagonal);
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        TurnCombatant imp = Other();
        guard.Grid.Cell = Cell(3, 3);
        imp.Grid.Cell = Cell(3, 6);
        CombatantGrid grid = guard.Grid;

        // The mean is a whole number with the fraction dropped. Square without diagonals: 3 + 2 +
        // 4 + 4 + 4 = 17 over 5 cells gives 3. With diagonal steps counted as 2 on the nine-cell
        // area the sum is 33, and 33 / 9 gives 3 as well.
        Assert.Equal((lowest, farthest, average), (grid.GetLowestDistance(Cell(3, 6), blockDiagonal), grid.GetFarthestDistance(Cell(3, 6), blockDiagonal),
            grid.GetAverageDistance(Cell(3, 6), blockDiagonal)));
        // Asking for the combatant must agree with asking for its only cell.
        Assert.Equal((lowest, farthest, average), (grid.GetLowestDistance(imp, blockDiagonal), grid.GetFarthestDistance(imp, blockDiagonal),
            grid.GetAverageDistance(imp, blockDiagonal)));
        // Measured from the other end, the large area is now on the target's side, and the results
        // must not change.
        Assert.Equal((lowest, farthest, average), (imp.Grid.GetLowestDistance(guard, blockDiagonal), imp.Grid.GetFarthestDistance(guard, blockDiagonal),
            imp.Grid.GetAverageDistance(guard, blockDiagonal)));
    }

    /// <summary>
    /// With no cell on either side, lowest and farthest give the largest int, so an upper limit on
    /// distance fails by itself. The average gives 0, so a caller cannot tell that from standing on
    /// the same cell.
    /// </summary>
    [Fact]
    public void DistancesOffTheGridAreTheLargestIntOrZero()
    {
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        TurnCombatant away = Other("Away");
        guard.Grid.Cell = Cell(3, 3);

        Assert.Equal((int.MaxValue, int.MaxValue, 0), (guard.Grid.GetLowestDistance(away, false), guard.Grid.GetFarthestDistance(away, false), guard.Grid.GetAverageDistance(away, false)));
        Assert.Equal((int.MaxValue, int.MaxValue, 0), (away.Grid.GetLowestDistance(Cell(1, 1), false), away.Grid.GetFarthestDistance(Cell(1, 1), false), away.Grid.GetAverageDistance(Cell(1, 1), false)));
        // The casts pick the overload; a bare null would fit both the cell and the combatant
        // version.
        Assert.Equal((int.MaxValue, 0), (guard.Grid.GetLowestDistance((BattleGridCellComponent?)null, false), guard.Grid.GetAverageDistance((Combatant?)null, false)));
    }

    // Blocked neighbours shape the area: with two left the covered cells are 3, 4 and 2 away, with one 3 and 2.
    [Theory]
    [InlineData("2,3 4,3", 3)]
    [InlineData("2,3 4,3 3,2", 2)]
    public void TheAverageDistanceTruncates(string blocked, int average)
    {
        UseGrid();
        foreach (string slot in blocked.Split(' '))
        {
            // Reads slots such as "2,3" by character position, which works for single digits only.
            // Blocking has to come before Guard is placed, because placing is what claims the
            // area.
            Grid.TestGrid.Block(Cell(slot[0] - '0', slot[2] - '0'));
        }
        TurnCombatant guard = Other("Guard", 2);
        guard.Grid.Cell = Cell(3, 3);

        // Two blocked: (3 + 4 + 2) / 3 = 3. Three blocked: (3 + 2) / 2 = 2.5, which becomes 2.
        Assert.Equal(average, guard.Grid.GetAverageDistance(Cell(3, 6), false));
    }

    /// <summary>
    /// The two limits are applied differently: the minimum must hold for the nearest covered cell,
    /// while the maximum is met as soon as one covered cell is close enough. In these layouts
    /// Guard's cells are 2 to 4 away from (3, 6).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void ARangeNeedsEveryCoveredCellToKeepTheMinimumAndOneWithinTheMaximum(BattleGridType type, bool diagonal, string size)
    {
        Start(type, diagonal);
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        TurnCombatant imp = Other();
        guard.Grid.Cell = Cell(3, 3);
        imp.Grid.Cell = Cell(3, 6);
        // Accepts a pair only when it is measured from Guard's origin, which is 3 away from the
        // target.
        GridCellOriginCheck fromOrigin = (_, origin, _) => origin == Cell(3, 3);

        Assert.True(guard.Grid.InRange(Cell(3, 6), false, 2, 5, null));
        // The size cell (3, 4) is 2 away and breaks the minimum of 3, although the origin keeps
        // it. The area text is passed as the failure message to show which layout failed.
        Assert.False(guard.Grid.InRange(Cell(3, 6), false, 3, 5, null), size);
        Assert.True(guard.Grid.InRange(Cell(3, 6), false, 0, 2, null));
        Assert.False(guard.Grid.InRange(Cell(3, 6), false, 0, 1, null));
        // Without the check the size cell at distance 2 would pass. With it only the origin's
        // distance of 3 counts, so a maximum of 2 fails and 3 passes.
        Assert.False(guard.Grid.InRange(Cell(3, 6), false, 0, 2, fromOrigin));
        Assert.True(guard.Grid.InRange(Cell(3, 6), false, 0, 3, fromOrigin));
        Assert.True(guard.Grid.InRange(imp, false, 2, 2, null) && imp.Grid.InRange(guard, false, 0, 2, null));
        // A combatant without a cell and a null combatant are both out of range, even with the
        // wide limits 0 to 9.
        Assert.False(guard.Grid.InRange(Other("Away"), false, 0, 9, null) || guard.Grid.InRange((Combatant?)null, false, 0, 9, null));
    }

    [Fact]
    public void ARangeAtAnOffsetHoldsWhenOnlyASizeCellLandsOnTheGrid()
    {
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        guard.Grid.Cell = Cell(3, 5);

        // From the origin the offset leaves the grid; from the size cell (3, 4) it lands on (3, 6), which Guard covers.
        Assert.True(guard.Grid.InRange(new CubeCoord(0, 2, 0), false, 0, 0, null));
        // The cell reached belongs to Guard, so its distance is 0 and a minimum of 1 rules it out.
        Assert.False(guard.Grid.InRange(new CubeCoord(0, 2, 0), false, 1, 3, null));
        // The lowest column Guard covers is 4, and 4 + 3 = 7 lies past the last column, so no
        // covered cell lands on the grid.
        Assert.False(guard.Grid.InRange(new CubeCoord(0, 3, 0), false, 0, 9, null));
        // Without a cell there is nothing to measure the offset from, so even a zero offset fails.
        Assert.False(Other().Grid.InRange(new CubeCoord(), false, 0, 9, null));
    }

    /// <summary>
    /// Unlike InRange, one passing pair is enough here and no other covered cell can spoil it. The
    /// distances from Guard to Imp are 3, 2, 4, 4 and 4.
    /// </summary>
    [Fact]
    public void ADistanceCheckNeedsOnePassingPairOfCoveredCells()
    {
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        TurnCombatant imp = Other();
        guard.Grid.Cell = Cell(3, 3);
        imp.Grid.Cell = Cell(3, 6);
        GridCellOriginCheck fromOrigin = (_, origin, _) => origin == Cell(3, 3);

        Assert.True(guard.Grid.CheckDistance(Cell(3, 6), false, 2, 0, VariableValueCheck.IsEqual, null));
        Assert.False(guard.Grid.CheckDistance(Cell(3, 6), false, 5, 0, VariableValueCheck.IsEqual, null));
        Assert.True(guard.Grid.CheckDistance(Cell(3, 6), false, 4, 4, VariableValueCheck.RangeInclusive, null));
        // The check leaves only the origin's distance of 3, which is not equal to 2.
        Assert.False(guard.Grid.CheckDistance(Cell(3, 6), false, 2, 0, VariableValueCheck.IsEqual, fromOrigin));
        // Greater than 3 holds through a cell 4 away and, in the next line, less than 3 holds
        // through the one 2 away: opposite checks can both pass for the same two combatants.
        Assert.True(guard.Grid.CheckDistance(imp, false, 3, 0, VariableValueCheck.IsGreater, null));
        Assert.True(imp.Grid.CheckDistance(guard, false, 3, 0, VariableValueCheck.IsLess, null));
        Assert.False(guard.Grid.CheckDistance(Other("Away"), false, 0, 9, VariableValueCheck.RangeInclusive, null));
    }

    /// <summary>
    /// Runs with moving onto own cells forbidden and allowed. Only the results for (3, 4), which
    /// Guard itself covers, may differ between the two runs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlacingAndMovingNeedFreeCellsForTheWholeArea(bool moveToOwnCells)
    {
        Start(BattleGridType.Square, false, moveToOwnCells);
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        TurnCombatant imp = Other();
        guard.Grid.Cell = Cell(3, 3);
        imp.Grid.Cell = Cell(5, 6);
        Grid.TestGrid.Block(Cell(0, 6));

        // PlaceOnCheck judges a single cell: the corner (0, 0) passes even though Guard's area
        // would not fit around it.
        Assert.Equal((false, true, moveToOwnCells), (guard.Grid.PlaceOnCheck(Cell(0, 6)), guard.Grid.PlaceOnCheck(Cell(0, 0)), guard.Grid.PlaceOnCheck(Cell(3, 4))));
        // Around (0, 2) the area would need row -1, around (5, 5) it would need Imp's cell (5, 6).
        // Around (1, 5) it takes (0, 5), (2, 5), (1, 4) and (1, 6) and just misses the blocked (0,
        // 6).
        Assert.False(guard.Grid.CanPlaceOn(Cell(0, 2), -1));
        Assert.False(guard.Grid.CanPlaceOn(Cell(5, 5), -1));
        Assert.True(guard.Grid.CanPlaceOn(Cell(1, 5), -1));
        // The cell Guard already stands on is no move target, whatever the setting for own cells.
        Assert.False(guard.Grid.CanMoveTo(Cell(3, 3), false, -1));
        Assert.False(guard.Grid.CanMoveTo(Cell(5, 6), false, -1));
        Assert.Equal(moveToOwnCells, guard.Grid.CanMoveTo(Cell(3, 4), false, -1));
        Assert.Equal(moveToOwnCells, guard.Grid.CanMoveTo(Cell(3, 4), true, -1));
        Assert.True(guard.Grid.CanMoveTo(Cell(1, 1), true, -1));
        Assert.False(guard.Grid.CanMoveTo(Cell(0, 1), true, -1));
        // Turning in place covers the same cells again and is allowed in both runs, so Guard's own
        // cells do not stand in the way of a turn.
        Assert.True(guard.Grid.CanRotateTo(1));
    }

    [Fact]
    public void CellChecksAndCellTypesLookAtEveryCoveredCell()
    {
        UseGrid();
        Halvex.BattleGridCellTypes!.data = [new(), new(), new()];
        // Must follow the replacement of the data, so that the new types get their IDs before a
        // cell looks one up.
        Halvex.BattleGridCellTypes.SetRealIDs();
        TurnCombatant guard = Other("Guard", 2);
        guard.Grid.Cell = Cell(3, 3);
        // The cell resolved its type when the guard took it; a changed type counts once it resolves again.
        Cell(4, 3).cellTypeID = 2;
        Cell(4, 3).ClearSettings();

        Assert.True(guard.Grid.IsOnCellType([2]));
        // No covered cell has type 1, an empty list matches nothing, and a combatant off the grid
        // matches no type at all.
        Assert.False(guard.Grid.IsOnCellType([1]) || guard.Grid.IsOnCellType([]) || Other().Grid.IsOnCellType([0]));
        // One covered cell that passes is enough; here it is a size cell and not the origin.
        Assert.True(guard.Grid.CheckCells((_, from, _) => from == Cell(4, 3), Cell(0, 0)));
        Assert.False(Other().Grid.CheckCells((_, _, _) => true, Cell(0, 0)));
        // This form asks about the area the combatant would have on the given cell, and there the
        // whole area must pass. Around (1, 1) the columns are 0 to 2; around (1, 2) the area
        // reaches column 3 and fails.
        Assert.True(guard.Grid.CheckCells(Cell(1, 1), -1, cell => cell.column < 3));
        Assert.False(guard.Grid.CheckCells(Cell(1, 2), -1, cell => cell.column < 3));
        // Imp covers one cell, so column 2 passes. Being off the grid does not matter, since the
        // target cell is given.
        Assert.True(Other().Grid.CheckCells(Cell(1, 2), -1, cell => cell.column < 3));
    }

    /// <summary>
    /// Starts from a state that allows the move, then breaks one condition at a time and restores
    /// it before the next, so each false has a single cause.
    /// </summary>
    [Fact]
    public void AMoveNeedsACellRangeLeftAndNoMoveChosenYet()
    {
        UseGrid();
        TurnCombatant hero = Player();
        hero.Battle.InitGridMoveRange();
        // The range is set up already, so the missing cell is what prevents the move.
        Assert.False(hero.Grid.CanMove);

        hero.Grid.Cell = Cell(1, 1);
        Assert.True(hero.Grid.CanMove);
        hero.Battle.GridMoveState = GridMoveState.Selected;
        Assert.False(hero.Grid.CanMove);
        hero.Battle.GridMoveState = GridMoveState.Available;
        hero.Battle.GridMoveRange = 0;
        Assert.False(hero.Grid.CanMove);
        hero.Battle.InitGridMoveRange();
        hero.Status.Effects.ChangeStopMovement(1);
        Assert.False(hero.Grid.CanMove);
    }

    /// <summary>
    /// Imp on (3, 3) has three last targets: Cato 1 away but dead, Aria 2 away and Bren 3 away. The
    /// list has Bren first and Aria last, so taking the first or the closest entry without looking
    /// at its state would give another angle.
    /// </summary>
    [Fact]
    public void AnAICombatantTurnsToItsNearestLivingLastTargetAndCallsBackAtOnce()
    {
        Start(BattleGridType.Square, false, change: combatants => combatants[1].attackLastTarget = true);
        UseGrid();
        TurnCombatant imp = Placed(Other(), 3, 3);
        TurnCombatant near = Placed(Player(), 3, 5);
        TurnCombatant far = Placed(Player("Bren"), 0, 3);
        TurnCombatant dead = Placed(Player("Cato"), 4, 3);
        dead.Status.DeathState = CombatantDeathState.Dead;
        imp.Battle.LastTargets = [far, dead, near];
        int called = 0;

        imp.Battle.ChooseGridOrientation(() => called++, true);

        // Aria stands in a higher column of the same row, which is a facing of 90 degrees.
        Assert.Equal((1, 90f), (called, imp.GameObject!.transform.eulerAngles.y));
        Assert.DoesNotContain(Log, l => l.StartsWith("orientation", StringComparison.Ordinal));

        // Held still by an effect, it keeps its facing and still calls back.
        imp.GameObject.transform.eulerAngles = Vector3.zero;
        // Facing was reset to 0 first, so a turn that still happened would show up as 90 again.
        imp.Status.Effects.ChangeStopMovement(1);
        imp.Battle.ChooseGridOrientation(() => called++, true);
        Assert.Equal((2, 0f), (called, imp.GameObject.transform.eulerAngles.y));
    }

    [Fact]
    public void AnAICombatantTurnsToTheNearestLiveEnemyInBattleWhenItsDefinitionAsks()
    {
        // The sympathy is 0 within a faction and -50 towards the other, which makes the two groups
        // enemies.
        Start(BattleGridType.Square, false, change: combatants => combatants[1].aiNearestTarget = true, more:
        [
            CombatantProject.List("factions", CombatantProject.Named(new FactionSetting(), "Heroes"), CombatantProject.Named(new FactionSetting(), "Monsters")),
            ("factionSympathy", FactionProject.Sympathy(-100, 100, [0, -50], [-50, 0])),
        ]);
        UseGrid();
        TurnCombatant imp = Placed(new TurnCombatant(1, Log, new Group(1), "Imp"), 3, 3);
        TurnCombatant near = Placed(Player(), 5, 3);
        TurnCombatant far = Placed(Player("Bren"), 3, 6);
        TurnCombatant outside = Placed(Player("Cato"), 3, 4);
        CombatantHandler registry = Halvex.Game.Combatants!;
        // Putting the combatants in the registry is what lets Imp find them, as it has no last
        // targets here.
        foreach (TurnCombatant combatant in (TurnCombatant[])[imp, near, far, outside])
        {
            registry.Add(combatant, false);
        }
        // Cato is registered but gets no StartBattle, so being in battle is the only thing that
        // rules him out.
        near.Battle.StartBattle();
        far.Battle.StartBattle();
        int called = 0;

        imp.Battle.ChooseGridOrientation(() => called++, true);

        // Cato stands nearest but outside the battle; Aria, south of Imp, is the nearest enemy in it.
        Assert.Equal(1, called);
        // Compared to 3 decimals because the angle comes out of a float rotation.
        Assert.Equal(180f, imp.GameObject!.transform.eulerAngles.y, 3);
    }

    /// <summary>
    /// Both ways of not turning must still call back, or a turn waiting for the callback would
    /// hang. Imp has no last target to face, and the hero is dying.
    /// </summary>
    [Fact]
    public void ACombatantThatCannotActOrFindsNoTargetKeepsItsFacing()
    {
        UseGrid();
        TurnCombatant imp = Placed(Other(), 3, 3);
        TurnCombatant hero = Placed(Player(), 3, 5);
        int called = 0;

        imp.Battle.ChooseGridOrientation(() => called++, true);
        hero.Status.DeathState = CombatantDeathState.Dying;
        hero.Battle.ChooseGridOrientation(() => called++, true);

        Assert.Equal((2, 0f, 0f), (called, imp.GameObject!.transform.eulerAngles.y, hero.GameObject!.transform.eulerAngles.y));
        Assert.DoesNotContain(Log, l => l.StartsWith("orientation", StringComparison.Ordinal));
    }

    /// <summary>
    /// With false as the second argument the choice goes to a selection, and the callback may run
    /// only when that selection ends.
    /// </summary>
    [Fact]
    public void APlayerCombatantChoosesThroughTheSelectionAndTheCallbackWaitsForIt()
    {
        UseGrid();
        TurnCombatant hero = Placed(Player(), 3, 3);
        // Holds the selection open until FinishAll, so the state in between can be checked.
        Selections.FinishLater = true;
        int called = 0;

        hero.Battle.ChooseGridOrientation(() => called++, false);
        Assert.Equal((0, "orientation Aria False"), (called, Log[^1]));
        Selections.Later.FinishAll();
        Assert.Equal(1, called);

        // The grid's own selection waits too, and a clear (turn or battle end, another mode) tells the turn once.
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        // With its own settings present the grid runs the selection itself and no longer hands it
        // on.
        grid.orientationSelection = new GridOrientationSelectionSettings();
        hero.Battle.ChooseGridOrientation(() => called++, false);
        Assert.Equal((1, GridSelectionType.Orientation), (called, grid.SelectionType));
        // Closing ends the pending choice and calls back; the second close finds nothing open, so
        // the count stops at 2.
        grid.CloseSelections(null);
        grid.CloseSelections(null);
        Assert.Equal((2, GridSelectionType.None), (called, grid.SelectionType));
    }

    [Fact]
    public void TheStoredCellGoesWithTheCombatantsSaveAndAStoreOffTheGridKeepsIt()
    {
        UseGrid();
        TurnCombatant hero = Placed(Player(), 2, 3);
        hero.GameObject!.transform.eulerAngles = new Vector3(0, 180, 0);
        // Row 2, column 3 is kept as (2, 3, 0), and 180 degrees as direction 2 of the four
        // 90-degree directions.
        hero.Grid.Stored.Store(hero);
        hero.Grid.Cell = null;
        // Storing without a cell must not overwrite what was stored before.
        hero.Grid.Stored.Store(hero);

        var restored = new Combatant(hero.SaveGame(), false, new Group());

        Assert.True(restored.HasGrid && restored.Grid.HasStoredCell && restored.Grid.Stored.IsStored);
        Assert.Equal((new Vector3(2, 3, 0), 2), (restored.Grid.Stored.Coord, restored.Grid.Stored.Direction));
        // A combatant that never stored a cell writes no entry, and loading such a save leaves the
        // grid part uncreated.
        Assert.Null(Other().SaveGame().GetFile("storedCell"));
        Assert.False(new Combatant(Other().SaveGame(), false, new Group()).HasGrid);
    }

    // A combatant of two cells, its second cell behind it, turns only when that cell is free in the new facing. The
    // direction asked counts square diagonals when they are one step; the turned cell is a neighbour in the
    // straight directions. blocked: that neighbour of the origin is blocked; behindAfter: where the second cell
    // then stands.
    [Theory]
    [InlineData(BattleGridType.Square, true, 2, 0, 3, 90f)]
    [InlineData(BattleGridType.Square, true, 2, 3, 2, 0f)]
    [InlineData(BattleGridType.Square, true, 4, 0, 2, 0f)]
    [InlineData(BattleGridType.Square, true, 1, 0, 3, 45f)]
    [InlineData(BattleGridType.Square, true, 3, 3, 0, 135f)]
    [InlineData(BattleGridType.Square, false, 1, 3, 2, 0f)]
    [InlineData(BattleGridType.Square, false, 1, 0, 3, 90f)]
    [InlineData(BattleGridType.Hexagonal, false, 2, 5, 3, 330f)]
    [InlineData(BattleGridType.Hexagonal, false, 2, 1, 5, 90f)]
    public void ACombatantOfTwoCellsTurnsOnlyWhereItsSecondCellFits(BattleGridType type, bool diagonal, int direction, int blocked,
        int behindAfter, float angle)
    {
        Start(type, diagonal);
        UseGrid();
        // The direction opposite to 0: 2 of four on a square grid, 3 of six on a hexagonal one.
        int behind = type == BattleGridType.Square ? 2 : 3;
        // One selected cell behind the origin. The shape is in local space, so it turns with the
        // model, and facing 90 degrees on a square grid puts the second cell at straight direction
        // 3.
        var mask = new GridShapeMask { cell = [new GridShapeCell(BattleGridHelper.GetDirectionNonDiagonal(behind)) { selected = true }] };
        Halvex.Combatants!.Get(2)!.gridCellSize = new GridCellAreaSettings
        {
            type = AIGridMoveRangeType.Custom,
            gridRange = new GridRangeSetting { gridShapeType = GridShapeType.Mask, shapeLocalSpace = true, gridShapeMask = mask },
        };
        TurnCombatant guard = Other("Guard", 2);
        var model = new GameObject("Guard");
        model.transform.position = Cell(3, 3).transform.position;
        // Facing and model are set before the cell, because the area is laid out by the facing at
        // the moment of placing. On the hexagonal grid direction 0 is 330 degrees, the angle
        // expected when a turn is refused.
        model.transform.eulerAngles = new Vector3(0, BattleGridHelper.DirectionToAngle(0, true), 0);
        guard.GameObject = model;
        guard.Grid.Cell = Cell(3, 3);
        Assert.Equal([Cell(3, 3), Neighbour(behind)], Enumerable.Range(0, guard.Grid.CellCount).Select(guard.Grid.GetCell));
        // Blocked only after placing, so the starting area is unaffected and only the turn has to
        // deal with it.
        Grid.TestGrid.Block(Neighbour(blocked));

        BattleGridHelper.RotateToDirection(guard, direction, true);

        Assert.Equal(angle, model.transform.eulerAngles.y, 3);
        // A refused turn must leave the angle and the covered cells as they were, and a turn that
        // is made must move both.
        Assert.Equal([Cell(3, 3), Neighbour(behindAfter)], Enumerable.Range(0, guard.Grid.CellCount).Select(guard.Grid.GetCell));
    }

    /// <summary>
    /// Counts straight directions only, so the numbers run 0 to 3 on a square grid even when
    /// diagonals are one step. The cell exists in every direction because (3, 3) is not at the
    /// edge.
    /// </summary>
    private BattleGridCellComponent Neighbour(int straightDirection) =>
        GridComponent!.GetCell(Cell(3, 3).CubeCoord + BattleGridHelper.GetDirectionNonDiagonal(straightDirection))!;

    /// <summary>
    /// Gives the combatant a model standing at the cell before it takes the cell. A new model
    /// starts at rotation 0, the value the facing tests compare with.
    /// </summary>
    private TurnCombatant Placed(TurnCombatant combatant, int row, int column)
    {
        var model = new GameObject(combatant.GetName());
        model.transform.position = Cell(row, column).transform.position;
        combatant.GameObject = model;
        combatant.Grid.Cell = Cell(row, column);
        return combatant;
    }

    /// <summary>
    /// Keeps the slot order, so the first entry is the origin.
    /// </summary>
    private static string[] Slots(CombatantGrid grid) =>
        [.. Enumerable.Range(0, grid.CellCount).Select(i => grid.GetCell(i)!.row + "," + grid.GetCell(i)!.column)];

    /// <summary>
    /// Asks all 49 cells and not the combatant, so a cell that wrongly still names it is found.
    /// Cells where it is only a guest are not counted, as they name another occupant.
    /// </summary>
    private List<BattleGridCellComponent> Occupied(Combatant combatant) =>
        [.. Enumerable.Range(0, 7).SelectMany(r => Enumerable.Range(0, 7).Select(c => Cell(r, c))).Where(cell => cell.Combatant == combatant)];
}
