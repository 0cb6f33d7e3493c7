/*
 * Checks how the grid component finds cells, and how cells and AI targets are sorted by their
 * distance on the grid. The constructor builds a 10 x 10 grid with the slot at 5,5 left empty, so
 * 99 cells exist. The search tests place a point or a combatant's battle spot and compare the cell
 * found, while the sorting tests order a shuffled set. Rows run toward negative z and cells stand
 * one unit apart, so the expected distances can be worked out from row and column. Many cases are
 * ties on purpose, as the rule that the earlier cell in grid order wins decides their result.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.Grid;

// A 10 x 10 square grid, row r and column c at (c, 0, -r).
public sealed class GridSearchTests : HeadlessFixture
{
    private readonly BattleGridComponent grid;

    public GridSearchTests()
    {
        Start(more: TestGrid.BattleSystem(BattleGridType.Square, true));
        // The slot this condition picks gets no cell, which the counts and the searches around 5,5
        // below rely on.
        grid = TestGrid.Build(10, 10, (r, c) => r == 5 && c == 5);
    }

    private BattleGridCellComponent Cell(int row, int column) => grid.GetCell(row, column)!;

    private static Vector3 At(float row, float column) => new(column, 0, -row);

    private static string? Slot(BattleGridCellComponent? cell) => cell == null ? null : cell.row + "," + cell.column;

    [Fact]
    public void TheNearestCellComesFromTheWindowAroundTheRoughSampleAndFromTheWholeGridOnlyWhenTheWindowHasNone()
    {
        var asked = new List<string>();
        Assert.Equal("1,1", Slot(grid.GetNearestCell(At(0.9f, 1.2f), float.PositiveInfinity, cell =>
        {
            asked.Add(Slot(cell)!);
            return true;
        })));
        // The sample (0, 0) with steps 3: rows and columns 0 to 2.
        Assert.Equal(9, asked.Count);
        // Comparing characters works because rows and columns have one digit here: index 0 is the
        // row and index 2 the column.
        Assert.All(asked, slot => Assert.True(slot[0] <= '2' && slot[2] <= '2'));

        asked.Clear();
        Assert.Equal("3,3", Slot(grid.GetNearestCell(At(0, 0), float.PositiveInfinity, cell =>
        {
            asked.Add(Slot(cell)!);
            return cell.row >= 3 && cell.column >= 3;
        })));
        // The window's nine cells all fail the condition, then the whole grid is asked, those nine
        // included: 9 + 99 = 108 calls.
        Assert.Equal(9 + 99, asked.Count);
    }

    [Theory]
    [InlineData(1.0f, "2,2")]
    [InlineData(0.99f, null)]
    public void TheMaximumDistanceCountsAndTiesGoToTheEarlierCellInGridOrder(float maxDistance, string? expected)
    {
        // The point hovers one unit above cell 2,2, so height counts toward the distance. The
        // limit is inclusive: 1.0 still reaches the cell and 0.99 doesn't.
        Assert.Equal(expected, Slot(grid.GetNearestCell(At(2, 2) + new Vector3(0, 1, 0), maxDistance, null)));
        // Halfway between (0, 3) and (0, 4), and between (3, 0) and (4, 0).
        Assert.Equal("0,3", Slot(grid.GetNearestCell(At(0, 3.5f), float.PositiveInfinity, null)));
        Assert.Equal("3,0", Slot(grid.GetNearestCell(At(3.5f, 0), float.PositiveInfinity, null)));
    }

    [Fact]
    public void DisabledInactiveAndDestroyedCellsAreNeverFound()
    {
        // There is no cell at 5,5, so its four neighbours tie at distance 1. In grid order they
        // are 4,5, then 5,4, 5,6 and 6,5; the first three are taken out below, which leaves 6,5.
        Assert.Equal("4,5", Slot(grid.GetNearestCell(At(5, 5), float.PositiveInfinity, null)));
        Cell(4, 5).enabled = false;
        Cell(5, 4).gameObject.SetActive(false);
        EngineObject.DestroyImmediate(Cell(5, 6).gameObject);

        Assert.Equal("6,5", Slot(grid.GetNearestCell(At(5, 5), float.PositiveInfinity, null)));

        var list = new List<BattleGridCellComponent>();
        grid.GetCells(list, null);
        // The empty slot and the destroyed cell are missing. The disabled and the inactive cell
        // are still listed: GetCells doesn't leave them out as the nearest search does.
        Assert.Equal(100 - 2, list.Count);
        // GetCells adds to the list without clearing it, so the cells of row 0 follow the first
        // 98.
        grid.GetCells(list, cell => cell.row == 0);
        Assert.Equal(["0,0", "0,1"], TestGrid.Slots(list.Skip(98).Take(2)));

        foreach (BattleGridCellComponent cell in list)
        {
            cell.enabled = false;
        }
        Assert.Null(grid.GetNearestCell(At(0, 0), float.PositiveInfinity, null));
        Assert.Null(new GameObject("Empty").AddComponent<BattleGridComponent>().GetNearestCell(At(0, 0), float.PositiveInfinity, null));
    }

    [Fact]
    public void TheNearestFreeCellSkipsBlockedTakenMarkedAndVisitedCellsButNotAnAIGoal()
    {
        var spot = new GameObject("Spot");
        spot.transform.position = At(0, 0);
        Combatant hero = TestCombatants.Make(Halvex.Game.ActiveGroup);
        hero.Object.BattleSpot = spot;
        Combatant other = TestCombatants.Make(new Group(Enemies));
        TestGrid.Block(Cell(0, 0));
        Cell(0, 1).SetCombatant(other, false);
        Cell(1, 0).MarkedForCombatant = other;
        Cell(1, 1).AddGuest(other);
        // The four cells before this one are each closed in a different way. A mark for the AI
        // doesn't close 0,2, which ties with 2,0 at distance 2 and comes first in grid order.
        Cell(0, 2).MarkedForAI = other;

        Assert.Equal("0,2", Slot(grid.GetNearestFreeCell(hero)));
        Assert.Null(grid.GetNearestFreeCell(null));

        // With a combatant on 0,2, the other cell at distance 2 is next.
        Cell(0, 2).SetCombatant(TestCombatants.Make(new Group(Enemies)), false);
        Assert.Equal("2,0", Slot(grid.GetNearestFreeCell(hero)));
    }

    [Fact]
    public void DeploymentPrefersTheMemberIndexCellsThenAnyDeployableCellNearestTheSpot()
    {
        Group party = Halvex.Game.ActiveGroup;
        Combatant first = TestCombatants.Make(party);
        Combatant second = TestCombatants.Make(party);
        party.JoinBattle(first);
        party.JoinBattle(second);
        var spot = new GameObject("Spot");
        spot.transform.position = At(9, 9);
        second.Object.BattleSpot = spot;
        void Deploy(int row, int column, int preferred)
        {
            Cell(row, column).ownDeployment = true;
            Cell(row, column).deployment = new GridDeploymentCell { type = GridDeploymentType.Player, preferredMemberIndex = preferred };
        }
        // Two cells prefer index 1, the second member's. From the spot at 9,9, cell 0,9 is 9 away
        // and 0,0 about 12.7, so 0,9 wins among them.
        Deploy(0, 0, 1);
        Deploy(8, 8, 0);
        Deploy(9, 7, -1);
        Deploy(0, 9, 1);

        Assert.Equal(1, party.GetBattleMemberIndex(second));
        Assert.Equal("0,9", Slot(grid.GetNearestDeploymentCell(second, true)));
        // Without the preference only distance counts: 8,8 is about 1.4 from the spot and 9,7 is
        // 2.
        Assert.Equal("8,8", Slot(grid.GetNearestDeploymentCell(second, false)));
        // The deployment cells are all of the player's type, so an enemy finds none.
        Assert.Null(grid.GetNearestDeploymentCell(TestCombatants.Make(new Group(Enemies)), true));

        Cell(0, 9).SetCombatant(first, false);
        Cell(0, 0).SetCombatant(TestCombatants.Make(new Group(Enemies)), false);
        // No free cell prefers index 1: any deployable cell.
        Assert.Equal("8,8", Slot(grid.GetNearestDeploymentCell(second, true)));
    }

    [Fact]
    public void CellsSortByGridDistanceStraightStepsBeforeDiagonalsTheOtherCellNextAndGridOrderLast()
    {
        BattleGridCellComponent origin = Cell(0, 0);
        BattleGridCellComponent?[] cells = [Cell(1, 1), null, Cell(0, 1), Cell(2, 0), Cell(1, 0), Cell(0, 2)];

        BattleGridCellComponent?[] nearest = [.. cells.Order(new GridDistanceSorter(origin, false))];
        // A diagonal step reaches 1,1 in one move, but the straight neighbours come before it.
        // Null sorts last.
        Assert.Equal(["0,1", "1,0", "1,1", "0,2", "2,0", null], nearest.Select(Slot));

        BattleGridCellComponent?[] farthest = [.. cells.Order(new GridDistanceSorter(origin, true))];
        // Turning the sort round reverses the distances and brings null to the front, but ties
        // such as 0,2 and 2,0 keep their grid order.
        Assert.Equal([null, "0,2", "2,0", "1,1", "0,1", "1,0"], farthest.Select(Slot));

        // With the other cell at (2, 2), ties on the origin's distance go to the cell nearer to it first.
        BattleGridCellComponent?[] towards = [.. cells.Order(new GridDistanceSorter(origin, Cell(2, 2), false))];
        // 0,1, 1,0 and 1,1 are all one step from the origin. 1,1 is only one step from 2,2, so it
        // now leads.
        Assert.Equal(["1,1", "0,1", "1,0", "0,2", "2,0", null], towards.Select(Slot));
    }

    [Theory]
    // Diagonal steps count one, unless blocked; ties keep the cells' grid order whichever way the sort goes.
    [InlineData(false, false, "0,1 1,0 2,2 0,3 off")]
    [InlineData(true, false, "0,1 1,0 0,3 2,2 off")]
    [InlineData(true, true, "off 2,2 0,3 0,1 1,0")]
    public void TheAIsGridSortOrdersTheFoundTargetsByCellsToTheUserWithThoseOnNoCellLast(bool blockDiagonal, bool inverse, string order)
    {
        Halvex.Battle.Grid = grid;
        Combatant Standing(int row, int column)
        {
            Combatant combatant = TestCombatants.Make(new Group(Enemies));
            // The object is named after its cell, so the sorted targets can be compared as one
            // line of text.
            combatant.GameObject = new GameObject(row + "," + column) { transform = { position = Cell(row, column).transform.position } };
            combatant.Grid.Cell = Cell(row, column);
            return combatant;
        }
        Combatant user = Standing(0, 0);
        Combatant off = TestCombatants.Make(new Group(Enemies));
        // Its object shares the position of cell 0,1, but the combatant has no cell, and the grid
        // sort goes by the cell alone.
        off.GameObject = new GameObject("off") { transform = { position = At(0, 1) } };
        var call = new BattleAICall(user, [], []);
        // In world units the diagonal cell would come before the one three ahead, and the one on no cell first.
        call.foundTargets.AddRange([Standing(0, 3), off, Standing(2, 2), Standing(1, 0), Standing(0, 1)]);
        var step = new DistanceSortTargetsStep { useGridDistance = true, blockDiagonalDistance1 = blockDiagonal, inverseOrder = inverse };

        int current = 0;
        step.Execute(ref current, call);

        // Cell 2,2 is two steps away with diagonals and four without, so it changes places with
        // 0,3 at three. 1,0 was added before 0,1, which shows that ties follow the grid and not
        // the order of adding.
        Assert.Equal(order, string.Join(" ", call.foundTargets.Select(c => c.GameObject!.name)));
    }
}
