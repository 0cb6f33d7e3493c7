/*
 * Checks what a finished, refused or already ended grid move leaves behind: the user's cell, the
 * remaining range, the move state and the path. A test draws a small grid with Draw, which places
 * the user and sets the range, then builds an action with Move and runs PerformAction directly.
 * The move command's settings are shared through Halvex, so tests set them before the action runs.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Grid;
using HalvexFramework.Status;
using static HalvexFramework.Tests.BattleManager.Actions.ActionProject;

namespace HalvexFramework.Tests.Grid;

public sealed class GridMoveActionTests : GridMoveFixture
{
    // Performed outside a running battle, so that its end asks for no outcome.
    private GridMoveAction Move(Combatant user, params (int Row, int Column)[] cells)
    {
        Battle.Running = false;
        // The range charge equals the number of cells, so the path (0,1), (0,2) costs 2 and takes
        // a range of 5 down to 3.
        return new(user, null, [.. cells.Select(c => Cell(c.Row, c.Column))], cells.Length, 0, null);
    }

    /// <summary>
    /// A hero's move ends as Performed only when both flags are set; with either one off the state
    /// returns to Available. The monster row shows that the player flag has no say for the other
    /// side.
    /// </summary>
    [Theory]
    [InlineData("U . .", false, true, GridMoveState.Available)]
    [InlineData("U . .", true, true, GridMoveState.Performed)]
    [InlineData("U . .", true, false, GridMoveState.Available)]
    // The monster's side has its own flag, left on.
    [InlineData("u . .", true, false, GridMoveState.Performed)]
    public void AFinishedMoveLeavesItsUserOnTheEndCellWithOneMoveATurnPerSide(string rows, bool once, bool player, GridMoveState state)
    {
        MoveCommand.useOnlyOnce = once;
        MoveCommand.useOnlyOncePlayer = player;
        Combatant user = Draw(5, rows);
        GridMoveAction move = Move(user, (0, 1), (0, 2));

        move.PerformAction();

        Assert.Equal((Cell(0, 2), 3f, state), (user.Grid.Cell, user.Battle.GridMoveRange, user.Battle.GridMoveState));
        // The 3 range left would cover this one-cell move, so only the state decides whether it
        // can be used.
        Assert.Equal(state != GridMoveState.Performed, Move(user, (0, 1)).CanUse());
        Assert.Null(move.GridPath);
    }

    [Fact]
    public void ADeadUsersMoveIsClearedWithoutMovingOrCharging()
    {
        Combatant user = Draw(5, "U . .");
        GridMoveAction move = Move(user, (0, 1), (0, 2));
        // Death is set after the action is built, so the action already holds a path that has to
        // be dropped.
        user.Status.DeathState = CombatantDeathState.Dead;

        Assert.False(move.CanUse());
        move.PerformAction();

        Assert.Equal((Cell(0, 0), 5f, null), (user.Grid.Cell, user.Battle.GridMoveRange, Cell(0, 2).MarkedForCombatant));
    }

    [Fact]
    public void AUserHeldStillCannotMoveEvenWithRangeLeft()
    {
        Combatant user = Draw(5, "U . .");
        // A range of 5 against a cost of 1 leaves the stopped movement as the reason for refusal.
        user.Status.Effects.ChangeStopMovement(1);

        Assert.False(Move(user, (0, 1)).CanUse());
    }

    [Fact]
    public void APathTheEventsEndedIsNeitherWalkedNorChargedAgain()
    {
        Combatant user = Draw(5, "U . . .");
        GridMoveAction move = Move(user, (0, 1), (0, 2));
        move.GridPath!.End();
        // This cell is off the path, so walking it after all would show as a user back on (0,2). A
        // second charge would leave 1 instead of 3.
        user.Grid.Cell = Cell(0, 3);

        move.PerformAction();

        Assert.Equal((Cell(0, 3), 3f), (user.Grid.Cell, user.Battle.GridMoveRange));
    }

    [Fact]
    public void TheMovePrintsItsChosenAndStartedLinesAndPlaysTheMoveCommandsEvents()
    {
        Combatant user = Draw(5, "U . .");
        TextSystem.ConsoleSettings console = Halvex.ConsoleSettings!;
        (console.useConsole, console.displayActions) = (true, true);
        console.actionAddGridMove = new TextSystem.ConsoleTextActionSimple("%un wants to move.");
        user.Setting.ownConsoleGridMove = true;
        user.Setting.consoleGridMove = new TextSystem.ConsoleTextActionSimple("%un steps forward.");
        GridMoveAction move = Move(user, (0, 1));

        move.ActionAdded();
        move.PerformAction();

        Assert.Equal(["Aria wants to move.", "Aria steps forward."], Halvex.Game.Console.Lines.Select(l => l.text).Where(t => t.StartsWith("Aria", StringComparison.Ordinal)));

        // Set up only after the move was performed, so the events are just collected through the
        // user here.
        Animate(MoveCommand.battleAnimation, BattleAsset("walk", Wait(1)));
        MoveCommand.battleAnimation.animation![0].field = true;
        var events = new List<BattleEvent>();
        user.GetBattleAnimation(BattleAnimationType.GridMove, ref events);
        Assert.Single(events);
    }

    [Fact]
    public void OlderMoveCommandDataNamesItsAnimationByAnimateAndBattleEvent()
    {
        // The old keys are flat: a flag and an array of animations, which SetData must carry over
        // into battleAnimation. The chance of 50 identifies the entry that was passed in.
        var data = new DataObject();
        data.Set("animate", true);
        data.Set("battleEvent", new DataObject?[] { new BattleAnimation { chance = 50 }.GetData() });
        var command = new GridMoveCommandSettings();

        command.SetData(data);

        Assert.True(command.battleAnimation.animate);
        Assert.Equal(50, Assert.Single(command.battleAnimation.animation!).chance);
    }
}
