/*
 * Tests how a battle event runs for the action that plays it: whom its actor and waypoint numbers
 * stand for, which blocks it holds, when the action is calculated and when the action hears of the
 * end. A test calls Arena first, then starts its event through the action's PerformAction or by
 * StartEvent. A wait step keeps the event running until Tick brings enough time, so the running
 * state is read between the start and the Tick. What happened is read from the shared log, where
 * the order of the lines is the order of the calls, and from the counters of the control handler
 * and the camera.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Tests.Game;

namespace HalvexFramework.Tests.Events.Battle;

// Aria and her ally Bo against Imp and Rat of one group, and a stray Bat of another; Aria acts.
public sealed class BattleEventTests : ActionProject
{
    /// <summary>
    /// These three fighters exist once Arena has run; a test that reads them earlier meets null.
    /// </summary>
    private Fighter bo = null!;
    private Fighter rat = null!;
    private Fighter bat = null!;

    /// <summary>
    /// Begin has to come first, as the groups and the battle used below come from it. The order of
    /// the joins matters too: actor index 7 lists Bo, Rat and Bat in just this order after Aria and
    /// Imp. The log is emptied last, so that tests which compare the whole log see none of the
    /// lines of the setup.
    /// </summary>
    private void Arena(BattleSystemType type = BattleSystemType.TurnBased)
    {
        Begin(type);
        bo = Fighter("Bo", Halvex.Game.ActiveGroup, 1);
        rat = Fighter("Rat", Enemies, 3);
        bat = Fighter("Bat", new Group(1), 4);
        Battle.Join(bo);
        Battle.Join(rat);
        Battle.Join(bat);
        Log.Clear();
    }

    /// <summary>
    /// The wait stands at index 0 and has no step after it, so the event is still running when its
    /// start returns and ends with Tick(1). A second argument to Wait, as in Wait(1, 2), names the
    /// step to go on with.
    /// </summary>
    private static BattleEvent Waiting(params BaseEventStep[] more) => new() { startIndex = 0, step = [Wait(1), .. more] };

    private static string[] Names(IEnumerable<Combatant> list) => [.. list.Select(c => c.GetName())];

    /// <summary>
    /// The action gets no event of its own here, so the tests that use it pass it to StartEvent
    /// themselves. Called without targets it gives an action with an empty target list.
    /// </summary>
    private TestAction Hit(params Combatant[] targets)
    {
        TestAction action = Act("hit", Aria);
        action.SetTargetsTo(targets);
        return action;
    }

    /// <summary>
    /// Each row pairs an actor index with the names expected while Aria targets Imp, Bat and Rat.
    /// The order counts, as sequences are compared: index 1 keeps the order of the targets, while 4
    /// and 6 name Rat before Bat. Indices 2 and 8 stand for nobody and must give an empty list, not
    /// null.
    /// </summary>
    public static TheoryData<int, string[]> ActorCombatants => new()
    {
        { 0, ["Aria"] },
        { 1, ["Imp", "Bat", "Rat"] },
        { 2, [] },
        { 3, ["Aria", "Bo"] },
        // Each target's group once, in the order of the targets.
        { 4, ["Imp", "Rat", "Bat"] },
        { 5, ["Aria", "Bo"] },
        { 6, ["Imp", "Rat", "Bat"] },
        { 7, ["Aria", "Imp", "Bo", "Rat", "Bat"] },
        { 8, [] },
    };

    [Theory]
    [MemberData(nameof(ActorCombatants))]
    public void EachActorIndexNamesItsCombatantsAndTheirObjects(int index, string[] expected)
    {
        Arena();
        BattleEvent battleEvent = Waiting();
        TestAction action = Act("hit", Aria, ActionType.Ability, battleEvent);
        // Bat is targeted before Rat though it joined after him, which is what tells the order of
        // the targets from the order of joining.
        action.SetTargetsTo(Imp, bat, rat);
        action.PerformAction();

        Assert.Equal(expected, Names(battleEvent.GetActorCombatant(index)));
        Assert.Equal(expected, battleEvent.GetActorObject(index).Select(o => o.name));
        // The name is that of the first combatant alone: index 4 finds three of them and gives
        // Imp.
        Assert.Equal(expected.FirstOrDefault() ?? string.Empty, battleEvent.GetActorName(index));
    }

    [Fact]
    public void ActorListsAreCopiesAndLeaveOutCombatantsWithoutAnObject()
    {
        Arena();
        BattleEvent battleEvent = Waiting();
        TestAction action = Act("hit", Aria, ActionType.Ability, battleEvent);
        action.SetTargetsTo(Imp, rat);
        action.PerformAction();
        // Rat stays a target without his object, so he is still in the list of combatants and
        // missing from the list of objects.
        rat.GameObject = null;

        // Index 3 is the user's group and index 1 the action's targets. If the event handed out
        // the lists themselves, these two calls would empty the group and the action's targets,
        // which the asserts below would show.
        battleEvent.GetActorCombatant(3).Clear();
        battleEvent.GetActorCombatant(1).Clear();

        Assert.Equal(["Aria", "Bo"], Names(Halvex.Game.ActiveGroup.GetBattle()));
        Assert.Equal(["Imp", "Rat"], Names(action.target!));
        Assert.Equal(["Imp"], battleEvent.GetActorObject(1).Select(o => o.name));
    }

    [Fact]
    public void APositionTargetIsMadeOnceAsTheFirstObjectOfTheTargetsAndGoesWithTheAction()
    {
        Arena();
        BattleEvent battleEvent = Waiting();
        TestAction action = Act("hit", Aria, ActionType.Ability, battleEvent);
        action.SetTargetsTo(Imp);
        // The point is set before the action is performed. The event turns it into an object named
        // _TargetPosition, which stands before the real targets in the list.
        action.rayTargetSet = true;
        action.rayPoint = new Vector3(1, 2, 3);
        action.PerformAction();

        List<GameObject> first = battleEvent.GetActorObject(1);
        List<GameObject> second = battleEvent.GetActorObject(1);

        Assert.Equal(["_TargetPosition", "Imp"], first.Select(o => o.name));
        // Asking twice must give the same object, else each lookup would leave one more in the
        // scene.
        Assert.Same(first[0], second[0]);
        Assert.Equal(new Vector3(1, 2, 3), first[0].transform.position);
        Assert.True(action.rayObjectCreated);
        // The wait ends here and the event with it; the action then lets go of the object made for
        // its point.
        battleEvent.Tick(1);
        Assert.Null(action.rayObject);
    }

    [Fact]
    public void WaypointsAreTheUsersSpotTheTargetsCentresTheArenaAndTheTargetsSpots()
    {
        Arena();
        Aria.Object.BattleSpot = new GameObject("Aria's spot");
        Imp.Object.BattleSpot = new GameObject("Imp's spot") { transform = { position = new Vector3(2, 0, 4) } };
        rat.Object.BattleSpot = new GameObject("Rat's spot") { transform = { position = new Vector3(4, 0, 4) } };
        BattleEvent battleEvent = Waiting();
        TestAction action = Act("hit", Aria, ActionType.Ability, battleEvent);
        action.SetTargetsTo(Imp, rat);
        action.PerformAction();

        Assert.Equal(["Aria's spot"], battleEvent.GetWaypoint(0).Select(o => o.name));
        // The targets stand at x 2 and 3, their spots at x 2 and 4.
        Assert.Equal(2.5f, Assert.Single(battleEvent.GetWaypoint(1)).transform.position.x, 3);
        Assert.Same(Battle.GetArenaCenter(), Assert.Single(battleEvent.GetWaypoint(2)));
        Assert.Equal(["Imp's spot", "Rat's spot"], battleEvent.GetWaypoint(3).Select(o => o.name));
        // The middle of the two spots is ((2 + 4) / 2, 0, (4 + 4) / 2), that is (3, 0, 4). It
        // differs from index 1, which takes the middle of where the targets stand.
        Assert.Equal(new Vector3(3, 0, 4), Assert.Single(battleEvent.GetWaypoint(4)).transform.position);
        Assert.Empty(battleEvent.GetWaypoint(5));
    }

    [Fact]
    public void AnEmptyEventTouchesNoCounterAndTellsTheActionAtOnce()
    {
        Arena();
        HalvexFramework.Controls.ControlHandler control = Halvex.Control;
        (int, int, int, int) before = (control.MoveAIBlocks, control.ControlMapBlocks, control.PlayerBlocks, control.EventBlocks);
        // All three flags are set on an event without steps, so any block taken or calculation
        // made would show. The whole log is compared below, and it holds no calculate line.
        var empty = new BattleEvent { blockMoveAI = true, blockControlMaps = true, calcNeeded = true };
        TestAction action = Act("hit", Aria, ActionType.Ability, empty);
        action.SetTargetsTo(Imp);

        action.PerformAction();

        Assert.Equal(["end hit", "dequeue Aria"], Log);
        Assert.Equal(before, (control.MoveAIBlocks, control.ControlMapBlocks, control.PlayerBlocks, control.EventBlocks));
    }

    [Fact]
    public void TheBlocksAreHeldWhileTheEventRunsAndGivenBackAtItsEnd()
    {
        Arena();
        BattleCamera camera = Halvex.BattleSettings!.camera;
        // With this type the event may use the camera, so the camera's own count rises along with
        // the two blocks of the control handler.
        camera.type = BattleCameraType.AllowEvents;
        HalvexFramework.Controls.ControlHandler control = Halvex.Control;
        BattleEvent battleEvent = Waiting();
        battleEvent.blockMoveAI = true;
        battleEvent.blockControlMaps = true;
        TestAction action = Act("hit", Aria, ActionType.Ability, battleEvent);
        action.SetTargetsTo(Imp);

        (int MoveAI, int ControlMaps) before = (control.MoveAIBlocks, control.ControlMapBlocks);

        action.PerformAction();
        // The control counters are compared with their values before the start, the camera count
        // with a plain 1, since nothing else holds it here.
        Assert.Equal((before.MoveAI + 1, before.ControlMaps + 1, 1), (control.MoveAIBlocks, control.ControlMapBlocks, camera.BlockedByAnimationCount));
        battleEvent.Tick(1);

        Assert.Equal((before.MoveAI, before.ControlMaps, 0), (control.MoveAIBlocks, control.ControlMapBlocks, camera.BlockedByAnimationCount));
        Assert.Equal(["end hit", "dequeue Aria"], Log);
    }

    [Fact]
    public void AStartByNeitherAnActionNorABattleEventIsRefusedWithAWarningAndTheStarterTold()
    {
        Arena();
        var starter = new RecordingStarter(Log, "game event");
        BattleEvent battleEvent = Waiting();
        battleEvent.blockMoveAI = true;
        int blocks = Halvex.Control.MoveAIBlocks;

        // The starter is neither an action nor a battle event, so there is no user or target to
        // work with. The event refuses before it takes the block asked for above, yet it still
        // tells the starter, who would otherwise wait for an end that doesn't come.
        battleEvent.StartEvent(starter, null);

        Assert.False(battleEvent.Executing);
        Assert.Equal(["game event ended"], Log);
        Assert.Equal(blocks, Halvex.Control.MoveAIBlocks);
        Assert.Contains(Logged.Warnings, w => w.Contains("neither a battle action nor a battle event", StringComparison.Ordinal));
    }

    [Fact]
    public void WhenTheUserDiesOnlyStepsThatRunOnStopRunAndNothingIsCalculated()
    {
        Arena();
        // The first step kills the user and goes on to index 1. That step is passed over, as it
        // doesn't run on stop, but its next is still followed to index 2, which runs and ends the
        // event. The log therefore goes from "start kill" to "on stop" and "end hit", and
        // calcNeeded has been cleared on the way.
        var battleEvent = new BattleEvent
        {
            startIndex = 0,
            calcNeeded = true,
            step =
            [
                new ScriptedStep("kill", Log, a => a.User!.Status.DeathState = CombatantDeathState.Dead, false) { next = 1 },
                new LogStep(Log, "skipped") { next = 2 },
                new LogStep(Log, "on stop") { OnStop = true, next = -1 },
            ],
        };
        TestAction action = Hit(Imp);

        battleEvent.StartEvent(action, null);

        Assert.Equal(["start kill", "on stop", "end hit"], Log.Take(3));
        Assert.False(battleEvent.calcNeeded);
    }

    [Fact]
    public void ADeathActionsEventRunsAllItsStepsAndIgnoresAStop()
    {
        Arena();
        // The user of a death action is dead from the start, which would cut any other action's
        // event down to its stop steps. Neither "fall" nor "lie" runs on stop, so both lines in
        // the log prove the exception.
        Imp.Status.DeathState = CombatantDeathState.Dead;
        var battleEvent = new BattleEvent { startIndex = 0, step = [new LogStep(Log, "fall") { next = 1 }, Wait(1, 2), new LogStep(Log, "lie") { next = -1 }] };
        var death = new DeathAction(Imp, true);

        battleEvent.StartEvent(death, null);
        battleEvent.StopEvent(false);
        battleEvent.Tick(1);

        Assert.Equal(["fall", "lie"], Log.Take(2));
        Assert.False(battleEvent.Stopping);
    }

    [Fact]
    public void AStoppedEventRunsOutThroughItsStopStepsWithoutItsCalculationAndStillTellsTheAction()
    {
        Arena();
        var battleEvent = new BattleEvent
        {
            startIndex = 0,
            calcNeeded = true,
            step = [Wait(1, 1), new LogStep(Log, "skipped") { next = 2 }, new LogStep(Log, "on stop") { OnStop = true, next = -1 }],
        };
        TestAction action = Hit(Imp);
        battleEvent.StartEvent(action, null);

        battleEvent.StopEvent(false);
        // No time passes in this Tick, so the wait of 1 isn't waited out: the stop alone moves the
        // event on.
        battleEvent.Tick(0);

        // The wait stood at the skipped step, which hears the stop.
        Assert.Equal(["skipped stopped", "on stop", "end hit"], Log.Take(3));
    }

    /// <summary>
    /// A dead target in the list is not the same as no target: the last row expects no calculation,
    /// while an empty list is still calculated, as AnEmptyTargetListIsStillCalculated shows.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Calculations => new()
    {
        // a step calculates, the targets are dead (the action wants living ones): what is calculated
        { false, false, ["calculate hit Imp"] },
        { true, false, ["calculate hit Imp"] },
        { false, true, [] },
    };

    [Theory]
    [MemberData(nameof(Calculations))]
    public void TheActionIsCalculatedOnceAtTheEndUnlessAStepDidOrNoTargetPassesItsDeathFilter(bool stepCalculates, bool deadTargets, string[] expected)
    {
        Arena();
        // Declared before it is made because the local function below uses it while its step is
        // itself part of the event. The function runs once the event has started, when the
        // variable is set.
        BattleEvent battleEvent = null!;
        void CalculateNow(BaseAction a)
        {
            a.Calculate(a.target!, 1, true);
            // Clearing the flag tells the event that the work is done; left set, the action would
            // be calculated a second time at the end.
            battleEvent.calcNeeded = false;
        }
        var calculate = new ScriptedStep("calc", [], CalculateNow, false) { next = 1 };
        // The start index chooses the case: 0 runs the calculating step and then the wait, 1 goes
        // straight to the wait.
        battleEvent = new BattleEvent { startIndex = stepCalculates ? 0 : 1, calcNeeded = true, step = [calculate, Wait(1)] };
        TestAction action = Hit(Imp);
        if (deadTargets)
        {
            Imp.Status.DeathState = CombatantDeathState.Dead;
        }

        battleEvent.StartEvent(action, null);
        battleEvent.Tick(1);

        Assert.Equal(expected, Log.Where(l => l.StartsWith("calculate", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnEmptyTargetListIsStillCalculated()
    {
        Arena();
        var battleEvent = new BattleEvent { startIndex = 0, calcNeeded = true, step = [Wait(1)] };
        TestAction action = Hit();

        battleEvent.StartEvent(action, null);
        battleEvent.Tick(1);

        // A whole line of the log is matched, so nothing may follow the space where the targets'
        // names would stand.
        Assert.Contains("calculate hit ", Log);
    }

    [Fact]
    public void ACalledBattleEventServesTheSameActionAndTheCallerGoesOnAfterIt()
    {
        Arena();
        HalvexBattleEvent sub = BattleAsset("sub", Wait(1));
        var battleEvent = new BattleEvent { startIndex = 0, step = [new CallBattleEventStep { evt = sub, next = 1 }, new LogStep(Log, "resumed") { next = -1 }] };
        TestAction action = Hit(Imp);

        battleEvent.StartEvent(action, null);
        BattleEvent called = Assert.IsType<BattleEvent>(battleEvent.CalledEvent);

        Assert.Same(action, called.Action);
        Assert.Equal(["Aria"], Names(called.GetActorCombatant(0)));
        // The caller is ticked, not the called event. Its Tick reaches the called event's wait,
        // and once that is over the caller goes on at index 1 in the same Tick. "resumed" comes
        // before "end hit", so the end of the called event didn't end the action.
        battleEvent.Tick(1);
        Assert.Equal(["resumed", "end hit"], Log.Take(2));
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased, true)]
    [InlineData(BattleSystemType.RealTime, false)]
    public void InDynamicCombatOnlyTheLatestActionsEventMovesTheCamera(BattleSystemType type, bool earlierMay)
    {
        Arena(type);
        BattleEvent earlier = Waiting();
        BattleEvent latest = Waiting();
        TestAction first = Hit(Imp);
        TestAction second = Act("second", bo);
        second.SetTargetsTo(Imp);
        // The order of these two calls makes bo's action the latest. In real time the first event
        // then loses the camera, while turn based lets both events move it.
        Battle.Actions.AddActive(first);
        Battle.Actions.AddActive(second);

        earlier.StartEvent(first, null);
        latest.StartEvent(second, null);

        Assert.Equal((earlierMay, true), (earlier.PerformCamera, latest.PerformCamera));
    }

    [Theory]
    [InlineData(false, 100, false)]
    [InlineData(true, 100, true)]
    [InlineData(true, 0, false)]
    public void ABattleCameraThatBlocksEventCamerasIsLiftedOnlyByChance(bool ignoreCamBlock, float chance, bool lifted)
    {
        Arena();
        BattleCamera camera = Halvex.BattleSettings!.camera;
        camera.type = BattleCameraType.BlockEvents;
        BattleEvent battleEvent = Waiting();
        battleEvent.ignoreCamBlock = ignoreCamBlock;
        // A chance of 0 or 100 leaves nothing to luck, so the outcome is the same on each run.
        battleEvent.noBlockChance = chance;

        battleEvent.StartEvent(Hit(Imp), null);
        (bool, int) running = (battleEvent.PerformCamera, camera.BlockedByAnimationCount);
        battleEvent.Tick(1);

        // The pair was read before the Tick, since the end gives the camera back. An event that
        // may not move the camera must not count itself as holding it either.
        Assert.Equal((lifted, lifted ? 1 : 0), running);
        Assert.Equal(0, camera.BlockedByAnimationCount);
    }
}
