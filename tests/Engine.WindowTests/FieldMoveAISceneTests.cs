/*
 * Tests the meadow monsters' movement by setting Aria or a monster on a chosen spot, running
 * frames and reading the MoveAIComponent's mode, its settings' name and the distances that result.
 * Each test opens its own headless fixture through FieldSceneTests and waits for the meadow to
 * spawn before it picks a monster, since the groups come from the spawner. The tests act on the
 * static Halvex state that the fixture sets up, and the shared collection keeps them from running
 * in parallel with others that use it.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The meadow's roaming monsters, run headless and seeded through the game's tick.
[Collection(EngineStateCollection.Name)]
public sealed class FieldMoveAISceneTests
{
    /// <summary>
    /// Looked up anew at each call, so it still finds her body after a battle or a load; it needs a
    /// leader with a body on the field.
    /// </summary>
    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    /// <summary>
    /// Leader of the entry's first group: entry 0 holds the Slime pairs, 1 the Goblins and 2 the
    /// Wolf. The meadow must have spawned.
    /// </summary>
    private static Combatant Leader(CombatantSpawner meadow, int entry) => meadow.Spawned![entry].groups[0].Leader!;

    private static void Place(Vector3 position)
    {
        CharacterControllerPlace(Aria(), position);
    }

    /// <summary>
    /// The controller is off while the position is written, so the body jumps there with no
    /// controller at work on it; a body without one is just moved.
    /// </summary>
    private static void CharacterControllerPlace(GameObject body, Vector3 position)
    {
        Engine.PhysicsSystem.CharacterController? controller = body.GetComponent<Engine.PhysicsSystem.CharacterController>();
        if (controller != null)
        {
            controller.enabled = false;
        }
        body.transform.position = position;
        if (controller != null)
        {
            controller.enabled = true;
        }
    }

    [Fact]
    public void ASlimePairRoamsTheMeadowHuntsAriaInSightAndFightsOnTouch()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open();
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Combatant slime = Leader(meadow, 0);
        MoveAIComponent moveAI = slime.Object.MoveAI!;
        Assert.Equal("Roamer", moveAI.Settings.name);
        Assert.All(meadow.Spawned!.SelectMany(d => d.groups).SelectMany(g => g.GetBattle()).Where(c => c.GameObject != null), c => Assert.NotNull(c.Object.MoveAI));

        // Aria far off by the west gate: the pair wanders, and never out of the meadow.
        Place(new Vector3(-12, 0, 10));
        // One-unit squares the Slime has stood on. Floor keeps the squares on both sides of zero
        // apart: z -0.4 gives -1 and z 0.4 gives 0, where a plain cast would give 0 for both.
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 60 * 20; i++)
        {
            fixture.Frames(1);
            Vector3 at = slime.GameObject!.transform.position;
            // Half a unit wider on each side than the 1 to 11 and -8 to 0 in which the groups
            // spawn.
            Assert.InRange(at.x, 0.5f, 11.5f);
            Assert.InRange(at.z, -8.5f, 0.5f);
            seen.Add(((int)MathF.Floor(at.x), (int)MathF.Floor(at.z)));
            Assert.NotEqual(MoveAIMode.Hunt, moveAI.Mode);
        }
        Assert.True(seen.Count >= 4, "the Slime stayed on " + seen.Count + " squares");
        Assert.False(Halvex.Control.InBattle);

        // In sight it comes for her and the touch starts the battle; the others stand still meanwhile.
        foreach (Group other in meadow.Spawned!.SelectMany(d => d.groups).Where(g => g != slime.Group))
        {
            other.Leader!.Object.MoveAI!.Blocked = true;
        }
        Vector3 slimeAt = slime.GameObject!.transform.position;
        // Five units towards the meadow's far half, so she is not set down well outside it: a
        // Slime at z -6 puts her at -1, one at -2 puts her at -7.
        Place(slimeAt + new Vector3(0, 0, slimeAt.z < -4 ? 5 : -5));
        FieldSceneTests.Until(fixture, () => moveAI.Mode == MoveAIMode.Hunt, "the Slime hunts", 300);
        float distance = Vector3.Distance(slime.GameObject!.transform.position, Aria().transform.position);
        fixture.Frames(20);
        Assert.True(Vector3.Distance(slime.GameObject!.transform.position, Aria().transform.position) < distance - 0.5f, "the Slime comes no closer");
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "the Slime reaches Aria", 600);
        // InBattle on the control only tells that some battle runs; this ties it to the Slime that
        // hunted.
        Assert.True(slime.Battle.InBattle);
    }

    [Fact]
    public void AHurtWolfTurnsRunnerAfterItsBattleAndFleesFromAria()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open();
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Combatant wolf = Leader(meadow, 2);
        Assert.Equal("Wolf", wolf.GetName());
        MoveAIComponent moveAI = wolf.Object.MoveAI!;
        Assert.Equal("Roamer", moveAI.Settings.name);

        // Out of a battle unhurt it stays a Roamer; below half HP it is a Runner.
        wolf.Battle.EndBattle();
        Assert.Equal("Roamer", moveAI.Settings.name);
        HalvexFramework.Status.StatusValue hp = wolf.Status[0]!;
        // Whole numbers, multiplied before dividing: a maximum of 30 gives 12, below the half of
        // 15, while 2 / 5 alone would be 0.
        hp.SetValue(hp.GetMaxValue() * 2 / 5, false, false, false, true, false, false);
        // Called with no battle fought, because the end of a battle is where the settings are
        // expected to change.
        wolf.Battle.EndBattle();
        Assert.Equal(("Runner", MoveAIUseMode.Auto), (moveAI.Settings.name, moveAI.UseMode));

        // The others stand still, so only the Wolf reacts to her.
        foreach (Group other in meadow.Spawned!.SelectMany(d => d.groups).Where(g => g != wolf.Group))
        {
            other.Leader!.Object.MoveAI!.Blocked = true;
        }
        Vector3 wolfAt = wolf.GameObject!.transform.position;
        Place(wolfAt + new Vector3(wolfAt.x < 6 ? 5 : -5, 0, 0));
        // Measured from where the Wolf stood as she was set down, about five units, so any step
        // towards her before it flees counts against it.
        float before = Vector3.Distance(wolfAt, Aria().transform.position);
        FieldSceneTests.Until(fixture, () => moveAI.Mode == MoveAIMode.Flee, "the Wolf flees", 120);
        fixture.Frames(30);
        Assert.False(Halvex.Control.InBattle);
        Assert.True(Vector3.Distance(wolf.GameObject!.transform.position, Aria().transform.position) > before + 0.5f,
            "the Wolf is at " + wolf.GameObject.transform.position + ", Aria at " + Aria().transform.position);
    }

    [Fact]
    public void AWolfHurtBelowHalfInABattleThePartyEscapesFromFleesFromAria()
    {
        // A seed that lets the party escape from the Wolf.
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9);
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Combatant wolf = Leader(meadow, 2);
        MoveAIComponent moveAI = wolf.Object.MoveAI!;
        // Holds all the monsters still while bodies are set down and the battle is fought; the -1
        // further down takes it back.
        Halvex.Control.SetBlockMoveAI(1);
        // The other groups wait in a far corner, out of reach of the battle's spots; it stands in the middle of the
        // meadow, with room to run, and she is set down beside it.
        int parked = 0;
        foreach (Group other in meadow.Spawned!.SelectMany(d => d.groups).Where(g => g != wolf.Group && g.Leader?.GameObject != null))
        {
            // Two units apart in a row: x is -13, then -11, -9 and so on.
            CharacterControllerPlace(other.Leader!.GameObject!, new Vector3(-13 + (2 * parked++), 0, -13));
        }
        CharacterControllerPlace(wolf.GameObject!, new Vector3(6, 0, -4));
        Place(wolf.GameObject!.transform.position + new Vector3(0, 0, 2));
        FieldSceneTests.WalkInto(fixture, wolf.GameObject!);
        Assert.True(wolf.Battle.InBattle, "the battle is against " + string.Join(", ", Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Select(c => c.GetName())));
        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;

        // A round of attacks takes it below half, then everyone chooses to escape.
        HalvexFramework.Status.StatusValue hp = wolf.Status[0]!;
        // Asked again for each choice in the command list, so the switch comes once the Wolf's HP
        // has dropped. Doubling avoids rounding: 15 of 31 is below half and escapes, 15 of 30 is
        // not and attacks.
        FieldSceneTests.CommandByKeys(fixture, arena, () => hp.GetValue() * 2 < hp.GetMaxValue() ? "Escape" : "Attack");
        Assert.Equal(BattleOutcome.Escape, arena.Outcome);
        // At least 1, as the Wolf must outlive the attacks to flee afterwards.
        Assert.InRange(hp.GetValue(), 1, hp.GetMaxValue() / 2);
        // Here the real end of the battle changed the settings; the test does not call EndBattle
        // itself.
        Assert.Equal("Runner", moveAI.Settings.name);

        // Only the Wolf moves again; it runs from her.
        foreach (Group other in meadow.Spawned!.SelectMany(d => d.groups).Where(g => g != wolf.Group))
        {
            // Blocked one by one before the common block is lifted, or they would start to roam
            // along with the Wolf.
            other.Leader!.Object.MoveAI!.Blocked = true;
        }
        // The battle stood her on her spot; near it again, just out of its reach.
        Place(wolf.GameObject!.transform.position + new Vector3(0, 0, 3));
        Halvex.Control.SetBlockMoveAI(-1);
        float before = Vector3.Distance(wolf.GameObject!.transform.position, Aria().transform.position);
        FieldSceneTests.Until(fixture, () => moveAI.Mode == MoveAIMode.Flee, "the Wolf flees", 300);
        fixture.Frames(30);
        Assert.False(Halvex.Control.InBattle);
        Assert.True(Vector3.Distance(wolf.GameObject!.transform.position, Aria().transform.position) > before + 0.5f,
            "the Wolf is at " + wolf.GameObject.transform.position + ", Aria at " + Aria().transform.position);
    }

    [Fact]
    public void SaveAndLoadKeepTheMeadowsMoveAIs()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open();
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Place(new Vector3(-12, 0, 10));
        fixture.Frames(60);

        Assert.True(Halvex.SaveGame!.Save(0));
        FieldSceneTests.Until(fixture, () => !Halvex.Control.Blocked, "the save ends", 600);
        Assert.True(Halvex.SaveGame.Load(0));
        // Waits for a spawner that has spawned and is not the old one: the old scene's meadow is
        // already spawned and would otherwise pass for the loaded one. It gives up after 600
        // frames.
        for (int i = 0; i < 600 && (Halvex.SaveGame.IsLoading || GameObject.Find("Meadow Spawner")?.GetComponent<CombatantSpawner>() is not { IsSpawned: true } loaded || loaded == meadow); i++)
        {
            fixture.Backend.ScriptedInput.ReleaseAll();
            // Return goes down on every thirtieth pass and is released on the next, so each is a
            // fresh press for the load's box.
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(Engine.InputSystem.KeyCode.Return);
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        CombatantSpawner again = FieldSceneTests.Meadow();
        // Also catches a wait that ran out with the old scene still standing.
        Assert.NotSame(meadow, again);
        Combatant slime = Leader(again, 0);
        Vector3 start = slime.GameObject!.transform.position;
        Assert.Equal("Roamer", slime.Object.MoveAI!.Settings.name);
        fixture.Frames(60 * 10);
        // A restored monster must move again, not merely carry the right settings; ten seconds
        // leave time for a pause in its roaming.
        Assert.NotEqual(start, slime.GameObject!.transform.position);
    }
}
