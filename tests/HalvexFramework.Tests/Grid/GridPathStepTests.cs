/*
 * Runs the grid path steps in small events and checks which cells stay on the path, where the
 * mover ends and what it pays. Walk makes an action with a new path, and Run puts the given steps
 * into a battle event that serves this action, so Draw and Walk come before Run. Steps are chained
 * by index: next and nextFail name a place in the step array, and -1 ends the event. Note steps
 * write the state at their point of the event into notes, where the action also writes its end.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Grid;

// The grid path steps in a battle event whose action walks the user's path along the top row.
public sealed class GridPathStepTests : GridMoveFixture
{
    private const string Row = "U . . . .";

    // The action the events serve: its grid path is the test's, and its end is only noted.
    private sealed class PathAction(Combatant user, List<string> log) : BaseAction(user)
    {
        /// <summary>
        /// Writes to the same list as the notes, so its place there shows that the action heard of
        /// the end after the last step.
        /// </summary>
        public override void EventEnded() => log.Add("ended");
    }

    // A step that notes what the test wants to know at that point of the event.
    private sealed class Note(List<string> log, Func<string> text) : BaseEventStep
    {
        /// <summary>
        /// The text is worked out when the step runs, not when it is built, so it shows the state
        /// at that moment. StepFinished hands control on; without it the event would stop here.
        /// </summary>
        public override void Execute(BaseEvent baseEvent)
        {
            log.Add(text());
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>
    /// Null until Walk has run, and replaced by each further Walk.
    /// </summary>
    private PathAction action = null!;

    // What the notes and the action's end say, apart from the fixture's log.
    private readonly List<string> notes = [];

    /// <summary>
    /// The columns leave out the cell the user stands on, and the cost is for the whole path, not
    /// for each cell.
    /// </summary>
    private GridPath Walk(float cost, params int[] columns)
    {
        action = new PathAction(User, notes) { GridPath = new GridPath(User, [.. columns.Select(c => Cell(0, c))], cost) };
        return action.GridPath!;
    }

    /// <summary>
    /// Set replaces what the key held, so a step that runs again in a loop leaves only its latest
    /// cell for Found to read.
    /// </summary>
    private static FoundObjectSetting Store(string key) => new() { objectKey = new StringValue(key), changeType = ListChangeType.Set };

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    private BattleEvent Run(params BaseEventStep?[] steps)
    {
        // Cleared so that notes[0] is the first note of this run. The action and its path are
        // kept, so a second run goes on with what the first left of the path.
        notes.Clear();
        var battleEvent = new BattleEvent { startIndex = 0, step = steps };
        battleEvent.StartEvent(action, null);
        return battleEvent;
    }

    /// <summary>
    /// Joins the cell the helper gives for the user's object with the object's x, since the two
    /// differ during a walk: "0,0 2" is an object at column 2 whose combatant still counts as
    /// standing on column 0.
    /// </summary>
    private string At() => Slot(BattleGridHelper.GetCell(User.GameObject)) + " " + User.GameObject!.transform.position.x;

    [Fact]
    public void TheWalkLoopTakesTheNextCellStandsOnItAndEndsWithThePath()
    {
        Draw(5, Row);
        GridPath path = Walk(3, 1, 2, 3);

        // Steps 0 to 3 form the loop: check, take a cell, move the object, note. Taking the cell
        // off the path is what ends it: after three rounds the check fails and goes to step 4,
        // which ends the path and charges 3 of the 5.
        Run(
            new HasGridPathLeftStep { check = VariableValueCheck.IsGreater, next = 1, nextFail = 4 },
            new StoreGridPathStep { foundObject = Store("cell"), removeFromPath = true, next = 2 },
            new ChangePositionStep { moveObject = new EventObjectSetting(), toObject = true, targetObject = Found("cell"), next = 3 },
            new Note(notes, At) { next = 0 },
            new EndGridPathsStep { next = 5 },
            new Note(notes, () => "end " + Slot(User.Grid.Cell) + " " + User.Battle.GridMoveRange) { next = -1 });

        // The object on each path cell in turn; the combatant's cell is the start until the path ends.
        Assert.Equal(["0,0 1", "0,0 2", "0,0 3", "end 0,3 2", "ended"], notes);
        // No cell is left, yet the end above still put the user on column 3 and took the cost:
        // both are kept apart from the remaining cells.
        Assert.Equal(0, path.GetRemainingPathLength());
    }

    [Fact]
    public void StoringTheLastCellKeepsItUnlessRemovedAndTakingAllCombatantsEmptiesThePath()
    {
        Draw(5, "U . A E .");
        GridPath path = Walk(0, 1, 2, 3, 4);
        var last = new StoreGridPathStep { foundObject = Store("last"), cellSelection = GridPathCellSelection.Last, next = 1 };
        Note length = new(notes, () => path.GetRemainingPathLength().ToString(System.Globalization.CultureInfo.InvariantCulture)) { next = -1 };

        BattleEvent ran = Run(last, length);
        Assert.Equal("4", notes[0]);
        Assert.Equal([Cell(0, 4).gameObject], ran.GetFoundObjects("last"));
        // The same step object runs again on the same path, now taking the cell off, so the length
        // goes from 4 to 3.
        last.removeFromPath = true;
        Run(last, length);
        Assert.Equal("3", notes[0]);
        // Column 3 is held by a combatant and still becomes the last cell: removing does not look
        // for a new place to stop.
        Assert.Same(Cell(0, 3), path.GetLastPathCell(false));

        // The combatants on every remaining cell, leaving out the mover, and the path left without cells.
        var all = new StoreGridPathStep { foundObject = Store("all"), cellSelection = GridPathCellSelection.All, storeCombatant = true, removeFromPath = true, next = 1 };
        // With the cells gone the equality check holds and goes to the note. Its failing branch
        // names no step, so a path with cells left could not produce this text.
        ran = Run(all, new HasGridPathLeftStep { check = VariableValueCheck.IsEqual, next = 2, nextFail = 3 }, new Note(notes, () => "none left") { next = -1 });
        // Column 1 is still on the path but empty, so only columns 2 and 3 give an object.
        Assert.Equal([Cell(0, 2).Combatant!.GameObject!, Cell(0, 3).Combatant!.GameObject!], ran.GetFoundObjects("all"));
        Assert.Equal("none left", notes[0]);
    }

    [Theory]
    [InlineData(GridPathCellSelection.Next, "2 3")]
    [InlineData(GridPathCellSelection.Last, "1 2")]
    [InlineData(GridPathCellSelection.All, "")]
    public void RemovingTakesTheNextOrLastCellOffThePathOrAllOfThem(GridPathCellSelection selection, string left)
    {
        Draw(5, Row);
        GridPath path = Walk(0, 1, 2, 3);

        // The remaining path can be null, which is read as no cells and gives the empty text
        // expected for All.
        Run(new RemoveGridPathStep { cellSelection = selection, next = 1 },
            new Note(notes, () => string.Join(" ", (path.GetRemainingPath(false) ?? []).Select(c => c.column))) { next = -1 });

        Assert.Equal(left, notes[0]);
        // Taking cells off the path does not move the user.
        Assert.Same(Cell(0, 0), User.Grid.Cell);
    }

    [Fact]
    public void TheCostIsChargedOnceAndClearingAfterTheEndKeepsTheMoverOnTheEndCell()
    {
        Draw(5, Row);
        GridPath path = Walk(2, 1, 2);

        // The first step charges 2 of 5; the second moves the user to column 2 and must not charge
        // again, or 1 would be left instead of 3. Clearing comes last, since a cleared path has no
        // end cell to stand on.
        Run(new ConsumeGridPathCostStep { next = 1 }, new EndGridPathsStep { next = 2 }, new ClearGridPathStep { next = -1 });

        Assert.Equal((Cell(0, 2), 3f), (User.Grid.Cell, User.Battle.GridMoveRange));
        Assert.Null(action.GridPath);
        // The path object itself is cleared too, not only taken off the action.
        Assert.Null(path.TargetCell);
        Assert.Equal(Cell(0, 2).transform.position, User.GameObject!.transform.position);
    }

    [Fact]
    public void ANewPathReplacesTheOldOneAndTheStartCheckDropsCellsAwayFromTheMover()
    {
        Draw(5, Row);
        GridPath old = Walk(0, 1);
        // Neither cell touches the user at column 0, which is what makes the start check fail.
        Halvex.Game.ChangeGlobalObjects("cells", [Cell(0, 3).gameObject, Cell(0, 4).gameObject], ListChangeType.Set);

        Run(
            new SetGridPathsStep { moverObject = new EventObjectSetting(), usedObject = new EventObjectSetting { type = StepObjectType.GlobalObjects, objectKey = new StringValue("cells") }, moveCost = new EventFloat(1), next = 1 },
            new CheckGridPathStartStep { next = 2, nextFail = 3 },
            new Note(notes, () => "starts next") { next = -1 },
            new Note(notes, () => "no start") { next = -1 });

        Assert.Null(old.TargetCell);
        Assert.Equal("no start", notes[0]);
        // The failed check empties the new path but leaves it on the action.
        Assert.Equal(0, action.GridPath!.GetRemainingPathLength());
    }

    // The watcher W reaches one cell; the mover starts beside it at column 1 and walks to column 3.
    [Theory]
    [InlineData("W U . .", false, true)]
    [InlineData(". U W .", false, false)]
    [InlineData("W . U . .", true, false)]
    [InlineData(". . U . W", true, true)]
    public void AMoveOutOfAUseRangeOrIntoOneIsFoundAndItsUsersStored(string rows, bool checkMoveInRange, bool found)
    {
        Halvex.BattleRangeTemplates!.data =
        [
            new BattleRangeTemplate { range = new BattleRangeSetting { gridSettings = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 1 } } },
        ];
        // W is this test's own mark: it is drawn as an ally, and its place among the marks without
        // the spaces is the watcher's column.
        Draw(5, rows.Replace('W', 'A'));
        Combatant watcher = Cell(0, rows.Replace(" ", string.Empty).IndexOf('W', StringComparison.Ordinal)).Combatant!;
        int start = User.Grid.Cell!.column;
        // Columns after the start up to 3: from 1 these are 2 and 3, from 2 only 3.
        Walk(0, [.. Enumerable.Range(start + 1, 3 - start)]);
        var step = new GridMoveOutOfRangeStep
        {
            checkMoveInRange = checkMoveInRange,
            useRangeCheck = new UseRangeCheck { type = UseRangeOriginType.BattleRangeTemplate },
            userObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new StringValue("users") },
            storeUsers = true,
            foundObject = Store("users"),
            next = 1,
            nextFail = 2,
        };
        var battleEvent = new BattleEvent { startIndex = 0, step = [step, new Note(notes, () => "in range") { next = -1 }, new Note(notes, () => "out of range") { next = -1 }] };
        // The step reads its users from the selected data, so they are stored before the event
        // starts. Run starts the event at once, so it cannot be used here.
        battleEvent.SelectedData.Change("users", new List<Combatant> { watcher }, ListChangeType.Set);
        notes.Clear();

        battleEvent.StartEvent(action, null);

        // Only the two ends count, with a range of 1. Watcher at 0: from distance 1 to 3, left.
        // Watcher at 2: distance 1 at both ends, not left. Watcher at 0 and mover from 2: never
        // within 1, not entered. Watcher at 4: from distance 2 to 1, entered.
        Assert.Equal(found ? "in range" : "out of range", notes[0]);
        Assert.Equal(found ? [watcher.GameObject!] : Array.Empty<GameObject>(), battleEvent.GetFoundObjects("users"));
        Assert.Equal(["In Range", "Out Of Range"], [step.GetNextName(0), step.GetNextName(1)]);
    }

    [Fact]
    public void OutsideABattleEventOrWithoutAPathTheStepsGoOnAndTheChecksFail()
    {
        Draw(5, Row);
        var game = new GameEvent
        {
            startIndex = 0,
            step = [new EndGridPathsStep { next = 1 }, new RemoveGridPathStep { next = 2 }, new HasGridPathLeftStep { next = -1, nextFail = 3 }, new Note(notes, () => "failed") { next = -1 }],
        };
        // There is no action and so no path: ending and removing do nothing and go on to their
        // next step, and the check takes nextFail.
        game.StartEvent(null, null);
        Assert.Equal(["failed"], notes);
        Assert.Same(Cell(0, 0), User.Grid.Cell);
    }
}
