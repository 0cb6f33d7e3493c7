/*
 * Covers how battles start in the field, with real combatant objects on a flat scene. The
 * constructor loads a project and a scene, spawns the player's leader at the origin and sets the
 * game running; each test then adds enemies, a trigger or a battle area and runs frames or calls
 * the area's check directly. Results are read from the shared framework state: the combatant
 * registry, the control's battle flag, the current arena and the count of real time areas.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Behaviours;

// Combatant objects in the registry, enemies that reach the leader, combatant triggers and the two battle areas.
public sealed class FieldBattleStartTests : HeadlessFixture
{
    /// <summary>
    /// The box is 0.2 high and centred at -0.1, so its top lies at height 0, where the combatants
    /// are spawned, and it reaches 20 units each way from the origin.
    /// </summary>
    private const string Field = """
        { "objects": [
          { "name": "Ground", "components": [ { "type": "BoxCollider", "fields": { "center": [0, -0.1, 0], "size": [40, 0.2, 40] } } ] }
        ] }
        """;

    private readonly Group heroes;

    /// <summary>
    /// Order matters: the project is loaded before the scene, the scene file is written before it
    /// is loaded by name, and the leader is spawned last so that it stands in the loaded scene. The
    /// fixed seed makes the random rolls repeat from run to run.
    /// </summary>
    public FieldBattleStartTests()
    {
        Halvex.Initialize(SampleProject.Load());
        FrameworkComponents.Register();
        EngineRandom.InitState(5);
        Directory.CreateDirectory(Project.Combine("Scenes"));
        File.WriteAllText(Project.Combine("Scenes", "Field.scene.json"), Field);
        SceneManager.LoadScene("Field");
        heroes = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        heroes.Leader!.Object.Spawn(Vector3.zero, true, 0, false, Vector3.one);
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Builds a group of one from a single member entry, without a group asset, and spawns its
    /// leader. Faction 1 makes it an enemy of the player's group.
    /// </summary>
    private static Combatant Slime(Vector3 at)
    {
        Group group = new BattleCombatant { useGroup = false, factionID = 1, member = new() { id = 3 } }.GetGroup()!;
        Combatant slime = group.Leader!;
        slime.Object.Spawn(at, true, 0, false, Vector3.one);
        return slime;
    }

    /// <summary>
    /// Counts by object name, so arenas of random battles, which are named "_RandomBattle", are
    /// left out.
    /// </summary>
    private static int Kept() => EngineObject.FindObjectsOfType<BattleComponent>().Count(b => b.name == "_Battle");

    [Fact]
    public void AnObjectKeepsItsCombatantRegisteredWhileItIsEnabled()
    {
        Combatant slime = Slime(new Vector3(10, 0, 10));
        Frames(1);
        CombatantComponent component = slime.Object.Component!;
        Assert.True(component.registered);
        Assert.Contains(slime, Halvex.Game.Combatants!.Combatants);

        // Registration follows the enabled flag at once: no frame runs between these switches and
        // their checks.
        component.enabled = false;
        Assert.DoesNotContain(slime, Halvex.Game.Combatants.Combatants);
        component.enabled = true;
        Assert.Contains(slime, Halvex.Game.Combatants.Combatants);

        // A re-spawn replaces the component and leaves the combatant registered once.
        slime.Object.Spawn(new Vector3(12, 0, 10), true, 0, false, Vector3.one);
        Frames(1);
        Assert.Single(Halvex.Game.Combatants.Combatants, c => c == slime);
        // Destroys from the root of the hierarchy, so the whole spawned object goes whichever
        // level the combatant's object sits on. The frame after it lets the destruction take
        // effect before the registry is read.
        EngineObject.Destroy(slime.GameObject!.transform.root.gameObject);
        Frames(1);
        Assert.DoesNotContain(slime, Halvex.Game.Combatants.Combatants);
    }

    [Fact]
    public void AnEnemyInRangeWaitsWhileAnEventBlocksAndThenStartsOneKeptBattleInPlace()
    {
        // The block is passed as a change: 1 puts it on here and -1 takes it off below. The slime
        // stands 1.5 units from the leader the whole time, so only the block holds the battle
        // back.
        Halvex.Control.SetEventBlock(1);
        Combatant slime = Slime(new Vector3(1.5f, 0, 0));
        Frames(5);
        Assert.False(Halvex.Control.InBattle);
        // Refused starts make nothing: no "_Battle" piles up a frame.
        Assert.Equal(0, Kept());

        Halvex.Control.SetEventBlock(-1);
        Frames(1);

        Assert.True(Halvex.Control.InBattle);
        var arena = (BattleComponent)Halvex.Battle!.BattleArena!;
        Assert.Equal(("_Battle", false), (arena.name, arena.useSceneID));
        // The arena is placed halfway between the leader at 0 and the slime at 1.5, which gives
        // 0.75.
        Assert.Equal(new Vector3(0.75f, 0, 0), arena.transform.position);
        Assert.True(slime.Battle.InBattle);
        // Further frames with the enemy still in range must not add a second arena.
        Frames(3);
        Assert.Equal(1, Kept());
    }

    [Fact]
    public void AFarEnemyAFriendOrADeadEnemyStartsNothing()
    {
        // Each combatant fails for a different reason: the first is 9 units away, the second is
        // near but dead, and the third is one unit away but in faction 0.
        Combatant far = Slime(new Vector3(9, 0, 0));
        Combatant dead = Slime(new Vector3(1, 0, 1));
        dead.Status.HasDied();
        Group friends = new BattleCombatant { useGroup = false, factionID = 0, member = new() { id = 3 } }.GetGroup()!;
        friends.Leader!.Object.Spawn(new Vector3(-1, 0, 0), true, 0, false, Vector3.one);
        Frames(5);
        Assert.False(Halvex.Control.InBattle);
        Assert.Equal(0, Kept());
        // Shows that the far enemy really was spawned, so the missing battle is down to distance.
        Assert.NotNull(far.GameObject);
    }

    [Fact]
    public void ATriggerCountsOthersTimesInBattleTimeAndForgetsThemWhenDisabled()
    {
        Combatant slime = Slime(new Vector3(10, 0, 10));
        Combatant other = Slime(new Vector3(12, 0, 10));
        CombatantTriggerComponent trigger = slime.GameObject!.AddComponent<CombatantTriggerComponent>();
        trigger.tags = ["aura", "near"];
        trigger.Owner = slime;
        // The owner is refused and a repeated entry is ignored, so three calls leave one combatant
        // inside.
        trigger.AddCombatant(slime);
        trigger.AddCombatant(other);
        trigger.AddCombatant(other);
        Assert.Equal([other], trigger.InTrigger);
        // A time of -1 means that the combatant is not in the trigger, as opposed to 0 for one
        // that has just entered.
        Assert.Equal(-1, trigger.GetTime(slime));

        Frames(4);
        // Frames of a tenth of a second of battle time.
        Assert.Equal(0.4f, trigger.GetTime(other), 3);
        // "aura" matches and "far" does not, which is enough for One but not for All. An empty
        // list fails under both.
        Assert.True(trigger.CheckTags(["aura", "far"], Needed.One));
        Assert.False(trigger.CheckTags(["aura", "far"], Needed.All));
        Assert.False(trigger.CheckTags([], Needed.One) || trigger.CheckTags([], Needed.All));

        // A combatant already inside is dropped when it becomes the owner, and the former owner
        // can then be added.
        trigger.Owner = other;
        Assert.False(trigger.Contains(other));
        trigger.AddCombatant(slime);
        trigger.enabled = false;
        Assert.False(trigger.IsActive);
        Assert.Empty(trigger.InTrigger);
        // Enabling the trigger again does not bring back those it forgot.
        trigger.enabled = true;
        Assert.Equal(-1, trigger.GetTime(slime));
    }

    /// <summary>
    /// Makes an area with a single possible enemy and starts its interval from the origin, where
    /// the leader stands. It has no collider, so tests drive it through CheckInterval.
    /// </summary>
    private RandomBattleArea Area(float battleChance = 10)
    {
        RandomBattleArea area = new GameObject("Grass").AddComponent<RandomBattleArea>();
        area.battleChance = battleChance;
        area.combatant = [new BattleCombatant { useGroup = false, factionID = 1, member = new() { id = 5 } }];
        area.InitInterval(Vector3.zero);
        return area;
    }

    [Fact]
    public void ARandomAreaNeverRollsForAPlayerStandingStill()
    {
        // A full chance and no minimum distance leave the lack of movement as the only thing
        // preventing a battle.
        RandomBattleArea area = Area(battleChance: 100);
        area.minBattleDistance = 0;
        for (int i = 0; i < 200; i++)
        {
            area.CheckInterval(Vector3.zero, Vector3.zero);
        }
        Assert.False(Halvex.Control.InBattle);
    }

    [Fact]
    public void ARandomAreaGathersEachPhysicsStepsOwnTimeWhileThePlayerIsInside()
    {
        var grass = new GameObject("Grass");
        // The object stays inactive until the collider is a sized trigger and the area has its
        // interval, so neither wakes half set up. The long interval keeps the timeout from being
        // used up during the test.
        grass.SetActive(false);
        BoxCollider area = grass.AddComponent<BoxCollider>();
        (area.isTrigger, area.size) = (true, new Vector3(10, 4, 10));
        RandomBattleArea random = grass.AddComponent<RandomBattleArea>();
        random.checkInterval = 1000;
        grass.SetActive(true);
        Frames(2);
        Assert.True(random.IsInTrigger);
        float before = random.Timeout;

        // A frame of a tenth of a second runs five physics steps of a fiftieth.
        Frames(1);

        // Five steps of 0.02 add up to 0.1. Adding the whole frame's time in each step would give
        // 0.5.
        Assert.Equal(0.1f, random.Timeout - before, 3);
    }

    [Fact]
    public void ARandomAreaBattleIsCertainFifteenUnitsOnUnlessTheChanceIsZero()
    {
        RandomBattleArea area = Area();
        // With the global chance at zero, positions from 15 to 34 start nothing, however far the
        // player has come.
        Halvex.Game.RandomBattleChance = 0;
        for (int i = 0; i < 20; i++)
        {
            area.CheckInterval(new Vector3(15 + i, 0, 0), Vector3.zero);
        }
        Assert.False(Halvex.Control.InBattle);

        Halvex.Game.RandomBattleChance = 100;
        Frames(1);
        // Each call adds a frame's movement time: the interval of 0.5 s fills within ten.
        for (int i = 0; i < 10 && !Halvex.Control.InBattle; i++)
        {
            area.CheckInterval(new Vector3(15, 0, 0), Vector3.zero);
        }
        Assert.True(Halvex.Control.InBattle);
        var arena = (BattleComponent)Halvex.Battle!.BattleArena!;
        Assert.Equal(("_RandomBattle", EventStartType.None), (arena.name, arena.startType));
        Assert.Equal("Wolf", Halvex.Game.Combatants!.Get(false, Consider.No, Consider.Yes).Single().GetName());

        // Ending the battle is not immediate: 60 frames, or 6 seconds, are allowed for the arena
        // to leave battle mode and be destroyed.
        arena.BattleFinished(BattleOutcome.Victory);
        Frames(60);
        Assert.Equal(0, arena.BattleMode);
        Assert.True(EngineObject.IsMissing(arena));
    }

    [Fact]
    public void ARandomAreaWeighsItsEntriesAndWeightsShortOfTheDrawStartNothing()
    {
        RandomBattleArea area = Area();
        // The only entry weighs 0.0001, so a draw lands above it almost every time and picks no
        // enemy. The positions run from 2 to 11, all beyond the maximum distance of 1, which
        // leaves the weight as the reason that nothing starts.
        area.chance = [0.0001f];
        area.maxBattleDistance = 1;
        Frames(1);
        for (int i = 0; i < 10; i++)
        {
            area.CheckInterval(new Vector3(2 + i, 0, 0), Vector3.zero);
        }
        Assert.False(Halvex.Control.InBattle);
    }

    [Fact]
    public void TheRandomBattleFactorIsTheOverrideWhileItLastsElseTheSettingsFactor()
    {
        Assert.Equal(1, Halvex.Game.RandomBattleFactor, 3);
        Halvex.Game.SetRandomBattleFactor(50, 10);
        Assert.Equal(0.5f, Halvex.Game.RandomBattleFactor, 3);
        // The override lasts 10 seconds, so moving the clock on by 11 ends it without running
        // frames.
        Halvex.Game.GameTime += 11;
        Assert.Equal(1, Halvex.Game.RandomBattleFactor, 3);
    }

    [Fact]
    public void ARealTimeAreaCountsTwoFramesLaterAndTakesOffOnlyWhatItCounted()
    {
        Battle battle = Halvex.Battle!;
        RealTimeBattleArea sceneArea = new GameObject("Arena").AddComponent<RealTimeBattleArea>();
        Frames(1);
        Assert.True(sceneArea.IsSceneArea && sceneArea.Counted);
        Assert.Equal(1, battle.RealTimeAreaCount);

        sceneArea.enabled = false;
        Assert.Equal(0, battle.RealTimeAreaCount);
        // The area was already taken off when it was disabled, so destroying it must leave the
        // count at 0 and not bring it to -1.
        EngineObject.Destroy(sceneArea.gameObject);
        Frames(1);
        Assert.Equal(0, battle.RealTimeAreaCount);

        RealTimeBattleArea other = new GameObject("Other").AddComponent<RealTimeBattleArea>();
        Frames(1);
        // Switching off and on again must end at 1: the area is counted again, but not twice.
        other.enabled = false;
        other.enabled = true;
        Assert.Equal(1, battle.RealTimeAreaCount);
        battle.RealTimeAreaCount = 0;
    }
}
