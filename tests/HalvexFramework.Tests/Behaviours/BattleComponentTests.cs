/*
 * Runs a BattleComponent through its life: read from a scene file, started, perhaps held in a
 * start event, fought and finished. The constructor writes the scene to the project folder; each
 * test loads it, usually fills the hero group first, changes fields where needed and calls
 * StartEvent. BattleMode shows the stage: 0 idle, 1 while the start event runs, 2 while the battle
 * runs, then 0 again after BattleFinished. Battle, control blocks and combatants are reached
 * through the static Halvex, and the recording starter counts how often it was told of an end.
 */
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Behaviours;

// An arena read from a scene file, and its start and end through the battle with the sample's heroes and monsters.
public sealed class BattleComponentTests : HeadlessFixture
{
    /// <summary>
    /// Start and end events are off, so a test that leaves them so reaches mode 2 within StartEvent
    /// itself. Player advantage is disabled and enemy advantage has a chance of 0. The first
    /// combatant entry leaves out useGroup and the item gain leaves out its chance, which lets the
    /// loading test check the defaults too.
    /// </summary>
    private const string Arena = """
        { "objects": [
          { "name": "Own Spot", "id": "own", "position": [4, 0, 4] },
          { "name": "Arena", "position": [0, 0, 5], "components": [ { "type": "BattleComponent", "fields": {
            "startType": "None", "useSceneID": true, "sceneID": 7, "useDefaultStart": false, "useDefaultEnd": false,
            "battleType": "ActiveTime", "canEscape": false, "setLooks": true, "gridUseType": "NoGrid", "allGroups": true,
            "combatant": [ { "id": 1, "factionID": 1 }, { "useGroup": false, "factionID": 1, "member": { "id": 5 } } ],
            "ownSpots": true, "enemySpot": [ { "ref": "own" } ],
            "enablePA": false, "overridePAChance": true, "paChance": 25, "enableEA": true, "overrideEAChance": true, "eaChance": 0,
            "itemGains": [ { "type": "Item", "id": 1, "quantity": 2 } ] } } ] }
        ] }
        """;

    private readonly RecordingStarter starter = new();

    public BattleComponentTests()
    {
        Halvex.Initialize(SampleProject.Load());
        // The scene names its component by type, so the types have to be registered before a scene
        // is loaded.
        FrameworkComponents.Register();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        File.WriteAllText(Project.Combine("Scenes", "Arena.scene.json"), Arena);
    }

    /// <summary>
    /// Loads the scene anew, so changes a test makes to the returned arena do not reach the scene
    /// file or a later load.
    /// </summary>
    private static BattleComponent Load()
    {
        SceneManager.LoadScene("Arena");
        return GameObject.Find("Arena")!.GetComponent<BattleComponent>()!;
    }

    /// <summary>
    /// Puts the sample's group 0 (Aria, Bren and Cato) into the active group. It has to run before
    /// a battle starts, since the arena takes the players from there.
    /// </summary>
    private static Group Heroes()
    {
        Group heroes = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        return heroes;
    }

    [Fact]
    public void ItsFieldsLoadFromASceneFileAndTheBattleReadsThemAsItsArena()
    {
        BattleComponent arena = Load();
        IBattleArena read = arena;

        Assert.Equal((BattleSystemType.ActiveTime, false, true, true), (arena.battleType, arena.canEscape, arena.setLooks, arena.allGroups));
        // The scene name is not among the fields in the file; it comes from the scene that was
        // loaded.
        Assert.Equal(("Arena", 7, true), (arena.sceneName, arena.sceneID, arena.useSceneID));
        Assert.Equal((1, 1, true), (arena.combatant[0].id, arena.combatant[0].factionID, arena.combatant[0].useGroup));
        Assert.Equal((false, 5), (arena.combatant[1].useGroup, arena.combatant[1].member!.id));
        Assert.Equal("Own Spot", Assert.Single(arena.enemySpot)!.name);
        Assert.Equal((GridUseBattleType.NoGrid, false, true, 25f, true, true, 0f),
            (read.GridUseType, read.EnablePA, read.OverridePAChance, read.PAChance, read.EnableEA, read.OverrideEAChance, read.EAChance));
        Assert.Equal((ItemDropType.Item, 1, 2, 100f), (arena.itemGains[0].type, arena.itemGains[0].id, arena.itemGains[0].quantity, arena.itemGains[0].chance));
        Assert.Same(arena.gameObject, read.GameObject);

        var loot = new List<IShortcut>();
        // A quantity of 2 arrives as one shortcut holding two, not as two shortcuts. The default
        // chance of 100 keeps the result certain.
        read.AddItemGains(loot, false);
        Assert.Equal(2, Assert.Single(loot).Quantity);
    }

    [Fact]
    public void AStartJoinsEveryEntryAndTheHeroesOnTheirSpotsAndWithoutAStartEventTheBattleRunsAtOnce()
    {
        Group heroes = Heroes();
        BattleComponent arena = Load();
        Battle battle = Halvex.Battle!;

        arena.StartEvent(starter);

        Assert.True(battle.IsBattleRunning);
        Assert.Equal((2, BattleSystemType.ActiveTime, false), (arena.BattleMode, battle.Type, battle.CanEscape));
        Assert.Same(arena, battle.BattleArena);
        Assert.True(Halvex.Control.InBattle);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        // Slime and Goblin of the group (the Wolf needs the hard difficulty), the lone Wolf, then the three heroes.
        Assert.Equal(["Slime", "Goblin", "Wolf", "Aria", "Bren", "Cato"], fighting.Select(c => c.GetName().Split(' ')[0]));
        // The arena has a single enemy spot of its own, which goes to the Slime at index 0. The
        // next enemies get generated spots that carry on at index 1, while the players count from
        // 0.
        Assert.Equal(["Own Spot", "_EnemySpot1", "_EnemySpot2", "_PlayerSpot0", "_PlayerSpot1", "_PlayerSpot2"],
            fighting.Select(c => c.Object.BattleSpot!.name));
        Assert.All(heroes.GetBattle(), hero => Assert.Equal(hero.Object.BattleSpot!.transform.position, hero.GameObject!.transform.position));
        // The starter hears only of the end, and the battle is still running.
        Assert.Equal(0, starter.Ended);
    }

    [Fact]
    public void TheSystemsStartEventRunsFirstTickedByTheArenaOnlyWhileTheGameIsNotPaused()
    {
        Heroes();
        BattleComponent arena = Load();
        arena.useDefaultStart = true;
        Battle battle = Halvex.Battle!;

        arena.StartEvent(starter);
        Assert.Equal((1, "battle_start"), (arena.BattleMode, arena.RunningEventName));
        Assert.IsType<BattleStartEvent>(arena.RunningEvent);
        Assert.False(battle.IsBattleRunning);
        Assert.True(Halvex.Control.InEvent);
        Halvex.Game.PauseGame(true, false, false);
        // Frames of a tenth of a second; the start event pauses one second.
        Frames(20);
        // Twenty frames are two seconds, twice the event's length, so mode 1 shows that the pause
        // held it back. The eleven frames after the pause cover the full second with one to spare.
        Assert.Equal(1, arena.BattleMode);
        Halvex.Game.PauseGame(false, false, false);
        Frames(11);

        Assert.Equal(2, arena.BattleMode);
        Assert.Null(arena.RunningEvent);
        Assert.True(battle.IsBattleRunning);
        Assert.False(Halvex.Control.InEvent);
    }

    [Fact]
    public void AnArenaGoneWhileItsStartEventRunsLeavesNoBlockOrLockBehind()
    {
        Group heroes = Heroes();
        BattleComponent arena = Load();
        arena.useDefaultStart = true;
        arena.StartEvent(starter);
        // Shows that the start event really locks the heroes; without this the checks after the
        // destruction could pass with nothing to release.
        Assert.True(Halvex.Game.Combatants!.IsLocked(heroes.GetBattle()[0]));

        EngineObject.Destroy(arena.gameObject);
        // The destruction and the clean-up it brings get one frame to take effect.
        Frames(1);

        Assert.False(Halvex.Control.InEvent);
        // Blocks are counted, so one that was taken and not given back would leave a number above
        // zero and keep the player or camera stopped.
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.All(heroes.GetBattle(), hero => Assert.False(Halvex.Game.Combatants.IsLocked(hero)));
        Assert.Equal(0, starter.Ended);
    }

    [Fact]
    public void TheFinishedBattleKeepsItsOutcomeMarksTheSceneIDClearsTheBattleAndTellsTheStarter()
    {
        Heroes();
        BattleComponent arena = Load();
        Battle battle = Halvex.Battle!;
        arena.StartEvent(starter);

        // Called directly in place of a fight. With the end event off, the whole clean-up is done
        // when the call returns, so no frames are needed before the checks.
        arena.BattleFinished(BattleOutcome.Defeat);

        Assert.Equal((0, BattleOutcome.Defeat, 1), (arena.BattleMode, arena.Outcome, starter.Ended));
        Assert.False(battle.InBattle);
        Assert.Null(battle.System);
        Assert.Null(battle.BattleArena);
        Assert.False(Halvex.Control.InBattle);
        Assert.False(Halvex.Control.Blocked);
        // The scene file turns useSceneID on with ID 7; this mark is what later keeps the same
        // battle from starting again.
        Assert.True(arena.IsSceneIDSet);
    }

    [Fact]
    public void AStartWithoutEnemiesClearsTheBattleTakesNoBlockAndTellsTheStarter()
    {
        Heroes();
        BattleComponent arena = Load();
        arena.combatant = [];

        arena.StartEvent(starter);

        // The start is given up within the call, yet the starter is told once, just as after a
        // fought battle.
        Assert.Equal((0, 1), (arena.BattleMode, starter.Ended));
        Assert.Null(Halvex.Battle!.System);
        Assert.False(Halvex.Control.InBattle);
    }

    [Fact]
    public void WithoutEntriesAnEnemyJoinedOnStartStillStartsTheBattleAndIsForgottenOnceItIsFought()
    {
        Heroes();
        BattleComponent arena = Load();
        arena.combatant = [];
        Combatant goblin = Halvex.CombatantGroups!.Create(1, 1)!.GetBattle()[1];
        arena.JoinOnStart(goblin);
        // The same Goblin is given a second time through the list overload; the expected names
        // hold it once, so the repeat adds nothing.
        arena.JoinOnStart([goblin]);

        arena.StartEvent(starter);

        Assert.Equal(2, arena.BattleMode);
        Assert.Equal(["Goblin", "Aria", "Bren", "Cato"], Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Select(c => c.GetName()));
        arena.BattleFinished(BattleOutcome.Victory);
        arena.combatant = [new() { id = 1, factionID = 1 }];
        // The first battle set the scene ID, which would refuse the second start; turning its use
        // off lets the arena be fought again.
        arena.useSceneID = false;
        arena.StartEvent(starter);
        // The first Goblin joined that battle only; the second brings the group's own pair.
        List<Combatant> second = Halvex.Game.Combatants.Get(true, Consider.No, Consider.Yes);
        // The heroes now stand before the enemies, unlike in the first battle. The name Goblin
        // appears here too, so only the comparison of the object itself below tells the old one
        // from the new.
        Assert.Equal(["Aria", "Bren", "Cato", "Slime", "Goblin"], second.Select(c => c.GetName()));
        Assert.DoesNotContain(goblin, second);
    }

    /// <summary>
    /// The scene sets the start type to None. The first case matches and is unfought, the second
    /// fails on the type alone and the third on the fought mark alone.
    /// </summary>
    [Theory]
    [InlineData(EventStartType.None, false, true)]
    [InlineData(EventStartType.Autostart, false, false)]
    [InlineData(EventStartType.None, true, false)]
    public void AStartOfItsTypeMayBeginUnlessTheBattleWasFought(EventStartType type, bool fought, bool expected)
    {
        BattleComponent arena = Load();
        arena.SetSceneID(fought);

        Assert.Equal(expected, arena.CanInteract(type, null));
    }

    [Fact]
    public void AnInteractionStartIsRefusedWhileControlIsBlockedButAnEventsStartIsNot()
    {
        Heroes();
        BattleComponent arena = Load();
        Halvex.Control.SetBlockPlayer(1, true);

        // Passing a game object counts as an interaction and respects the player block; passing a
        // starter counts as an event's start and does not. The block stays in place for both
        // calls, so the kind of start makes the difference.
        arena.StartEvent(arena.gameObject);
        Assert.Equal(0, arena.BattleMode);
        // Type and scene ID would both allow it, which leaves the block as the reason for the
        // refusal.
        Assert.False(arena.CanInteract(arena.startType, null));

        arena.StartEvent(starter);
        Assert.Equal(2, arena.BattleMode);
    }

    /// <summary>
    /// Escape and Defeat count as fought just like Victory, so none of them leaves the battle open
    /// for another start while its scene ID is used.
    /// </summary>
    [Theory]
    [InlineData(BattleOutcome.Victory)]
    [InlineData(BattleOutcome.Escape)]
    [InlineData(BattleOutcome.Defeat)]
    public void EveryOutcomeSetsTheVariablesAndMarksTheBattleAsFought(BattleOutcome outcome)
    {
        Heroes();
        BattleComponent arena = Load();
        arena.variableSetter = new VariableSetter { gameVariable = [new ChangeGameVariable { key = new StringValue("fought"), type = GameVariableType.Bool, boolValue = true }] };
        arena.StartEvent(starter);

        arena.BattleFinished(outcome);

        Assert.True(Halvex.Game.Variables.GetBool("fought"));
        Assert.True(arena.IsSceneIDSet);
    }

    [Fact]
    public void TheKeyIsTestedOnlyWhileIdleAndNotWhilePaused()
    {
        Heroes();
        BattleComponent arena = Load();
        arena.startType = EventStartType.KeyPress;
        arena.useSceneID = false;
        var keys = new PressedKeys();
        keys.Install();
        arena.keyToPress = 1;
        Halvex.Game.PauseGame(true, false, false);
        // The same key and a single frame are used with and without the pause, so the pause alone
        // decides whether the battle starts.
        keys.Press(1);
        Frames(1);
        Assert.Equal(0, arena.BattleMode);

        Halvex.Game.PauseGame(false, false, false);
        keys.Press(1);
        Frames(1);
        Assert.Equal(2, arena.BattleMode);
    }

    [Fact]
    public void ABattleMadeForASpawnersCombatantTakesTheSpawnersComponentAndAKeptOneGoesAfterALoad()
    {
        Load();
        // The leader is put at the origin because the place of a made battle is worked out from
        // where the fighters stand.
        Heroes().Leader!.Object.Spawn(Engine.Mathematics.Vector3.zero, true, 0, false, Engine.Mathematics.Vector3.one);
        var spawnerObject = new GameObject("Spawner");
        CombatantSpawner spawner = spawnerObject.AddComponent<CombatantSpawner>();
        spawner.battleType = BattleSystemType.Phase;
        // Passing the spawner ties the group to it. That link is how CreateBattle finds the
        // spawner's settings, here the Phase type.
        Group slimes = new BattleCombatant { useGroup = false, factionID = 1, member = new() { id = 3 } }.GetGroup(spawner, 0, false)!;
        slimes.Leader!.Object.Spawn(new Engine.Mathematics.Vector3(4, 0, 0), true, 0, false, Engine.Mathematics.Vector3.one);

        BattleComponent fromSpawner = BattleComponent.CreateBattle([slimes.Leader])!;
        Assert.Equal(("_Battle", BattleSystemType.Phase), (fromSpawner.name, fromSpawner.battleType));
        // Half way between the leader at x 0 and the slime at x 4.
        Assert.Equal(new Engine.Mathematics.Vector3(2, 0, 0), fromSpawner.transform.position);

        // Made without a spawner, so this battle gets a component of its own, whose start and end
        // events are switched off below to run it at once.
        Group lone = new BattleCombatant { useGroup = false, factionID = 1, member = new() { id = 4 } }.GetGroup()!;
        lone.Leader!.Object.Spawn(new Engine.Mathematics.Vector3(-4, 0, 0), true, 0, false, Engine.Mathematics.Vector3.one);
        BattleComponent kept = BattleComponent.CreateBattle([lone.Leader])!;
        (kept.useDefaultStart, kept.useDefaultEnd) = (false, false);
        kept.StartEvent(starter);
        Assert.Equal(2, kept.BattleMode);
        // The made battle outlives the change of scene while it is being fought. Once
        // OnSceneLoaded has told it of the load, finishing removes it within the next frame.
        SceneManager.LoadScene("Arena");
        kept.OnSceneLoaded();
        Frames(1);
        Assert.False(EngineObject.IsMissing(kept));
        kept.BattleFinished(BattleOutcome.Victory);
        Frames(1);
        Assert.True(EngineObject.IsMissing(kept));
    }
}
