/*
 * Runs a CombatantSpawner through filling its area, counting defeats, respawning, despawning and
 * keeping its state between scenes. Scene builds the JSON from shared parts and a test's own
 * fields; Load writes it, opens it and steps two frames, so an autostarting spawner has placed its
 * groups before the test looks. The spawner's Spawned holds one SpawnerData per combatant entry,
 * with the living count, the groups and the pending respawn times, and the tests mostly read
 * those. Kept state is found by scene name and spawner ID, here "Field" and "pack".
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Behaviours;

// Spawners read from scene files over a ground box, with the sample's Slime (3) and Goblin (4) in faction 1.
public sealed class CombatantSpawnerTests : HeadlessFixture
{
    /// <summary>
    /// The box is 0.2 high around y -0.1, so its top lies at exactly 0, the height expected of
    /// placed groups. The post stands outside the spawner's area. The trailing comma lets the
    /// spawner object follow.
    /// </summary>
    private const string Ground = """
          { "name": "Ground", "components": [ { "type": "BoxCollider", "fields": { "center": [0, -0.1, 0], "size": [40, 0.2, 40] } } ] },
          { "name": "Post", "id": "post", "position": [-8, 0, 8] },
        """;

    /// <summary>
    /// The collider part must be empty or end with a comma, as the spawner component follows it.
    /// The fields go in last, after a comma, so they must not be empty or end with one. The default
    /// trigger box of 6 by 2 by 6 around (5, 1, 5) gives an area from 2 to 8 on x and z.
    /// </summary>
    private static string Scene(string spawnerFields, string collider = """{ "type": "BoxCollider", "fields": { "isTrigger": true, "size": [6, 2, 6] } },""") => "{ \"objects\": [" + Ground + """
          { "name": "Spawner", "position": [5, 1, 5], "components": [
        """ + collider + """
            { "type": "CombatantSpawner", "fields": {
              "startType": "Autostart", "useSceneID": false, "rememberCombatants": true, "spawnerID": "pack",
              "combatant": [ { "useGroup": false, "factionID": 1, "member": { "id": 3 } }, { "useGroup": false, "factionID": 1, "member": { "id": 4 } } ],
        """ + spawnerFields + """
            } } ] }
        ] }
        """;

    public CombatantSpawnerTests()
    {
        Halvex.Initialize(SampleProject.Load());
        FrameworkComponents.Register();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        // A fixed seed makes the random places the same on each run.
        EngineRandom.InitState(11);
    }

    /// <summary>
    /// A null collider keeps the default box, while an empty string leaves the spawner without one.
    /// The name is both the file's and the scene's, so it also decides under which scene the
    /// spawner's state is kept.
    /// </summary>
    private CombatantSpawner Load(string fields, string? collider = null, string name = "Field")
    {
        File.WriteAllText(Project.Combine("Scenes", name + ".scene.json"), collider == null ? Scene(fields) : Scene(fields, collider));
        SceneManager.LoadScene(name);
        Frames(2);
        return GameObject.Find("Spawner")!.GetComponent<CombatantSpawner>()!;
    }

    /// <summary>
    /// Evaluated anew each time it is walked, so it shows the spawner's state at that moment; a
    /// test that needs the earlier groups has to copy them first.
    /// </summary>
    private static IEnumerable<Group> Groups(CombatantSpawner spawner) => spawner.Spawned!.SelectMany(d => d.groups);

    /// <summary>
    /// Marks each member as dead without a fight. The defeated group then tells its spawner, which
    /// lowers its count before this returns.
    /// </summary>
    private static void Kill(Group group)
    {
        foreach (Combatant member in group.GetBattle())
        {
            member.Status.HasDied();
        }
    }

    [Fact]
    public void ItFillsItsAreaOnTheGroundUpToEachQuantityWithGroupsThatKnowIt()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [3, 1], "battleType": "ActiveTime", "setScale": [true], "scale": [[2, 2, 2]]
            """);

        Assert.Equal([3, 1], spawner.Spawned!.Select(d => d.quantity));
        // The arrays took the entry count; the missing elements are zero.
        Assert.Equal((2, 2, 2), (spawner.setScale.Length, spawner.scale.Length, spawner.respawnTime.Length));
        Assert.Equal(0, spawner.respawnTime[1]);
        foreach (Group group in Groups(spawner))
        {
            Vector3 at = group.Leader!.GameObject!.transform.position;
            // The spawner's 5, plus or minus half the box's size of 6.
            Assert.InRange(at.x, 2, 8);
            Assert.InRange(at.z, 2, 8);
            // The spawner stands at y 1, so a height of 0 shows that the group was set down on the
            // ground.
            Assert.Equal(0, at.y, 3);
            Assert.Same(spawner, group.Spawner);
            Assert.Equal(BattleSystemType.ActiveTime, group.BattleType);
            Assert.Contains(group.Leader, Halvex.Game.Combatants!.Combatants);
        }
        Assert.Equal(["Slime", "Slime", "Slime", "Goblin"], Groups(spawner).Select(g => g.Leader!.GetName()));
        Assert.Equal(new Vector3(2, 2, 2), Groups(spawner).First().Leader!.GameObject!.transform.root.localScale);

        // A second start adds nothing: the quantities are full.
        spawner.StartEvent(spawner.gameObject);
        Frames(1);
        Assert.Equal(4, Groups(spawner).Count());
    }

    // A game event whose found objects are the ground, then the spawner's object unless left out.
    private static void RunOn(CombatantSpawner? spawner, params HalvexFramework.Events.Steps.BaseEventStep[] steps)
    {
        // Links each step to the one after it; the last keeps its default next.
        for (int i = 0; i < steps.Length - 1; i++)
        {
            steps[i].next = i + 1;
        }
        // The found objects are filled in before the start, so the event must not clear them when
        // it begins.
        var run = new HalvexFramework.Events.GameEvent { startIndex = 0, clearFoundObjects = false, step = steps };
        run.ChangeFoundObjects("here", spawner == null ? [GameObject.Find("Ground")!] : [GameObject.Find("Ground")!, spawner.gameObject], ListChangeType.Set);
        run.StartEvent(null, null);
    }

    private static HalvexFramework.Events.EventObjectSetting Here =>
        new() { type = HalvexFramework.Events.StepObjectType.FoundObjects, objectKey = new StringValue("here") };

    [Fact]
    public void EventStepsDespawnTheFirstSpawnerFoundAndStartItOnceAgain()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [1, 1]
            """);
        // Copied to a list, because after the despawn the spawner no longer knows these groups.
        List<Combatant> first = [.. Groups(spawner).Select(g => g.Leader!)];

        RunOn(spawner, new HalvexFramework.Events.Steps.DespawnCombatantSpawnerStep { onObject = Here });
        Frames(1);
        Assert.False(spawner.IsSpawned);
        Assert.Empty(Groups(spawner));
        Assert.All(first, leader => Assert.True(EngineObject.IsMissing(leader.GameObject)));

        // Two start steps run in one event, yet one Slime and one Goblin appear: the second start
        // finds the quantities already taken.
        RunOn(spawner, new HalvexFramework.Events.Steps.StartCombatantSpawnerStep { onObject = Here }, new HalvexFramework.Events.Steps.StartCombatantSpawnerStep { onObject = Here });
        Frames(1);
        Assert.True(spawner.IsSpawned);
        Assert.Equal(["Slime", "Goblin"], Groups(spawner).Select(g => g.Leader!.GetName()));
    }

    [Fact]
    public void EventStepsOnObjectsWithoutASpawnerChangeNothing()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [1, 0]
            """);
        // Only the ground is found, so both steps run without a target. The spawner in the scene
        // must keep its one group and not be picked up by some other way.
        RunOn(null, new HalvexFramework.Events.Steps.DespawnCombatantSpawnerStep { onObject = Here }, new HalvexFramework.Events.Steps.StartCombatantSpawnerStep { onObject = Here });

        Assert.True(spawner.IsSpawned);
        Assert.Single(Groups(spawner));
    }

    [Fact]
    public void WithoutAnEnabledColliderItSpawnsAtItsSpawnPointsOrAtItsOwnPlace()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [2, 1], "spawnAtPosition": true, "spawnPoint": [ { "ref": "post" } ]
            """);
        // All three groups share the single point and stand exactly on it, far outside the trigger
        // box.
        Assert.All(Groups(spawner), g => Assert.Equal(new Vector3(-8, 0, 8), g.Leader!.GameObject!.transform.position));

        CombatantSpawner own = Load("""
            "quantity": [1, 0]
            """, collider: "", name: "Bare");
        Assert.False(own.HasCollider);
        // With neither box nor points the spawner's own position is taken as it is: y stays 1 and
        // is not lowered to the ground.
        Assert.Equal(new Vector3(5, 1, 5), Assert.Single(Groups(own)).Leader!.GameObject!.transform.position);
    }

    // The zones that keep spawns out, as one switch.
    private sealed class BlockedSpawner : CombatantSpawner
    {
        public bool blocked = true;

        protected override bool InNoSpawnZone(Vector3 point) => blocked;
    }

    [Fact]
    public void PlacementInsideANoSpawnZoneFailsAndRetriesEveryFrameAndSaysSoOnce()
    {
        // Gives the scene its ground, while its own spawner places nothing that could mix with the
        // one built below.
        Load("\"quantity\": [0, 0]");
        var owner = new GameObject("Blocked") { transform = { position = new Vector3(-5, 1, -5) } };
        // Kept inactive until collider, quantities and combatants are set, so that the spawner
        // does not wake half configured.
        owner.SetActive(false);
        BoxCollider area = owner.AddComponent<BoxCollider>();
        (area.isTrigger, area.size) = (true, new Vector3(4, 2, 4));
        BlockedSpawner spawner = owner.AddComponent<BlockedSpawner>();
        (spawner.useSceneID, spawner.quantity) = (false, [1]);
        spawner.combatant = [new BattleCombatant { useGroup = false, factionID = 1, member = new() { id = 3 } }];
        ExpectedLog log = ExpectErrors();
        owner.SetActive(true);
        spawner.StartEvent(owner);
        // Runs past the frame count at which the warning comes, so that a warning repeated on
        // later frames would be caught as well.
        Frames(CombatantSpawner.PlacementWarningFrames + 5);

        // A failed placement is not counted as spawned; otherwise the quantity would seem full and
        // the retry would stop.
        Assert.Equal(0, spawner.Spawned![0].quantity);
        Assert.Single(log.Warnings, w => w.Contains("Combatant spawner \"Blocked\" found no place", StringComparison.Ordinal));

        // Once the zone goes, the waiting routine places the group.
        spawner.blocked = false;
        // No new start is needed, as the routine is still trying.
        Frames(2);
        Assert.Equal(1, spawner.Spawned[0].quantity);
    }

    [Fact]
    public void ADefeatedGroupIsNoLongerCountedAndComesBackAfterItsRespawnTime()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [2, 0], "respawn": [true, false], "respawnTime": [3, 60]
            """);
        Group first = spawner.Spawned![0].groups[0];

        Kill(first);

        SpawnerData data = spawner.Spawned[0];
        Assert.Equal(1, data.quantity);
        // The first entry's respawn time of 3 seconds, not yet run down since no frame has passed.
        Assert.Equal(3, Assert.Single(data.respawn), 3);
        // Pending respawns use up quantity: a new start adds nothing.
        Assert.False(data.CanSpawn(2));
        // One living group and one pending respawn make up the 2 allowed.
        spawner.StartEvent(spawner.gameObject);
        Frames(1);
        Assert.Single(data.groups);

        // Frames of a tenth of a second: the three seconds run out.
        Frames(31);
        Assert.Equal(2, data.quantity);
        Assert.Empty(data.respawn);
        // The returning group is a new one; the defeated group is not brought back to life.
        Assert.DoesNotContain(first, data.groups);
    }

    [Fact]
    public void AGroupThatDiesWhileTheConditionsFailOrTwiceStaysCountedOnce()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [1, 0], "respawn": [true, false], "respawnTime": [3, 60]
            """);
        Group slime = spawner.Spawned![0].groups[0];
        Halvex.Game.Variables.Set("open", false);
        // With "open" set to false this condition fails, so the report of the death is ignored and
        // the count stays at 1.
        spawner.variableCondition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool }] };

        slime.CheckSpawner(true);
        Assert.Equal(1, spawner.Spawned[0].quantity);

        spawner.variableCondition = new VariableCondition();
        slime.CheckSpawner(true);
        // The group was already taken off the count, so the second report neither lowers it to -1
        // nor adds another respawn.
        slime.CheckSpawner(true);
        Assert.Equal((0, 1), (spawner.Spawned[0].quantity, spawner.Spawned[0].respawn.Count));
    }

    [Fact]
    public void ItsStateIsKeptWhenItGoesWithItsSceneAndComesBackInsteadOfSpawning()
    {
        CombatantSpawner spawner = Load("""
            "quantity": [1, 1], "respawn": [true, true], "respawnTime": [30, 30]
            """);
        // The second entry goes into the change of scene with a pending respawn and the first with
        // a living group, so both kinds of state are kept and restored.
        Kill(spawner.Spawned![1].groups[0]);
        Vector3 slimeAt = spawner.Spawned[0].groups[0].Leader!.GameObject!.transform.position;

        File.WriteAllText(Project.Combine("Scenes", "Other.scene.json"), "{ \"objects\": [] }");
        // Leaving the scene destroys the spawner, which stores its state on the way out.
        SceneManager.LoadScene("Other");
        Frames(1);
        DataObject? kept = Halvex.Game.Scene.GetSpawnerData("Field", "pack");
        Assert.NotNull(kept);
        // Put back under the same scene and ID, where the reloaded spawner looks for it.
        Halvex.Game.Scene.SetSpawnerData("Field", "pack", kept!);
        CombatantSpawner back = Load("\"quantity\": [1, 1], \"respawn\": [true, true], \"respawnTime\": [30, 30]");

        Assert.True(back.IsSpawned);
        Group slime = Assert.Single(back.Spawned![0].groups);
        // Fresh spawning would pick a random place, so the same position shows that the group was
        // restored.
        Assert.Equal(slimeAt, slime.Leader!.GameObject!.transform.position);
        Assert.Same(back, slime.Spawner);
        Assert.True(slime.Leader.Object.RememberPosition);
        Assert.Empty(back.Spawned[1].groups);
        // Compared to whole seconds, since the frames stepped meanwhile have taken a few tenths
        // off the 30.
        Assert.Equal(30, Assert.Single(back.Spawned[1].respawn), 0);
    }

    [Fact]
    public void KeptStateOfAnotherEntryCountIsLeftAndTheSpawnerStartsAnew()
    {
        var state = new DataObject();
        // One saved entry cannot be matched to the two in the scene. Its quantity of 4 differs
        // from what a fresh start gives, so any use of it would show in the counts.
        state.Set("spawned", new DataObject?[] { new SpawnerData { quantity = 4 }.SaveGame() });
        Halvex.Game.Scene.SetSpawnerData("Field", "pack", state);
        ExpectedLog log = ExpectErrors();

        CombatantSpawner spawner = Load("\"quantity\": [1, 1]");

        Assert.Equal([1, 1], spawner.Spawned!.Select(d => d.quantity));
        Assert.Contains(log.Warnings, w => w.Contains("\"pack\"", StringComparison.Ordinal) && w.Contains("1 entries for 2", StringComparison.Ordinal));
    }

    [Fact]
    public void SpawnerDataGoesThroughItsSaveFormAndBackToItsSpawner()
    {
        CombatantSpawner spawner = Load("\"quantity\": [1, 0]");
        SpawnerData data = spawner.Spawned![0];
        // Added by hand to have a pending time to save; 12.5 is exact as a float and can be
        // compared without tolerance.
        data.respawn.Add(12.5f);

        DataObject saved = data.SaveGame();
        Assert.True(saved.Get("respawn", out float[] times) && times is [12.5f]);
        var loaded = new SpawnerData();
        // Spawner, index and respawn flag are given before loading, because the loaded groups take
        // their link to the spawner from them.
        loaded.UpdateSpawner(spawner, 0, true);
        loaded.LoadGame(saved);

        Assert.Equal((1, 1), (loaded.quantity, loaded.groups.Count));
        Assert.Equal([12.5f], loaded.respawn);
        Group group = loaded.groups[0];
        Assert.Equal(("Slime", 0, true), (group.Leader!.GetName(), group.SpawnerIndex, group.SpawnerRespawn));
        Assert.Same(spawner, group.Spawner);
        Assert.Equal(data.groups[0].Leader!.GameObject!.transform.position, group.Leader.GameObject!.transform.position);

        // Despawning clears the pending respawns along with the groups, so nothing comes back
        // later.
        loaded.Despawn();
        Assert.Equal((0, 0, 0), (loaded.quantity, loaded.groups.Count, loaded.respawn.Count));
    }

    [Fact]
    public void AnApproachingSlimesBattleTakesTheSpawnersBattleComponentAndMarksItsSceneID()
    {
        // Turns the scene ID on by editing the finished text, as the shared scene part fixes it to
        // off. Load would write the unedited text, so its steps are repeated here.
        File.WriteAllText(Project.Combine("Scenes", "Marked.scene.json"), Scene("\"quantity\": [1, 0]").Replace("\"useSceneID\": false", "\"useSceneID\": true, \"sceneID\": 4", StringComparison.Ordinal));
        SceneManager.LoadScene("Marked");
        Frames(2);
        CombatantSpawner spawner = GameObject.Find("Spawner")!.GetComponent<CombatantSpawner>()!;

        BattleComponent arena = spawner.GetBattleComponent(new Vector3(1, 0, 2), new Vector3(0, 90, 0));

        Assert.Equal(("_Battle", new Vector3(1, 0, 2), true, 4), (arena.name, arena.transform.position, arena.useSceneID, arena.sceneID));
        // Both use scene ID 4, so marking the battle as fought marks the spawner as well.
        arena.SetSceneID(true);
        Assert.True(spawner.IsSceneIDSet);
        // A fought spawner removes itself on its next start.
        SceneManager.LoadScene("Marked");
        Frames(2);
        Assert.Null(GameObject.Find("Spawner"));
    }
}
