using Engine.Mathematics;
using Engine.Objects;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// Monsters standing beside a field battle as it starts join it; those far off stay out. Headless and seeded.
[Collection(EngineStateCollection.Name)]
public sealed class FieldAutoJoinSceneTests
{
    private static void Place(Group group, Vector3 at)
    {
        group.Leader!.GameObject!.transform.position = at;
        Engine.PhysicsSystem.Physics.SyncTransforms();
    }

    [Fact]
    public void ASlimePairStandingBesideTheTouchedOneJoinsWholeIsTargetedAndComesBackWhileTheGroupsFarOffStayOut()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9);
        var boxes = new StringWriter();
        Action<GUIBox> lines = BoxOpenedOutput.Attach(boxes);
        try
        {
            CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
            // The meadow's monsters stand where they are put.
            Halvex.Control.SetBlockMoveAI(1);
            Group touched = meadow.Spawned![0].groups[0];
            Group beside = meadow.Spawned[0].groups[1];
            Group[] far = [.. meadow.Spawned.Skip(1).SelectMany(d => d.groups)];
            // Aria comes from the west along the touched pair's row; the other pair a step and a half north of it, the
            // Goblins and the Wolf in the meadow's far east corner.
            Place(touched, new Vector3(3, 0, -3));
            Place(beside, new Vector3(3, 0, -1.5f));
            for (int i = 0; i < far.Length; i++)
            {
                Place(far[i], new Vector3(10.5f - (i * 0.8f), 0, -7.5f));
            }

            FieldSceneTests.WalkInto(fixture, touched.Leader!.GameObject!);
            BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
            Combatant aria = Halvex.Game.ActiveGroup.Leader!;
            FieldSceneTests.CommandByKeys(fixture, arena, () => "Attack", () => aria.Battle.BattleMenu is { Mode: BattleMenuMode.Target, Box.Controlable: true });

            // Both pairs fight whole, each Slime on a spot of its own; no one from far off.
            Combatant[] pair = [.. beside.GetBattle()];
            Assert.Equal(2, pair.Length);
            Combatant[] foes = [.. Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => !c.IsPlayerControlled)];
            Assert.Equal(4, foes.Length);
            Assert.All(pair, slime => Assert.Contains(slime, foes));
            Assert.All(touched.GetBattle(), slime => Assert.Contains(slime, foes));
            Assert.Equal(4, foes.Select(f => f.Object.BattleSpot!.transform.position).Distinct().Count());
            Assert.All(far, group => Assert.False(group.Leader!.Battle.InBattle, group.Leader.GetName() + " from far off joined"));
            // Aria's Attack offers the joined pair, and the Monster HUD shows them.
            List<Combatant> targets = [.. aria.Battle.BattleMenu!.Items!.OfType<TargetBMItem>().Select(t => t.Targets[0])];
            Assert.All(pair, slime => Assert.Contains(slime, targets));
            // One box a foe, the joined pair's counted on from the touched pair's A and B.
            string[] huds = [.. boxes.ToString().Split('\n').Where(l => l.StartsWith("Box opened: Monster HUD: ", StringComparison.Ordinal))];
            Assert.Equal(4, huds.Length);
            Assert.Contains("Box opened: Monster HUD: Slime C", huds);
            Assert.Contains("Box opened: Monster HUD: Slime D", huds);

            FieldSceneTests.WinByKeys(fixture, arena);

            Assert.Equal(BattleOutcome.Victory, arena.Outcome);
            Assert.All(pair, slime => Assert.True(slime.Status.IsDead));
            Assert.Contains("Box opened: Dialogue: Victory gains:", boxes.ToString());
            // Both pairs count off the Slime entry and come back in their time; the others stand still.
            SpawnerData slimes = meadow.Spawned[0];
            Assert.Equal((0, 2), (slimes.quantity, slimes.respawn.Count));
            Assert.All(far, group => Assert.False(group.Leader!.Status.IsDead));
            Assert.All(meadow.Spawned.Skip(1), entry => Assert.Empty(entry.respawn));
        }
        finally
        {
            BoxOpenedOutput.Detach(lines);
        }
    }
}
