/*
 * Checks how events change scenes: when the event goes on, which scene ends up active, and what
 * happens to the starter's object. A test starts an event whose first step loads or stores a
 * scene, then runs frames until no SceneChanger is left, and compares Log and the active scene.
 * Game and battle start or end events hand themselves to a changer and continue after the load,
 * while phase change and move events go on at once when they run a load step. Tests that start
 * several events share one game state, so a scene stored by one event is there for the next.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events.Scenes;

/// <summary>Scene changes handed over by events between small written scenes; every frame is 0.1 seconds.</summary>
public sealed class SceneChangeStepTests : EventFixture
{
    /// <summary>
    /// The scenes have to be written before they can be loaded. They hold no objects, so a
    /// SceneChanger found later comes from the test itself.
    /// </summary>
    public SceneChangeStepTests()
    {
        foreach (string scene in new[] { "Field", "Town", "Keep", "Cave" })
        {
            Project.Write("Scenes/" + scene + ".scene.json", "{ \"objects\": [] }");
        }
        SceneManager.LoadScene("Field");
        Halvex.Game.Running = true;
    }

    /// <summary>A starter with an object of its own, kept over loads when the event asks.</summary>
    private sealed class ObjectStarter(List<string> log) : IEventStarter
    {
        public GameObject? GameObject { get; } = new("arena");

        public void EventEnded() => log.Add("starter ended");

        public void DontDestroy() => EngineObject.DontDestroyOnLoad(GameObject!);

        public void OnSceneLoaded() => log.Add("loaded in " + SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Fades are off so that a change needs few frames, and next = 1 leads to the note that Start
    /// puts behind this step.
    /// </summary>
    private static LoadSceneStep Load(params SceneTarget[] targets) =>
        new() { target = targets, useFadeOut = false, useFadeIn = false, next = 1 };

    private static SceneTarget To(string scene) => new(scene, -1);

    /// <summary>
    /// Searches the scene's objects on each read, so the loop in RunOut sees the changer vanish.
    /// </summary>
    private static bool ChangerLeft => EngineObject.FindObjectOfType<SceneChanger>() != null;

    /// <summary>
    /// Gives a change at most 40 frames, which is 4 seconds, and then fails, so a stuck changer
    /// cannot hang the test run. It does nothing when no changer exists.
    /// </summary>
    private void RunOut()
    {
        for (int i = 0; i < 40 && ChangerLeft; i++)
        {
            Frames(1);
        }
        Assert.False(ChangerLeft, "a scene changer is still there");
    }

    /// <summary>
    /// An unlisted name falls through to MoveEvent, so a mistyped kind would silently test a move
    /// event.
    /// </summary>
    private static BaseEvent Kind(string kind) => kind switch
    {
        "game" => new GameEvent(),
        "battle start" => new BattleStartEvent(),
        "battle end" => new BattleEndEvent(),
        "phase change" => new PhaseChangeEvent(),
        _ => new MoveEvent(),
    };

    // Runs the steps, the last noting "next" where the event goes on.
    private BaseEvent Start(string kind, BaseEventStep first, IEventStarter? starter = null)
    {
        BaseEvent run = Kind(kind);
        run.startIndex = 0;
        run.step = [first, Note("next", -1)];
        run.StartEvent(starter, null);
        return run;
    }

    [Theory]
    [InlineData("game", true)]
    [InlineData("battle start", true)]
    [InlineData("battle end", true)]
    [InlineData("phase change", false)]
    [InlineData("move", false)]
    public void LoadingGoesOnOnceAfterTheChangeWhereTheEventHandsItselfOverAndAtOnceWithoutLeavingAChangerElsewhere(string kind, bool changes)
    {
        Start(kind, Load(To("Town")));

        // Checked before any frame runs: kinds that change scenes must still be waiting, while the
        // others have already reached the note.
        Assert.Equal(changes ? [] : ["next"], Log);
        Frames(1);
        RunOut();
        Assert.Equal(["next"], Log);
        Assert.Equal(changes ? "Town" : "Field", SceneManager.GetActiveScene().name);
        Assert.False(Halvex.Control.ChangingScene);
    }

    [Theory]
    [InlineData("game")]
    [InlineData("battle start")]
    [InlineData("battle end")]
    [InlineData("phase change")]
    public void ChangingTheSceneGoesOnAtNextAtOnceWithoutAChangerAndOnceAfterTheLoadWithOne(string kind)
    {
        BaseEvent run = Kind(kind);
        run.startIndex = 0;
        // The wait of 100 seconds outlasts the test, so "next" can only be logged through the
        // ChangeScene call.
        run.step = [new WaitStep { time = new EventFloat(100) }, Note("next", -1)];
        run.StartEvent(null, null);
        // GameEvent and BattleFlowEvent each bring their own ChangeScene, hence the cast. The
        // other three kinds listed here are all reached through BattleFlowEvent.
        void Change(SceneChanger? changer)
        {
            if (run is GameEvent game)
            {
                game.ChangeScene(changer, 1);
            }
            else
            {
                ((BattleFlowEvent)run).ChangeScene(changer, 1);
            }
        }

        Change(null);
        Assert.Equal(["next"], Log);

        Log.Clear();
        // The first pass ended at the note, so the same event is started again and held at its
        // wait before it gets a changer.
        run.StartEvent(null, null);
        SceneChanger changer = new GameObject("door").AddComponent<SceneChanger>();
        (changer.target, changer.useFadeOut, changer.useFadeIn) = ([To("Keep")], false, false);
        Change(changer);
        // With a changer the event must stay silent until the load is done.
        Assert.Empty(Log);
        RunOut();
        Assert.Equal(["next"], Log);
        Assert.Equal("Keep", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ABattleStartEventsObjectIsKeptAndPlacedAtTheTargetWhileAGameEventsStarterIsNot()
    {
        var starter = new ObjectStarter(Log);
        SceneTarget at = new("Town", -1) { type = SceneTargetType.Position, position = new Vector3(4, 0, -2) };

        Start("battle start", Load(at), starter);
        RunOut();

        // The order matters: the starter hears of the loaded scene before the event continues, and
        // of the event's end last.
        Assert.Equal(["loaded in Town", "next", "starter ended"], Log);
        // The starter's object would have gone with the Field scene if the battle start event had
        // not asked for it to be kept.
        Assert.False(EngineObject.IsMissing(starter.GameObject));
        Assert.Equal(new Vector3(4, 0, -2), starter.GameObject!.transform.position);

        Log.Clear();
        var other = new ObjectStarter(Log);
        Start("game", Load(new SceneTarget("Keep", -1) { type = SceneTargetType.Position, position = new Vector3(9, 0, 9) }), other);
        RunOut();
        // The target has a position here too, but a game event must not move its starter's object
        // there.
        Assert.NotEqual(new Vector3(9, 0, 9), other.GameObject!.transform.position);
    }

    /// <summary>
    /// Covers an empty name, an unknown one, and paths that point towards a scene file instead of
    /// naming a scene. Two of them arrive through a variable, so the check has to work on the
    /// resolved name.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Nowhere", false)]
    [InlineData("../Scenes/Town", false)]
    [InlineData("../Scenes/Town", true)]
    [InlineData("Scenes/Town.scene.json", true)]
    public void ATargetThatNamesNoProjectSceneIsRefusedAndReleasesTheEvent(string scene, bool fromVariable)
    {
        SceneTarget target = To(scene);
        if (fromVariable)
        {
            // With isVar set, sceneName holds the key of the variable and no longer the scene's
            // name.
            Halvex.Game.Variables.Set("where", scene);
            (target.isVar, target.sceneName) = (true, "where");
        }
        using ExpectedLog log = ExpectErrors();

        Start("game", Load(target));
        RunOut();

        // A refused target must not leave the event hanging: it goes on once, stays in Field, and
        // reports exactly one error.
        Assert.Equal(["next"], Log);
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Assert.False(Halvex.Control.ChangingScene);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void TheStoredSceneIsLoadedWhenThereIsOneAndWithoutOneTheEventGoesOnWithoutAChange()
    {
        LoadSceneStep stored = Load(To("Town"));
        stored.stored = true;
        // The fade is switched on to show that no fade begins when there is no stored scene to
        // load.
        stored.useFadeOut = true;

        Start("game", stored);
        Assert.Equal(["next"], Log);
        Assert.False(ChangerLeft);
        Assert.False(Halvex.GUI!.ScreenFader.Fading);

        Log.Clear();
        // Field is stored while it is active, then the game moves to Keep. Loading the stored
        // scene must lead back to Field, not to Town, which the step names as its own target.
        Start("game", new StoreSceneStep { next = 1 });
        Start("game", Load(To("Keep")));
        RunOut();
        stored.useFadeOut = false;
        Start("game", stored);
        RunOut();
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheStoredSceneTakesTheFieldLeadersPlaceAndWithoutALeaderInTheSceneSpawnsNoOne()
    {
        // No leader is in the scene yet, so the stored target has spawn ID -1 in place of a
        // position. The load mode and async flag are taken over from the step.
        Start("game", new StoreSceneStep { next = 1, loadSceneMode = LoadSceneMode.Additive, loadAsync = true });
        SceneTarget? empty = Halvex.Game.GetStoredScene();
        Assert.Equal(("Field", -1, SceneTargetType.SpawnID, LoadSceneMode.Additive, true),
            (empty!.sceneName, empty.spawnID, empty.type, empty.loadSceneMode, empty.loadAsync));

        Combatant leader = TestCombatants.Make(Halvex.Game.ActiveGroup);
        var body = new GameObject("Aria");
        body.transform.SetPositionAndRotation(new Vector3(3, 0, 7), Quaternion.Euler(0, 90, 0));
        leader.GameObject = body;
        Start("game", new StoreSceneStep { next = 1 });
        SceneTarget? placed = Halvex.Game.GetStoredScene();
        Assert.Equal((SceneTargetType.Position, new Vector3(3, 0, 7)), (placed!.type, placed.position));
        // The leader's turn of 90 degrees comes back from a quaternion, so it is compared to three
        // decimals.
        Assert.Equal(90, placed.yRot, 3);

        Start("game", new StoreSceneStep { next = 1, clear = true });
        Assert.Null(Halvex.Game.GetStoredScene());
    }

    [Fact]
    public void ASeededRunChoosesAmongThreeTargetsAlikeEachTimeAndReachesEachOfThem()
    {
        List<string> Chosen()
        {
            // Seeding again at the start of each call is what makes both lists of nine scenes
            // equal. The seed also has to bring up all three targets within nine loads, so another
            // seed or a shorter loop may fail the last assertion.
            EngineRandom.InitState(11);
            var seen = new List<string>();
            for (int i = 0; i < 9; i++)
            {
                Start("game", Load(To("Town"), To("Keep"), To("Cave")));
                RunOut();
                seen.Add(SceneManager.GetActiveScene().name);
            }
            return seen;
        }

        List<string> first = Chosen();
        Assert.Equal(first, Chosen());
        Assert.Equal(["Cave", "Keep", "Town"], first.Distinct().Order());
    }
}
