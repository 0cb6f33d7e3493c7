/*
 * Checks the lines drawn around highlighted cells: their points, how many lines a set of cells
 * needs, and how line objects are kept and switched on and off. Outline builds a highlight from a
 * template object with a LineRenderer, and Points reads the drawn positions back from a line. The
 * tests start a grid type, build a grid, highlight cells and look at CurrentCount, the number of
 * lines in use, and at LineObjects, which also keeps lines no longer needed.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

// Cell (r, c) stands at (c, 0, -r); corners lie half a cell out.
public sealed class OutlineTests : HeadlessFixture
{
    /// <summary>
    /// A distanceToCenter of 1 puts the line on the cells' corners, 0 runs it through their
    /// centres.
    /// </summary>
    private static RuntimeLineGridHighlight Outline(BattleGridComponent grid, float distanceToCenter = 1, bool enclosed = false,
        GridHighlightType type = GridHighlightType.MoveRange)
    {
        GameObject template = new("Line");
        template.AddComponent<LineRenderer>();
        var settings = new LineGridHighlight { prefab = template, distanceToCenter = distanceToCenter, enclosedCells = enclosed };
        return new RuntimeLineGridHighlight(grid, settings, type);
    }

    private static Vector3[] Points(RuntimeLineGridHighlight outline, int index)
    {
        LineRenderer line = outline.LineObjects[index].GetComponent<LineRenderer>()!;
        return [.. Enumerable.Range(0, line.positionCount).Select(line.GetPosition)];
    }

    private static List<BattleGridCellComponent> Cells(BattleGridComponent grid, params (int Row, int Column)[] slots) =>
        [.. slots.Select(s => grid.GetCell(s.Row, s.Column)!)];

    [Fact]
    public void OneSquareCellRunsRoundItsFourCornersOrStandsAtItsCentre()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(3, 3);
        RuntimeLineGridHighlight corners = Outline(grid);
        RuntimeLineGridHighlight centre = Outline(grid, 0);

        corners.Highlight(grid.GetCell(1, 1));
        centre.Highlight(grid.GetCell(1, 1));

        // The cell's centre (1,0,-1) plus or minus 0.5 in x and z, going round from the corner
        // nearest (0,0). At distance 0 the corners fall together and a single point is left.
        Assert.Equal([new(0.5f, 0, -0.5f), new(1.5f, 0, -0.5f), new(1.5f, 0, -1.5f), new(0.5f, 0, -1.5f)], Points(corners, 0));
        Assert.Equal([new Vector3(1, 0, -1)], Points(centre, 0));
    }

    [Fact]
    public void TwoGroupsDrawTwoLinesAndTheSecondIsKeptInactiveWhenItsGroupGoes()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(4, 4);
        RuntimeLineGridHighlight outline = Outline(grid);

        // (0,0) and (0,1) share a side and form one group; (3,3) touches neither.
        outline.Highlight(Cells(grid, (0, 0), (0, 1), (3, 3)));
        Assert.Equal(2, outline.CurrentCount);
        GameObject second = outline.LineObjects[1];
        Assert.True(second.activeSelf);

        outline.StopHighlight(grid.GetCell(3, 3));
        Assert.Equal((1, 2), (outline.CurrentCount, outline.LineObjects.Count));
        Assert.False(second.activeSelf);
        // The spare line is switched off but not destroyed, and it stays a child of the grid.
        Assert.False(EngineObject.IsMissing(second));
        Assert.Same(grid.transform, second.transform.parent);
        // Two cells side by side have a border of six cell edges, and the points halfway along the
        // long sides are kept.
        Assert.Equal(6, Points(outline, 0).Length);
    }

    // The board's tiles removed (as an arena's end does) while a cell is still lit: its frame goes with them, and the
    // cell's later stop and a new highlight work on the emptied outline.
    [Fact]
    public void RemovingTheBoardsTilesTakesTheOutlinesWithThem()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(3, 3);
        GameObject template = new("Line");
        template.AddComponent<LineRenderer>();
        var settings = new LineGridHighlight { prefab = template, distanceToCenter = 1 };
        // The grid makes the outline here, so that RemoveGridPrefabs can reach it.
        grid.LineHighlight(GridHighlightType.MarkedCell, settings, grid.GetCell(1, 1)!);
        RuntimeLineGridHighlight outline = grid.GetLineHighlight(GridHighlightType.MarkedCell)!;
        GameObject line = outline.LineObjects[0];

        grid.RemoveGridPrefabs();

        Assert.Equal((0, 0, false), (outline.CurrentCount, outline.Cells.Count, line.activeSelf));
        // Stopping a cell that is no longer lit must change nothing, and the highlight after it
        // takes the same line object into use again.
        grid.StopLineHighlight(GridHighlightType.MarkedCell, settings, grid.GetCell(1, 1)!);
        grid.LineHighlight(GridHighlightType.MarkedCell, settings, grid.GetCell(0, 0)!);
        Assert.Equal((1, true), (outline.CurrentCount, line.activeSelf));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ARingDrawsOnlyItsBorderWhenEnclosedCellsCountElseTheHoleGetsItsOwn(bool enclosed, int lines)
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(5, 5);
        RuntimeLineGridHighlight outline = Outline(grid, 1, enclosed);
        var ring = new List<BattleGridCellComponent>();
        // A 3 × 3 block without its middle: eight cells round a hole at (2,2).
        grid.GetCells(ring, c => c.row is >= 1 and <= 3 && c.column is >= 1 and <= 3 && !(c.row == 2 && c.column == 2));

        outline.Highlight(ring);

        Assert.Equal(lines, outline.CurrentCount);
        // The hole may count when the line is drawn, but it does not join the highlighted cells.
        Assert.Equal(8, outline.Cells.Count);
    }

    [Fact]
    public void AnLShapedAreaTurnsRoundItsInnerCorner()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(4, 4);
        RuntimeLineGridHighlight outline = Outline(grid);

        outline.Highlight(Cells(grid, (1, 1), (1, 2), (2, 1)));

        // The three cells share sides, (1,1) with each of the others, so they form one group.
        Assert.Equal(1, outline.CurrentCount);
        // The inside corner, where (1, 1) meets (1, 2) and (2, 1), is part of the one line.
        Assert.Contains(new Vector3(1.5f, 0, -1.5f), Points(outline, 0));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void AMovePathThroughCentresJoinsDiagonalStepsOnlyWhenMovesMayStepDiagonally(bool diagonalMove, int lines)
    {
        Start(this, BattleGridType.Square);
        // An outline of type MovePath follows this setting. (0,0), (1,1) and (2,2) meet only at
        // corners, so without diagonal moves each is a group of its own.
        Halvex.BattleSystem!.gridSettings.moveCommand.squareDiagonalMove = diagonalMove;
        BattleGridComponent grid = Build(3, 3);
        RuntimeLineGridHighlight path = Outline(grid, 0, type: GridHighlightType.MovePath);

        path.Highlight(Cells(grid, (0, 0), (1, 1), (2, 2)));

        Assert.Equal(diagonalMove, path.AllowDiagonal);
        Assert.Equal(lines, path.CurrentCount);
    }

    [Fact]
    public void AnOutlineRebuiltWhileHiddenKeepsItsNewLinesInactiveUntilShown()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(4, 4);
        RuntimeLineGridHighlight outline = Outline(grid);
        outline.Highlight(grid.GetCell(0, 0));

        outline.Hidden = true;
        // Hiding twice must act like hiding once: a single change back to false has to show the
        // lines again.
        outline.Hidden = true;
        // (3,3) lies apart from (0,0), so a second line is needed while the outline is hidden and
        // has to start inactive.
        outline.Highlight(grid.GetCell(3, 3));

        Assert.Equal(2, outline.CurrentCount);
        Assert.All(outline.LineObjects, line => Assert.False(line.activeSelf));
        outline.Hidden = false;
        Assert.All(outline.LineObjects, line => Assert.True(line.activeSelf));
    }

    [Theory]
    [InlineData(HexagonalGridType.HorizontalEven)]
    [InlineData(HexagonalGridType.VerticalOdd)]
    public void HexagonalCellsRunRoundTheirSixSidesAndNeighboursShareOneLine(HexagonalGridType layout)
    {
        Start(this, BattleGridType.Hexagonal, false, layout);
        BattleGridComponent grid = Build(4, 4);
        RuntimeLineGridHighlight outline = Outline(grid);
        BattleGridCellComponent cell = grid.GetCell(1, 1)!;

        outline.Highlight(cell);
        Assert.Equal(6, Points(outline, 0).Length);
        // The corners lie 0.5 from the cell's centre, compared to three decimals.
        Assert.All(Points(outline, 0), p => Assert.Equal(0.5f, Vector3.Distance(p, cell.transform.position), 3));

        outline.Highlight(BattleGridHelper.GetNeighbourCell(cell, 2));
        // Two hexagons have 12 sides; the shared one drops out of both, leaving one line with 10
        // points.
        Assert.Equal((1, 10), (outline.CurrentCount, Points(outline, 0).Length));
    }

    [Fact]
    public void AWindingRangeOnALargeGridWalksItsEnclosedCellsWithoutRunningOutOfStack()
    {
        Start(this, BattleGridType.Square);
        // Has to be a const: the static local function Corridor cannot capture a variable.
        const int size = 201;
        // Everything but a snake of a corridor, so the walk of the enclosed cells goes about 20 000 cells deep.
        BattleGridComponent grid = Build(size, size);
        var cells = new List<BattleGridCellComponent>();
        grid.GetCells(cells, c => !Corridor(c.row, c.column));
        // Enclosed cells must count here, or the corridor would get an outline of its own.
        RuntimeLineGridHighlight outline = Outline(grid, 1, true);

        outline.Highlight(cells);

        // The corridor counts as enclosed, so only the grid's border is drawn.
        Assert.Equal(1, outline.CurrentCount);

        static bool Corridor(int row, int column)
        {
            // Border cells stay highlighted, which is what closes the corridor in on all sides.
            if (row <= 0 || row >= size - 1 || column <= 0 || column >= size - 1)
            {
                return false;
            }
            if (row % 2 == 1)
            {
                return true;
            }
            // The rows of the snake join at alternating ends.
            return column == (row % 4 == 2 ? size - 2 : 1);
        }
    }
}
