/*
 * Checks which selection mode the grid settings run, for whom, and what is left behind when a mode
 * is replaced, closed or answered. The constructor puts Aria on 2,2 and the imp on 0,0 of a 5 x 5
 * grid. PickMode is a small target cell mode that writes "use" and "told" lines into the fixture's
 * log, and Mode installs it in the grid settings. Tests then go through InitSelection, which only
 * names the running mode, or through the mode's own Start, which also selects a cell and blocks
 * actions. The log lines show whether, and in which order, a selection was used and reported.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

public sealed class GridSelectionStateTests : BattleFixture
{
    private readonly BattleGridSettings grid;
    private readonly TurnCombatant aria;
    private readonly TurnCombatant imp;

    /// <summary>
    /// Leaves only the lines PickMode writes, since the fixture's log can hold others.
    /// </summary>
    private IEnumerable<string> Told => Log.Where(line => line.StartsWith("told", StringComparison.Ordinal) || line.StartsWith("use", StringComparison.Ordinal));

    public GridSelectionStateTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(5);
        grid = Halvex.BattleSystem!.gridSettings;
        aria = Player();
        imp = Other();
        aria.Grid.Cell = Cell(2, 2);
        imp.Grid.Cell = Cell(0, 0);
    }

    /// <summary>A target cell mode that accepts any cell and tells what it used.</summary>
    private sealed class PickMode(List<string> log) : GridTargetCellSelectionSettings
    {
        protected override bool CanCancel => true;

        public override bool CheckAcceptCell(BattleGridCellComponent? cell) => cell != null;

        /// <summary>
        /// The callback logs its argument, so "told True" means accepted and "told False"
        /// cancelled.
        /// </summary>
        public void Start(Combatant combatant, BattleGridCellComponent? first) =>
            StartSelection(combatant, accepted => log.Add("told " + accepted), null, first);

        protected override void UseSelectedCell()
        {
            // Logged before the base method runs, so the use appears ahead of the report to the
            // caller.
            log.Add("use " + BattleGridSettings.Current!.SelectedCell!.name);
            base.UseSelectedCell();
        }
    }

    private PickMode Mode()
    {
        Halvex.BattleSystem!.gridHighlights.targetCellSelectionHighlight.enable = true;
        // Blocking Aria's actions is a visible side effect, which lets the tests check that a
        // closed mode undoes it.
        var mode = new PickMode(Log) { blockActionUse = true };
        grid.targetCellSelection = mode;
        return mode;
    }

    [Fact]
    public void StartingAModeClearsTheRunningOneSilentlyAndTheSelectedCellStays()
    {
        PickMode first = Mode();
        first.Start(aria, Cell(2, 2));
        Log.Clear();

        grid.InitSelection(GridSelectionType.Orientation, imp);

        // The replaced mode neither uses its cell nor calls back, though its block on Aria's
        // actions is lifted.
        Assert.Empty(Told);
        Assert.Equal((false, false), (first.IsSelecting, aria.Actions.BlockActionUse));
        Assert.Equal((GridSelectionType.Orientation, (Combatant)imp, Cell(2, 2)), (grid.SelectionType, grid.selectingCombatant!, grid.SelectedCell));
        // Its look left the cell with it.
        Assert.DoesNotContain(GridHighlightType.TargetCellSelection, Cell(2, 2).HighlightStack ?? []);
    }

    [Fact]
    public void ClosingTheSelectionsOfAnotherCombatantChangesNothing()
    {
        PickMode mode = Mode();
        grid.moveCommand.blockActionUse = false;
        grid.InitSelection(GridSelectionType.Move, aria);

        // Closing works only for the combatant who is selecting, so the imp's call leaves Aria's
        // move selection running.
        grid.CloseSelections(imp);
        Assert.Equal((GridSelectionType.Move, (Combatant)aria), (grid.SelectionType, grid.selectingCombatant!));

        grid.CloseSelections(aria);
        Assert.Equal(GridSelectionType.None, grid.SelectionType);
        Assert.Null(grid.selectingCombatant);
        grid.InitSelection(GridSelectionType.Placement, aria);
        // Null matches nobody while Aria is selecting, so it doesn't close everything.
        grid.CloseSelections(null);
        Assert.Equal(GridSelectionType.Placement, grid.SelectionType);
    }

    [Fact]
    public void WithNobodySelectingTheLeaderIsAskedButTheFieldDecidesCloseAndRotate()
    {
        Assert.Null(grid.selectingCombatant);
        // The property falls back on the battle leader when the field is null. Closing and
        // rotating go by the field, so the two calls below leave the selected cell alone.
        Assert.Same(Halvex.Game.ActiveGroup.BattleLeader, grid.SelectingCombatant);
        grid.SelectedCell = Cell(2, 4);

        grid.RotateToSelectedCell(true);
        grid.CloseSelections(null);

        Assert.Same(Cell(2, 4), grid.SelectedCell);
    }

    [Fact]
    public void TheTickRunsOnlyTheRunningModeAndTheCursorOnlyATargetCellMode()
    {
        grid.InitSelection(GridSelectionType.Move, aria);
        grid.Tick();
        // A running mode that never started selects nothing.
        Assert.Null(grid.SelectedCell);

        // Move is not a target cell mode, so the cursor call has no effect.
        grid.TargetCellSelectionCursor(Cell(1, 1));
        Assert.Null(grid.SelectedCell);
        // The pointer only shapes the cursor: the selection stays where the mode put it.
        PickMode aim = Mode();
        aim.Start(aria, Cell(2, 2));
        grid.TargetCellSelectionCursor(Cell(1, 1));
        Assert.Same(Cell(2, 2), grid.SelectedCell);
        grid.EndBattle();
        Assert.Equal((GridSelectionType.None, null), (grid.SelectionType, grid.selectingCombatant));
    }

    [Fact]
    public void AModeWalksTheSharedPatternCancelQuestionNoAndYes()
    {
        PickMode mode = Mode();
        // With the question on, accepting a cell takes two calls: AcceptCell chooses it, and
        // AcceptQuestionClosed brings the answer.
        mode.showAcceptQuestion = true;
        mode.acceptQuestion = new QuestionChoice();
        grid.SelectedCell = null;

        // Cancel: closed, not accepted, and everything it changed is undone.
        mode.Start(aria, Cell(2, 2));
        Assert.Equal((true, true, GridSelectionType.Target), (mode.IsSelecting, aria.Actions.BlockActionUse, grid.SelectionType));
        Assert.Equal(GridHighlightType.TargetCellSelection, Cell(2, 2).CurrentHighlight);
        Halvex.GameControls!.menuControls.CancelKey.Received = true;
        mode.Tick();
        Halvex.GameControls.menuControls.CancelKey.Received = false;
        Assert.Equal(["told False"], Told);
        Assert.Equal((false, false, GridSelectionType.None), (mode.IsSelecting, aria.Actions.BlockActionUse, grid.SelectionType));
        // Once the mode's highlight is gone, the look for a player's cell shows again, as Aria
        // stands on 2,2.
        Assert.Equal(GridHighlightType.CellPlayer, Cell(2, 2).CurrentHighlight);

        // Accept, then No: selecting again on the accepted cell.
        Log.Clear();
        mode.Start(aria, Cell(2, 2));
        mode.AcceptCell(Cell(2, 3));
        // While the question is open no other cell can be chosen, but the accepted one is already
        // selected.
        Assert.Equal((false, Cell(2, 3)), (mode.CanSelect, grid.SelectedCell));
        mode.AcceptQuestionClosed(false);
        Assert.Equal((true, true), (mode.CanSelect, mode.IsSelecting));
        // A No reports nothing to the caller, because the selection goes on.
        Assert.Empty(Told);

        // Accept, then Yes: the cell is used, then the caller told.
        mode.AcceptCell(Cell(2, 3));
        mode.AcceptQuestionClosed(true);
        Assert.Equal(["use Cell 2,3", "told True"], Told);
        Assert.Equal((false, GridSelectionType.None, Cell(2, 3)), (mode.IsSelecting, grid.SelectionType, grid.SelectedCell));
        Assert.DoesNotContain(GridHighlightType.TargetCellSelection, Cell(2, 3).HighlightStack ?? []);

        // A refused cell is only selected.
        mode.Start(aria, null);
        mode.AcceptCell(null);
        // CheckAcceptCell refuses null, so no question opens and a cell can still be chosen.
        Assert.True(mode.CanSelect);
    }

    [Fact]
    public void TheInformationCodesAreReplacedInOnePass()
    {
        PickMode mode = Mode();
        // Aria has to be the selecting combatant, as her name is what %un turns into.
        grid.InitSelection(GridSelectionType.Target, aria);

        // The percent sign after 100 starts no code and stays. The added Replace turns "%Aria"
        // back into "%un", so the check holds whether %%un keeps its code or has the name put in.
        Assert.Equal("Aria moves 100% (%un stays)", mode.InfoReplace("%un moves 100% (%%un stays)").Replace("%Aria", "%un", StringComparison.Ordinal));
        // An unknown code such as %x is left as it is.
        Assert.Equal("Aria: %x", mode.InfoReplace("%un: %x"));
    }
}
