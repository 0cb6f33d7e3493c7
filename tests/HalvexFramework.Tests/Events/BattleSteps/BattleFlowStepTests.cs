/*
 * Runs the battle flow steps inside real events on the loaded sample project and checks both the
 * battle's state and the event's progress. Battles come about in two ways: StartOn feeds found
 * objects to StartBattleStep, or SampleBattleSides places two groups that are started with a
 * recording arena. Run and RunAs then execute further steps, as a plain game event or as a battle
 * event of a user's action. The steps and the recording arena write to one shared log, so its
 * entries show what has happened and in which order. Where an effect needs time, the tests advance
 * it with Frames before asserting.
 */
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.BattleSteps;

// The battle flow steps on the sample project: a battle from an arena and from combatants, its end, type changes and the advantage.
public sealed class BattleFlowStepTests : HeadlessFixture
{
    /// <summary>
    /// The arena has no start type, so loading the scene starts no battle by itself; the tests
    /// start it through the step. It carries one enemy entry, which a test can clear, and leaves
    /// scene IDs off.
    /// </summary>
    private const string Arena = """
        { "objects": [
          { "name": "Arena", "position": [0, 0, 5], "components": [ { "type": "BattleComponent", "fields": {
            "startType": "None", "useSceneID": false, "useDefaultStart": false, "useDefaultEnd": false,
            "battleType": "TurnBased", "gridUseType": "NoGrid", "combatant": [ { "id": 1, "factionID": 1 } ] } } ] }
        ] }
        """;

    /// <summary>
    /// Shared by the log steps and the recording arenas of a test, so an entry's position tells
    /// what came last.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// The project is loaded before anything else because the tests rely on its settings and
    /// groups. The scene file must be on disk before a test loads FlowArena by name.
    /// </summary>
    public BattleFlowStepTests()
    {
        Halvex.Initialize(SampleProject.Load());
        FrameworkComponents.Register();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        File.WriteAllText(Project.Combine("Scenes", "FlowArena.scene.json"), Arena);
    }

    /// <summary>
    /// Looked up on each access instead of being stored, so it follows whatever battle the
    /// framework currently holds.
    /// </summary>
    private static Battles.Battle Battle => Halvex.Battle!;

    /// <summary>
    /// Reads the key under which FindStep stores its objects; both must use the same "here".
    /// </summary>
    private static EventObjectSetting Found => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue("here") };

    // A blocking game event: the objects found, the start step, then a note.
    private GameEvent StartOn(params GameObject[] objects)
    {
        // Step 0 stores the objects, step 1 starts the battle from them and step 2 notes the block
        // count. The order matters, since StartBattleStep finds its targets only after FindStep
        // has filled the key.
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            blockingEvent = true,
            step = [new FindStep(objects) { next = 1 }, new StartBattleStep { onObject = Found, next = 2 }, new ResumedStep(log)],
        };
        gameEvent.StartEvent(null, null);
        return gameEvent;
    }

    [Fact]
    public void AnArenasBattleParksTheEventWithoutItsBlockAndTheEventGoesOnAfterTheEndWithTheBlocksBalanced()
    {
        // The sample group joins the active player group first, so that the arena's enemies have
        // somebody to fight.
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        SceneManager.LoadScene("FlowArena");
        BattleComponent arena = GameObject.Find("Arena")!.GetComponent<BattleComponent>()!;

        GameEvent running = StartOn(arena.gameObject);

        Assert.True(Battle.IsBattleRunning);
        Assert.Same(arena, Battle.BattleArena);
        // While the battle runs the event is still executing but holds no event block; otherwise
        // the count would be 1.
        Assert.Equal((0, true), (Halvex.Control.EventBlocks, running.Executing));
        Assert.Empty(log);
        Battle.EndBattle(BattleOutcome.Victory);
        // The parked event goes on within these two frames after the end.
        Frames(2);

        // The 1 is the event's own block, taken again before the next step ran. It is released
        // when the event finishes, which brings the counts below to 0.
        Assert.Equal(["resumed 1"], log);
        Assert.False(running.Executing);
        Assert.Equal((0, 0, false), (Halvex.Control.EventBlocks, Halvex.Control.PlayerBlocks, Halvex.Control.InBattle));
    }

    [Fact]
    public void CombatantsWithoutAnArenaGetANewBattleObjectAmidThemAndTheLeader()
    {
        var sides = SampleBattleSides.Place();
        // The leader is turned to 90 degrees so that the new battle object's rotation can be told
        // from the default 0.
        sides.Heroes.Leader!.GameObject!.transform.eulerAngles = new Engine.Mathematics.Vector3(0, 90, 0);
        List<Combatant> foes = sides.Monsters.GetBattle();
        // Set on the enemy group before the start, because the created component takes its battle
        // type from there.
        sides.Monsters.BattleType = BattleSystemType.ActiveTime;

        StartOn(foes[0].GameObject!);

        GameObject made = GameObject.Find("_Battle")!;
        BattleComponent component = made.GetComponent<BattleComponent>()!;
        Assert.Same(component, Battle.BattleArena);
        Assert.Equal((BattleSystemType.ActiveTime, false), (component.battleType, component.useSceneID));
        // Only the first foe was handed to the step, yet the centre is taken over every foe in
        // battle plus the player's leader.
        List<GameObject> around = [.. foes.Select(f => f.GameObject!), sides.Heroes.Leader.GameObject!];
        Assert.Equal(TransformHelper.GetCenterPosition(around), made.transform.position);
        Assert.Equal(90, made.transform.eulerAngles.y, 3);
        // The system's start and victory events each wait a second.
        Frames(12);
        Assert.True(Battle.IsBattleRunning);
        Battle.EndBattle(BattleOutcome.Victory);
        Frames(25);
        Assert.Equal(["resumed 1"], log);
        // With no objects to build a battle around, the creation returns null instead of an empty
        // arena.
        Assert.Null(BattleComponent.CreateBattle([]));
    }

    [Fact]
    public void AnArenaWithoutEnemiesGivesTheBlockingEventItsBlockBackAtOnce()
    {
        SceneManager.LoadScene("FlowArena");
        BattleComponent arena = GameObject.Find("Arena")!.GetComponent<BattleComponent>()!;
        // Clearing the list leaves the arena without opponents, so no battle can start and the
        // event has nothing to wait for.
        arena.combatant = [];

        GameEvent running = StartOn(arena.gameObject);

        // No frame is advanced before this check, so the event went on within StartEvent, holding
        // its one block again.
        Assert.Equal(["resumed 1"], log);
        Assert.False(running.Executing);
        Assert.Equal((0, 0), (arena.BattleMode, Halvex.Control.EventBlocks));
    }

    [Fact]
    public void WithoutAnArenaOrCombatantsTheEventGoesOnAtOnce()
    {
        // A bare object has neither an arena component nor a combatant, which leaves the step
        // nothing to start.
        StartOn(new GameObject("Nothing"));

        Assert.Equal(["resumed 1"], log);
        Assert.Equal(0, Halvex.Control.EventBlocks);
    }

    [Fact]
    public void TheTypeChangesOnlyToAnotherTypeAndAnEndWaitsForTheRunningAction()
    {
        var sides = SampleBattleSides.Place();
        sides.Start(new BattleManager.RecordingArena(log), BattleSystemType.TurnBased);
        // Queued in advance so that the clear option has something to remove; an empty queue would
        // prove nothing.
        Battle.Actions.Add(new NoneAction(sides.Monsters.GetBattle()[0], true));
        int systemChanges = 0;
        Battle.SystemChanged += () => systemChanges++;

        // The battle is already turn based, so the step does nothing at all: no change is
        // signalled and even clear leaves the queue alone.
        Run(new ChangeBattleTypeStep { type = BattleSystemType.TurnBased, clear = true, stop = true });
        Assert.Equal(0, systemChanges);
        Assert.NotEmpty(Battle.Actions.Queued);
        Run(new ChangeBattleTypeStep { type = BattleSystemType.ActiveTime, clear = true });
        Assert.Equal((1, BattleSystemType.ActiveTime), (systemChanges, Battle.Type));
        Assert.Empty(Battle.Actions.Queued);

        // No frame passes between the two ending steps, so the later one replaces the stored None
        // with its default outcome, Victory.
        Run(new EndBattleStep { outcome = BattleOutcome.None });
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);
        var acting = new NoneAction(sides.Heroes.GetBattle()[0], true);
        // An active action holds the end back. The outcome is stored at once, but the arena hears
        // "finished Victory" only after the action is removed and frames have passed.
        Battle.Actions.AddActive(acting);
        Run(new EndBattleStep());
        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
        Assert.DoesNotContain("finished Victory", log);
        Battle.Actions.RemoveActive(acting);
        Frames(2);
        Assert.Contains("finished Victory", log);
        sides.End();
    }

    [Theory]
    [InlineData(GroupAdvantageType.None, "none")]
    [InlineData(GroupAdvantageType.Player, "player")]
    [InlineData(GroupAdvantageType.Enemy, "enemy")]
    public void TheAdvantageChoosesTheNextStep(GroupAdvantageType advantage, string at)
    {
        // Both advantages are enabled in every case, so only the arena's chances decide which one
        // comes up.
        Halvex.BattleSettings!.playerAdvantage.enabled = true;
        Halvex.BattleSettings.enemyAdvantage.enabled = true;
        // The wanted side gets a chance of 1000 and the other 0; for None both are 0. The
        // overrides make the arena's values count, which keeps the result free of luck.
        var arena = new BattleManager.RecordingArena(log)
        {
            OverridePAChance = true,
            PAChance = advantage == GroupAdvantageType.Player ? 1000 : 0,
            OverrideEAChance = true,
            EAChance = advantage == GroupAdvantageType.Enemy ? 1000 : 0,
        };
        Battle.SetBattleArena(arena);
        Assert.Equal(advantage, Battle.Advantage);

        // The check is step 0 and its three exits lead to the log steps at 1, 2 and 3, so the last
        // log entry names the exit taken.
        Run(new CheckBattleAdvantageStep { next = 1, nextPlayer = 2, nextEnemy = 3 }, new LogStep(log, "none"), new LogStep(log, "player"), new LogStep(log, "enemy"));

        Assert.Equal(at, log[^1]);
        // The exits are numbered none, player, enemy from 0; an index beyond them, such as 5,
        // gives -1.
        Assert.Equal(("None", "Player", "Enemy", -1), (new CheckBattleAdvantageStep().GetNextName(0), new CheckBattleAdvantageStep().GetNextName(1),
            new CheckBattleAdvantageStep().GetNextName(2), new CheckBattleAdvantageStep().GetNext(5)));
    }

    [Fact]
    public void TheStartingArenaMarksItsBattleFoughtAndTakesTheMarkAwayWhileAnyOtherStarterMarksNothing()
    {
        SceneManager.LoadScene("FlowArena");
        BattleComponent arena = GameObject.Find("Arena")!.GetComponent<BattleComponent>()!;
        // The scene data switches scene IDs off, so the arena must have them on before a mark can
        // be expected.
        arena.useSceneID = true;

        // Started by nobody, the step has no arena to mark. The two runs after it pass the arena
        // as starter, first to set the mark and then to remove it.
        new GameEvent { startIndex = 0, step = [new SetBattleSceneIDStep()] }.StartEvent(null, null);
        Assert.False(arena.IsSceneIDSet);
        new GameEvent { startIndex = 0, step = [new SetBattleSceneIDStep()] }.StartEvent(arena, null);
        Assert.True(arena.IsSceneIDSet);
        new GameEvent { startIndex = 0, step = [new SetBattleSceneIDStep { remove = true, next = 1 }, new LogStep(log, "on")] }.StartEvent(arena, null);

        Assert.False(arena.IsSceneIDSet);
        Assert.Equal(["on"], log);
    }

    /// <summary>
    /// The last value is a factor on the number of combatants still to choose: 0 means the phase
    /// was emptied, 1 that it was left alone. -1 stands for a battle of another type, where the
    /// count must simply stay as it was.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.Phase, true, 0)]
    [InlineData(BattleSystemType.Phase, false, 1)]
    [InlineData(BattleSystemType.TurnBased, true, -1)]
    public void OnlyABattleEventInAPhaseBattleEndsThePhase(BattleSystemType type, bool battleEvent, int left)
    {
        var sides = SampleBattleSides.Place();
        sides.Start(new BattleManager.RecordingArena(log), type);
        // Gives the phase battle time to fill its current faction before the count is taken.
        Frames(2);
        PhaseBattle phase = Halvex.BattleSystem!.phase;
        int before = phase.CurrentFaction.Count;
        // If nobody were left to choose, 0 would equal 0 and the phase cases would pass without
        // the step doing anything.
        Assert.True(type != BattleSystemType.Phase || before > 0, "the phase has nobody to choose");

        RunAs(battleEvent ? sides.Heroes.Leader : null, new EndPhaseStep { next = 1 }, new LogStep(log, "on"));

        Assert.Equal(left < 0 ? before : left * before, phase.CurrentFaction.Count);
        Assert.Equal("on", log[^1]);
        sides.End();
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased, true)]
    [InlineData(BattleSystemType.ActiveTime, false)]
    public void TheActiveTimeTickIsHeldAndFreedWhateverSystemRuns(BattleSystemType type, bool block)
    {
        Battle.SetType(type);
        // Starts from the opposite value, so the final check can only hold if the step wrote the
        // flag.
        Halvex.BattleSystem!.activeTime.BlockTick = !block;

        Run(new BlockActiveTimeStep { block = block });

        Assert.Equal(block, Halvex.BattleSystem.activeTime.BlockTick);
    }

    [Theory]
    [InlineData(BattleSystemType.RealTime, true, true, true)]
    [InlineData(BattleSystemType.RealTime, false, true, false)]
    [InlineData(BattleSystemType.RealTime, true, false, false)]
    [InlineData(BattleSystemType.TurnBased, true, true, false)]
    public void ControlComesBackOnlyForTheLeadersActionInARealTimeBattle(BattleSystemType type, bool leader, bool battleEvent, bool restored)
    {
        var sides = SampleBattleSides.Place();
        sides.Start(new BattleManager.RecordingArena(log), type);
        // One block on the player and one on the camera, so a restore shows as (0, 0) and a
        // refusal as the unchanged held pair.
        Halvex.Control.SetBlockPlayer(1, true);
        Halvex.Control.SetBlockCamera(1, true);
        (int, int) held = (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks);
        // The user matters only when a battle event is asked for; otherwise RunAs gets null and
        // the event has no acting combatant.
        Combatant user = leader ? sides.Heroes.Leader! : sides.Monsters.GetBattle()[0];

        RunAs(battleEvent ? user : null, new RestoreControlStep { next = 1 }, new LogStep(log, "on"));

        // All three conditions must be met: real time, the leader as user and a battle event. Each
        // false row breaks exactly one of them, and the event goes on in every case.
        Assert.Equal(restored ? (0, 0) : held, (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.Equal("on", log[^1]);
        sides.End();
    }

    [Fact]
    public void TheArenasSpotsGoDownOnTheGroundAndWithoutAnArenaTheStepOnlyGoesOn()
    {
        Halvex.BattleSpots!.onGround = true;
        // No arena is set yet, so the step has no spots to place and merely passes on to the log
        // step.
        Run(new PlaceSpotsOnGroundStep { next = 1 }, new LogStep(log, "on"));
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        SceneManager.LoadScene("FlowArena");
        // The box is 1 high around y -2, so its top lies at -2 + 0.5 = -1.5, the height expected
        // of the spots below.
        var ground = new GameObject("Ground") { transform = { position = new Engine.Mathematics.Vector3(0, -2, 5) } };
        ground.AddComponent<Engine.PhysicsSystem.BoxCollider>()!.size = new Engine.Mathematics.Vector3(100, 1, 100);
        // Only the ground counts: the combatants standing on the spots would stop the ray first.
        ground.layer = 8;
        Halvex.BattleSpots.layerMask = new Engine.Mathematics.LayerMask(1 << 8);
        BattleComponent arena = GameObject.Find("Arena")!.GetComponent<BattleComponent>()!;
        StartOn(arena.gameObject);
        Assert.Equal("on", log[0]);
        GameObject spot = GameObject.Find("_PlayerSpot0")!;
        // Lifted to 3 by hand, so that finding it at -1.5 afterwards is the work of the step and
        // not of the battle's start.
        spot.transform.position = new Engine.Mathematics.Vector3(spot.transform.position.x, 3, spot.transform.position.z);
        Frames(1);

        Run(new PlaceSpotsOnGroundStep());

        Assert.Equal(-1.5f, spot.transform.position.y, 3);
        Assert.Equal(-1.5f, GameObject.Find("_EnemySpot0")!.transform.position.y, 3);
        Battle.EndBattle(BattleOutcome.Victory);
        Frames(2);
    }

    [Fact]
    public void TheSidesTurnToEachOthersCentre()
    {
        var sides = SampleBattleSides.Place();
        sides.Start(new BattleManager.RecordingArena(log), BattleSystemType.TurnBased);
        Combatant hero = sides.Heroes.GetBattle()[0];
        Combatant monster = sides.Monsters.GetBattle()[0];
        // Both start turned away from each other: the hero looks along negative z and the monster
        // along positive z, so each must turn right round.
        hero.GameObject!.transform.eulerAngles = new Engine.Mathematics.Vector3(0, 180, 0);
        monster.GameObject!.transform.eulerAngles = Engine.Mathematics.Vector3.zero;

        Run(new LookAtEnemiesStep());

        // The heroes stand in the row z 0, the monsters in the row z 2.
        Assert.True(hero.GameObject.transform.forward.z > 0.5f, "the hero faces " + hero.GameObject.transform.forward);
        Assert.True(monster.GameObject.transform.forward.z < -0.5f, "the monster faces " + monster.GameObject.transform.forward);
        sides.End();
    }

    // With a user, a battle event of that user's action; else a game event.
    private static void RunAs(Combatant? user, params BaseEventStep[] steps)
    {
        // The overload of meaning lies in null: it selects a plain game event without a starter,
        // which the tests use as the counter-case.
        if (user == null)
        {
            Run(steps);
            return;
        }
        // The action is the event's starter, and through it the steps reach the user.
        new BattleEvent { startIndex = 0, step = steps, autoDamageDealers = false }.StartEvent(new NoneAction(user, true), null);
    }

    /// <summary>
    /// Begins at index 0 and returns nothing, so callers read the effect from the battle or the
    /// log. Steps must set next themselves to reach a following one.
    /// </summary>
    private static void Run(params BaseEventStep[] steps)
    {
        var gameEvent = new GameEvent { startIndex = 0, step = steps };
        gameEvent.StartEvent(null, null);
    }

    /// <summary>Notes that the event went on, with the event blocks it then holds.</summary>
    private sealed class ResumedStep(List<string> log) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // Logged before the step finishes, while the event still holds its blocks; afterwards
            // the count would already be released.
            log.Add("resumed " + Halvex.Control.EventBlocks);
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>Puts the objects into the event's found objects under "here".</summary>
    private sealed class FindStep(GameObject[] objects) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // Set replaces whatever was stored under the key.
            baseEvent.ChangeFoundObjects("here", [.. objects], ListChangeType.Set);
            baseEvent.StepFinished(next);
        }
    }
}
