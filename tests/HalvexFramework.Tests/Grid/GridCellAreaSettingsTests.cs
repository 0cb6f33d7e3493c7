/*
 * Tests which cells a grid area gives for each way of defining it: a distance band, a custom range
 * or a battle range template. Every test starts a grid type, builds a small grid and then reads
 * cells around one cell or around a combatant that covers several. CheckSizeCells is tested beside
 * GetCells; it tells whether the whole area fits at a cell instead of listing it. Other tests
 * cover loading older data and turning with the combatant. Cells are written as row, then column.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class GridCellAreaSettingsTests : HeadlessFixture
{
    /// <summary>
    /// Both ends of the band are included, so the same number twice gives exactly that distance.
    /// </summary>
    private static GridCellAreaSettings Distance(int min, int max) => new() { minDistance = min, maxDistance = max };

    [Fact]
    public void ADistanceAreaIsTheUnblockedPassableBandWithoutTheOrigin()
    {
        Start(this, BattleGridType.Square, true);
        BattleGridComponent grid = Build(5, 5);
        Block(grid.GetCell(0, 2)!);
        Block(grid.GetCell(1, 3)!, passable: true);
        List<BattleGridCellComponent> cells = [];

        // The call allows diagonals, so (0,3) and (2,3) count as 1 away. (0,2) and (1,3) are
        // blocked, column 1 is refused by the check, and the origin (1,2) is left out although the
        // band starts at 0.
        Distance(0, 1).GetCells(null, grid.GetCell(1, 2), -1, c => c.column != 1, true, cells);
        Assert.Equal(["0,3", "2,2", "2,3"], Slots(cells));

        cells.Clear();
        // Without diagonals (1,1) is two steps away and belongs to the band. Of its eight cells
        // the two blocked ones, (0,2) and (1,3), are missing.
        Distance(2, 2).GetCells(null, grid.GetCell(2, 2), -1, null, false, cells);
        Assert.Equal(["1,1", "2,0", "2,4", "3,1", "3,3", "4,2"], Slots(cells));
        Assert.False(Distance(0, 0).InLocalSpace);
    }

    [Fact]
    public void TheSizeCheckNeedsEveryCellOfTheBandToFitWithDiagonalsAllowed()
    {
        Start(this, BattleGridType.Square, true);
        BattleGridComponent grid = Build(4, 4);
        GridCellAreaSettings area = Distance(1, 1);

        // All eight cells around (1,1) are on the grid. For (0,1) the row above does not exist,
        // and one missing cell is enough to fail.
        Assert.True(area.CheckSizeCells(null, grid.GetCell(1, 1), -1, null));
        Assert.False(area.CheckSizeCells(null, grid.GetCell(0, 1), -1, null));
        // A band from 0 leaves the origin to the caller, as the area's cells do.
        Assert.True(Distance(0, 1).CheckSizeCells(null, grid.GetCell(1, 1), -1, null));
        // A band of 0 to 0 holds nothing besides the origin, so there is no cell to refuse and
        // even a check that rejects everything passes.
        Assert.True(Distance(0, 0).CheckSizeCells(null, grid.GetCell(0, 0), -1, c => false));
        // Refusing just the diagonal neighbour (2,2) fails the whole area.
        Assert.False(area.CheckSizeCells(null, grid.GetCell(1, 1), -1, c => c.row != 2 || c.column != 2));
        // A blocked cell breaks the fit even when it can be passed.
        Block(grid.GetCell(1, 2)!, passable: true);
        Assert.False(area.CheckSizeCells(null, grid.GetCell(1, 1), -1, null));
        // A custom area whose range was not set cannot fit anywhere.
        Assert.False(new GridCellAreaSettings { type = AIGridMoveRangeType.Custom }.CheckSizeCells(null, grid.GetCell(2, 2), -1, null));
    }

    [Fact]
    public void AroundACombatantACellCountsFromEveryCellItCoversButTheOneItIs()
    {
        Start(this, BattleGridType.Square);
        var side = new LinkedGridSide();
        // The grid side supplies the cells a combatant covers, so it has to be registered before
        // an area around the combatant is read.
        Use<ICombatantGridSide>(side);
        BattleGridComponent grid = Build(3, 4);
        Combatant wide = TestCombatants.Make();
        // The combatant covers (1,1) and, as its second cell, (1,2). The second has to be given to
        // the side as well, or the area would not spread from it.
        grid.GetCell(1, 1)!.SetCombatant(wide, false);
        grid.GetCell(1, 2)!.SetCombatant(wide, true);
        side.SetSizeCells(wide, grid.GetCell(1, 2)!);
        Block(grid.GetCell(0, 1)!, passable: true);
        Block(grid.GetCell(2, 2)!);
        List<BattleGridCellComponent> cells = [];

        // From (1,1) the area takes (0,1), (1,0), (2,1) and (1,2); from (1,2) it adds (0,2) and
        // (1,1). (1,3) is refused by the column check and (2,2) is blocked. The blocked but
        // passable (0,1) stays in, unlike in the area around a single cell.
        Distance(0, 1).GetCells(wide, -1, c => c.column != 3, false, cells);

        // Each covered cell lies beside the other, so both are in the area; the column check and the blocker keep the rest out.
        Assert.Equal(["0,1", "0,2", "1,0", "1,1", "1,2", "2,1"], Slots(cells));
        Assert.All(cells, c => Assert.True(c.IsPassable));
    }

    [Fact]
    public void OlderDataGivesItsSingleDistanceAsTheLargestAndTheCustomRangeSurvivesAWrite()
    {
        // Builds data in the older form, with one distance instead of a smallest and a largest.
        // The range goes in as a nested object, as the settings read it.
        DataObject old = new();
        old.Set("distance", 3);
        DataObject range = new();
        range.Set("gridShapeType", 4);
        old.Set("gridRange", range);
        var area = new GridCellAreaSettings();

        area.SetData(old);
        DataObject written = area.GetData();
        var again = new GridCellAreaSettings();
        again.SetData(written);

        Assert.Equal((AIGridMoveRangeType.Distance, 0, 3), (area.type, area.minDistance, area.maxDistance));
        // The old key must not be written again, so that the next load reads the new ones.
        Assert.False(written.Contains<int>("distance"));
        Assert.Equal((3, GridShapeType.Ring), (again.maxDistance, again.gridRange!.gridShapeType));
    }

    [Fact]
    public void OlderAreasAreExactlyTheDistanceOrARingOfCustomRange()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(5, 5);
        List<BattleGridCellComponent> exact = [];
        List<BattleGridCellComponent> ring = [];

        // The old constructor takes a distance and whether it is a ring. Without the ring, 2
        // becomes a band from 2 to 2.
        new GridCellAreaSettings(2, false).GetCells(null, grid.GetCell(2, 2), -1, null, false, exact);
        var ringArea = new GridCellAreaSettings(2, true);
        ringArea.GetCells(null, grid.GetCell(2, 2), -1, null, false, ring);

        Assert.Equal(["0,2", "1,1", "1,3", "2,0", "2,4", "3,1", "3,3", "4,2"], Slots(exact).Order());
        Assert.Equal((AIGridMoveRangeType.Custom, GridShapeType.Ring, 2), (ringArea.type, ringArea.gridRange!.gridShapeType, ringArea.gridRange.gridRange));
        // Both forms must cover the same eight cells. They are sorted because the two may list
        // them in a different order.
        Assert.Equal(Slots(exact).Order(), Slots(ring).Order());
    }

    [Fact]
    public void ATemplateAreaIsItsRangesCellsAndABadIndexTakesTheFirstTemplate()
    {
        Start(this, BattleGridType.Square);
        BattleGridComponent grid = Build(5, 5);
        List<BattleGridCellComponent> cells = [];

        // Unlike a distance band, the template's cells include the origin (2,2) itself.
        var near = new GridCellAreaSettings { type = AIGridMoveRangeType.BattleRangeTemplate, templateID = 1 };
        near.GetCells(null, grid.GetCell(2, 2), -1, null, false, cells);
        Assert.Equal(["1,2", "2,1", "2,2", "2,3", "3,2"], Slots(cells).Order());
        Assert.True(near.CheckSizeCells(null, grid.GetCell(2, 2), -1, null));
        // In the corner the cells above and to the left are missing, so the template does not fit.
        Assert.False(near.CheckSizeCells(null, grid.GetCell(0, 0), -1, null));

        cells.Clear();
        // An index past the last template falls back to the first, "No Range", which has no cells.
        var bad = new GridCellAreaSettings { type = AIGridMoveRangeType.BattleRangeTemplate, templateID = 99 };
        bad.GetCells(null, grid.GetCell(2, 2), -1, null, false, cells);
        Assert.Empty(cells);
        Assert.Equal("No Range", bad.TemplateSettings!.name);
    }

    [Fact]
    public void AnAreaTurnsWithTheCombatantOnlyForAShapeMaskInLocalSpace()
    {
        Start(this, BattleGridType.Square);
        var turning = new GridCellAreaSettings
        {
            type = AIGridMoveRangeType.Custom,
            gridRange = new GridRangeSetting { gridShapeType = GridShapeType.Mask, shapeLocalSpace = true },
        };

        // Only the mask with local space turned on depends on where the combatant faces; a default
        // range and a template do not.
        Assert.True(turning.InLocalSpace);
        Assert.False(new GridCellAreaSettings { type = AIGridMoveRangeType.Custom, gridRange = new GridRangeSetting() }.InLocalSpace);
        Assert.False(new GridCellAreaSettings { type = AIGridMoveRangeType.BattleRangeTemplate, templateID = 2 }.InLocalSpace);
    }

    [Fact]
    public void ACustomAreaAroundALargeCombatantSpreadsFromEveryCellItCovers()
    {
        Start(this, BattleGridType.Square);
        var side = new LinkedGridSide();
        Use<ICombatantGridSide>(side);
        BattleGridComponent grid = Build(3, 4);
        Combatant wide = TestCombatants.Make();
        grid.GetCell(1, 1)!.SetCombatant(wide, false);
        grid.GetCell(1, 2)!.SetCombatant(wide, true);
        side.SetSizeCells(wide, grid.GetCell(1, 2)!);
        List<BattleGridCellComponent> cells = [];

        // A ring of 1 is laid around each covered cell, and the two are joined. The covered cells
        // (1,1) and (1,2) are missing here, although a distance area around the same combatant
        // includes them.
        new GridCellAreaSettings(1, true).GetCells(wide, -1, null, false, cells);

        Assert.Equal(["0,1", "0,2", "1,0", "1,3", "2,1", "2,2"], Slots(cells).Order());
    }
}
