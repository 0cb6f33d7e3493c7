using Engine.Mathematics;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// A whole arena battle in each battle system: while the camera looks from over an acting user's shoulder, the user
// and whom its action aims at both stand in the view, also after the real-time leader has walked to the floor's edge.
[Collection(EngineStateCollection.Name)]
public sealed class ArenaLookSceneTests
{
    [Theory]
    [InlineData(BattleSystemType.TurnBased, 3, false)]
    [InlineData(BattleSystemType.ActiveTime, 3, false)]
    [InlineData(BattleSystemType.Phase, 5, false)]
    [InlineData(BattleSystemType.RealTime, 3, false)]
    [InlineData(BattleSystemType.RealTime, 5, false)]
    // The leader the player's, standing by with no key pressed, while the others fight.
    [InlineData(BattleSystemType.RealTime, 3, true, 0)]
    // She walks a second towards the arena's near edge first.
    [InlineData(BattleSystemType.RealTime, 3, true, 70)]
    public void EachLookOverAUsersShoulderShowsTheUserAndItsTargets(BattleSystemType system, int seed, bool playerHeroes, int walkFrames = 0)
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(system, seed: seed, playerHeroes: playerHeroes);
        if (walkFrames > 0)
        {
            fixture.Backend.ScriptedInput.Press(Engine.InputSystem.KeyCode.DownArrow);
            fixture.Frames(walkFrames);
            fixture.Backend.ScriptedInput.Release(Engine.InputSystem.KeyCode.DownArrow);
            // The floor's edge stops her: she neither walks off nor falls.
            Vector3 at = Halvex.Game.ActiveGroup.Leader!.GameObject!.transform.position;
            Assert.True(at.y > -0.1f && at.z > -5.6f, "the leader at " + at);
        }
        BattleCamera look = Halvex.BattleSettings!.camera;
        Camera camera = Halvex.Game.Camera!;
        var faults = new List<string>();
        int looks = 0;
        for (int frame = 0; frame < 7200 && Halvex.Battle is { InBattle: true }; frame++)
        {
            fixture.Frames(1);
            if (look.latestUser.Target is not { } over || ComponentHelper.GetCombatant(over.gameObject) is not { } user)
                continue;
            looks++;
            Check(camera, user, "user", frame, faults);
            foreach (BaseAction action in Halvex.Battle.Actions.Active.Where(a => a.User == user))
            {
                foreach (Combatant target in action.target ?? [])
                {
                    if (target != user && target.GameObject != null && !target.Status.IsDead)
                        Check(camera, target, "target of " + user.GetName(), frame, faults);
                }
            }
        }
        Assert.True(looks > 60, "looked for " + looks + " frames");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
    }

    private static void Check(Camera camera, Combatant who, string role, int frame, List<string> faults)
    {
        Bounds body = who.GameObject!.GetComponentInChildren<Collider>()!.bounds;
        Vector3 view = camera.WorldToViewportPoint(body.center);
        if (view.z <= 0 || view.x is < 0.02f or > 0.98f || view.y is < 0.02f or > 0.98f)
        {
            faults.Add($"frame {frame}: {who.GetName()} ({role}) out of the view at {view}; body at {body.center} facing {who.GameObject.transform.eulerAngles}, camera at {camera.transform.position} turned {camera.transform.eulerAngles}");
        }
    }
}
