/*
 * Covers the static grid helper: the choice of square or hexagonal rules, cell checks, searches
 * for cells, and turning objects to grid directions. The helper keeps its current rules in static
 * state that the battle's settings replace, so the tests run Start before they build cells or ask
 * for directions. Cells come from Build or Cell, while a LinkedGridSide takes the part of the
 * combatant side where a test must control or record its calls. Most expected values rest on a
 * square grid with spacing 1, where columns run along x and rows along negative z.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class BattleGridHelperTests : HeadlessFixture
{
    /// <summary>
    /// Follows the static state through several settings in one go, so the order of the steps
    /// matters: each check relies on what the previous settings left behind.
    /// </summary>
    [Fact]
    public void TheBattleChoosesTheHelperAndTheSquareTableFromItsSettings()
    {
        // Before any battle took its settings, grid code answers as on a square grid without diagonal steps.
        Assert.IsType<SquareGridHelper>(BattleGridHelper.Helper);
        // Without diagonal steps the way to (1, 1) takes one step along each axis, which makes 2.
        Assert.Equal(2, BattleGridHelper.Distance(new CubeCoord(0, 0, 0), new CubeCoord(1, 1, 0)));

        Start(this, BattleGridType.Square, true);
        Assert.IsType<SquareGridHelper>(BattleGridHelper.Helper);
        Assert.Same(BattleGridHelper.SquareDirectionsDiagonal, BattleGridHelper.SquareDirections);

        BattleSystemSettings settings = Halvex.BattleSystem!;
        settings.gridSettings.squareDiagonalDistanceOne = false;
        settings.gridSettings.type = BattleGridType.Hexagonal;
        Halvex.Battle!.SetSettings(settings);
        Assert.IsType<HexagonalGridHelper>(BattleGridHelper.Helper);
        Assert.Same(BattleGridHelper.SquareDirectionsNonDiagonal, BattleGridHelper.SquareDirections);

        IGridHelper hexagonal = BattleGridHelper.Helper;
        // Type 7 is not a defined grid type. It leaves the helper chosen before in place, yet the
        // table of square directions still follows the diagonal flag.
        settings.gridSettings.type = (BattleGridType)7;
        settings.gridSettings.squareDiagonalDistanceOne = true;
        BattleGridHelper.SetInstance(settings);
        Assert.Same(hexagonal, BattleGridHelper.Helper);
        Assert.Same(BattleGridHelper.SquareDirectionsDiagonal, BattleGridHelper.SquareDirections);
    }

    /// <summary>
    /// The three cells separate the checks from one another: a blocked cell may still be passable,
    /// and a combatant makes a cell not empty without blocking it.
    /// </summary>
    [Fact]
    public void CellChecksReadTheCellsState()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(1, 3);
        BattleGridCellComponent open = grid.GetCell(0, 0)!;
        BattleGridCellComponent crossable = grid.GetCell(0, 1)!;
        BattleGridCellComponent taken = grid.GetCell(0, 2)!;
        Block(crossable, passable: true);
        taken.SetCombatant(TestCombatants.Make(), false);

        Assert.Equal([true, false, true], new[] { open, crossable, taken }.Select(BattleGridHelper.IsUnblockedCell));
        Assert.Equal([true, true, true], new[] { open, crossable, taken }.Select(BattleGridHelper.IsPassableCell));
        Assert.Equal([true, true, false], new[] { open, crossable, taken }.Select(BattleGridHelper.IsEmptyCell));
        Assert.Equal([true, false, false], new[] { open, crossable, taken }.Select(BattleGridHelper.IsUnblockedEmptyCell));
    }

    /// <summary>
    /// The search goes outward from the origin in rings and picks, within the first ring that has a
    /// free cell accepted by the filter, the one nearest to the other cell.
    /// </summary>
    [Fact]
    public void ANearestFreeCellLiesBesideTheOriginTowardTheOtherCell()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(5, 5);
        BattleGridCellComponent origin = grid.GetCell(2, 0)!;
        grid.GetCell(2, 1)!.SetCombatant(TestCombatants.Make(), false);

        // The cells are neighbours at distance 1, so no ring lies between them and there is
        // nothing to search.
        Assert.Null(BattleGridHelper.GetNearestFreeCell(origin, grid.GetCell(2, 1), false, null));
        Assert.Null(BattleGridHelper.GetNearestFreeCell(origin, null, false, null));
        // Ring 1 holds (1,0), (3,0) and the taken (2,1): the first of the two nearest wins.
        Assert.Same(grid.GetCell(1, 0), BattleGridHelper.GetNearestFreeCell(origin, grid.GetCell(2, 3), false, null));
        // The filter turns down (1, 0), so its equally near counterpart in the same ring is taken.
        Assert.Same(grid.GetCell(3, 0), BattleGridHelper.GetNearestFreeCell(origin, grid.GetCell(2, 3), false, c => c.row > 2));
        // Only rings below the distance are searched: at distance 3, rings 1 and 2.
        Assert.Same(grid.GetCell(2, 2), BattleGridHelper.GetNearestFreeCell(origin, grid.GetCell(2, 3), false, c => c.column == 2));
        // Column 3 is at least three steps from column 0, which puts all its cells beyond the two
        // rings searched.
        Assert.Null(BattleGridHelper.GetNearestFreeCell(origin, grid.GetCell(2, 3), false, c => c.column == 3));
    }

    /// <summary>
    /// Grid order runs through the columns of a row and then on to the next row, with the last and
    /// the first cell joined.
    /// </summary>
    [Fact]
    public void PreviousAndNextCellsWalkTheGridOrderAndWrapAround()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(3, 4, (r, c) => r == 1 && c == 0);

        Assert.Same(grid.GetCell(0, 0), BattleGridHelper.GetNextCell(grid.GetCell(2, 3)));
        Assert.Same(grid.GetCell(2, 3), BattleGridHelper.GetPreviousCell(grid.GetCell(0, 0)));
        Assert.Same(grid.GetCell(0, 2), BattleGridHelper.GetNextCell(grid.GetCell(0, 1)));
        // The next slot is the hole at (1, 0). The walk moves one slot and returns what is there,
        // so a hole gives null and is not skipped.
        Assert.Null(BattleGridHelper.GetNextCell(grid.GetCell(0, 3)));
        Assert.Null(BattleGridHelper.GetPreviousCell(grid.GetCell(1, 1)));
        Assert.Same(grid.GetCell(1, 3), BattleGridHelper.GetPreviousCell(grid.GetCell(2, 0)));
        // A cell that was built without a grid has no neighbours in grid order.
        Assert.Null(BattleGridHelper.GetNextCell(Cell(null, 0, 0)));
    }

    /// <summary>
    /// A side of 10 or 39 cells is sampled at every third index, one of 50 at every fifth, and one
    /// of 100 or 120 at every tenth. Rows and columns choose their step independently.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 3, 3)]
    [InlineData(50, 120, 5, 10)]
    [InlineData(100, 39, 10, 3)]
    public void TheRoughAreaSamplesCoarselyByTheGridsSize(int rows, int columns, int rowStep, int columnStep)
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(rows, columns);
        int row = -1;
        int column = -1;
        int rowMax = 0;
        int columnMax = 0;

        // The position is that of the last cell, so the nearest sample is the last one on each
        // axis. The two final arguments receive the steps.
        BattleGridHelper.GetRoughArea(grid, new Vector3(columns - 1, 0, -(rows - 1)), ref row, ref column, ref rowMax, ref columnMax);

        Assert.Equal((rowStep, columnStep), (rowMax, columnMax));
        // Integer division rounds down to the last sampled index: for 50 rows, 49 / 5 * 5 = 45,
        // and for 39 columns, 38 / 3 * 3 = 36.
        Assert.Equal((rows - 1) / rowStep * rowStep, row);
        Assert.Equal((columns - 1) / columnStep * columnStep, column);
    }

    [Fact]
    public void TheRoughAreaSkipsDisabledAndInactiveCellsAndKeepsTheCallersValuesWithoutASample()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(4, 4);
        // With step 3 a 4 by 4 grid is sampled at its four corners. Two of them are ruled out
        // here, which leaves (3, 0) at distance 3 and (3, 3) at about 4.24 from the origin.
        grid.GetCell(0, 0)!.enabled = false;
        grid.GetCell(0, 3)!.gameObject.SetActive(false);
        int row = -1;
        int column = -1;
        int rowMax = 0;
        int columnMax = 0;

        BattleGridHelper.GetRoughArea(grid, new Vector3(0, 0, 0), ref row, ref column, ref rowMax, ref columnMax);
        Assert.Equal((3, 0), (row, column));

        // A grid without cells offers no sample, so the -1 values must come back untouched for the
        // caller to recognise that nothing was found.
        row = column = -1;
        BattleGridHelper.GetRoughArea(new GameObject("Empty").AddComponent<BattleGridComponent>(), Vector3.zero, ref row, ref column, ref rowMax, ref columnMax);
        Assert.Equal((-1, -1, 3, 3), (row, column, rowMax, columnMax));
    }

    [Fact]
    public void TheCellOfAnObjectIsItsOwnOrItsCombatants()
    {
        Start(this, BattleGridType.Square);
        var side = new LinkedGridSide();
        Use<ICombatantGridSide>(side);
        BattleGridComponent grid = Build(2, 2);
        GameObject holder = new("Holder");
        // The holder has no cell component itself; its cell is found on a child object.
        grid.GetCell(1, 1)!.transform.SetParent(holder.transform);
        Combatant combatant = TestCombatants.At(new GameObject("Hero"));
        // This component links the object to its combatant, through which GetCell reaches the cell
        // the combatant stands on.
        combatant.GameObject!.AddComponent<CombatantComponent>().combatant = combatant;
        grid.GetCell(0, 1)!.SetCombatant(combatant, false);

        Assert.Same(grid.GetCell(1, 1), BattleGridHelper.GetCell(holder));
        Assert.Same(grid.GetCell(0, 1), BattleGridHelper.GetCell(combatant.GameObject));
        Assert.Null(BattleGridHelper.GetCell(new GameObject("Nothing")));
        Assert.Null(BattleGridHelper.GetCell((GameObject?)null));
        // The list form passes over null and objects without a cell and returns the first cell it
        // finds, so the holder at the end is not used.
        Assert.Same(grid.GetCell(0, 1), BattleGridHelper.GetCell([null, new GameObject("Nothing"), combatant.GameObject, holder]));
        // GetCells skips the null entry but keeps the order and the duplicates of its input.
        Assert.Equal(["0,1", "1,1", "0,1"], Slots(BattleGridHelper.GetCells([combatant.GameObject, null, holder, combatant.GameObject])));
    }

    /// <summary>
    /// A sector reaches 45 degrees to either side of its direction, bounds included. Compass types
    /// measure from the grid's fixed axes, side types from the facing of the combatant on the
    /// target cell.
    /// </summary>
    [Fact]
    public void CompassSectorsIncludeTheirBoundsAndSidesFollowTheTargetsCombatant()
    {
        Start(this, BattleGridType.Square);
        BattleGridCellComponent target = Cell(null, 0, 0);
        target.transform.position = Vector3.zero;
        // Places a cell one unit from the origin at a clockwise angle from the positive z axis, so
        // 0 is north and 90 is east.
        BattleGridCellComponent Around(float angle)
        {
            BattleGridCellComponent cell = Cell(null, 0, 0);
            float radians = angle * MathF.PI / 180;
            cell.transform.position = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
            return cell;
        }
        BattleGridCellComponent at45 = Around(45);
        BattleGridCellComponent at46 = Around(46);
        BattleGridCellComponent right = Around(90);
        BattleGridCellComponent behind = Around(180);
        List<BattleGridCellComponent> list = [behind, at46, at45, right];

        BattleGridHelper.FilterTargetCells(target, target, list, AIGridMoveTargetType.North);
        Assert.Equal([at45], list);

        Combatant combatant = TestCombatants.At(new GameObject("Facing right"));
        // Facing 90 degrees, the front sector covers 45 to 135, so the cell at exactly 45 stays
        // and the one at 180 goes. The list is filtered in place and keeps its order.
        combatant.GameObject!.transform.eulerAngles = new Vector3(0, 90, 0);
        target.SetCombatant(combatant, false);
        list = [behind, at46, at45, right];
        BattleGridHelper.FilterTargetCells(target, target, list, AIGridMoveTargetType.Front);
        Assert.Equal([at46, at45, right], list);

        list = [behind, right];
        // Neither call changes the list: Nearest names no sector, and without a first cell the
        // filter does nothing.
        BattleGridHelper.FilterTargetCells(target, target, list, AIGridMoveTargetType.Nearest);
        BattleGridHelper.FilterTargetCells(null, target, list, AIGridMoveTargetType.West);
        Assert.Equal([behind, right], list);
        BattleGridHelper.FilterTargetCells(target, target, list, AIGridMoveTargetType.South);
        Assert.Equal([behind], list);
    }

    /// <summary>
    /// Left and Right first snap the facing and then turn a quarter: 10 snaps to 0 and becomes 270,
    /// and 100 snaps to 90 and becomes 180. Target gives 0 here, whatever the facing.
    /// </summary>
    [Theory]
    [InlineData(GridDirectionRotationType.Nearest, 10f, 0f)]
    [InlineData(GridDirectionRotationType.Left, 10f, 270f)]
    [InlineData(GridDirectionRotationType.Right, 100f, 180f)]
    [InlineData(GridDirectionRotationType.Target, 100f, 0f)]
    public void DirectionRotationsSnapAnObjectsFacingToTheGrid(GridDirectionRotationType type, float facing, float angle)
    {
        Start(this, BattleGridType.Square);
        GameObject turned = new("Turned");
        turned.transform.eulerAngles = new Vector3(0, facing, 0);

        Assert.Equal(angle, BattleGridHelper.GetDirectionRotation(turned, type, false));
        Assert.Equal(0f, BattleGridHelper.GetDirectionRotation(null, type, false));
    }

    [Fact]
    public void CombatantsTurnToGridDirectionsOnlyOnACellAndWhenTheirSizeFits()
    {
        Start(this, BattleGridType.Square, true);
        var side = new LinkedGridSide();
        Use<ICombatantGridSide>(side);
        BattleGridComponent grid = Build(3, 3);
        Combatant combatant = TestCombatants.At(new GameObject("Hero"));
        Transform transform = combatant.GameObject!.transform;
        transform.eulerAngles = new Vector3(0, 130, 0);

        // Off the grid the direction falls back to 0 and a turn is dropped before the side is even
        // asked.
        Assert.Equal(0, BattleGridHelper.GetCombatantDirection(combatant, true));
        BattleGridHelper.RotateToDirection(combatant, 2, true);
        Assert.Empty(side.Calls);

        grid.GetCell(1, 1)!.SetCombatant(combatant, false);
        // Eight directions lie 45 degrees apart, so 130 snaps to 135, which is index 3. Passing
        // false counts in four directions, where the cell to the right is index 1.
        Assert.Equal(3, BattleGridHelper.GetCombatantDirection(combatant, true));
        Assert.Equal(1, BattleGridHelper.GetCellDirection(grid.GetCell(1, 1), grid.GetCell(1, 2), false));
        Assert.Equal(225f, BattleGridHelper.GetPositionRotation(combatant, grid.GetCell(2, 0)!.transform.position, true));

        side.CanRotate = false;
        // Standing on a cell and the checks above may have logged calls, so the log is emptied to
        // hold those of the next turn alone.
        side.Calls.Clear();
        BattleGridHelper.RotateToDirection(combatant, 2, true);
        Assert.Equal(130f, transform.eulerAngles.y, 3);
        // Direction 2 of the eight is asked in the four straight ones that size areas turn by.
        Assert.Equal(["CanRotateTo 1"], side.Calls);

        side.CanRotate = true;
        side.Calls.Clear();
        BattleGridHelper.RotateToPosition(combatant, grid.GetCell(0, 1)!.transform.position, true);
        Assert.Equal(0f, transform.eulerAngles.y, 3);
        // The size cells are updated after the permission check, once the turn is allowed; the
        // refused turn above never got that far.
        Assert.Equal(["CanRotateTo 0", "UpdateSizeCells"], side.Calls);
        // Six steps of 45 degrees give 270.
        BattleGridHelper.RotateToDirection(combatant, 6, true);
        Assert.Equal(270f, transform.eulerAngles.y, 3);
    }
}
