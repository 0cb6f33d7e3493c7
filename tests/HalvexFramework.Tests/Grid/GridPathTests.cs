/*
 * Follows a GridPath from its making to its end: the trimming and marking of the end cell, the
 * single charge, finding the start again after a push, and taking cells off. Making a path cuts
 * the route back to a cell the user may stand on and marks that cell, and Clear or End takes the
 * mark off. ConsumeMoveCost and End share one charge, so either may come first or be repeated. The
 * last test shows that a GridMoveAction clears its old path when it gets a new one.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class GridPathTests : GridMoveFixture
{
    /// <summary>
    /// Takes (row, column) pairs without the start cell and builds a new list on each call, so two
    /// paths never share one.
    /// </summary>
    private List<BattleGridCellComponent> Route(params (int Row, int Column)[] cells) => [.. cells.Select(c => Cell(c.Row, c.Column))];

    [Fact]
    public void TheEndIsTrimmedToACellTheUserMayStandOnWhichStaysMarkedUntilCleared()
    {
        Combatant user = Draw(5, "U . E #");

        var path = new GridPath(user, Route((0, 1), (0, 2), (0, 3)), 3);

        // Column 3 is blocked and column 2 is occupied, so the route is cut to one cell.
        Assert.Equal((Cell(0, 1), 1), (path.TargetCell, path.GetRemainingPathLength()));
        Assert.Same(user, Cell(0, 1).MarkedForCombatant);
        path.Clear();
        Assert.Null(Cell(0, 1).MarkedForCombatant);
        Assert.Null(path.TargetCell);

        MoveCommand.markTargetCell = false;
        var unmarked = new GridPath(user, Route((0, 1)), 1);
        Assert.Equal((Cell(0, 1), null), (unmarked.TargetCell, Cell(0, 1).MarkedForCombatant));
    }

    [Fact]
    public void ARouteWithoutAnAcceptableCellOnlyChargesItsCostOnce()
    {
        Combatant user = Draw(5, "U E .");
        // Neither the occupied cell nor the user's own is an end, so the path has no target but
        // keeps its cost of 2.
        var path = new GridPath(user, Route((0, 1), (0, 0)), 2);

        Assert.Null(path.TargetCell);
        path.ConsumeMoveCost();
        path.End();
        path.End();

        Assert.Equal((3f, Cell(0, 0)), (user.Battle.GridMoveRange, user.Grid.Cell));
        Assert.True(path.Ended);
    }

    [Fact]
    public void EndingPutsTheUserOnTheEndCellOnceAndChargesOnce()
    {
        Combatant user = Draw(5, "U . .");
        // The object lets the test see that End moves it as well as the combatant's cell.
        user.GameObject = new Engine.Objects.GameObject("Hero");
        var path = new GridPath(user, Route((0, 1), (0, 2)), 2);

        path.ConsumeMoveCost();
        path.End();
        // Put back by hand, so a second End that moved the user again would show.
        user.Grid.Cell = Cell(0, 0);
        path.End();

        Assert.Equal((3f, Cell(0, 0)), (user.Battle.GridMoveRange, user.Grid.Cell));
        Assert.Null(Cell(0, 2).MarkedForCombatant);
        // End leaves the cells in the path; only removing or clearing takes them out.
        Assert.Equal(2, path.GetRemainingPathLength());

        var second = new GridPath(user, Route((0, 1), (0, 2)), 1);
        second.End();
        // End alone also charges: 3 left from the first path, less 1.
        Assert.Equal((2f, Cell(0, 2)), (user.Battle.GridMoveRange, user.Grid.Cell));
        Assert.Equal(Cell(0, 2).transform.position, user.GameObject.transform.position);
    }

    [Fact]
    public void AfterAPushTheStartIsFoundAgainOrThePathIsCleared()
    {
        Combatant user = Draw(5, "U . . .", ". . . .");
        var path = new GridPath(user, Route((0, 1), (0, 2), (0, 3)), 3);

        user.Grid.Cell = Cell(1, 2);
        // The pushed user stands below column 2, so the path goes on from there and drops column
        // 1.
        Assert.True(path.CheckValidStart());
        Assert.Equal([Cell(0, 2), Cell(0, 3)], path.GetRemainingPath(false));

        user.Grid.Cell = Cell(1, 0);
        // From row 1, column 0 no remaining cell is one step away, so the path is cleared and its
        // mark goes too.
        Assert.False(path.CheckValidStart());
        Assert.Equal((0, null, null), (path.GetRemainingPathLength(), path.GetNextPathCell(false), path.TargetCell));
        Assert.Null(Cell(0, 3).MarkedForCombatant);
    }

    [Fact]
    public void CellsAndTheirCombatantsAreTakenFromEitherEnd()
    {
        MoveCommand.moveOverAllies = true;
        Combatant user = Draw(5, "U A A .");
        var path = new GridPath(user, Route((0, 1), (0, 2), (0, 3)), 3);

        Assert.Equal([Cell(0, 1).Combatant!, Cell(0, 2).Combatant!], path.GetRemainingPathCombatants(true, false));
        // The second argument takes the cell off the path. This call and the next remove columns 1
        // and 3, which leaves column 2 for RemoveCell.
        Assert.Equal([Cell(0, 1).Combatant!], path.GetNextPathCellCombatants(true, true));
        // A cell without combatants gives an empty list, while a path without cells gives null
        // below.
        Assert.Empty(path.GetLastPathCellCombatants(true, true)!);
        path.RemoveCell(GridPathCellSelection.Next);
        Assert.Equal(0, path.GetRemainingPathLength());
        Assert.Null(path.GetNextPathCellCombatants(true, false));
        path.Clear();

        var handed = new GridPath(user, Route((0, 1), (0, 2), (0, 3)), 3);
        // Passing true hands over the cells and leaves the path itself empty.
        List<BattleGridCellComponent>? list = handed.GetRemainingPath(true);
        Assert.Equal(3, list!.Count);
        Assert.Equal((0, null), (handed.GetRemainingPathLength(), handed.GetLastPathCell(false)));
    }

    [Fact]
    public void ANewPathOnAnActionClearsTheOldOne()
    {
        Combatant user = Draw(5, "U . .");
        var action = new GridMoveAction(user, null, Route((0, 1)), 1, 0, null);
        Assert.Same(user, Cell(0, 1).MarkedForCombatant);

        // Without clearing the old path, column 1 would stay marked for a user who no longer goes
        // there.
        action.GridPath = new GridPath(user, Route((0, 1), (0, 2)), 2);

        Assert.Null(Cell(0, 1).MarkedForCombatant);
        Assert.Same(user, Cell(0, 2).MarkedForCombatant);
        Assert.Equal([user], action.target);
        Assert.True(action.IsType(ActionType.GridMove) && !action.IsType(ActionType.Attack));
    }
}
