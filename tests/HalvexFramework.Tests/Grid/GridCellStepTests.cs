using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Grid;

// The grid and cell steps on a 7 × 7 grid of the running battle; cells and combatants' objects reach the steps as the
// global objects "a" and "b", combatants as the selected data "chosen"; what they store goes to global objects too.
public sealed class GridCellStepTests : BattleFixture
{
    public GridCellStepTests()
    {
        UseGrid();
        Halvex.BattleGridCellTypes!.data = [new BattleGridCellType("Ground"), new BattleGridCellType("Mud")];
        Halvex.BattleGridCellTypes.SetRealIDs();
        Halvex.Game.Running = true;
    }

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.GlobalObjects, objectKey = new StringValue(key) };

    private static EventObjectSetting Chosen => new() { type = StepObjectType.SelectedData, objectKey = new StringValue("chosen") };

    private static FoundObjectSetting Store(string key, ListChangeType change = ListChangeType.Set) => new() { objectKey = new StringValue(key), changeType = change, globalObjects = true };

    private HalvexFramework.Events.GameEvent? last;

    // Runs the step: "next" or "fail" as the event went on, "waits" while it has not.
    private string Run(BaseEventStep step, GameObject?[]? a = null, GameObject?[]? b = null, params Combatant[] chosen)
    {
        step.next = 1;
        if (step is BaseEventCheckStep check)
        {
            check.nextFail = 2;
        }
        Log.Clear();
        last ??= EventFixture.Event(step, new LogStep(Log, "next") { next = -1 }, new LogStep(Log, "fail") { next = -1 });
        last.step[0] = step;
        Halvex.Game.ChangeGlobalObjects("a", a ?? [], ListChangeType.Set);
        Halvex.Game.ChangeGlobalObjects("b", b ?? [], ListChangeType.Set);
        last.SelectedData.Change("chosen", new List<Combatant>(chosen), ListChangeType.Set);
        last.StartEvent(null, null);
        return Log.SingleOrDefault(line => line is "next" or "fail") ?? "waits";
    }

    private static List<GameObject> Stored(string key) => Halvex.Game.GetGlobalObjects(key);

    // A hero standing on the cell with an object there.
    private Combatant Standing(string name, int row, int column, int definition = 0)
    {
        Combatant combatant = Player(name, definition);
        combatant.GameObject = new GameObject(name);
        combatant.GameObject.transform.position = Cell(row, column).transform.position;
        combatant.Grid.Cell = Cell(row, column);
        return combatant;
    }

    // Objects: E an empty cell, O an occupied one, B a blocked one, M a mud cell (type 1), C the object of a combatant
    // standing on a mud cell, "-" an object without a cell, x a destroyed object.
    public static TheoryData<string, Needed, string, string> CellChecks => new()
    {
        { "empty", Needed.All, "E E", "next" },
        { "empty", Needed.All, "E O", "fail" },
        { "empty", Needed.One, "O E", "next" },
        { "empty", Needed.All, "x E", "next" },
        { "empty", Needed.All, "x", "fail" },
        { "empty", Needed.One, "x", "fail" },
        { "empty", Needed.One, "- O", "fail" },
        // A combatant's object carries no cell component: the empty and blocked checks see no cell.
        { "empty", Needed.All, "C", "fail" },
        { "blocked", Needed.One, "E B", "next" },
        { "blocked", Needed.All, "B -", "fail" },
        { "type", Needed.All, "C M", "next" },
        { "type", Needed.All, "M E", "fail" },
        { "type", Needed.One, "- E M", "next" },
    };

    [Theory]
    [MemberData(nameof(CellChecks))]
    public void CellChecksFollowTheNeededRule(string kind, Needed needed, string objects, string outcome)
    {
        Cell(4, 4).cellTypeID = 1;
        Cell(4, 5).cellTypeID = 1;
        TestGrid.Block(Cell(5, 5));
        Standing("Aria", 1, 1);
        Standing("Mud", 4, 5);
        int row = 0;
        GameObject?[] found = [.. objects.Split(' ').Select(code =>
        {
            row++;
            switch (code)
            {
                case "E":
                    return Cell(row, 6).gameObject;
                case "O":
                    return Cell(1, 1).gameObject;
                case "B":
                    return Cell(5, 5).gameObject;
                case "M":
                    return Cell(4, 4).gameObject;
                case "C":
                    return Cell(4, 5).Combatant!.GameObject;
                case "-":
                    return new GameObject("Nothing");
                default:
                    var gone = new GameObject("Gone");
                    EngineObject.DestroyImmediate(gone);
                    return gone;
            }
        })];
        BaseGridCellCheckStep step = kind switch
        {
            "empty" => new IsGridCellEmptyStep(),
            "blocked" => new IsGridCellBlockedStep(),
            _ => new CheckGridCellTypeStep { gridCellTypeID = [1] },
        };
        step.cellObject = Found("a");
        step.needed = needed;

        Assert.Equal(outcome, Run(step, found));
    }

    [Fact]
    public void ACombatantJoinsEveryCellAsGuestTakesTheFirstEmptyCellAndLeavesWhatItIsRemovedFrom()
    {
        Combatant aria = Standing("Aria", 0, 0);
        Standing("Bren", 2, 2);
        TestGrid.Block(Cell(3, 3));
        GameObject[] cells = [Cell(2, 2).gameObject, Cell(3, 3).gameObject, Cell(4, 4).gameObject, Cell(5, 5).gameObject];
        var step = new SetGridCellCombatantStep { combatantObject = Chosen, cellObject = Found("a"), setType = SetCellCombatantType.Guest };

        Run(step, cells, null, aria);
        // Every unblocked cell, the occupied one too; the blocked one takes nobody.
        Assert.Equal([true, false, true, true], cells.Select(c => c.GetComponent<BattleGridCellComponent>()!.IsGuest(aria)));

        step.setType = SetCellCombatantType.Remove;
        Run(step, cells, null, aria);
        Assert.False(Cell(2, 2).IsGuest(aria));
        Assert.True(Cell(4, 4).IsGuest(aria), "removing stops at the first cell it took the combatant off");

        // As occupant: past the occupied and the blocked cell to the first empty one, its object placed there.
        step.setType = SetCellCombatantType.Combatant;
        step.placeAtCell = true;
        Cell(4, 4).RemoveGuest(aria);
        Cell(5, 5).RemoveGuest(aria);
        Run(step, cells, null, aria);
        Assert.Same(Cell(4, 4), aria.Grid.Cell);
        Assert.Equal(Cell(4, 4).transform.position, aria.GameObject!.transform.position);
        Assert.Null(Cell(5, 5).Combatant);

        // A move onto an occupied cell makes it a guest there, as a grid move does.
        step.setType = SetCellCombatantType.Move;
        Run(step, [Cell(2, 2).gameObject], null, aria);
        Assert.True(Cell(2, 2).IsGuest(aria));
        Assert.Null(Cell(4, 4).Combatant);

        // The nearest unblocked cell at any distance.
        step = new SetGridCellCombatantStep { combatantObject = Chosen, useNearestCell = true };
        Combatant cato = Player("Cato");
        cato.GameObject = new GameObject("Cato");
        cato.GameObject.transform.position = Cell(6, 6).transform.position + new Vector3(0.3f, 0, 0);
        Run(step, null, null, cato);
        Assert.Same(Cell(6, 6), cato.Grid.Cell);
    }

    [Fact]
    public void SwappingMovesBothOccupantsUnlessTheFirstCellIsBlocked()
    {
        Combatant aria = Standing("Aria", 1, 1);
        Combatant bren = Standing("Bren", 1, 3);
        var step = new SwapGridCellCombatantsStep { cellObject = Found("a"), cellObject2 = Found("b"), placeAtCell = true };

        Run(step, [Cell(1, 1).gameObject], [bren.GameObject]);
        Assert.Equal((Cell(1, 3), Cell(1, 1)), (aria.Grid.Cell, bren.Grid.Cell));
        Assert.Equal(Cell(1, 3).transform.position, aria.GameObject!.transform.position);

        // Beside a blocked cell: nothing moves, whichever side it is on.
        TestGrid.Block(Cell(2, 2));
        Run(step, [Cell(2, 2).gameObject], [aria.GameObject]);
        Run(step, [aria.GameObject], [Cell(2, 2).gameObject]);
        Assert.Equal((Cell(1, 3), Cell(1, 1)), (aria.Grid.Cell, bren.Grid.Cell));
    }

    [Fact]
    public void AStoredCellIsPutBackAndAClearedOneIsNot()
    {
        Combatant aria = Standing("Aria", 1, 1);
        var step = new StoreCombatantCellStep { usedObject = Chosen };

        Run(step, null, null, aria);
        aria.Grid.Cell = Cell(5, 5);
        step.type = DataStoreType.Load;
        Run(step, null, null, aria);
        Assert.Same(Cell(1, 1), aria.Grid.Cell);

        aria.Grid.Cell = Cell(5, 5);
        step.type = DataStoreType.Clear;
        Run(step, null, null, aria);
        step.type = DataStoreType.Load;
        Run(step, null, null, aria);
        Assert.Same(Cell(5, 5), aria.Grid.Cell);
    }

    // From 3 of 4: what the change leaves of the range and the maximum.
    [Theory]
    [InlineData(FormulaOperator.Sub, 5f, false, 0f, 4f)]
    [InlineData(FormulaOperator.Set, -2f, false, 0f, 4f)]
    [InlineData(FormulaOperator.Add, 3f, false, 4f, 4f)]
    [InlineData(FormulaOperator.Add, 3f, true, 6f, 6f)]
    [InlineData(FormulaOperator.Multiply, 1.2f, false, 3f, 4f)]
    // No finite result keeps the range: a modulo by 0 like a division by 0, a logarithm to base 1, a power too large.
    [InlineData(FormulaOperator.Modulo, 0f, false, 3f, 4f)]
    [InlineData(FormulaOperator.Divide, 0f, false, 3f, 4f)]
    [InlineData(FormulaOperator.Log, 1f, false, 3f, 4f)]
    [InlineData(FormulaOperator.PowerOf, 1000f, true, 3f, 4f)]
    public void TheMoveRangeChangeStaysBetweenZeroAndTheMaximumUnlessItMayRaiseIt(FormulaOperator op, float value, bool exceed, float range, float max)
    {
        Combatant aria = Standing("Aria", 1, 1);
        aria.Battle.GridMoveRangeMax = 4;
        aria.Battle.GridMoveRange = 3;

        Run(new ChangeGridMoveRangeStep { user = Chosen, op = op, value = new EventFloat(value), exceedMaxRange = exceed, rounding = Rounding.Floor }, null, null, aria);

        Assert.Equal((range, max), (aria.Battle.GridMoveRange, aria.Battle.GridMoveRangeMax));
    }

    [Fact]
    public void CellsAroundAllTheUsersCellsAreStoredNearestFirstAndTheFoundObjectsChangeByTheirChangeType()
    {
        // Guard covers its cell and the four beside it.
        Combatant guard = Standing("Guard", 3, 3, 2);
        Assert.Equal(5, guard.Grid.CellCount);
        var step = new StoreGridCellsStep
        {
            foundObject = Store("cells"),
            usedObject = Found("a"),
            type = StoreGridCellType.Custom,
            gridRange = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 1 },
        };

        Run(step, [guard.GameObject]);
        List<BattleGridCellComponent> cells = [.. Stored("cells").Select(o => o.GetComponent<BattleGridCellComponent>()!)];
        // Within 1 of any of its five cells: the 3 × 3 square and the four cells two steps out in line.
        Assert.Equal(13, cells.Count);
        Assert.Same(Cell(3, 3), cells[0]);
        Assert.Equal(cells.Select(c => c.CubeCoord.Distance(Cell(3, 3).CubeCoord)).Order(), cells.Select(c => c.CubeCoord.Distance(Cell(3, 3).CubeCoord)));

        // Around the origin for a separate user, removed from what is stored, then added, then cleared.
        Combatant cato = Player("Cato");
        step.useSeparateUser = true;
        step.userObject = Chosen;
        step.foundObject = Store("cells", ListChangeType.Remove);
        Run(step, [Cell(3, 3).gameObject], null, cato);
        Assert.Equal(8, Stored("cells").Count);
        step.foundObject = Store("cells", ListChangeType.Add);
        Run(step, [Cell(0, 0).gameObject], null, cato);
        Assert.Equal(11, Stored("cells").Count);
        step.foundObject = Store("cells", ListChangeType.Clear);
        Run(step, [Cell(0, 0).gameObject], null, cato);
        Assert.Empty(Stored("cells"));
    }

    [Fact]
    public void APathStoresItsCellsAfterTheStartInOrderOrItsCombatantsAndNothingWithoutAUser()
    {
        // The goal's occupant lies on the path; the path finder records the goal even when it is taken.
        Combatant aria = Standing("Aria", 0, 0);
        Combatant bren = Standing("Bren", 0, 3);
        var step = new StoreGridCellsStep { foundObject = Store("path"), usedObject = Found("a"), type = StoreGridCellType.Path, pathObject = Found("b") };

        Run(step, [aria.GameObject], [Cell(0, 3).gameObject]);
        Assert.Equal(["0,1", "0,2", "0,3"], TestGrid.Slots(Stored("path").Select(o => o.GetComponent<BattleGridCellComponent>()!)));

        step.storeCombatants = true;
        Run(step, [aria.GameObject], [Cell(0, 3).gameObject]);
        Assert.Equal([bren.GameObject!], Stored("path"));

        // No user on the origin, or a separate user that is not there: an empty list all the same.
        step.storeCombatants = false;
        Run(step, [Cell(6, 6).gameObject], [Cell(0, 3).gameObject]);
        Assert.Empty(Stored("path"));
        Assert.Equal(0, Halvex.Game.GlobalObjectsCount("path"));
    }

    [Fact]
    public void CoordinatesGoIntoVariablesAndCutToACellOrItsCombatant()
    {
        BattleGridCellComponent cell = Cell(2, 5);
        CubeCoord coord = cell.CubeCoord;
        Combatant aria = Standing("Aria", 2, 5);
        Run(new GridCellToVariableStep { cellObject = Found("a"), key = new StringValue("at") }, [aria.GameObject]);
        Assert.Equal(coord.ToVector3(), Halvex.Game.Variables.GetVector3("at"));

        // Each component cut toward zero.
        static float Off(int value) => value < 0 ? value - 0.9f : value + 0.9f;
        var from = new GridCellFromCoordinateStep { foundObject = Store("cell"), coordinate = new EventVector3(Off(coord.x), Off(coord.y), Off(coord.z)) };
        Run(from);
        Assert.Equal([cell.gameObject], Stored("cell"));
        from.storeCombatant = true;
        Run(from);
        Assert.Equal([aria.GameObject!], Stored("cell"));
        from.coordinate = new EventVector3(30, -30, 0);
        Run(from);
        Assert.Equal([aria.GameObject!], Stored("cell"));
    }

    [Fact]
    public void CellEventsRunOnTheCombatantsAndAreWaitedForOnlyWhenAsked()
    {
        Combatant aria = Standing("Aria", 1, 1);
        CellEvents.Add(Cell(1, 1), GridCellEventStartType.MoveTo);
        CellEvents.Add(Cell(1, 2), GridCellEventStartType.MoveTo);
        CellEvents.FinishLater = true;
        var step = new GridCellEventStep { startType = GridCellEventStartType.MoveTo, cellObject = Found("a"), combatantObject = Chosen, wait = true };

        Assert.Equal("waits", Run(step, [Cell(1, 1).gameObject, Cell(1, 2).gameObject], null, aria));
        CellEvents.Later.FinishNext();
        Assert.Equal(["cell events MoveTo 1,1", "cell events MoveTo 1,2"], Log);
        CellEvents.Later.FinishNext();
        Assert.Equal("next", Log[^1]);

        step.wait = false;
        Assert.Equal("next", Run(step, [Cell(1, 1).gameObject], null, aria));
        // None of the start type: straight on.
        step.startType = GridCellEventStartType.EndTurn;
        step.wait = true;
        Assert.Equal("next", Run(step, [Cell(1, 1).gameObject], null, aria));
    }

    [Fact]
    public void TheBattleGridIsSetShownAndRemoved()
    {
        Battle.SystemType = null;
        Assert.Equal("fail", Run(new IsGridBattleStep()));
        Battle.SystemType = BattleSystemType.TurnBased;
        Assert.Equal("next", Run(new IsGridBattleStep()));
        Halvex.Battle.Grid = null;
        Run(new SetBattleGridStep { gridUseType = GridUseBattleType.DefinedGrid, usedObject = Found("a") }, [GridComponent!.gameObject]);
        Assert.Same(GridComponent, Halvex.Battle.Grid);
        Run(new SetBattleGridStep { gridUseType = GridUseBattleType.NoGrid });
        Assert.Equal("fail", Run(new IsGridBattleStep()));
        Run(new SetBattleGridStep { gridUseType = GridUseBattleType.NearestGrid, usedObject = Found("a") }, [Cell(3, 3).gameObject]);
        Assert.Same(GridComponent, Halvex.Battle.Grid);
    }

    // Sub-settings a switch or check needs but the data lacks: one warning when the event loads, and the step runs as if empty.
    public static TheoryData<BaseEventStep, string> Missing => new()
    {
        { new StoreGridCellsStep { type = StoreGridCellType.Path }, "pathObject" },
        { new StoreGridCellsStep { type = StoreGridCellType.Custom }, "gridRange" },
        { new StoreGridCellsStep { useSeparateUser = true }, "userObject" },
        { new CheckGridDistanceStep { check = VariableValueCheck.RangeInclusive }, "distance2" },
        { new HasGridPathLeftStep { check = VariableValueCheck.RangeExclusive }, "checkValue2" },
        { new GridMoveOutOfRangeStep { storeUsers = true }, "foundObject" },
        { new GridDirectionRotationStep { type = GridDirectionRotationType.Target }, "targetObject" },
        { new GridDirectionRotationStep { fade = true }, "time" },
        { new GridCellToVariableStep { origin = VariableOrigin.Object }, "fromObject" },
        { new ShowBattleGridStep { useObject = true }, "onObject" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void ASubSettingTheDataLacksWarnsOnceAtLoadAndTheStepStillRuns(BaseEventStep step, string field)
    {
        using ExpectedLog log = ExpectErrors();

        var read = HalvexFramework.Events.GameEvent.FromAsset(EventFixture.Asset(EventFixture.Event(step)));
        read.StartEvent(null, null);
        Assert.False(read.Executing);
        read.StartEvent(null, null);
        Assert.False(read.Executing);

        Assert.Contains("\"" + field + "\" is missing", Assert.Single(log.Warnings));
    }
}
