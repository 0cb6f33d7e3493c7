/*
 * Tests MoveEvent: how it answers actor and waypoint lookups with its moving objects, when its
 * starter is told of the end, and how a CallMoveEventStep in a GameEvent runs one. Moving builds
 * an event that starts at step 0, and Wait is the filler step that keeps it executing. The calling
 * tests pass the move event through an asset's data, and one of them also through files in the
 * project folder. EndingStep and SpawnWatcher work as a pair: the step spawns and ends the event
 * within Execute, and the watcher notes the event's state at the moment it hears of the end.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

public sealed class MoveEventTests : EventFixture
{
    private static WaitStep Wait() => new() { time = new EventFloat(1), next = -1 };

    private static MoveEvent Moving(List<GameObject> objects, params BaseEventStep[] steps) =>
        new(objects) { startIndex = 0, step = steps };

    [Fact]
    public void EveryActorAndWaypointIsTheMovingObjectsAndOnlyObjectsWithCombatantsCount()
    {
        var hero = new GameObject("hero");
        Combatant combatant = TestCombatants.Make();
        // Only the hero gets a combatant, so the crate must show up among the objects but not
        // among the combatants.
        hero.AddComponent<CombatantComponent>().combatant = combatant;
        var crate = new GameObject("crate");
        List<GameObject> objects = [hero, crate];
        MoveEvent moveEvent = Moving(objects, Wait());
        moveEvent.StartEvent(null, null);

        Assert.Equal(objects, moveEvent.GetActorObject(0));
        // The index does not select anything: 5 is far past the two objects and still gives the
        // whole list.
        Assert.Equal(objects, moveEvent.GetActorObject(5));
        Assert.Equal(objects, moveEvent.GetWaypoint(3));
        Assert.Equal([combatant], moveEvent.GetActorCombatant(2));
        Assert.Equal((string.Empty, (object?)null), (moveEvent.GetActorName(0), (object?)moveEvent.GetActorPortrait(0, 0)));
        // What a step is handed is its own; the moving objects stay.
        moveEvent.GetActorObject(0).Clear();
        Assert.Equal(2, moveEvent.GetActorObject(0).Count);
        // An event made without objects answers with an empty list, not with null.
        Assert.Empty(new MoveEvent().GetActorObject(0));
    }

    [Fact]
    public void TheEndIgnoresGameOverAndDestroysTemplatesBeforeTheStarterHears()
    {
        var template = new GameObject("template");
        MoveEvent moveEvent = Moving([], new EndingStep());
        moveEvent.destroyPrefabs = true;
        moveEvent.prefab = [new EventPrefab { prefab = template }];
        var watcher = new SpawnWatcher(moveEvent);
        Halvex.Control.SetEventBlock(0);

        moveEvent.StartEvent(watcher, null);
        Frames(1);

        // One entry of true: the starter heard the end once, and the event had already let go of
        // its spawned object by then.
        Assert.Equal([true], watcher.WasForgotten);
        Assert.True(EngineObject.IsMissing(EndingStep.Spawned));
        // The empty log stands for the game over and the exit that EndingStep asked for and that
        // were not carried out.
        Assert.Empty(Log);
        Assert.False(Halvex.Control.InEvent);
        Assert.False(moveEvent.Executing);
    }

    [Fact]
    public void AStartWithoutStepsOrWhileRunningTellsTheStarterAtOnce()
    {
        MoveEvent moveEvent = Moving([]);
        moveEvent.StartEvent(Starter("first"), null);
        MoveEvent running = Moving([], Wait());
        running.StartEvent(Starter("owner"), null);
        // The second start neither replaces the first nor queues behind it. "owner" is missing
        // from the log because its wait still runs.
        running.StartEvent(Starter("second"), null);

        Assert.Equal(["first ended", "second ended"], Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMoveEventCalledFromAStepMovesTheNamedObjectsWithItsOwnFoundObjects(bool share)
    {
        var hero = new GameObject("hero");
        var asset = new HalvexMoveEvent { name = "hop" };
        // The event goes through its data into the asset, so the step runs a MoveEvent read from
        // there. It holds no objects of its own; the hero comes from the caller, whose actor 0 is
        // the object given to StartEvent.
        asset.SetData(Moving([], Wait()).GetData().GetDataFile("hop", false));
        GameEvent caller = Event(
            new CallMoveEventStep { eventAsset = asset, shareFoundObjects = share, next = 1 },
            Note("resumed", -1));
        caller.actor = [new EventActor(ActorType.StartingObject)];
        // Off, so that the entry set before the start is still there when the step shares it.
        caller.clearFoundObjects = false;
        caller.FoundObjects["seen"] = [hero];

        caller.StartEvent(Starter("starter"), hero);
        MoveEvent called = Assert.IsType<MoveEvent>(caller.CalledEvent);

        Assert.Equal([hero], called.GetActorObject(0));
        Assert.Equal(share, called.FoundObjects.ContainsKey("seen"));
        Assert.Same(caller, called.Starter);
        // Only the caller is ticked, and the called event's one-second wait runs out with it.
        caller.Tick(1);
        Assert.Equal(["resumed", "starter ended"], Log);
    }

    [Fact]
    public void ACallStepReadFromItsFileRunsTheReferredMoveEventsMoversThenGoesOnAtItsNext()
    {
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(WalkToStep).Assembly);
        var hop = new MoveEvent { startIndex = 0, step = [new WalkToStep { x = 3, next = -1 }] };
        var asset = new HalvexMoveEvent { name = "hop" };
        asset.SetData(hop.GetData().GetDataFile("hop", false));
        // Step 1 is a decoy: it would walk the hero towards -9 if the call went on at the step
        // after it instead of at its next, 2.
        GameEvent caller = Event(
            new CallMoveEventStep { eventAsset = asset, next = 2 },
            new WalkToStep { x = -9, next = -1 },
            new WalkToStep { x = 1, next = -1 });
        caller.actor = [new EventActor(ActorType.StartingObject)];
        HalvexDataFile callerFile = caller.GetData().GetDataFile("walk", false);
        Assert.Same(asset, Assert.Single(callerFile.LookUp.eventAssets!));
        Write("Events/MoveEvents/hop.xml", asset.GetData().GetXML());
        Write("Events/GameEvents/walk.xml", callerFile.GetXML());
        // The meta file beside walk.xml gives the path under which the called event's file is
        // found on loading.
        Write("Events/GameEvents/walk.meta", "eventAssets: Events/MoveEvents/hop.xml\n");

        var folder = new ProjectFolder(Project.Path, new SecurityHandler(new SecurityKeys(null, null)), null);
        var loaded = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/walk.xml")!);
        CallMoveEventStep call = Assert.IsType<CallMoveEventStep>(loaded.step[0]);
        // Checked before the run, so that a reference or a next lost in the file is told apart
        // from a fault in the movement.
        Assert.Equal(("hop", 2), (call.eventAsset!.name, call.next));
        var hero = new GameObject("hero");
        loaded.StartEvent(Starter("starter"), hero);
        Assert.IsType<MoveEvent>(loaded.CalledEvent);

        // The move event's mover carries the hero to 3, then the caller's step 2 (not step 1) walks it back to 1.
        List<float> xs = [];
        for (int i = 0; i < 12; i++)
        {
            Frames(1);
            xs.Add(hero.transform.position.x);
        }
        Assert.Equal(3f, xs.Max(), 3);
        // A negative x would mean that the decoy step had run. The message lists the positions
        // seen on each frame.
        Assert.True(xs.Min() >= 0, string.Join(", ", xs));
        Assert.Equal(1f, xs[^1], 3);
        Assert.Null(loaded.CalledEvent);
        Assert.Equal(["starter ended"], Log);
    }

    private void Write(string relativePath, string text)
    {
        // The folder is created first, since WriteAllText fails when it is missing. An existing
        // file is overwritten.
        string path = Path.Combine(Project.Path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void ACallWithoutAnAssetGoesOnAtOnce()
    {
        GameEvent caller = Event(new CallMoveEventStep { next = 1 }, Note("resumed", -1));

        caller.StartEvent(null, null);

        Assert.Equal(["resumed"], Log);
    }

    /// <summary>Spawns one object, sets game over, then ends the event.</summary>
    private sealed class EndingStep : BaseEventStep
    {
        /// <summary>
        /// Static, so that the test can still reach the object after the event has let go of it.
        /// </summary>
        public static GameObject? Spawned { get; private set; }

        public override void Execute(BaseEvent baseEvent)
        {
            Spawned = baseEvent.SpawnPrefab(0, default, default);
            baseEvent.SetGameOver();
            baseEvent.SetExitGame();
            // This comes last because it ends the event from inside Execute; the game over and
            // exit requests have to be set by then.
            baseEvent.StepFinished(-1);
        }
    }

    /// <summary>Notes, when told the end, whether the event's spawned objects were already given up.</summary>
    private sealed class SpawnWatcher(MoveEvent moveEvent) : IEventStarter
    {
        public List<bool> WasForgotten { get; } = [];

        public GameObject? GameObject => null;

        /// <summary>
        /// The count is taken inside the call, since a look after the run could not show which of
        /// the two came first.
        /// </summary>
        public void EventEnded() => WasForgotten.Add(moveEvent.GetSpawnedPrefab(0, -1).Count == 0);

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }
}
