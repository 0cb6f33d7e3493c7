/*
 * Drives the move command's cell selection as a player would: Start opens it, SelectCell moves the
 * cursor, and AcceptCell or a cancel read in Tick closes it. The cursor and selection type live in
 * the shared grid settings, while the callback's answers are gathered in a list. Tests therefore
 * check both places, and also that a grid change updates an open selection.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class GridMoveCommandTests : GridMoveFixture
{
    /// <summary>
    /// Holds one entry per callback, so its count also proves that a step told nobody.
    /// </summary>
    private readonly List<string> told = [];

    private static BattleGridSettings GridSettings => Halvex.BattleSystem!.gridSettings;

    private void Open(Combatant user)
    {
        Halvex.BattleSystem!.gridHighlights.movePathHighlight.enable = true;
        Assert.True(MoveCommand.Start(user, null, accepted => told.Add("told " + accepted)));
    }

    [Fact]
    public void TheCursorStartsOnTheUserShowsThePathAndOnlyReachableCellsAreAccepted()
    {
        // With a range of 2, (0,2) is the farthest cell of the top row; (0,3) would cost 3, and
        // (1,1) is blocked.
        Combatant user = Draw(2, "U . . .", ". # . .");
        Open(user);
        Assert.Equal((Cell(0, 0), GridSelectionType.Move), (GridSettings.SelectedCell, GridSettings.SelectionType));

        MoveCommand.SelectCell(Cell(0, 2), true);
        Assert.Equal(["0,0", "0,1", "0,2"], TestGrid.Slots(MoveCommand.SelectedPath));
        Assert.Contains(GridHighlightType.MovePath, Cell(0, 1).HighlightStack ?? []);

        // Too far and blocked cells are only selected; the path goes with the reachable cell.
        MoveCommand.AcceptCell(Cell(0, 3));
        MoveCommand.AcceptCell(Cell(1, 1));
        Assert.Equal((Cell(1, 1), true, 0), (GridSettings.SelectedCell, MoveCommand.CanSelect, told.Count));
        Assert.Empty(MoveCommand.SelectedPath);
        Assert.DoesNotContain(GridHighlightType.MovePath, Cell(0, 1).HighlightStack ?? []);

        // One step from the user and so within range: accepting it reports True and closes the
        // selection.
        MoveCommand.AcceptCell(Cell(1, 0));
        Assert.Equal(["told True"], told);
        Assert.Equal((false, GridSelectionType.None), (MoveCommand.IsSelecting, GridSettings.SelectionType));
    }

    [Fact]
    public void AGridChangeRebuildsTheRangeAndKeepsTheCursorOnItsCell()
    {
        Combatant user = Draw(2, "U . .", ". # .");
        Open(user);
        MoveCommand.SelectCell(Cell(0, 2), true);
        Assert.True(MoveCommand.CheckAcceptCell(Cell(0, 2)));

        // The blocked (1,1) leaves (0,1) as the only way to (0,2), since this grid has no diagonal
        // steps. A monster there cuts the cell off, while (1,0) stays reachable and shows that the
        // range was rebuilt, not just emptied.
        Monster("Wall").Grid.Cell = Cell(0, 1);
        GridComponent!.FireGridChanged();

        Assert.Same(Cell(0, 2), GridSettings.SelectedCell);
        Assert.False(MoveCommand.CheckAcceptCell(Cell(0, 2)));
        Assert.True(MoveCommand.CheckAcceptCell(Cell(1, 0)));
    }

    [Fact]
    public void CancelClosesOnlyWithAllowCancelAndAClearTellsNobody()
    {
        Combatant user = Draw(2, "U . .");
        Open(user);
        // The key stays received over both ticks, so allowCancel alone makes the difference
        // between them.
        Halvex.GameControls!.menuControls.CancelKey.Received = true;
        MoveCommand.Tick();
        Assert.True(MoveCommand.IsSelecting);

        MoveCommand.allowCancel = true;
        MoveCommand.Tick();
        Halvex.GameControls.menuControls.CancelKey.Received = false;
        Assert.Equal(["told False"], told);

        Open(user);
        // Starting another kind of selection clears the open move selection. The count stays at 1,
        // from the earlier cancel, because a clear does not call back.
        GridSettings.InitSelection(GridSelectionType.Orientation, user);
        Assert.Equal((false, 1), (MoveCommand.IsSelecting, told.Count));
        // The grid is no longer listened to.
        MoveCommand.SelectCell(null, true);
        GridComponent!.FireGridChanged();
        Assert.Null(GridSettings.SelectedCell);
    }

    /// <summary>
    /// The selected cell costs 2 of a range of 5, so %new gives 5 - 2 = 3, and a bare % gives the
    /// cost itself. A digit after a code sets the decimals, as in %r2 for 5.00. Named codes must be
    /// replaced before the bare %, or %new would come out as "2new".
    /// </summary>
    [Theory]
    [InlineData("%new", "3")]
    [InlineData("%new1", "3.0")]
    [InlineData("%m", "6")]
    [InlineData("%r2", "5.00")]
    [InlineData("%a", "0")]
    [InlineData("%", "2")]
    [InlineData("%1", "2.0")]
    [InlineData("%2", "2.00")]
    [InlineData("%un: %2 of %r", "Aria: 2.00 of 5")]
    public void TheInformationCodesShowTheCostsOfTheSelectedCell(string text, string shown)
    {
        Combatant user = Draw(5, "U . . .");
        // Draw sets the maximum equal to the range, so it is raised to 6 afterwards to tell %m
        // from %r.
        user.Battle.GridMoveRangeMax = 6;
        Open(user);
        MoveCommand.SelectCell(Cell(0, 2), true);

        Assert.Equal(shown, MoveCommand.InfoReplace(text));
    }

    [Fact]
    public void AUserOnNoCellGetsNoMoveCommand()
    {
        Combatant user = Draw(2, "U . .");
        // Draw always places the user, so the cell is taken away afterwards; Start must then
        // refuse and leave no selection open.
        user.Grid.Cell = null;

        Assert.False(MoveCommand.Start(user, null, null));
        Assert.Equal(GridSelectionType.None, GridSettings.SelectionType);
    }
}
