/*
 * Checks how a combatant on a battle grid is turned, both by hand through one
 * GridOrientationSelectionSettings and through the turn and move shortcuts. The constructor puts
 * that selection object into the grid settings, and Open starts it for the user with a callback
 * that writes to told. The selection tests draw a grid, open the selection, then select, rotate,
 * accept or close. They read the outcome from the selected cell or side, the object's angle and
 * told. The shortcut tests use no open selection and look at equality, saving, possible targets
 * and use in an AI slot.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Grid;

public sealed class GridOrientationTests : GridMoveFixture
{
    /// <summary>
    /// Gets one entry for each finished selection, so its length also shows that the callback ran
    /// once for each opening.
    /// </summary>
    private readonly List<string> told = [];

    private static BattleGridSettings GridSettings => Halvex.BattleSystem!.gridSettings;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a flag changed here by one
    /// test does not reach the next.
    /// </summary>
    private readonly GridOrientationSelectionSettings orientation = new();

    public GridOrientationTests()
    {
        GridSettings.orientationSelection = orientation;
    }

    /// <summary>
    /// In degrees: 0 looks to the row above, 90 to the next column, 180 to the row below and 270 to
    /// the column before. Sides 0 to 3 follow the same order, so side 3 is 3 * 90 = 270.
    /// </summary>
    private float Facing => User.GameObject!.transform.eulerAngles.y;

    private void Open() => Assert.True(orientation.Start(User, null, accepted => told.Add("told " + accepted), true));

    [Fact]
    public void TheFirstTickFacesTheNeighbourAheadOrAtTheEdgeTheFacingItself()
    {
        Draw(1, ". . .", ". U .");
        Open();
        orientation.Tick();
        // The user stands in the bottom row looking at 0, so the cell ahead is row 0, column 1.
        // The direction is -1 while a cell is selected; only a side without a cell has a number.
        Assert.Equal((Cell(0, 1), -1), (GridSettings.SelectedCell, orientation.SelectedDirection));

        orientation.Close(true);
        // The grid cell and the object's position are set separately and have to agree before the
        // selection is opened again.
        User.Grid.Cell = Cell(0, 1);
        User.GameObject!.transform.position = Cell(0, 1).transform.position;
        Open();
        orientation.Tick();
        // No cell lies above the top row, so the side the user already faces, 0, is selected
        // instead.
        Assert.Equal((null, 0), (GridSettings.SelectedCell, orientation.SelectedDirection));
        // Accepting the side without a cell keeps it.
        orientation.AcceptCell(null);
        Assert.Equal(["told True", "told True"], told);
    }

    [Fact]
    public void CancelAfterSeveralTurnsRestoresTheStartAndOnlyNeighboursAreTaken()
    {
        Draw(1, ". . . .", ". U . .", ". . . .");
        Open();
        orientation.SelectCell(Cell(1, 2), false);
        Assert.Equal(90f, Facing, 3);
        // Column 3 is two steps from the user at column 1, so the call leaves the earlier
        // selection in place.
        orientation.SelectCell(Cell(1, 3), false);
        Assert.Same(Cell(1, 2), GridSettings.SelectedCell);
        // A side is selected without its cell, even though row 2, column 1 exists there.
        orientation.RotateToDirection(2);
        Assert.Equal((null, 2), (GridSettings.SelectedCell, orientation.SelectedDirection));
        Assert.Equal(180f, Facing, 3);

        // The facing has gone from 0 to 90 to 180. Cancelling goes back to the angle held at
        // opening, not to the turn before the last.
        orientation.Close(false);
        Assert.Equal((0f, "told False"), (Facing, told[^1]));
    }

    [Fact]
    public void AnOpenSideTurnsWithoutTurningOnSelection()
    {
        orientation.rotateOnSelection = false;
        Draw(1, ". . .", ". U .");
        Open();
        orientation.SelectCell(Cell(1, 2), false);
        // With the flag off the cell is only selected; the user still looks at 0.
        // RotateToDirection below turns regardless of the flag.
        Assert.Equal(0f, Facing, 3);

        orientation.RotateToDirection(3);
        Assert.Equal(270f, Facing, 3);
        orientation.AcceptCell(null);
        Assert.Equal((270f, "told True"), (Facing, told[^1]));
    }

    // Aria with a second cell behind her (south), on a square grid where a diagonal step counts one: a cell or a
    // side is hers to face only where that second cell, laid out in the straight direction the turn rounds to, is
    // free. blocked: the straight neighbour of her cell that is blocked (0 north, 1 east, 3 west).
    [Theory]
    [InlineData(1, 2, 0, 90f)]
    [InlineData(1, 2, 3, null)]
    [InlineData(2, 2, 1, 135f)]
    [InlineData(2, 2, 0, null)]
    public void ACombatantOfTwoCellsFacesOnlyWhereItsSecondCellFitsWithDiagonalSteps(int row, int column, int blocked, float? facing)
    {
        StartGrid(BattleGridType.Square, true);
        // StartGrid has run since the constructor, so the selection is assigned again to be the
        // one the current grid settings hold.
        GridSettings.orientationSelection = orientation;
        // Moves onto own cells stay off: a turn she has made stays acceptable though her second cell then holds her.
        MoveCommand.moveToOwnCells = false;
        CombatantSetting aria = Halvex.Combatants!.Get(0)!;
        aria.useGridCellSize = true;
        // The second cell is given as a step in direction 2, and shapeLocalSpace makes that step
        // turn with her: facing 90 it lies to the west.
        var mask = new GridShapeMask { cell = [new GridShapeCell(BattleGridHelper.GetDirectionNonDiagonal(2)) { selected = true }] };
        aria.gridCellSize = new GridCellAreaSettings
        {
            type = AIGridMoveRangeType.Custom,
            gridRange = new GridRangeSetting { gridShapeType = GridShapeType.Mask, shapeLocalSpace = true, gridShapeMask = mask },
        };
        Draw(1, ". . .", ". U .", ". . .");
        // Reads the new size into her occupied cells; the next line proves the starting layout
        // before anything is blocked.
        User.Grid.UpdateSizeCells();
        Assert.Equal([Cell(1, 1), Cell(2, 1)], Enumerable.Range(0, User.Grid.CellCount).Select(User.Grid.GetCell));
        TestGrid.Block(GridComponent!.GetCell(Cell(1, 1).CubeCoord + BattleGridHelper.GetDirectionNonDiagonal(blocked))!);
        BattleGridCellComponent cell = Cell(row, column);
        Open();

        orientation.SelectCell(cell, false);
        // Facing east puts the second cell at row 1, column 0, so a block to the north is harmless
        // and one to the west refuses the turn. Facing 135 counts as south for the layout, which
        // puts the second cell to the north: a block to the east is harmless, one to the north
        // refuses. A refused turn leaves no cell selected and the angle at 0.
        Assert.Equal((facing == null ? null : cell, facing ?? 0f), (GridSettings.SelectedCell, Facing));

        // The same turn asked as a side without a cell is accepted or refused alike.
        orientation.RotateToDirection(BattleGridHelper.GetCellDirection(Cell(1, 1), cell, true));
        Assert.Equal(facing != null, orientation.CheckAcceptCell(null));
    }

    // Members, saves and use.

    [Fact]
    public void TheShortcutsAreBattleCommandsWithoutPricesOrContent()
    {
        IShortcut[] shortcuts = [new GridOrientationShortcut(true), new GridMoveShortcut(new GridMoveSettings())];
        foreach (IShortcut shortcut in shortcuts)
        {
            Assert.Equal((0, 0, 0, -1, -1), (shortcut.Quantity, shortcut.BuyPrice(null), shortcut.SellPrice(null), shortcut.TypeID, shortcut.ID));
            // Useable in battle does not count as useable in both: only the exact battle value
            // gives true.
            Assert.Equal((true, false, false, false), (shortcut.IsUseable(HalvexFramework.Abilities.UseableIn.Battle), shortcut.IsUseable(HalvexFramework.Abilities.UseableIn.Both),
                shortcut.IsUseable(HalvexFramework.Abilities.UseableIn.Field), shortcut.IsDropable()));
            Assert.Equal((string.Empty, string.Empty, string.Empty), (shortcut.GetInfo(null), shortcut.GetLevelUpCostString(null), shortcut.GetReuseTimeText(null, 0)));
            Assert.Null(shortcut.GetPreview(null, null));
            Assert.True(shortcut.GetCopy(3).IsEqual(shortcut));
            // A saved slot reads back equal.
            Assert.True(ShortcutHelper.Load(shortcut.SaveGame())!.IsEqual(shortcut));
        }
        // The constructor's flag is part of equality, so two turn shortcuts with different flags
        // differ.
        Assert.False(new GridOrientationShortcut(false).IsEqual(shortcuts[0]));
        var settings = new GridMoveSettings { moveType = AIGridMove.FleeFromTarget };
        var move = new GridMoveShortcut(settings);
        // A copy shares the settings object, so changing it through one shortcut changes the
        // other. Equality goes by content instead: below, a separate settings object with the same
        // moveType is equal.
        Assert.Same(settings, ((GridMoveShortcut)move.GetCopy(1)).gridMove);
        Assert.False(move.IsEqual(shortcuts[1]));
        Assert.True(move.IsEqual(new GridMoveShortcut(new GridMoveSettings { moveType = AIGridMove.FleeFromTarget })));
        Assert.True(ShortcutHelper.Load(move.SaveGame())!.IsEqual(move));
    }

    [Fact]
    public void UsedOnOthersTheUserFacesTheFirstTargetAndNobodyToFaceIsNoUse()
    {
        Draw(1, ". . .", "u . T");
        var shortcut = new GridOrientationShortcut(false);
        User.Battle.StartBattle();
        Targets[0].Battle.StartBattle();

        // An empty target list gives false, which tells the caller that nothing was used.
        Assert.False(shortcut.Use(User, [], false));
        Assert.True(shortcut.Use(User, [.. Targets], false));
        Assert.Equal(90f, Facing, 3);
    }

    [Fact]
    public void InAnAISlotTheMoveGivesItsMoveAndTheTurnTurnsWithoutAnAction()
    {
        Draw(4, "u . . . T", ". . . . .");
        User.Battle.StartBattle();
        Targets[0].Battle.StartBattle();
        User.Battle.GridMoveRangeMax = 4;
        User.Battle.GridMoveRange = 4;
        var call = new HalvexFramework.AI.BattleAICall(User, [User], [.. Targets]);
        // The step runs alone here, so the found targets it works with are filled in by hand.
        call.foundTargets.AddRange(Targets);
        var step = new HalvexFramework.AI.Steps.ShortcutSlotStep { next = 3 };
        int next = 0;

        // Up to the cell beside the target.
        new ShortcutSlot().SetShortcut(User, new GridMoveShortcut(new GridMoveSettings { targetCells = new GridCellAreaSettings(1, false) }));
        GridMoveAction move = Assert.IsType<GridMoveAction>(step.Execute(ref next, call));
        // The target is at column 4, so the move ends at column 3, three steps within the range of
        // 4. The step also sets next from 0 to its own 3.
        Assert.Equal((3, Cell(0, 3)), (next, move.GridPath!.TargetCell));

        // The move is only handed back as an action and nothing has run it, so the user has not
        // turned yet.
        Assert.Equal(0f, Facing, 3);
        new ShortcutSlot().SetShortcut(User, new GridOrientationShortcut(false));
        // The turn happens inside Execute, so there is no action left to return and null is the
        // result of a successful use.
        Assert.Null(step.Execute(ref next, call));
        Assert.Equal(90f, Facing, 3);
    }

    [Fact]
    public void TheMenuOffersTheUserOnceWhenAnyoneCanBeFaced()
    {
        Draw(1, "U T T");
        var shortcut = new GridOrientationShortcut(false);
        var move = new GridMoveShortcut(new GridMoveSettings());
        foreach (Combatant target in Targets)
        {
            target.Battle.StartBattle();
        }

        // The candidate is the one who turns or moves, not the one who is faced, so two targets
        // still give the user a single time.
        Assert.Equal([User], shortcut.GetPossibleTargets(User, [.. Targets]));
        Assert.Equal([User], move.GetPossibleTargets(User, [.. Targets]));
        Assert.Empty(move.GetPossibleTargets(User, [User]));
    }
}
