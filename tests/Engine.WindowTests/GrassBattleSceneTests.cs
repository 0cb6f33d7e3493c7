/*
 * Plays one seeded field battle from the first step into the grass to the return, and checks what
 * the scene changes must preserve. The local function Step advances the game by a frame and feeds
 * the state log; Until repeats it up to a condition. The battle component, position, facing and
 * experience are captured before the arena loads, then compared once the field is active again.
 * The log's own lines finally prove which scenes were loaded and in what order.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// A Wolf met in the field's tall grass, fought in the arena scene and left behind there: run headless and seeded
// through the game's tick with scripted keys, the state log written as the host writes it.
[Collection(EngineStateCollection.Name)]
public sealed class GrassBattleSceneTests
{
    private const int EXP = 4;

    /// <summary>
    /// Looked up anew at each call, so a position read after a scene change comes from the object
    /// the leader has then.
    /// </summary>
    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static string Scene => SceneManager.GetActiveScene().name;

    [Fact]
    public void ATallGrassWolfIsFoughtInTheArenaAndThePartyComesBackToItsSpotWithTheGains()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open();
        using var lines = new StringWriter();
        using var stateLog = new GameStateLog(lines);
        int frame = 0;
        bool arenaStarted = false;
        // Frames are numbered from 1, as the counter rises before it is logged. The flag latches:
        // once the arena's own battle has left mode 0 in a stepped frame, it stays true.
        void Step()
        {
            fixture.Frames(1);
            stateLog.AfterFrame(++frame);
            arenaStarted |= GameObject.Find("Battle Arena")?.GetComponent<BattleComponent>() is { BattleMode: not 0 };
        }
        // The condition is tested before each step, so one that already holds costs no frame;
        // after 6000 steps the test fails with the game's state.
        void Until(Func<bool> done, string what)
        {
            for (int i = 0; i < 6000 && !done(); i++)
            {
                Step();
            }
            Assert.True(done(), what + " (" + GameStateLog.Describe() + ")");
        }
        Until(() => Halvex.Control.CanInteract, "control starts");
        // The meadow's monsters stand still: their roaming draws random numbers, which would move the grass's rolls
        // off the seed's.
        Halvex.Control.SetBlockMoveAI(1);
        Combatant aria = Halvex.Game.ActiveGroup.FieldLeader!;
        int expBefore = aria.Status[EXP]!.GetValue();

        // North to the grass's height, then back and forth through it until the Wolf comes.
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        KeyCode heading = KeyCode.RightArrow;
        for (int i = 0; i < 6000 && !Halvex.Control.InBattle; i++)
        {
            Vector3 at = Aria().transform.position;
            // Between -6 and -2 the heading is kept, which makes the walk sweep: going left at x =
            // -4 continues until x falls below -6, then turns right. While z is under 5.5 UpArrow
            // is pressed instead.
            if (at.x > -2)
            {
                heading = KeyCode.LeftArrow;
            }
            else if (at.x < -6)
            {
                heading = KeyCode.RightArrow;
            }
            keys.ReleaseAll();
            keys.Press(at.z < 5.5f ? KeyCode.UpArrow : heading);
            Step();
        }
        keys.ReleaseAll();
        Assert.True(Halvex.Control.InBattle, "no battle in the grass; Aria is at " + Aria().transform.position);
        BattleComponent grass = GameObject.Find("Grass Battle")!.GetComponent<BattleComponent>()!;
        Assert.Same(grass, Halvex.Battle.BattleArena);
        Vector3 stood = Aria().transform.position;
        float turned = Aria().transform.eulerAngles.y;

        Until(() => Scene == "03_Battle" && grass.BattleMode == 2, "the battle runs in the arena");
        Assert.Equal(Vector3.zero, grass.transform.position);
        Combatant wolf = Assert.Single(Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes), c => !c.IsPlayerControlled);
        Assert.Equal("Wolf", wolf.GetName());
        Assert.All(Halvex.Game.ActiveGroup.GetBattle(), hero => Assert.False(hero.AI.AIControlled));
        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));

        // Taken while the arena is loaded, for the check after it is left. WinByKeys does not go
        // through Step, so the outcome covers a battle the flag could miss.
        BattleComponent own = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        FieldSceneTests.WinByKeys(fixture, grass);
        Until(() => Scene == "02_Field" && !Halvex.Control.InBattle && Halvex.Control.CanInteract && !Halvex.Control.ChangingScene, "back in the field");
        for (int i = 0; i < 5; i++)
        {
            Step();
        }

        Assert.Equal(BattleOutcome.Victory, grass.Outcome);
        Assert.False(arenaStarted || own.Outcome != BattleOutcome.None, "the arena's own battle started");
        Vector3 back = Aria().transform.position;
        // Height is zeroed on both sides, so only the distance along the ground counts.
        Assert.True(Vector3.Distance(new Vector3(back.x, 0, back.z), new Vector3(stood.x, 0, stood.z)) < 0.05f, "Aria is back at " + back + ", she stood at " + stood);
        Assert.Equal(turned, Aria().transform.eulerAngles.y, 1);
        Assert.True(aria.Status[EXP]!.GetValue() > expBefore, "no experience gained");
        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));
        Assert.All(Halvex.Game.ActiveGroup.GetGroup(), hero => Assert.False(hero.AI.AIControlled));
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        // In "State after loading scene 03_Battle" the fifth word, index 4, is the scene's name.
        // The field's first load is not listed, as the log is created after the fixture opens.
        string[] scenes = [.. lines.ToString().Split('\n')
            .Where(l => l.StartsWith(GameStateLog.Prefix + "after loading scene ", StringComparison.Ordinal))
            .Select(l => l.Split(' ')[4])];
        Assert.Equal(["03_Battle", "02_Field"], scenes);
        string last = lines.ToString().TrimEnd().Split('\n')[^1];
        Assert.Contains("scene 02_Field", last, StringComparison.Ordinal);
        Assert.Contains("leader Aria at ", last, StringComparison.Ordinal);
    }
}
