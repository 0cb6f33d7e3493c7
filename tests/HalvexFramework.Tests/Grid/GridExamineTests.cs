/*
 * Takes the grid's examine mode through its three ways of opening, by Start, by itself when always
 * active and by an external call, and through its ways of closing. The tests call examine directly
 * or go through Tick, which runs one tick of the grid settings with a key received during it.
 * Results are read from grid, which holds the selection type and the selected cell, and from
 * examine and its boxes. The close callbacks add to told, so its content tells whether the
 * callback ran and how often. The constructor must finish first, since grid and examine come from
 * the started battle system.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

/// <summary>The examine mode on a 5 × 5 grid: Aria (player) at 2,2, the Imp (another group, an enemy) at 0,0.</summary>
public sealed class GridExamineTests : BattleFixture
{
    private readonly BattleGridSettings grid;
    private readonly GridExamineSettings examine;
    private readonly TurnCombatant aria;
    private readonly TurnCombatant imp;
    private readonly List<string> told = [];

    public GridExamineTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(5);
        grid = Halvex.BattleSystem!.gridSettings;
        examine = grid.examine;
        aria = Player();
        imp = Other();
        aria.Grid.Cell = Cell(2, 2);
        imp.Grid.Cell = Cell(0, 0);
        aria.Battle.StartBattle();
        imp.Battle.StartBattle();
    }

    /// <summary>
    /// Returns the index unchanged; it marks a number in the tests as an input key ID.
    /// </summary>
    private static int Key(int index) => index;

    /// <summary>
    /// The key stays received until Release, so each call needs its counterpart.
    /// </summary>
    private static void Press(int key)
    {
        Halvex.InputKeys!.Get(key)!.Received = true;
    }

    private static void Release(int key) => Halvex.InputKeys!.Get(key)!.Received = false;

    /// <summary>
    /// A negative key means a tick without input; 0 is a real key ID, hence the comparison with
    /// &gt;= 0. The key is released after the tick, or the following tick would see a second press.
    /// </summary>
    private void Tick(int key = -1)
    {
        if (key >= 0)
        {
            Press(key);
        }
        grid.Tick();
        if (key >= 0)
        {
            Release(key);
        }
    }

    private static int CancelKeyID => Halvex.GameControls!.menuControls.cancelKeyID;

    /// <summary>
    /// With autoShow off, selecting a cell does not open the box; accepting the cell of a combatant
    /// does.
    /// </summary>
    private GridExamineBestiaryChoice Called() => new() { autoShow = false };

    [Fact]
    public void AcceptingAnEmptyCellSelectsItTheOwnCellClosesAndAnOccupiedOneOpensItsCalledBoxes()
    {
        GridExamineBestiaryChoice called = Called();
        examine.combatantInfoDisplay = [called];
        examine.Start(aria, Cell(2, 2), () => told.Add("closed"));
        Assert.Equal((GridSelectionType.Examine, true), (grid.SelectionType, examine.IsSelecting));
        // Start makes the examine shortcut the user's active one, and closing must clear it again,
        // as the last assert checks.
        Assert.Same(aria.Shortcuts.GridExamineShortcut, aria.Shortcuts.Active);

        // Nobody stands on (1,1), so accepting it moves the selection and leaves the box closed.
        examine.AcceptCell(Cell(1, 1));
        Assert.Equal((Cell(1, 1), false, true), (grid.SelectedCell, called.IsOpen, examine.IsSelecting));

        examine.AcceptCell(Cell(0, 0));
        Assert.Equal((true, (Combatant)imp), (called.IsOpen, called.Combatant!));
        // An open called box does not stop the player from selecting further cells.
        Assert.True(examine.CanSelect);

        // Aria's own cell ends the mode: the box opened for the Imp closes with it and the
        // callback runs once.
        examine.AcceptCell(Cell(2, 2));
        Assert.Equal(["closed"], told);
        Assert.Equal((false, false, GridSelectionType.None), (called.IsOpen, examine.IsSelecting, grid.SelectionType));
        Assert.Null(aria.Shortcuts.Active);
    }

    [Fact]
    public void AlwaysActiveStartsByItselfOpensTheOwnCellsBoxesAndIgnoresCancel()
    {
        GridExamineBestiaryChoice called = Called();
        examine.combatantInfoDisplay = [called];
        examine.alwaysActive = true;
        examine.alwaysActiveDuringTargetSelection = true;
        // Cancelling is allowed and action blocking is on, so the asserts below show that the
        // always-active mode ignores both settings, not that they were off.
        examine.allowCancel = true;
        examine.blockActionUse = true;

        // Nothing called Start; a single tick with the conditions met opens the mode.
        Tick();
        Assert.True(examine.IsAlwaysActiveOn);
        // The mode begins at the cell of the active group's leader. Without a leader, or with one
        // on no cell, (2,2) is expected.
        Assert.Same(Halvex.Game.ActiveGroup.BattleLeader?.Grid.Cell ?? Cell(2, 2), grid.SelectedCell);
        // No shortcut, no blocked actions for the always-active one.
        Assert.Equal((null, false), (aria.Shortcuts.Active, aria.Actions.BlockActionUse));

        Tick(CancelKeyID);
        Assert.True(examine.IsAlwaysActiveOn);

        // The same step closes a normal examine. Here the mode stays on and the own cell opens its
        // box for Aria.
        examine.AcceptCell(Cell(2, 2));
        Assert.True(examine.IsAlwaysActiveOn);
        Assert.Equal((true, (Combatant)aria), (called.IsOpen, called.Combatant!));
    }

    [Theory]
    // what fails: none keeps it; "running" the battle stops; "action" an action runs; "target" the menu chooses targets.
    [InlineData("none", false, false, true)]
    [InlineData("running", false, false, false)]
    [InlineData("action", false, false, false)]
    [InlineData("action", true, false, true)]
    [InlineData("target", false, false, false)]
    [InlineData("target", false, true, true)]
    public void AlwaysActiveRunsOnlyWhileItsConditionsHold(string fails, bool duringActions, bool duringTargets, bool runs)
    {
        examine.alwaysActive = true;
        examine.alwaysActiveDuringActions = duringActions;
        examine.alwaysActiveDuringTargetSelection = duringTargets;
        // The mode is opened while its conditions still hold; the switch below then breaks one, so
        // the next tick has something to close.
        Tick();
        Assert.True(examine.IsAlwaysActiveOn);
        // Read while the mode is on, because the selecting combatant belongs to the running
        // selection.
        Combatant leader = grid.selectingCombatant!;

        switch (fails)
        {
            case "running":
                Battle.Running = false;
                break;
            case "action":
                Battle.ActiveAction = true;
                break;
            case "target":
                // The menu of the combatant that is selecting counts here, so the mode is set on
                // that leader.
                leader.Battle.BattleMenu!.SetMode(Battles.BattleMenuMode.Target);
                break;
        }
        Tick();

        Assert.Equal(runs, examine.IsAlwaysActiveOn);
        // Once closed it starts again only when the conditions hold again.
        Tick();
        Assert.Equal(runs, examine.IsAlwaysActiveOn);
    }

    [Fact]
    public void TheMoveRangeKeyShowsThenHidesAndAnEmptyRangeCountsAsHidden()
    {
        examine.showMoveRange = true;
        examine.moveRangeKeyID = Key(0);
        // The Imp is the user, but Aria stands on the examined cell. The range starts from (2,2),
        // which is not part of it, and reaches the neighbour (2,3).
        examine.Start(imp, Cell(2, 2), null);

        Tick(Key(0));
        Assert.NotEmpty(examine.MoveRangeCells!);
        Assert.DoesNotContain(Cell(2, 2), examine.MoveRangeCells!);
        Assert.Contains(GridHighlightType.ExamineMoveRange, Cell(2, 3).HighlightStack ?? []);

        Tick(Key(0));
        // Hiding empties the list and also takes the highlight off the cells, so both are checked.
        Assert.Empty(examine.MoveRangeCells!);
        Assert.DoesNotContain(GridHighlightType.ExamineMoveRange, Cell(2, 3).HighlightStack ?? []);

        // Walled in: nothing reachable, so each press computes it anew and it stays hidden.
        foreach ((int r, int c) in new[] { (1, 2), (3, 2), (2, 1), (2, 3) })
        {
            // Blocks the four side neighbours of (2,2), which leaves Aria nowhere to go.
            TestGrid.Block(Cell(r, c));
        }
        Tick(Key(0));
        Tick(Key(0));
        Assert.Empty(examine.MoveRangeCells!);
    }

    [Fact]
    public void AutomaticRangesFollowEveryOccupiedCellAndTheKeyDoesNothing()
    {
        examine.showMoveRange = true;
        examine.moveRangeAuto = true;
        examine.moveRangeKeyID = Key(0);
        examine.Start(aria, Cell(2, 2), null);
        Assert.NotEmpty(examine.MoveRangeCells!);

        // The key is set up as for a manual range, yet with moveRangeAuto on its press must not
        // hide what is shown.
        Tick(Key(0));
        Assert.NotEmpty(examine.MoveRangeCells!);
        // An empty cell has no range, so the list is cleared; the Imp's cell fills it again two
        // lines on.
        examine.SelectCell(Cell(1, 1), false);
        Assert.Empty(examine.MoveRangeCells!);
        examine.SelectCell(Cell(0, 0), false);
        Assert.NotEmpty(examine.MoveRangeCells!);
    }

    [Fact]
    public void OnlySelectionsThatAreNoHoverMoveTheCamera()
    {
        var start = new GameObject("Camera target");
        Halvex.Control.SetCameraControlTarget(start, null);
        examine.cameraControlTarget = true;
        examine.Start(aria, Cell(2, 2), null);
        // The start cell itself does not move the camera, although the option is on.
        Assert.Same(start, Halvex.Control.CameraControlTarget);

        // The second argument marks a hover. Hovering leaves the camera alone, while the later
        // call with false moves it to (1,2).
        examine.SelectCell(Cell(1, 1), true);
        Assert.Same(start, Halvex.Control.CameraControlTarget);
        // Accepting a cell does not move the camera either.
        examine.AcceptCell(Cell(0, 0));
        Assert.Same(start, Halvex.Control.CameraControlTarget);
        examine.SelectCell(Cell(1, 2), false);
        Assert.Same(Cell(1, 2).gameObject, Halvex.Control.CameraControlTarget);

        // Closing gives the camera back the target it had before the examine began.
        examine.Close();
        Assert.Same(start, Halvex.Control.CameraControlTarget);
    }

    [Theory]
    [InlineData("normal", true)]
    [InlineData("external", false)]
    public void TheCancelKeyClosesOnlyANormalExamine(string variant, bool closes)
    {
        examine.allowCancel = true;
        examine.Start(aria, Cell(2, 2), () => told.Add("closed"));
        if (variant == "external")
        {
            // Turns the running examine into an external call, whose end is up to another mode;
            // the cancel key must then do nothing.
            examine.ExternalExamine(Cell(0, 0), true, true);
        }

        Tick(CancelKeyID);

        // Counting exactly one entry also catches a callback that runs twice in the normal case.
        Assert.Equal(closes, told.Count == 1);
        Assert.Equal(!closes, examine.IsSelecting);
    }

    [Fact]
    public void OverACalledBoxEscapeClosesTheBoxAloneAndEnterTurnsItsPageWithoutOpeningItAgain()
    {
        GridExamineBestiaryChoice called = Called();
        // Two pages are needed so that accept has a page to turn to: Current goes from 0 to 1.
        called.entryInfo.page = [new HalvexFramework.Menu.CombatantPage(), new HalvexFramework.Menu.CombatantPage()];
        called.entryInfo.pageKeys.acceptNext = true;
        examine.allowCancel = true;
        examine.combatantInfoDisplay = [called];
        examine.Start(aria, Cell(2, 2), () => told.Add("closed"));
        examine.AcceptCell(Cell(0, 0));
        Assert.True(called.IsOpen);
        int accept = Halvex.GameControls!.menuControls.acceptKeyID;

        // The mode's tick and the box's own both see the key of the frame.
        void Frame(int key)
        {
            Press(key);
            grid.Tick();
            // Looked up after the grid's tick, which may already have closed the box; without a
            // box there is nothing left to tick.
            if (called.Box is { } box)
            {
                called.CheckTick(box);
            }
            Release(key);
        }

        // Cell (0,0) is still selected, so the mode's own tick could accept it again with this key
        // and open the box anew on page 0. Current being 1 shows that it did not.
        Frame(accept);
        Assert.Equal((1, true, Cell(0, 0)), (called.Current, called.IsOpen, grid.SelectedCell));

        // The first cancel is used up by the box: the mode stays open and the callback has not
        // run. It takes the second press to close the mode.
        Frame(CancelKeyID);
        Assert.Equal((false, true), (called.IsOpen, examine.IsSelecting));
        Assert.Empty(told);

        Frame(CancelKeyID);
        Assert.False(examine.IsSelecting);
        Assert.Equal(["closed"], told);
    }

    [Fact]
    public void AnExternalCallShowsTheCellsBoxesAndEndsWithTheOtherModesClose()
    {
        var info = new GridCellInfoChoice { infoText = ["%n"] };
        GridExamineBestiaryChoice auto = new() { autoShow = true };
        examine.cellInfo = [info];
        examine.combatantInfoDisplay = [auto];
        // Another mode owns the selection here, and the examine merely shows its boxes for that
        // mode's cell.
        grid.InitSelection(GridSelectionType.Orientation, aria);
        grid.SelectedCell = Cell(0, 0);

        // Nothing is accepted in this test; the cell info and the autoShow box open from the
        // external call alone.
        examine.ExternalExamine(Cell(0, 0), true, true);
        Assert.Equal((true, true, true), (examine.IsExternalCall, GUIBox.IsActive(info.Box), auto.IsOpen));

        // Clears the selection of the orientation mode. The examine is not closed by name, but its
        // boxes and the external state must go as well.
        grid.ClearCellSelection();
        Assert.Equal((false, false, false), (examine.IsExternalCall, GUIBox.IsActive(info.Box), auto.IsOpen));
    }

    [Fact]
    public void AnExternalCallClosesTheAlwaysActiveExamine()
    {
        examine.alwaysActive = true;
        examine.alwaysActiveDuringTargetSelection = true;
        Tick();
        Assert.True(examine.IsAlwaysActiveOn);

        // The always-active mode held the Examine selection. An external call has none of its own,
        // so the selection type falls back to None.
        examine.ExternalExamine(Cell(1, 1), false, false);

        Assert.Equal((false, true, GridSelectionType.None), (examine.IsAlwaysActiveOn, examine.IsExternalCall, grid.SelectionType));
    }

    [Fact]
    public void ClosingTheCombatantsSelectionsClearsANormalExamineButNotTheAlwaysActiveOne()
    {
        examine.Start(aria, Cell(2, 2), () => told.Add("closed"));
        // This ends the mode from outside, and unlike Close or the own cell it does not run the
        // callback: told stays empty.
        grid.CloseSelections(aria);
        Assert.Equal((false, GridSelectionType.None), (examine.IsSelecting, grid.SelectionType));
        Assert.Empty(told);

        examine.alwaysActive = true;
        examine.alwaysActiveDuringTargetSelection = true;
        Tick();
        // Without a combatant the always-active mode stays on; it takes the end of the battle to
        // close it.
        grid.CloseSelections(null);
        Assert.True(examine.IsAlwaysActiveOn);
        grid.EndBattle();
        Assert.False(examine.IsAlwaysActiveOn);
    }

    [Fact]
    public void TheOlderSingleBoxLayoutBecomesOneBoxOfEach()
    {
        var cellInfo = new DataObject();
        cellInfo.Set("guiBoxID", 3);
        var display = new DataObject();
        display.Set("useUser", true);
        var data = new DataObject();
        data.Set("showCellInfo", true);
        data.Set("cellInfo", cellInfo);
        data.Set("combatantInfoDisplay", display);
        data.Set("combatantAutoShow", true);

        // In this layout cellInfo and combatantInfoDisplay are single objects, while the switches
        // showCellInfo and combatantAutoShow stand beside them.
        var read = new GridExamineSettings();
        read.SetData(data);

        Assert.Equal(3, Assert.Single(read.cellInfo).guiBoxID);
        GridExamineBestiaryChoice box = Assert.Single(read.combatantInfoDisplay);
        // The two values come from different places: useUser from the display object itself,
        // autoShow from combatantAutoShow one level above.
        Assert.Equal((true, true), (box.useUser, box.autoShow));

        var plain = new DataObject();
        // Switched off, so the cellInfo below is dropped though it is present. The combatant
        // display has no such switch and still becomes a box, with autoShow false because its key
        // is missing.
        plain.Set("showCellInfo", false);
        plain.Set("cellInfo", cellInfo);
        plain.Set("combatantInfoDisplay", display);
        // A new object, so nothing from the first reading can remain in the lists.
        read = new GridExamineSettings();
        read.SetData(plain);
        Assert.Empty(read.cellInfo);
        Assert.False(Assert.Single(read.combatantInfoDisplay).autoShow);
    }

    [Fact]
    public void TheMenusExamineClosesTheMenuOrGoesBackAtTheEnd()
    {
        aria.Battle.BattleMenu!.IsOpen = true;
        // With no callback there is nothing to go back to, so Close shuts the battle menu.
        examine.Start(aria, Cell(2, 2), null);
        examine.Close();
        Assert.False(aria.Battle.BattleMenu.IsOpen);

        // With a callback, Close runs it once, and going back is left to the callback.
        examine.Start(aria, Cell(2, 2), () => told.Add("back"));
        examine.Close();
        Assert.Equal(["back"], told);
    }
}
