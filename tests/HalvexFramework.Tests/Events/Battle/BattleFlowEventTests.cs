/*
 * Tests the events that belong to the flow of a battle instead of to one action: its start, its
 * end and a change of phase. Arena builds the battle, Make builds an event of the wanted kind, and
 * the test starts it by StartEvent with a recording starter or none. The blocks, locks and actors
 * are read while a wait step holds the event open, and again after Tick has ended it. What an
 * event takes at its start it must give back at its end, even when combatants join or leave in
 * between.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Tests.Game;

namespace HalvexFramework.Tests.Events.Battle;

// Aria of the player group against Imp, with Bo of a neutral group beside them and Ray outside the battle.
public sealed class BattleFlowEventTests : ActionProject
{
    private Fighter bo = null!;
    private Fighter ray = null!;

    /// <summary>
    /// Bo joins the battle, while Ray is merely added to the registry of combatants. Ray can
    /// therefore be looked up and locked without taking part, which the lock test needs.
    /// </summary>
    private void Arena()
    {
        Begin();
        bo = Fighter("Bo", new Group(2), 1);
        ray = Fighter("Ray", new Group(1), 6);
        Battle.Join(bo);
        Halvex.Game.Combatants!.Add(ray, false);
        Log.Clear();
    }

    /// <summary>
    /// Called without steps it gives an event with an empty step array, the case that ends at once.
    /// </summary>
    private static T Make<T>(params BaseEventStep[] steps) where T : BattleFlowEvent, new() => new() { startIndex = 0, step = steps };

    private static string[] Names(IEnumerable<Combatant> list) => [.. list.Select(c => c.GetName())];

    /// <summary>
    /// The five counters are copied into one tuple, so a snapshot doesn't change with the handler
    /// and a single comparison covers them all.
    /// </summary>
    private static (int Event, int MoveAI, int ControlMaps, int Player, int Camera) Counters()
    {
        ControlHandler control = Halvex.Control;
        return (control.EventBlocks, control.MoveAIBlocks, control.ControlMapBlocks, control.PlayerBlocks, control.CameraBlocks);
    }

    /// <summary>
    /// Three rows for each of the three kinds make nine cases: no flag at all, the three blocks
    /// without clearBlocks, and the player block with clearBlocks.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> Flags()
    {
        var data = new TheoryData<string, bool, bool, bool, bool>();
        foreach (string kind in new[] { "start", "end", "phase" })
        {
            data.Add(kind, false, false, false, false);
            data.Add(kind, true, true, true, false);
            data.Add(kind, false, true, false, true);
        }
        return data;
    }

    /// <summary>
    /// A kind other than "start" and "end" gives a phase event, a misspelt one included.
    /// </summary>
    private static BattleFlowEvent Kind(string kind, params BaseEventStep[] steps) => kind switch
    {
        "start" => Make<BattleStartEvent>(steps),
        "end" => Make<BattleEndEvent>(steps),
        _ => Make<PhaseChangeEvent>(steps),
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void TheEventBlockIsAlwaysHeldAndEveryCounterEndsWhereItBegan(string kind, bool blockMoveAI, bool blockPlayer, bool blockCamera, bool clearBlocks)
    {
        Arena();
        (int Event, int MoveAI, int ControlMaps, int Player, int Camera) before = Counters();
        // A step takes two more player blocks of its own.
        BattleFlowEvent flowEvent = Kind(kind, new NoteStep(e => e.DoPlayerBlock(2)) { next = 1 }, Wait(1));
        flowEvent.blockMoveAI = blockMoveAI;
        flowEvent.blockControlMaps = blockMoveAI;
        flowEvent.blockPlayer = blockPlayer;
        flowEvent.blockCamera = blockCamera;
        flowEvent.clearBlocks = clearBlocks;

        // The note step runs within this call and takes its two player blocks; the wait then holds
        // the event open, so the next line reads the counters of a running event.
        flowEvent.StartEvent(new RecordingStarter(Log, "arena"), null);
        (int Event, int MoveAI, int ControlMaps, int Player, int Camera) running = Counters();
        bool inEvent = Halvex.Control.InEvent;
        flowEvent.Tick(1);

        int flag(bool on) => on ? 1 : 0;
        // With blockPlayer set, the player counter stands 3 above its start: 2 from the step and 1
        // from the flag. The event counter rises by 1 even in the rows without flags.
        Assert.Equal((before.Event + 1, before.MoveAI + flag(blockMoveAI), before.ControlMaps + flag(blockMoveAI), before.Player + 2 + flag(blockPlayer), before.Camera + flag(blockCamera)), running);
        Assert.True(inEvent);
        // The event gives back its own player block, which leaves the step's 2. They outlive the
        // event unless clearBlocks is set, which brings the counter back to where it was.
        Assert.Equal((before.Event, before.MoveAI, before.ControlMaps, before.Player + (clearBlocks ? 0 : 2), before.Camera), Counters());
        Assert.Equal(["arena ended"], Log);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("end")]
    [InlineData("phase")]
    public void AnEmptyEventTakesNothingAndTellsItsStarterAtOnce(string kind)
    {
        Arena();
        (int Event, int MoveAI, int ControlMaps, int Player, int Camera) before = Counters();
        BattleFlowEvent flowEvent = Kind(kind);
        // With this flag a player block would show in the counters if an event without steps took
        // any.
        flowEvent.blockPlayer = true;

        flowEvent.StartEvent(new RecordingStarter(Log, "arena"), null);

        Assert.Equal(before, Counters());
        Assert.Equal(["arena ended"], Log);
    }

    [Fact]
    public void BothMoveAIFlagsTakeOnlyTheCounterAndTheActorFlagBlocksExactlyWhatItFoundAtTheStart()
    {
        Arena();
        // The components are added before the start because the event blocks those it finds then.
        // Bo has none, which is why the count below is 2.
        RecordingMoveAI aria = Aria.GameObject!.AddComponent<RecordingMoveAI>();
        RecordingMoveAI imp = Imp.GameObject!.AddComponent<RecordingMoveAI>();
        BattleStartEvent both = Make<BattleStartEvent>(Wait(1));
        both.blockMoveAI = true;
        both.blockActorMoveAI = true;
        BattleStartEvent actors = Make<BattleStartEvent>(Wait(1));
        actors.blockActorMoveAI = true;

        both.StartEvent(null, null);
        Assert.Equal((0, 0), (aria.Blocks, imp.Blocks));
        // The first event has to end before the second starts, so that the blocks counted next
        // come from the actor flag alone.
        both.Tick(1);
        actors.StartEvent(null, null);
        Assert.Equal((1, 1, 2), (aria.Blocks, imp.Blocks, actors.BlockedMoveAICount));
        // Imp leaves the battle meanwhile; the block it took is still given back.
        Battle.RemoveCombatant(Imp, false);
        actors.Tick(1);

        Assert.Equal((0, 0), (aria.Blocks, imp.Blocks));
    }

    [Fact]
    public void TheStartEventLocksOnlyTheParticipantsAndUnlocksExactlyThoseItLocked()
    {
        Arena();
        CombatantHandler registry = Halvex.Game.Combatants!;
        // Bo is locked before the event starts. He must not be among those it locked, or its end
        // would undo a lock that belongs to someone else.
        registry.Lock(bo);
        BattleStartEvent start = Make<BattleStartEvent>(Wait(1));

        start.StartEvent(null, null);
        Assert.Equal(["Aria", "Imp"], Names(start.LockedCombatants));
        Assert.True(registry.IsLocked(Aria) && registry.IsLocked(Imp) && registry.IsLocked(bo));
        Assert.False(registry.IsLocked(ray));
        // Imp leaves and Ray joins while the event runs. The end goes by the list kept at the
        // start, so Imp is unlocked though he is gone, and Bo keeps his earlier lock.
        Battle.RemoveCombatant(Imp, false);
        Battle.Join(ray);
        start.Tick(1);

        Assert.False(registry.IsLocked(Aria) || registry.IsLocked(Imp) || registry.IsLocked(ray));
        Assert.True(registry.IsLocked(bo));
        BattleEndEvent end = Make<BattleEndEvent>(Wait(1));
        end.StartEvent(null, null);
        // Locking belongs to the start event; the end event runs with nobody locked.
        Assert.Empty(end.LockedCombatants);
    }

    [Fact]
    public void TheActorsAreThePlayersMembersTheAlliesAndTheEnemiesInBattleAndTheCamera()
    {
        Arena();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        Aria.Object.BattleSpot = new GameObject("Aria's spot");
        BattleStartEvent start = Make<BattleStartEvent>(Wait(1));
        start.StartEvent(null, null);

        Assert.Equal(["Aria"], Names(start.GetActorCombatant(0)));
        Assert.Equal(["Bo"], Names(start.GetActorCombatant(1)));
        Assert.Equal(["Imp"], Names(start.GetActorCombatant(2)));
        // Index 3 is the camera, which is an object and no combatant: this list is empty while the
        // list of objects holds the camera.
        Assert.Empty(start.GetActorCombatant(3));
        Assert.Equal([camera], start.GetActorObject(3));
        Assert.Equal(["Aria's spot"], start.GetWaypoint(0).Select(o => o.name));
        Assert.Same(Battle.GetArenaCenter(), Assert.Single(start.GetWaypoint(3)));
        Assert.Empty(start.GetWaypoint(4));
        Assert.Equal("Imp", start.GetActorName(2));
        // A copy: the group's own member list stays as it is.
        start.GetActorCombatant(0).Clear();
        Assert.Equal(["Aria"], Names(Halvex.Game.ActiveGroup.GetBattle()));
    }

    [Fact]
    public void AStepsGameOverFollowsOnceTheStarterHeard()
    {
        Arena();
        // The step ends the event at once, so no Tick is needed before the starter's line and the
        // game over are checked.
        BattleEndEvent end = Make<BattleEndEvent>(new NoteStep(e => e.SetGameOver()) { next = -1 });

        end.StartEvent(new RecordingStarter(Log, "arena"), null);

        Assert.Equal(["arena ended"], Log);
        Assert.True(Halvex.Game.GameOverRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndEventRemembersTheSceneCamerasStateElseTheOneHandedOver(bool sceneCamera)
    {
        Arena();
        if (sceneCamera)
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.transform.position = new Vector3(0, 9, -10);
        }
        BattleEndEvent end = Make<BattleEndEvent>(Wait(1));

        // The handed over position has to be given before the start, where the event settles which
        // one it keeps. With a scene camera that is (0, 9, -10), without one (1, 2, 3).
        end.SetInitialCameraPosition(null, new Vector3(1, 2, 3), Quaternion.identity, 40);
        end.StartEvent(null, null);

        Assert.Equal(sceneCamera ? new Vector3(0, 9, -10) : new Vector3(1, 2, 3), end.InitialCamPosition);
    }

    [Fact]
    public void APhaseEventFollowsItsMembersListWithCopiesAndWithoutOneHasNoActors()
    {
        Arena();
        PhaseChangeEvent phase = Make<PhaseChangeEvent>(Wait(1));
        // Before SetMembers there is no list at all, and the three lookups must give empty lists
        // instead of failing.
        Assert.Empty(phase.GetActorCombatant(0));
        Assert.Empty(phase.GetActorObject(0));
        Assert.Empty(phase.GetWaypoint(0));
        List<Combatant> members = [Aria, bo];
        phase.SetMembers(members);
        phase.StartEvent(null, null);

        phase.GetActorCombatant(0).Clear();
        // The event holds the very list it was given, so Bo is gone from its actors as well.
        // Clearing the list it returned, one line above, had no such effect.
        members.Remove(bo);

        Assert.Equal(["Aria"], Names(phase.GetActorCombatant(0)));
        Assert.Equal(["Aria"], phase.GetActorObject(0).Select(o => o.name));
        Assert.Empty(phase.GetActorCombatant(1));
        Assert.Empty(phase.GetWaypoint(2));
        Assert.True(Halvex.Control.InEvent);
    }

    [Fact]
    public void ASecondStartWhileRunningTellsTheSecondStarterAndLeavesTheRun()
    {
        Arena();
        BattleStartEvent start = Make<BattleStartEvent>(Wait(1));
        start.StartEvent(new RecordingStarter(Log, "first"), null);

        start.StartEvent(new RecordingStarter(Log, "second"), null);
        start.Tick(1);

        Assert.Equal(["second ended", "first ended"], Log);
        // Had the second start taken a block too, one would be left over after the single end.
        Assert.Equal(0, Halvex.Control.EventBlocks);
    }
}
