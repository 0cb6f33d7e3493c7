/*
 * Tests how a game event binds its actors and waypoints to scene objects and combatants, when it
 * looks them up again, which names and portraits they give, and how it blocks their move AIs. Most
 * tests start an event on a Wait step, which keeps it running while the look-ups are checked.
 * Actors that search by name keep their result until they are told to search again, whereas
 * members and the camera follow the current state. The tests also set up shared state on Halvex,
 * such as the controlled player, the active group and the language.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class EventActorTests : EventFixture
{
    /// <summary>
    /// Tick(1) uses up the whole wait and, with next at -1, ends the event, which the move AI test
    /// relies on.
    /// </summary>
    private static WaitStep Wait() => new() { time = new EventFloat(1), next = -1 };

    private static FindObjectSetting ByName(string name) => new() { name = name };

    /// <summary>
    /// The interaction lends nothing for actor 0 and an object for actor 1, so a single start shows
    /// both the fallback to its own object and the lent one.
    /// </summary>
    private IEventStarter? StarterOf(string kind, GameObject own, GameObject lent) => kind switch
    {
        "interaction" => RecordingInteraction.On(own, actors: [null, lent]),
        "global" => new GlobalEvent("global"),
        "other" => new SceneStarter(own),
        _ => null,
    };

    /// <summary>
    /// The columns after the kind follow the order of the five actors. Found and player do not
    /// depend on the starter. The starting object needs some starter, so it is empty for "none",
    /// and a starter of another kind gives its own object to actor 0 but nothing to actor 1.
    /// </summary>
    [Theory]
    [InlineData("interaction", "own", "lent", "found", "start", "player")]
    [InlineData("global", "", "", "found", "start", "player")]
    [InlineData("other", "own", "", "found", "start", "player")]
    [InlineData("none", "", "", "found", "", "player")]
    public void EachActorTypeBindsByTheStarterKind(string kind, string eventObject, string lentObject, string found, string starting, string player)
    {
        var own = new GameObject("own");
        var lent = new GameObject("lent");
        _ = new GameObject("found");
        Halvex.Control.ControlledPlayer = new GameObject("player");
        GameEvent gameEvent = Event(Wait());
        gameEvent.actor =
        [
            new EventActor(ActorType.Object),
            new EventActor { type = ActorType.Object },
            new EventActor { isFindObject = true, findObject = ByName("found") },
            new EventActor(ActorType.StartingObject),
            new EventActor(ActorType.Player),
        ];

        gameEvent.StartEvent(StarterOf(kind, own, lent), new GameObject("start"));

        // Joining the names turns an empty look-up into an empty string and would also reveal an
        // unwanted second object.
        string Names(int index) => string.Join(",", gameEvent.GetActorObject(index).Select(o => o.name));
        Assert.Equal([eventObject, lentObject, found, starting, player], Enumerable.Range(0, 5).Select(Names));
        // An index on either side of the actor list gives an empty result and does not throw.
        Assert.Empty(gameEvent.GetActorObject(5));
        Assert.Empty(gameEvent.GetActorObject(-1));
    }

    /// <summary>
    /// The failed search is remembered, so an object created afterwards stays unseen. Actors and
    /// waypoints are searched again separately, which is why the waypoint is still empty after
    /// ReFindActors.
    /// </summary>
    [Fact]
    public void AnActorSearchesOnceUntilItIsFoundAgain()
    {
        GameEvent gameEvent = Event(Wait());
        gameEvent.actor = [new EventActor { isFindObject = true, findObject = ByName("late") }];
        gameEvent.waypoint = [new Waypoint { findObject = true, findObjectSetting = ByName("late") }];
        gameEvent.StartEvent(null, null);

        Assert.Empty(gameEvent.GetActorObject(0));
        Assert.Empty(gameEvent.GetWaypoint(0));
        var late = new GameObject("late");
        Assert.Empty(gameEvent.GetActorObject(0));
        Assert.Empty(gameEvent.GetWaypoint(0));

        gameEvent.ReFindActors();
        Assert.Equal([late], gameEvent.GetActorObject(0));
        Assert.Empty(gameEvent.GetWaypoint(0));
        gameEvent.ReFindWaypoints();
        Assert.Equal([late], gameEvent.GetWaypoint(0));
    }

    /// <summary>
    /// The first wait leaves time for the object to appear after the first search. The tick then
    /// runs the search step and stops at the second wait, so the results are read while the event
    /// is still running.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheReFindStepSearchesTheChosenSlotsAgainAndGoesOn(bool findActors, bool findWaypoints)
    {
        GameEvent gameEvent = Event(new WaitStep { time = new EventFloat(1), next = 1 }, new ReFindObjectsStep { findActors = findActors, findWaypoints = findWaypoints, next = 2 }, Wait());
        gameEvent.actor = [new EventActor { isFindObject = true, findObject = ByName("late") }];
        gameEvent.waypoint = [new Waypoint { findObject = true, findObjectSetting = ByName("late") }];
        gameEvent.StartEvent(null, null);
        // Both have searched once, before the object came.
        Assert.Empty(gameEvent.GetActorObject(0));
        Assert.Empty(gameEvent.GetWaypoint(0));
        var late = new GameObject("late");

        gameEvent.Tick(1);

        Assert.True(gameEvent.Executing);
        Assert.Equal(findActors ? [late] : [], gameEvent.GetActorObject(0));
        Assert.Equal(findWaypoints ? [late] : [], gameEvent.GetWaypoint(0));
    }

    /// <summary>
    /// A MoveEvent has its own way of giving actors, so the step must neither stop it nor disturb
    /// the moving object at index 0.
    /// </summary>
    [Fact]
    public void TheReFindStepInAnotherEventKindOnlyGoesOn()
    {
        var moving = new GameObject("moving");
        var moveEvent = new MoveEvent([moving]) { startIndex = 0, step = [new ReFindObjectsStep { next = 1 }, Note("on", -1)] };

        moveEvent.StartEvent(null, null);

        Assert.Equal(["on"], Log);
        Assert.Equal([moving], moveEvent.GetActorObject(0));
    }

    /// <summary>
    /// The three starts bind first, then both, then second alone. If a binding outlived its start,
    /// first would still turn up in the last result.
    /// </summary>
    [Fact]
    public void ACombatantWithoutAnObjectIsHeldUntilItSpawnsAndANewStartForgetsIt()
    {
        GameEvent gameEvent = Event(Wait());
        gameEvent.actor = [new EventActor(ActorType.StartingObject)];
        Combatant first = TestCombatants.Make();
        Combatant second = TestCombatants.Make();

        gameEvent.StartEvent(null, first);
        gameEvent.Abandon();
        gameEvent.StartEvent(new SceneStarter(null), new List<Combatant> { first, second });
        gameEvent.Abandon();
        gameEvent.StartEvent(new SceneStarter(null), second);

        Assert.Empty(gameEvent.GetActorObject(0));
        Assert.Equal([second], gameEvent.GetActorCombatant(0));
        var body = new GameObject("body");
        // The object is looked up through the held combatant, so it appears without a new start or
        // search.
        second.GameObject = body;
        Assert.Equal([body], gameEvent.GetActorObject(0));
        Assert.Equal([second], gameEvent.GetActorCombatant(0));
    }

    /// <summary>
    /// The start is at arm in the chain root, body, arm, hand. useRoot moves to the root first and
    /// the child path is followed from there, so "body/arm" leads back to arm. A path that is not
    /// found leaves the object reached so far, here the root.
    /// </summary>
    [Theory]
    [InlineData(false, "", "arm")]
    [InlineData(true, "", "root")]
    [InlineData(false, "hand", "hand")]
    [InlineData(true, "body/arm", "arm")]
    [InlineData(true, "missing", "root")]
    public void TheRootAndChildPathsApplyToObjects(bool useRoot, string childName, string expected)
    {
        var root = new GameObject("root");
        var body = new GameObject("body");
        var arm = new GameObject("arm");
        var hand = new GameObject("hand");
        body.transform.SetParent(root.transform);
        arm.transform.SetParent(body.transform);
        hand.transform.SetParent(arm.transform);
        GameEvent gameEvent = Event(Wait());
        gameEvent.actor = [new EventActor(ActorType.StartingObject) { useRoot = useRoot, childName = childName }];

        gameEvent.StartEvent(new SceneStarter(null), arm);

        Assert.Equal(expected, Assert.Single(gameEvent.GetActorObject(0)).name);
    }

    /// <summary>
    /// Index 1 gives the second member, while 9 is beyond the group and falls back to the leader.
    /// The second member's object appears as soon as it is set, without another start or search.
    /// </summary>
    [Fact]
    public void MembersAndTheCameraAreResolvedOnEveryLookUp()
    {
        Group group = Halvex.Game.ActiveGroup;
        Combatant leader = TestCombatants.Make();
        Combatant second = TestCombatants.Make();
        group.Join(leader, false, false);
        group.Join(second, false, false);
        var cameraObject = new GameObject("Main") { tag = "MainCamera" };
        cameraObject.AddComponent<Engine.Rendering.Camera>();
        GameEvent gameEvent = Event(Wait());
        gameEvent.actor = [new EventActor(ActorType.Member) { memberIndex = 1 }, new EventActor(ActorType.Member) { memberIndex = 9 }, new EventActor(ActorType.Camera)];
        gameEvent.StartEvent(null, null);

        Assert.Equal([second], gameEvent.GetActorCombatant(0));
        Assert.Equal([leader], gameEvent.GetActorCombatant(1));
        Assert.Empty(gameEvent.GetActorObject(0));
        second.GameObject = new GameObject("second");
        Assert.Equal("second", Assert.Single(gameEvent.GetActorObject(0)).name);
        Assert.Equal([cameraObject], gameEvent.GetActorObject(2));
        Assert.Equal(string.Empty, gameEvent.GetActorName(2));
    }

    /// <summary>
    /// In order: the scene name wins over the set name; the set name follows the language; a
    /// missing language falls back to the first name; an empty list gives an empty name; a
    /// combatant gives its name without being spawned; a plain object gives its own name; and an
    /// actor bound to nothing gives an empty one.
    /// </summary>
    [Fact]
    public void NamesAndPortraitsComeInTheirOrder()
    {
        var body = new GameObject("body");
        Combatant named = TestCombatants.Make();
        named.SetName("Hero");
        body.AddComponent<CombatantComponent>().combatant = named;
        Combatant unspawned = TestCombatants.Make();
        unspawned.SetName("Ghost");
        var own = new TypeImagePortrait { typeID = 2 };
        var fromCombatant = new CombatantPrefabViewPortrait { typeID = 3 };
        unspawned.Setting.portrait = [fromCombatant];
        GameEvent gameEvent = Event(Wait());
        gameEvent.actor =
        [
            new EventActor(ActorType.StartingObject) { useSceneName = true, setName = true, actorName = ["Set"] },
            new EventActor(ActorType.StartingObject) { setName = true, actorName = ["Set", "Gesetzt"] },
            new EventActor(ActorType.StartingObject) { setName = true, actorName = ["Only"] },
            new EventActor(ActorType.StartingObject) { setName = true, actorName = [] },
            new EventActor(ActorType.StartingObject) { portrait = [own] },
            new EventActor(ActorType.StartingObject),
            new EventActor(ActorType.StartingObject),
        ];
        var starter = new SceneStarter(null);
        gameEvent.StartEvent(starter, null);
        // These bindings come after StartEvent because a start binds the actors afresh and would
        // drop them.
        gameEvent.actor[0].SetObject(body);
        gameEvent.actor[4].SetObject(unspawned);
        gameEvent.actor[5].SetObject(new GameObject("plain"));
        // The language is changed while the event runs, so the names must be picked at look-up and
        // not at the start.
        Halvex.Game.Language = 1;

        Assert.Equal(["Hero", "Gesetzt", "Only", "", "Ghost", "plain", ""], Enumerable.Range(0, 7).Select(gameEvent.GetActorName));
        // Type 2 is found on the actor itself and type 3 only on its combatant. A type that
        // neither has gives null, as does an actor index out of range.
        Assert.Same(own, gameEvent.GetActorPortrait(4, 2));
        Assert.Same(fromCombatant, gameEvent.GetActorPortrait(4, 3));
        Assert.Null(gameEvent.GetActorPortrait(4, 4));
        Assert.Null(gameEvent.GetActorPortrait(9, 2));
    }

    /// <summary>
    /// The move AI sits on a child of the walker, so blocking has to reach below the actor's
    /// object. It is counted because several events can hold the same AI at once.
    /// </summary>
    [Fact]
    public void OwnMoveAIsAreBlockedCountedAndReleasedExactly()
    {
        var walker = new GameObject("walker");
        var legs = new GameObject("legs");
        legs.transform.SetParent(walker.transform);
        RecordingMoveAI moveAI = legs.AddComponent<RecordingMoveAI>();
        var stranger = new GameObject("stranger");
        RecordingMoveAI strangerAI = stranger.AddComponent<RecordingMoveAI>();
        GameEvent first = Event(Wait());
        first.blockActorMoveAI = true;
        first.actor = [new EventActor { isFindObject = true, findObject = ByName("walker") }];
        GameEvent second = Event(Wait());
        second.blockActorMoveAI = true;
        second.actor = [new EventActor(ActorType.StartingObject)];
        GameEvent global = Event(Wait());
        global.blockMoveAI = true;
        global.blockActorMoveAI = true;
        global.actor = [new EventActor(ActorType.StartingObject)];

        first.StartEvent(new SceneStarter(null), null);
        second.StartEvent(new SceneStarter(null), walker);
        global.StartEvent(new SceneStarter(null), walker);
        // Only the first two events count here. The third blocks all move AIs through blockMoveAI
        // and adds no block of its own to the actor's.
        Assert.Equal(2, moveAI.Blocks);
        // The actor now names another object; the end releases what the start blocked.
        walker.name = "gone";
        // A different object now answers to "walker". Ending the first event must still release
        // the AI it blocked at the start, taking the count from 2 to 1, and not the one on the new
        // object.
        _ = new GameObject("walker").AddComponent<RecordingMoveAI>();
        first.ReFindActors();
        first.Tick(1);
        Assert.Equal(1, moveAI.Blocks);
        second.Tick(1);
        global.Tick(1);
        // The third event added nothing to this count and so must take nothing off; a release too
        // many would leave it at -1.
        Assert.Equal(0, moveAI.Blocks);
        Assert.Equal(0, strangerAI.Blocks);
        Assert.False(Halvex.Control.MoveAIBlocked);
    }
}
