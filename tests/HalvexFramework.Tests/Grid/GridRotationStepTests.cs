using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;
using AISteps = HalvexFramework.AI.Steps;

namespace HalvexFramework.Tests.Grid;

// Turning to grid directions, facings chosen one by one, and the AI's grid cell, distance and turn steps, on a 7 × 7
// square grid where direction 0 lies ahead along +z (row - 1) and direction 1 (four directions) along +x.
public sealed class GridRotationStepTests : BattleFixture
{
    private const float Frame = 0.1f;

    private readonly List<string> notes = [];

    public GridRotationStepTests()
    {
        UseGrid();
        Halvex.Game.Running = true;
    }

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    private sealed class Note(List<string> log, string text) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            log.Add(text);
            baseEvent.StepFinished(next);
        }
    }

    private HalvexFramework.Events.GameEvent Start(BaseEventStep step, params GameObject[] objects)
    {
        step.next = 1;
        HalvexFramework.Events.GameEvent gameEvent = EventFixture.Event(step, new Note(notes, "after") { next = -1 });
        gameEvent.clearFoundObjects = false;
        gameEvent.ChangeFoundObjects("a", objects, ListChangeType.Set);
        gameEvent.ChangeFoundObjects("b", objects, ListChangeType.Set);
        gameEvent.StartEvent(null, null);
        return gameEvent;
    }

    // Frames for the seconds of game time, the event ticking after each by the game's frame time as its starter would.
    private void Run(BaseEvent baseEvent, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds - 0.001f;)
        {
            Frames(1);
            float delta = Halvex.Game.DeltaTime;
            baseEvent.Tick(delta);
            elapsed += delta;
        }
    }

    private Combatant Standing(string name, int row, int column, bool player = true)
    {
        Combatant combatant = player ? Player(name) : Other(name);
        combatant.GameObject = new GameObject(name);
        combatant.GameObject.transform.position = Cell(row, column).transform.position;
        combatant.Grid.Cell = Cell(row, column);
        return combatant;
    }

    private static GameObject Facing(float y)
    {
        var obj = new GameObject("Turned");
        obj.transform.eulerAngles = new Vector3(10, y, 20);
        return obj;
    }

    [Theory]
    [InlineData(GridDirectionRotationType.Nearest, true, 10f, 0f)]
    [InlineData(GridDirectionRotationType.Left, true, 10f, 270f)]
    [InlineData(GridDirectionRotationType.Right, true, 100f, 180f)]
    [InlineData(GridDirectionRotationType.Left, false, 100f, 0f)]
    public void AnObjectSnapsToAGridDirectionOrOneBesideItKeepingItsOtherAngles(GridDirectionRotationType type, bool blockDiagonal, float facing, float expected)
    {
        GameObject turned = Facing(facing);

        Start(new GridDirectionRotationStep { type = type, blockDiagonalRotation = blockDiagonal, rotateObject = Found("a") }, turned);

        Vector3 angles = turned.transform.eulerAngles;
        Assert.Equal(expected, angles.y, 0.01f);
        Assert.Equal((10f, 20f), (MathF.Round(angles.x, 2), MathF.Round(angles.z, 2)));
    }

    [Fact]
    public void TowardATargetTheCombatantsCellGivesTheDirectionAndAnObjectOffTheGridKeepsItsFacing()
    {
        Combatant aria = Standing("Aria", 3, 3);
        GameObject loose = Facing(30);
        var step = new GridDirectionRotationStep { type = GridDirectionRotationType.Target, rotateObject = Found("a"), targetObject = Found("target") };
        HalvexFramework.Events.GameEvent gameEvent = EventFixture.Event(step);
        gameEvent.clearFoundObjects = false;
        gameEvent.ChangeFoundObjects("a", [aria.GameObject!, loose], ListChangeType.Set);
        gameEvent.ChangeFoundObjects("target", [Cell(3, 6).gameObject], ListChangeType.Set);

        gameEvent.StartEvent(null, null);

        Assert.Equal(90f, aria.GameObject!.transform.eulerAngles.y, 0.01f);
        Assert.Equal(30f, loose.transform.eulerAngles.y, 0.01f);
    }

    // Two objects turned over a second each, half a second apart: when the event goes on, in seconds.
    [Theory]
    [InlineData(true, true, 0.5f, 1.5f)]
    [InlineData(false, true, 0.5f, 0.5f)]
    [InlineData(true, false, 0.5f, 0f)]
    [InlineData(true, false, 0f, 0f)]
    public void AFadeGoesOnAfterTheLastObjectAndWaitsForItsTimeOnlyWithWait(bool wait, bool waitBetween, float timeBetween, float after)
    {
        GameObject first = new("First"), second = new("Second");
        first.transform.eulerAngles = second.transform.eulerAngles = new Vector3(0, 80, 0);
        var step = new GridDirectionRotationStep
        {
            type = GridDirectionRotationType.Right,
            blockDiagonalRotation = true,
            rotateObject = Found("a"),
            fade = true,
            time = new EventFloat(1),
            wait = wait,
            waitBetween = waitBetween,
            timeBetween = timeBetween,
        };

        HalvexFramework.Events.GameEvent gameEvent = Start(step, first, second);
        if (after > 0)
        {
            Run(gameEvent, after - (2 * Frame));
            Assert.Empty(notes);
            Run(gameEvent, 2 * Frame);
        }
        Assert.Equal(["after"], notes);

        // Both reach the direction after the nearest one, the second half a second later when there is a time between.
        Run(gameEvent, 2);
        Assert.Equal(180f, first.transform.eulerAngles.y, 0.5f);
        Assert.Equal(180f, second.transform.eulerAngles.y, 0.5f);
    }

    [Fact]
    public void AFadeOverNoTimeSetsTheAngleAtOnce()
    {
        GameObject turned = Facing(80);

        Start(new GridDirectionRotationStep { type = GridDirectionRotationType.Nearest, blockDiagonalRotation = true, rotateObject = Found("a"), fade = true, time = new EventFloat(0), wait = true }, turned);

        Assert.Equal(90f, turned.transform.eulerAngles.y, 0.01f);
        Assert.Equal(["after"], notes);
    }

    [Fact]
    public void FacingsAreChosenOneAfterAnotherAndTheStepGoesOnWhenTheLastSelectionCloses()
    {
        Combatant aria = Standing("Aria", 3, 3);
        Combatant bren = Standing("Bren", 3, 4);
        Combatant fallen = Standing("Cato", 2, 2);
        fallen.Status.DeathState = CombatantDeathState.Dead;
        Combatant imp = Standing("Imp", 0, 3, player: false);
        Halvex.Game.Combatants!.Add(aria, false);
        Halvex.Game.Combatants.Add(imp, false);
        Selections.FinishLater = true;
        var step = new GridOrientationSelectionStep { combatantObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new StringValue("chosen") } };
        HalvexFramework.Events.GameEvent gameEvent = EventFixture.Event(step, new Note(notes, "after") { next = -1 });
        step.next = 1;
        gameEvent.SelectedData.Change("chosen", new List<Combatant> { fallen, imp, aria, bren }, ListChangeType.Set);

        gameEvent.StartEvent(null, null);
        // The fallen is passed over and the monster turns by itself, without a selection; Aria's selection is open.
        Assert.Equal(["orientation Aria True"], Log.Where(l => l.StartsWith("orientation", StringComparison.Ordinal)));
        Assert.Empty(notes);

        // Closing it, as the battle's end does, goes on: Bren, played by the AI as a party member, turns by himself, and the step ends.
        Assert.True(bren.IsAIControlled);
        Selections.Later.FinishNext();
        Assert.Equal(["orientation Aria True"], Log.Where(l => l.StartsWith("orientation", StringComparison.Ordinal)));
        Assert.Equal(["after"], notes);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 90f)]
    public void CombatantsTurnToTheFirstTheNearestOrTheCentreOfTheTargets(bool useCenter, bool useNearest, float expected)
    {
        Combatant aria = Standing("Aria", 3, 3);
        aria.GameObject!.transform.eulerAngles = new Vector3(0, 180, 0);
        var step = new GridRotateToTargetStep { userObject = Found("a"), targetObject = Found("targets"), useCenter = useCenter, useNearest = useNearest, blockDiagonalRotation = true };
        HalvexFramework.Events.GameEvent gameEvent = EventFixture.Event(step);
        gameEvent.clearFoundObjects = false;
        gameEvent.ChangeFoundObjects("a", [aria.GameObject], ListChangeType.Set);
        // Ahead two cells, and three to the right and one back: their centre lies to the right.
        gameEvent.ChangeFoundObjects("targets", useNearest ? [Cell(4, 6).gameObject, Cell(1, 3).gameObject] : [Cell(1, 3).gameObject, Cell(4, 6).gameObject, Cell(4, 6).gameObject], ListChangeType.Set);

        gameEvent.StartEvent(null, null);

        Assert.Equal(expected, aria.GameObject.transform.eulerAngles.y, 0.01f);
    }

    // The AI's steps for Aria, who covers one cell, with the Guard (its cell and the four beside it) as the tested one.
    private (Combatant User, Combatant Guard, BattleAICall Call) AIUsers()
    {
        Combatant aria = Standing("Aria", 3, 1);
        Combatant guard = Other("Guard", 2);
        guard.GameObject = new GameObject("Guard");
        guard.GameObject.transform.position = Cell(3, 4).transform.position;
        guard.Grid.Cell = Cell(3, 4);
        return (aria, guard, new BattleAICall(aria, [aria], [guard]));
    }

    private static int Outcome(AISteps.BaseAIStep step, BattleAICall call)
    {
        int current = 0;
        step.Execute(ref current, call);
        return current;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheAIsCellTypeCheckLooksAtTheSizeCellsUnlessTheyAreIgnored(bool ignoreSizeCells, bool passes)
    {
        (_, Combatant guard, BattleAICall call) = AIUsers();
        Halvex.BattleGridCellTypes!.data = [new BattleGridCellType("Ground"), new BattleGridCellType("Mud")];
        Halvex.BattleGridCellTypes.SetRealIDs();
        Cell(2, 4).cellTypeID = 1;
        Cell(2, 4).ClearSettings();
        Assert.True(guard.Grid.IsOnCell(Cell(2, 4)));

        var step = new AISteps.CheckGridCellTypeStep { targetType = BattleAITargetType.Enemy, gridCellTypeID = [1], ignoreSizeCells = ignoreSizeCells, next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, Outcome(step, call));
        Assert.Equal(passes, call.foundTargets.Contains(guard));
    }

    // Aria at column 1, the Guard's origin at column 4 and its nearest cell at column 3.
    [Theory]
    [InlineData(false, VariableValueCheck.IsEqual, 2f, 0f, true)]
    [InlineData(true, VariableValueCheck.IsEqual, 2f, 0f, false)]
    [InlineData(true, VariableValueCheck.IsEqual, 3f, 0f, true)]
    [InlineData(true, VariableValueCheck.RangeInclusive, 1f, 4f, true)]
    // A second value the data leaves out is 0: the range from 1 to 0 holds nothing.
    [InlineData(true, VariableValueCheck.RangeInclusive, 1f, null, false)]
    public void TheAIsGridDistanceIsMeasuredBetweenAnyCellsOrTheOriginCells(bool ignoreSizeCells, VariableValueCheck check, float value, float? value2, bool passes)
    {
        (_, Combatant guard, BattleAICall call) = AIUsers();
        var step = new AISteps.CheckGridDistanceStep
        {
            targetType = BattleAITargetType.Enemy,
            ignoreSizeCells = ignoreSizeCells,
            check = check,
            value = new AIFloat(value),
            next = 1,
            nextFail = 2,
        };
        if (value2 is { } second)
        {
            step.value2 = new AIFloat(second);
        }

        Assert.Equal(passes ? 1 : 2, Outcome(step, call));

        // Off the grid, or outside a grid battle, the check fails whatever the distance.
        call.foundTargets.Clear();
        Battle.Grid = null;
        Assert.Equal(2, Outcome(step, call));
        Assert.Empty(call.foundTargets);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 0f)]
    public void TheAITurnsTheUserToItsFirstTargetOrTheirCentre(bool useCenter, float expected)
    {
        (Combatant aria, Combatant guard, BattleAICall call) = AIUsers();
        // Ahead and to the left: with the Guard to the right their centre lies ahead.
        Combatant ahead = Standing("Bren", 0, 0);
        call.foundTargets.AddRange([guard, ahead]);

        Outcome(new AISteps.GridRotateToTargetStep { useCenter = useCenter }, call);

        Assert.Equal(expected, aria.GameObject!.transform.eulerAngles.y, 0.01f);
    }
}
