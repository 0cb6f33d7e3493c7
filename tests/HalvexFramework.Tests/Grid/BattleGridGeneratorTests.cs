/*
 * Runs the grid generator on small grids and checks where the cells land, which type they get and
 * how they are named and linked. Grid supplies a component with its size, anchor and three type
 * numbers, Settings supplies the layout, and Generate then fills the component's rows, which At
 * reads back. The first tests place no colliders, so their cells take the fallback height and
 * type. The last test puts ground under some columns to cover hits, slopes and blocked cells.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class BattleGridGeneratorTests : HeadlessFixture
{
    /// <summary>
    /// Half the square root of three: the ratio between the narrow and the wide side of a regular
    /// hexagon, and here the distance between neighbouring rows or columns.
    /// </summary>
    private const float Root3Half = 0.8660254f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one begins with a freshly started
    /// framework.
    /// </summary>
    public BattleGridGeneratorTests()
    {
        StartFramework();
    }

    /// <summary>
    /// The three type numbers differ so that a test can tell from cellTypeID which case applied: 1
    /// for usable ground, 2 for no ground, 3 for ground that is too steep.
    /// </summary>
    private static BattleGridComponent Grid(int rows, int columns, TextAnchor anchor, Vector3 position = default)
    {
        var root = new GameObject("Grid");
        root.transform.position = position;
        BattleGridComponent grid = root.AddComponent<BattleGridComponent>();
        grid.rows = rows;
        grid.columns = columns;
        grid.positionAnchor = anchor;
        grid.cellTypeID = 1;
        grid.emptyCellTypeID = 2;
        grid.blockedCellTypeID = 3;
        return grid;
    }

    // Spacing (1, 0.8660254) for the hexagonal layouts, (1, 1) for the square one.
    private static BattleGridSettings Settings(BattleGridType type, HexagonalGridType layout) => new()
    {
        type = type,
        hexagonalType = layout,
        cellOffset = type == BattleGridType.Square ? Vector2.zero
            : layout is HexagonalGridType.HorizontalEven or HexagonalGridType.HorizontalOdd
                ? new Vector2(1 - Root3Half, Root3Half - 0.75f)
                : new Vector2(1 - 0.75f, 0),
    };

    /// <summary>
    /// Works after Generate and for filled slots; an empty slot throws here instead of giving a
    /// position.
    /// </summary>
    private static Vector3 At(BattleGridComponent grid, int row, int column) => grid.GetCell(row, column)!.transform.position;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", was " + actual);

    /// <summary>
    /// Columns grow along x and rows go down along z. The Even layouts shift row or column 0 and
    /// the Odd ones row or column 1, each by half a cell: with HorizontalEven row 0 starts at x =
    /// 0.5 and row 1 at 0, and with VerticalEven column 0 lies 0.433 lower than column 1.
    /// </summary>
    public static TheoryData<BattleGridType, HexagonalGridType, float[]> Layouts => new()
    {
        // Cells (0, 0), (0, 1), (1, 0), (1, 1) as x, z pairs, anchored upper left at the origin.
        { BattleGridType.Square, HexagonalGridType.HorizontalEven, [0, 0, 1, 0, 0, -1, 1, -1] },
        { BattleGridType.Hexagonal, HexagonalGridType.HorizontalEven, [0.5f, 0, 1.5f, 0, 0, -Root3Half, 1, -Root3Half] },
        { BattleGridType.Hexagonal, HexagonalGridType.HorizontalOdd, [0, 0, 1, 0, 0.5f, -Root3Half, 1.5f, -Root3Half] },
        { BattleGridType.Hexagonal, HexagonalGridType.VerticalEven, [0, -Root3Half / 2, 1, 0, 0, -Root3Half * 1.5f, 1, -Root3Half] },
        { BattleGridType.Hexagonal, HexagonalGridType.VerticalOdd, [0, 0, 1, -Root3Half / 2, 0, -Root3Half, 1, -Root3Half * 1.5f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachLayoutPlacesItsRowsAndShiftedRowsOrColumnsAndMissesKeepTheGridHeightAndTheEmptyType(BattleGridType type, HexagonalGridType layout, float[] xz)
    {
        BattleGridComponent grid = Grid(3, 3, TextAnchor.UpperLeft);

        BattleGridGenerator.Generate(grid, Settings(type, layout));

        Near(new Vector3(xz[0], 0, xz[1]), At(grid, 0, 0));
        Near(new Vector3(xz[2], 0, xz[3]), At(grid, 0, 1));
        Near(new Vector3(xz[4], 0, xz[5]), At(grid, 1, 0));
        Near(new Vector3(xz[6], 0, xz[7]), At(grid, 1, 1));
        // No collider lies below this cell, so its type is the empty one, 2.
        BattleGridCellComponent cell = grid.GetCell(2, 1)!;
        Assert.Equal(("Cell 2, 1", 2, 1, 2), (cell.gameObject.name, cell.row, cell.column, cell.cellTypeID));
        Assert.Same(grid, cell.parentGrid);
        Assert.Same(grid.transform, cell.transform.parent);
    }

    /// <summary>
    /// Ten cells at spacing 1 span 9 units between the outer centres, so a centred grid runs from
    /// -4.5 to 4.5. The x and z values are read for MiddleCenter alone; the other anchors put their
    /// named corner cell at the origin.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0, 0, 0)]
    [InlineData(TextAnchor.LowerRight, 9, 9, 9, 9)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0, -4.5f, 4.5f)]
    public void TheAnchorSaysWhichPointOfTheGridLiesAtTheComponentsPosition(TextAnchor anchor, int row, int column, float x, float z)
    {
        BattleGridComponent grid = Grid(10, 10, anchor, new Vector3(0, 0, 0));

        BattleGridGenerator.Generate(grid, Settings(BattleGridType.Square, HexagonalGridType.HorizontalEven));

        Vector3 expected = anchor == TextAnchor.MiddleCenter ? new Vector3(x, 0, z) : Vector3.zero;
        Near(expected, At(grid, row, column));
        if (anchor == TextAnchor.MiddleCenter)
        {
            Near(new Vector3(4.5f, 0, -4.5f), At(grid, 9, 9));
        }
        // A grid without rows gets an empty cellRow and not null, even though it has three
        // columns.
        BattleGridComponent none = Grid(0, 3, anchor);
        BattleGridGenerator.Generate(none, new BattleGridSettings());
        Assert.Empty(none.cellRow!);
    }

    [Fact]
    public void HitsPutCellsOnTheGroundAndSteepGroundGivesTheBlockedType()
    {
        // The box is 1 high with its centre at 0.5, so its top lies at y = 1; the hit offset of
        // 0.1 then lifts the cell to 1.1. The columns lie at x = 0 to 3: flat, tilted by 40
        // degrees, tilted by 50, and nothing.
        var flat = new GameObject("Flat");
        flat.transform.position = new Vector3(0, 0.5f, 0);
        flat.AddComponent<BoxCollider>().size = new Vector3(1, 1, 1);
        var gentle = new GameObject("Gentle");
        gentle.transform.SetPositionAndRotation(new Vector3(1, 0, 0), Quaternion.Euler(0, 0, 40));
        gentle.AddComponent<BoxCollider>().size = new Vector3(1.2f, 0.1f, 1.2f);
        var steep = new GameObject("Steep");
        steep.transform.SetPositionAndRotation(new Vector3(2, 0, 0), Quaternion.Euler(0, 0, 50));
        steep.AddComponent<BoxCollider>().size = new Vector3(1.2f, 0.1f, 1.2f);
        BattleGridComponent grid = Grid(1, 4, TextAnchor.UpperLeft, new Vector3(0, 3, 0));
        grid.useBlockedType = true;
        grid.useSlope = true;
        grid.rayHitOffset = new Vector3(0, 0.1f, 0);
        Frames(1);

        BattleGridGenerator.Generate(grid, Settings(BattleGridType.Square, HexagonalGridType.HorizontalEven));

        int[] types = [.. Enumerable.Range(0, 4).Select(c => grid.GetCell(0, c)!.cellTypeID)];
        // With these settings 40 degrees still counts as usable ground and 50 does not.
        Assert.Equal([1, 1, 3, 2], types);
        Near(new Vector3(0, 1.1f, 0), At(grid, 0, 0));
        // A miss keeps the grid's own height of 3 and gets no hit offset.
        Assert.Equal(new Vector3(3, 3, 0), At(grid, 0, 3));
        // With useSlope on, the cell leans with the ground, so its up axis is 40 degrees off the
        // vertical.
        Assert.Equal(40, Vector3.Angle(Vector3.up, grid.GetCell(0, 1)!.transform.up), 2);
    }
}
