/*
 * Checks how a grid component finds cells by slot and by cube coordinate, and when it raises
 * GridChanged. The tests call Start before Build, since the grid type handed to Start settles
 * which coordinate belongs to a row and column. Coordinate look-ups need a table that a frame or a
 * call to Init fills, so a test that assigns cellRow by hand runs one of these before it expects a
 * hit.
 */
using Engine.Objects;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class BattleGridComponentTests : HeadlessFixture
{
    /// <summary>
    /// The predicate given to Build leaves slot (2, 1) empty, so the loop meets one hole among its
    /// 20 slots and must get null there.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalOdd)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalEven)]
    public void EveryCellIsFoundByAnyCopyOfItsCoordinate(BattleGridType type, HexagonalGridType layout)
    {
        Start(this, type, false, layout);
        BattleGridComponent grid = Build(4, 5, (r, c) => r == 2 && c == 1);

        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 5; column++)
            {
                BattleGridCellComponent? cell = grid.GetCell(row, column);
                Assert.Equal(row == 2 && column == 1, cell == null);
                if (cell != null)
                {
                    // Both coordinates are new objects, so a hit proves that the look-up compares
                    // values and not references.
                    Assert.Same(cell, grid.GetCell(new CubeCoord(cell.CubeCoord)));
                    Assert.Same(cell, grid.GetCell(CubeCoord.FromOffset(row, column)));
                }
            }
        }
        Assert.Null(grid.GetCell(CubeCoord.FromOffset(2, 1)));
        Assert.Null(grid.GetCell(new CubeCoord(40, 0, -40)));
        Assert.Null(grid.GetCell(null));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 3)]
    [InlineData(2, 0)]
    public void SlotsOutsideTheGridHoldNoCell(int row, int column)
    {
        // The grid has 2 rows and 3 columns, so column 3 and row 2 are each one past the last
        // valid index.
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(2, 3);

        Assert.Null(grid.GetCell(row, column));
        Assert.Null(new GameObject("No rows").AddComponent<BattleGridComponent>().GetCell(0, 0));
    }

    [Fact]
    public void TheLookUpIsBuiltWhenTheGridStartsAndKeepsOutDestroyedCells()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent built = Build(2, 2);
        GameObject root = new("Scene grid");
        BattleGridComponent grid = root.AddComponent<BattleGridComponent>();
        // The second component borrows the finished rows, which leaves its coordinate table as the
        // one thing still to be built.
        grid.cellRow = built.cellRow;

        Assert.Null(grid.GetCell(new CubeCoord(1, 1, 0)));
        Frames(1);
        Assert.Same(built.GetCell(1, 1), grid.GetCell(new CubeCoord(1, 1, 0)));

        EngineObject.DestroyImmediate(built.GetCell(1, 1)!.gameObject);
        Assert.Null(grid.GetCell(new CubeCoord(1, 1, 0)));
        Assert.Null(grid.GetCell(1, 1));
    }

    [Fact]
    public void TwoCellsClaimingOneCoordinateLeaveItToTheFirstInGridOrder()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(1, 2);
        BattleGridCellComponent first = grid.GetCell(0, 0)!;
        BattleGridCellComponent second = grid.cellRow![0].cell[1]!;
        // Rewriting row and column makes the second cell claim (0, 0) too, although it still sits
        // in slot 1 of the row.
        second.row = 0;
        second.column = 0;
        GameObject other = new("Other grid");
        BattleGridComponent copy = other.AddComponent<BattleGridComponent>();
        copy.cellRow = [new BattleGridCellRow { cell = [first, second] }];
        copy.Init();

        Assert.Same(first, copy.GetCell(new CubeCoord()));
    }

    [Fact]
    public void ChangesWithinAFrameAreAnnouncedOnceOnTheNext()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(2, 2);
        int announced = 0;
        Notify listener = () => announced++;
        grid.GridChanged += listener;
        // The listener is already attached, so this frame must stay silent as well, or the zero
        // check further down fails.
        Frames(1);

        grid.GetCell(0, 0)!.SetCombatant(TestCombatants.Make(), false);
        grid.GetCell(0, 1)!.MarkedForCombatant = TestCombatants.Make();
        grid.GetCell(1, 0)!.AddGuest(TestCombatants.Make());
        Assert.Equal(0, announced);
        Frames(1);
        Assert.Equal(1, announced);
        Frames(2);
        Assert.Equal(1, announced);

        // FireGridChanged raises the event at once, whereas MarkFireChanged waits for a frame, by
        // which time the listener is gone and the count stays at 2.
        grid.FireGridChanged();
        Assert.Equal(2, announced);
        grid.GridChanged -= listener;
        grid.MarkFireChanged();
        Frames(1);
        Assert.Equal(2, announced);
    }
}
