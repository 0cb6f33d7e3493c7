/*
 * Runs the grid placement settings from start to end without a dialog and checks where the heroes
 * end up. The constructor opens the bottom row for the player and puts three heroes into the
 * battle group, then Begin starts a placement whose end callback writes into the ended list. Each
 * test plays the user through SelectCell, AcceptCell or Cancel, and the placement moves on to the
 * next hero after an accepted cell. The outcome is read from three places: the ended list, the
 * heroes' cells and the active group's battle members. The grid settings and battle are reached
 * through the Halvex statics, so the steps within a test build on one another.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

/// <summary>The placement on a 3 × 3 grid whose bottom row is the player's deployment: Aria, Bren and Cato in group order.</summary>
public sealed class GridPlacementTests : BattleFixture
{
    private readonly BattleGridSettings grid;
    private readonly GridCombatantPlacementSettings placement;
    private readonly TurnCombatant aria;
    private readonly TurnCombatant bren;
    private readonly TurnCombatant cato;
    /// <summary>
    /// Holds one entry per call of the end callback, so comparing with [true] or [false] checks
    /// both the result and that the end was reported once.
    /// </summary>
    private readonly List<bool> ended = [];

    public GridPlacementTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(3);
        for (int c = 0; c < 3; c++)
        {
            // ownDeployment is what opens the cell: NoCellAdmittingTheCombatantEndsItUnfinished
            // clears this flag alone, and the placement finds nowhere to go.
            Cell(2, c).ownDeployment = true;
            Cell(2, c).deployment = new GridDeploymentCell { type = GridDeploymentType.Player };
        }
        grid = Halvex.BattleSystem!.gridSettings;
        placement = grid.combatantPlacement;
        aria = Player("Aria");
        bren = Player("Bren");
        cato = Player("Cato");
        // Room for all three heroes, so the limit plays no part unless a test lowers it.
        Halvex.Battle.PlayerMaxBattleGroupSize = 3;
        // The order of joining matters: the tests expect the cycles to offer Aria, then Bren, then
        // Cato.
        foreach (Combatant hero in new[] { aria, bren, cato })
        {
            Halvex.Game.ActiveGroup.JoinBattle(hero);
        }
    }

    private void Begin(bool canCancel = true) => placement.Start(ended.Add, canCancel);

    /// <summary>
    /// Holds the cancel key down for exactly one tick of the grid settings. It is released
    /// afterwards so that a later tick in the same test doesn't cancel again.
    /// </summary>
    private static void Cancel()
    {
        Halvex.GameControls!.menuControls.CancelKey.Received = true;
        Halvex.Battle.Settings!.gridSettings.Tick();
        Halvex.GameControls.menuControls.CancelKey.Received = false;
    }

    /// <summary>
    /// Gives the cell as "row,column", or "-" for a combatant on no cell, so that a whole line-up
    /// can be compared as text.
    /// </summary>
    private string Where(Combatant combatant) => combatant.Grid.Cell is { } cell ? cell.row + "," + cell.column : "-";

    [Fact]
    public void WithoutADialogCyclesTakeTheGroupOrderAndTheBattleGroupIsSetOnlyWhenFinished()
    {
        placement.selectBattleGroup = true;
        Begin();
        Assert.Same(aria, placement.SelectedCombatant);
        // The cursor starts on the nearest deployment cell, highlighted as available.
        grid.Tick();
        Assert.Contains(GridHighlightType.Placement, grid.SelectedCell!.HighlightStack ?? []);

        placement.AcceptCell(Cell(2, 0));
        Assert.Same(bren, placement.SelectedCombatant);
        placement.AcceptCell(Cell(2, 1));
        // Two of the three heroes stand, but the end is reported only once the last one is placed.
        Assert.Empty(ended);
        placement.AcceptCell(Cell(2, 2));

        Assert.Equal([true], ended);
        Assert.Equal(("2,0", "2,1", "2,2"), (Where(aria), Where(bren), Where(cato)));
        Assert.Equal([aria, bren, cato], Halvex.Game.ActiveGroup.GetBattle());
        Assert.DoesNotContain(GridHighlightType.Placement, Cell(2, 0).HighlightStack ?? []);
    }

    [Fact]
    public void ChoosingTheBattleGroupStopsAtTheMaximum()
    {
        placement.selectBattleGroup = true;
        // Below the three heroes at hand, so the second accepted cell already fills the group and
        // Cato is left without a cell.
        Halvex.Battle.PlayerMaxBattleGroupSize = 2;
        Begin();

        placement.AcceptCell(Cell(2, 0));
        placement.AcceptCell(Cell(2, 1));

        Assert.Equal([true], ended);
        Assert.Equal("-", Where(cato));
        Assert.Equal([aria, bren], Halvex.Game.ActiveGroup.GetBattle());
    }

    [Fact]
    public void LockedBattleMembersAreOfferedAloneAndPlacedTheyEndIt()
    {
        placement.selectBattleGroup = true;
        // A locked member narrows the choice to himself, although there would be room for three.
        // One accepted cell is therefore enough to end the placement.
        Halvex.Game.ActiveGroup.GetLockedBattle().Add(cato);
        Begin();
        Assert.Equal([cato], placement.AvailableCombatants);

        placement.AcceptCell(Cell(2, 1));

        Assert.Equal([true], ended);
        Assert.Equal([cato], Halvex.Game.ActiveGroup.GetBattle());
    }

    [Fact]
    public void WithEveryMemberOnACellItEndsAtOnceAndTheGroupIsTheOnesFound()
    {
        placement.selectBattleGroup = true;
        // Row 0 is outside the deployment row. Standing on any cell counts as placed, so nobody is
        // left to offer and Begin itself reports the end.
        aria.Grid.Cell = Cell(0, 0);
        bren.Grid.Cell = Cell(0, 1);
        cato.Grid.Cell = Cell(0, 2);

        Begin();

        Assert.Equal([true], ended);
        Assert.Equal([aria, bren, cato], placement.PlacedCombatants);
    }

    [Theory]
    // how the combatant stands before: "object" one of its own elsewhere, "none" no object (the preview spawns one);
    // then the object after the cell selection is cancelled without a dialog.
    [InlineData("object", "back")]
    [InlineData("none", "gone")]
    public void ThePreviewFollowsTheCursorAndACancelUndoesIt(string before, string after)
    {
        placement.placeOnSelection = true;
        Vector3 start = new(-5, 0, 7);
        if (before == "object")
        {
            aria.GameObject = new GameObject("Aria");
            aria.GameObject.transform.position = start;
        }
        Begin();
        placement.SelectCell(Cell(2, 1), false);
        // The object is assigned only after the placement has started, which makes it one that
        // appeared during the preview. The second SelectCell then has to carry it along to 2,2,
        // while an object Aria had from the start is checked on 2,1.
        if (before == "none")
        {
            aria.GameObject = new GameObject("Aria spawned");
            aria.GameObject.transform.position = Cell(2, 1).transform.position;
            placement.SelectCell(Cell(2, 2), false);
        }
        Assert.Equal(Cell(2, before == "none" ? 2 : 1).transform.position, aria.GameObject!.transform.position);

        Cancel();

        Assert.Equal([false], ended);
        Assert.Equal("-", Where(aria));
        if (after == "back")
        {
            // Her own object returns to where it stood before the preview moved it.
            Assert.Equal(start, aria.GameObject!.transform.position);
        }
        else
        {
            // The object is looked for only after a frame has passed, which gives its destruction
            // time to take effect.
            Frames(1);
            Assert.Null(aria.GameObject);
        }
    }

    [Theory]
    // whether the placement spawned the object; after the orientation is cancelled: the object destroyed or back.
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelledOrientationDestroysOnlyTheObjectThePlacementSpawned(bool spawned)
    {
        placement.placeOnSelection = true;
        placement.selectOrientation = true;
        Vector3 start = new(-5, 0, 7);
        GameObject own = new("Aria");
        own.transform.position = start;
        // Only in this case does Aria have an object before the start, and so a position to be put
        // back to.
        if (!spawned)
        {
            aria.GameObject = own;
        }
        Begin();
        placement.AcceptCell(Cell(2, 0));
        // Accepting a cell puts Aria on it at once, and the orientation is asked before the next
        // hero's turn.
        Assert.Equal((GridSelectionType.Orientation, "2,0"), (grid.SelectionType, Where(aria)));

        Cancel();

        // Off the cell and choosing a cell again, the same combatant.
        Assert.Equal(("-", GridSelectionType.Placement, (Combatant)aria), (Where(aria), grid.SelectionType, placement.SelectedCombatant!));
        if (!spawned)
        {
            Assert.Same(own, aria.GameObject);
            Assert.Equal(start, own.transform.position);
        }
        // Cancelling the orientation goes back one step only, to the cell selection, so no end is
        // reported.
        Assert.Empty(ended);
    }

    [Fact]
    public void AnAcceptedOrientationGoesOnWithTheNextAndKeepsTheFacing()
    {
        placement.selectOrientation = true;
        aria.GameObject = new GameObject("Aria");
        Begin();
        placement.AcceptCell(Cell(2, 1));

        // Cell 1,1 lies one row ahead of Aria's 2,1, which is direction 0 in the check below.
        grid.orientationSelection.AcceptCell(Cell(1, 1));

        Assert.Same(bren, placement.SelectedCombatant);
        Assert.Equal(GridSelectionType.Placement, grid.SelectionType);
        Assert.Equal(0, BattleGridHelper.GetCombatantDirection(aria, true));
    }

    // Enter on a cell the hero can't take says why in the information box until the cursor moves on; a click on
    // another such cell says it there.
    [Theory]
    [InlineData(1, 1, false, "Bren can't stand on 1,1")]
    [InlineData(2, 0, false, "Aria holds it, not Bren")]
    [InlineData(1, 2, true, "Bren can't stand on 1,2")]
    public void ARefusedCellSaysWhyUntilTheCursorMovesOn(int row, int column, bool click, string said)
    {
        placement.showInfo = true;
        placement.info = new HalvexFramework.GUISystem.InfoBoxChoice { infoText = HalvexFramework.TextSystem.LanguageTexts.Of("Place %un") };
        // As the expected texts show, %cn becomes the hero holding the cell and %un the one being
        // placed: "Aria holds it, not Bren".
        placement.heldCellText = HalvexFramework.TextSystem.LanguageTexts.Of("%cn holds it, not %un");
        placement.refusedCellText = HalvexFramework.TextSystem.LanguageTexts.Of("%un can't stand on " + row + "," + column);
        Begin();
        // Aria takes 2,0, which makes Bren the one to place and gives the second case its occupied
        // cell.
        placement.AcceptCell(Cell(2, 0));
        Assert.Equal("Place Bren", placement.info.ShownText);

        // A click hands the cell straight to AcceptCell. With the keyboard the cursor is moved
        // first, and the accept key is then read in the grid's tick, which needs
        // useInputSelection.
        if (click)
        {
            placement.AcceptCell(Cell(row, column));
        }
        else
        {
            grid.cellSelection.useInputSelection = true;
            placement.SelectCell(Cell(row, column), false);
            Halvex.GameControls!.menuControls.AcceptKey.Received = true;
            grid.Tick();
            Halvex.GameControls.menuControls.AcceptKey.Received = false;
        }

        // Bren stays off the grid, yet the cursor rests on the refused cell while the reason is
        // shown.
        Assert.Equal((said, "-"), (placement.info.ShownText, Where(bren)));
        Assert.Same(Cell(row, column), grid.SelectedCell);
        placement.SelectCell(Cell(2, 1), false);
        Assert.Equal("Place Bren", placement.info.ShownText);
    }

    [Fact]
    public void ARememberedCellStartsTheNextCycleWhereTheLastWasPlaced()
    {
        placement.rememberCell = true;
        Begin();
        placement.AcceptCell(Cell(2, 2));

        // Bren's turn begins on the cell Aria has just taken, so the cursor can start on a cell
        // that can't be accepted.
        Assert.Same(Cell(2, 2), grid.SelectedCell);
        // Taken now, so it shows the no-placement look.
        Assert.Contains(GridHighlightType.NoPlacementSelection, Cell(2, 2).HighlightStack ?? []);
        Assert.False(placement.CheckAcceptCell(Cell(2, 2)));
    }

    [Fact]
    public void NoCellAdmittingTheCombatantEndsItUnfinished()
    {
        for (int c = 0; c < 3; c++)
        {
            Cell(2, c).ownDeployment = false;
        }

        Begin();

        // With no cell to offer, Begin reports the end as unfinished and leaves no selection
        // running.
        Assert.Equal([false], ended);
        Assert.Equal(GridSelectionType.None, grid.SelectionType);
    }

    [Fact]
    public void ACancelledDialogEndsItUnfinishedAndTheGroupStays()
    {
        placement.selectBattleGroup = true;
        Begin();
        // A null combatant stands for a dialog closed without a choice.
        placement.CombatantSelected(null);

        Assert.Equal([false], ended);
        // The battle group is written only when a placement finishes, so the three members from
        // the constructor remain.
        Assert.Equal([aria, bren, cato], Halvex.Game.ActiveGroup.GetBattle());
    }

    [Fact]
    public void ThePlayerPlacementStepGoesOnWhenFinishedAndFailsOnCancel()
    {
        var step = new HalvexFramework.Events.Steps.PlayerGridPlacementStep { next = 7, nextFail = 8, allowCancel = true };
        var run = new HalvexFramework.Events.GameEvent { step = [step] };
        step.Execute(run);
        // The step holds the event at 0 while the player is placing; only the end of the placement
        // moves it to next or nextFail.
        Assert.Equal(0, run.CurrentStep);
        placement.AcceptCell(Cell(2, 0));
        placement.AcceptCell(Cell(2, 1));
        placement.AcceptCell(Cell(2, 2));
        Assert.Equal(7, run.CurrentStep);

        // Aria has to leave her cell first. With all three on cells the second run would finish at
        // once and leave nothing to cancel.
        aria.Grid.Cell = null;
        step.Execute(run);
        Cancel();
        Assert.Equal(8, run.CurrentStep);

        Battle.Grid = null;
        step.Execute(run);
        Assert.Equal(8, run.CurrentStep);
    }
}
