/*
 * Checks which cells and combatants a grid range setting yields for the shapes range, ring, mask
 * and all, on square and hexagonal grids. Apart from the mask layout test, each test first calls
 * StartGrid, which registers the shared side object and hands a small grid to the battle, and then
 * places combatants through On. That order matters, because the range code finds out who stands
 * where through the registered side. Results are compared as sorted "row,column" strings or as
 * combatant lists. The later tests carry the same cells into battle ranges, stored data and the
 * affect range of an action.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;
using HalvexFramework.Tests.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Targeting;

// Grid shapes around a cell, a combatant or the user, on square and hexagonal grids.
public sealed class GridRangeSettingTests : HeadlessFixture
{
    /// <summary>
    /// Holds the cell of each placed combatant for one test. StartGrid registers this same object
    /// as the ICombatantGridSide, so what On writes here is what the range code reads.
    /// </summary>
    private readonly LinkedGridSide side = new();

    /// <summary>
    /// Order counts: the project is started first, then the side is registered, and the built grid
    /// is set on the battle that the start created. Rows come before columns, so (1, 5) is a single
    /// row of five cells.
    /// </summary>
    private BattleGridComponent StartGrid(BattleGridType type, int rows = 5, int columns = 5)
    {
        Start(this, type);
        Use<ICombatantGridSide>(side);
        BattleGridComponent grid = Build(rows, columns);
        Halvex.Battle!.Grid = grid;
        return grid;
    }

    /// <summary>
    /// The combatant stands on the first cell, and the further cells are those its size covers in
    /// addition. With no further cells it takes up one cell.
    /// </summary>
    private Combatant On(BattleGridCellComponent cell, params BattleGridCellComponent[] size)
    {
        Combatant combatant = TestCombatants.Make();
        side.SetCell(combatant, cell);
        side.SetSizeCells(combatant, size);
        return combatant;
    }

    /// <summary>
    /// Gathers the cells around a cell origin into a fresh list, so repeated calls within a test do
    /// not mix. A null user means there is no facing to turn a shape by.
    /// </summary>
    private static List<BattleGridCellComponent> Cells(GridRangeSetting range, Combatant? user, BattleGridCellComponent origin)
    {
        List<BattleGridCellComponent> list = [];
        range.GetCells(user, origin, -1, ref list, null);
        return list;
    }

    /// <summary>
    /// A square mask covers (2r + 1)² offsets, so 9 for range 1 and 25 for range 2. A hexagonal one
    /// covers 1 + 3r(r + 1), so 7 and 19.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, 1, 9)]
    [InlineData(BattleGridType.Square, 2, 25)]
    [InlineData(BattleGridType.Hexagonal, 1, 7)]
    [InlineData(BattleGridType.Hexagonal, 2, 19)]
    public void AMaskLaysOutEveryOffsetOfItsRangeForTheGridType(BattleGridType type, int range, int count)
    {
        Start(this, type);
        var mask = new GridShapeMask(range);

        Assert.Equal(count, mask.cell.Length);
        Assert.All(mask.cell, c => Assert.False(c.selected));
        Assert.Equal(0, mask.CoordCount);
        // The order of the square offsets is pinned as well as their number: for range 1 the first
        // two are (-1, -1) and (-1, 0).
        if (type == BattleGridType.Square)
        {
            // x-major: x from -range outward, y inner.
            Assert.Equal((-range, -range, -range, -range + 1), (mask.cell[0].coord.x, mask.cell[0].coord.y, mask.cell[1].coord.x, mask.cell[1].coord.y));
        }
        else
        {
            // In cube coordinates the three axes of a hexagonal offset add up to zero; an offset
            // that broke this would name no cell.
            Assert.All(mask.cell, c => Assert.Equal(0, c.coord.x + c.coord.y + c.coord.z));
        }
    }

    [Fact]
    public void ARangeBandAroundACellTakesTheOriginByDefaultAndLeavesOutWhatItsOptionsExclude()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Square);
        BattleGridCellComponent origin = grid.GetCell(2, 2)!;
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 1 };

        // Range 1 on a square grid counts steps along rows and columns, so the four diagonal
        // neighbours are missing and the origin makes five cells.
        Assert.Equal(["1,2", "2,1", "2,2", "2,3", "3,2"], Slots(Cells(range, null, origin)).Order());
        // Of the five cells, 1,2 is now blocked and 2,3 occupied. With the origin and occupied
        // cells switched off as well, 2,1 and 3,2 remain.
        Block(grid.GetCell(1, 2)!);
        On(grid.GetCell(2, 3)!);
        range.addOriginCell = false;
        range.addOccupiedCells = false;
        Assert.Equal(["2,1", "3,2"], Slots(Cells(range, null, origin)).Order());
        // Both switches go on together and bring back the blocked cell 1,2. The occupied cell 2,3
        // stays out, as it has its own switch.
        range.addBlockedCells = true;
        range.addNotPassableCells = true;
        Assert.Equal(["1,2", "2,1", "3,2"], Slots(Cells(range, null, origin)).Order());

        var ring = new GridRangeSetting { gridShapeType = GridShapeType.Ring, gridRange = 2, addOriginCell = false };
        // The cells exactly two steps away are four straight ahead and four diagonal ones. The
        // blocked and the occupied cell are one step away, so they do not change this count.
        Assert.Equal(8, Cells(ring, null, origin).Count);
        var all = new GridRangeSetting { gridShapeType = GridShapeType.All, addOriginCell = false };
        // 25 cells less the origin and the blocked cell 1,2 give 23. The occupied cell 2,3 counts,
        // since a new setting admits occupied cells.
        Assert.Equal(23, Cells(all, null, origin).Count);
        // A setting whose shape was not chosen yields no cells, not even the origin.
        Assert.Empty(Cells(new GridRangeSetting(), null, origin));
    }

    [Fact]
    public void AMaskInLocalSpaceTurnsWithTheUsersFacingAndStaysPutOnAnEmptyOrigin()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Square);
        var mask = new GridShapeMask(1);
        // The offset one row ahead (row - 1) of the origin.
        GridShapeCell ahead = mask.cell.First(c => c.coord == CubeCoord.FromOffset(-1, 0));
        // The entry belongs to the mask's own array, so selecting it changes the mask that the
        // range is given next.
        ahead.selected = true;
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Mask, gridShapeMask = mask, shapeLocalSpace = true };
        BattleGridCellComponent origin = grid.GetCell(2, 2)!;

        // Local space alone turns nothing here: there is no user and nobody stands on the origin,
        // so the offset (-1, 0) from 2,2 stays 1,2.
        Assert.Equal(["1,2"], Slots(Cells(range, null, origin)));
        Combatant user = On(grid.GetCell(4, 4)!);
        user.GameObject = new Engine.Objects.GameObject("User");
        // Facing right (+x) turns the mask by one direction step.
        user.GameObject.transform.rotation = Engine.Mathematics.Quaternion.Euler(0, 90, 0);
        // The user stands on 4,4 and not on the origin, so the facing has to be taken from the
        // user for the mask to turn.
        range.inUserSpace = true;
        string turned = Assert.Single(Slots(Cells(range, user, origin)));
        Assert.NotEqual("1,2", turned);
        // Asking again must give the same cell. If the turn were written back into the mask, the
        // second call would turn it one step further.
        Assert.Equal(turned, Assert.Single(Slots(Cells(range, user, origin))));
    }

    [Fact]
    public void ATwoCellCombatantReachesTheNeighboursOfBothCellsEachOnce()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Square);
        // The combatant covers 2,1 and 2,2, each of which is also a neighbour of the other, so a
        // plain joining of both neighbourhoods would list them twice.
        Combatant wide = On(grid.GetCell(2, 1)!, grid.GetCell(2, 2)!);
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 1 };
        List<BattleGridCellComponent> cells = [];

        range.GetCells(null, wide, -1, ref cells, null);
        // Four neighbours around each of the two cells, with the covered cells themselves among
        // them, make eight different cells.
        Assert.Equal(["1,1", "1,2", "2,0", "2,1", "2,2", "2,3", "3,1", "3,2"], Slots(cells).Order());
        Assert.Equal(cells.Count, cells.Distinct().Count());

        // The list is reused through ref, so it is emptied to let the next check see the second
        // call's cells alone.
        cells.Clear();
        range.addOriginCell = false;
        range.GetCells(null, wide, -1, ref cells, null);
        // Leaving out the origin removes both covered cells, not just the one the combatant is
        // placed on: 8 - 2 = 6.
        Assert.Equal(["1,1", "1,2", "2,0", "2,3", "3,1", "3,2"], Slots(cells).Order());
    }

    [Fact]
    public void CombatantsInRangeNeedOccupiedCellsToCount()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Square);
        Combatant user = On(grid.GetCell(2, 2)!);
        Combatant near = On(grid.GetCell(2, 3)!);
        Combatant far = On(grid.GetCell(0, 0)!);
        // Without the origin cell the user does not find itself, which the third value of the
        // InRange check below also relies on.
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 1, addOriginCell = false };
        List<Combatant> found = [];

        range.GetCellCombatants(user, -1, ref found, null);
        Assert.Equal([near], found);
        Assert.Equal((true, false, false), (range.InRange(user, -1, near), range.InRange(user, -1, far), range.InRange(user, -1, user)));
        // A cell can be in range with nobody on it; 1,2 is a free neighbour of the user.
        Assert.True(range.InRange(user, -1, grid.GetCell(1, 2)));

        // Combatants are found through the cells they stand on. Once occupied cells are left out,
        // the neighbour drops out of both the list and the InRange answer.
        range.addOccupiedCells = false;
        found.Clear();
        range.GetCellCombatants(user, -1, ref found, null);
        Assert.Empty(found);
        Assert.False(range.InRange(user, -1, near));
    }

    [Fact]
    public void AnAllyBetweenBlocksTheLineOfSightAndAnIgnoreDistanceLetsItPass()
    {
        // A single row leaves one straight line from 0,0 to 0,4, and the ally on 0,2 stands in the
        // middle of it.
        BattleGridComponent grid = StartGrid(BattleGridType.Square, 1, 5);
        Group heroes = new(0);
        Combatant user = On(grid.GetCell(0, 0)!);
        Combatant ally = On(grid.GetCell(0, 2)!);
        // Both join the same group, which makes the one in between an ally and puts it under the
        // allied sight option.
        heroes.Join(user, false, false);
        heroes.Join(ally, false, false);
        // The target cell is four steps away and thus within range, so the line of sight alone
        // decides the result.
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 4, useLineOfSight = true };

        Assert.False(range.InRange(user, -1, grid.GetCell(0, 4)));
        // The ally is two cells from the user, so an ignore distance of 2 just covers it.
        range.lineOfSight.losAlliedIgnoreDistance = 2;
        Assert.True(range.InRange(user, -1, grid.GetCell(0, 4)));
    }

    [Fact]
    public void TheSizeCheckFailsForAMaskPastTheEdgeAndPassesForAnEmptyMask()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Hexagonal);
        var mask = new GridShapeMask(1);
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Mask, gridShapeMask = mask };
        // With no offset selected there is no cell that could lie outside the grid, so even the
        // corner passes.
        Assert.True(range.CheckSizeCells(null, grid.GetCell(0, 0), -1, null));
        // A mask keeps its offsets once used, so the full one is a new mask.
        var full = new GridShapeMask(1);
        full.SelectAll(true);
        range = new GridRangeSetting { gridShapeType = GridShapeType.Mask, gridShapeMask = full };
        // Around the corner 0,0 some of the seven offsets have no cell, and one missing cell is
        // enough to fail the check.
        Assert.False(range.CheckSizeCells(null, grid.GetCell(0, 0), -1, null));
        Assert.True(range.CheckSizeCells(null, grid.GetCell(2, 2), -1, null));
        // In the middle of the grid all seven cells exist: the centre and its six neighbours.
        Assert.Equal(7, Cells(range, null, grid.GetCell(2, 2)!).Count);
        // Without an origin cell the check answers false and does not throw.
        Assert.False(range.CheckSizeCells(null, null, -1, null));
    }

    [Fact]
    public void InAGridBattleTheShapeReplacesTheDistanceAndOlderDataKeepsItsSightOptions()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Square);
        Combatant user = On(grid.GetCell(0, 0)!);
        Combatant target = On(grid.GetCell(0, 3)!);
        // The templates are read by index, and their grid shapes reach three cells and one cell.
        // The target stands three cells away.
        BattleRangeSetting three = Halvex.BattleRangeTemplates!.Get(3)!.range;
        BattleRangeSetting one = Halvex.BattleRangeTemplates.Get(1)!.range;

        // No scene objects: the distance could not be measured, the cells decide.
        Assert.Equal((true, false), (three.InRange(user, target), one.InRange(user, target)));
        // The way to 2,1 takes two rows and one column, three steps in all, so it lies just within
        // the range.
        Assert.True(three.InRange(user, grid.GetCell(2, 1)));
        // The user is filtered out of the result, so this check does not depend on whether the
        // range includes its origin.
        Assert.Equal([target], three.GetTargets(user, Consider.Yes, Consider.No, Consider.Ignore)
            .Where(c => c != user));

        // The older layout keeps the sight options beside the shape type. SetData has to move them
        // into lineOfSight, or saved settings would fall back to the defaults.
        var old = new DataObject();
        old.Set("gridShapeType", (int)GridShapeType.Range);
        old.Set("losBlockedCells", false);
        old.Set("losEnemyIgnoreDistance", 3);
        var range = new GridRangeSetting();
        range.SetData(old);
        Assert.Equal((false, 3), (range.lineOfSight.losBlockedCells, range.lineOfSight.losEnemyIgnoreDistance));
    }

    [Fact]
    public void AGridCellTargetPointTakesTheOccupantsOfTheAffectedCellsIntoTheSameList()
    {
        BattleGridComponent grid = StartGrid(BattleGridType.Hexagonal);
        Group heroes = new(0);
        Group foes = new(1);
        Combatant user = On(grid.GetCell(0, 0)!);
        heroes.Join(user, false, false);
        // Cell 2,3 touches the aimed cell 2,2, while 4,4 is further than one step away. Both foes
        // could be targeted, so the affect range makes the difference.
        Combatant near = On(grid.GetCell(2, 3)!);
        Combatant far = On(grid.GetCell(4, 4)!);
        foes.Join(near, false, false);
        foes.Join(far, false, false);
        // No combatant is chosen as a target. The action points at a cell, and the affect range of
        // one cell around it supplies the targets.
        var settings = new TargetSettings
        {
            targetRange = TargetRange.None,
            noneSelectGridCell = true,
            affectRange =
            {
                type = AffectRangeType.Calculation,
                range = new UseRangeSettings
                {
                    rangeDefault = TargetSettingsTests.Custom(new BattleRangeSetting
                    {
                        gridSettings = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 1 },
                    }),
                },
            },
        };
        // The ray object is the cell's game object, which stands for the player's chosen cell; the
        // affect range is measured from there.
        var action = new Recording.CellTargetAction(user, settings) { rayObject = grid.GetCell(2, 2)!.gameObject };
        List<Combatant> targets = [];

        // The list handed in is filled and returned itself, so a caller holding it sees the added
        // targets.
        Assert.Same(targets, action.GetTargetsWithAffectRange(AffectRangeType.Calculation, settings, targets));
        Assert.Equal([near], targets);
    }
}
