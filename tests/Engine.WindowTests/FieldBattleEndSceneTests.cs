using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The field's battles ended while an action waits in the queue or plays its animation, headless and seeded: nothing of
// the action is left in the queue, runs on in the field or holds a block, and the next battle starts and plays.
[Collection(EngineStateCollection.Name)]
public sealed class FieldBattleEndSceneTests
{
    private const int Bound = 3000;

    private static BattleActionHandler Actions => Halvex.Battle!.Actions;

    private static bool Running() => Actions.Active.Any(action => action.ActiveEvent is { Executing: true });

    // The battle up to the stage, the heroes attacking in their menus.
    private static List<BaseAction> PlayUntil(HeadlessFixture fixture, BattleComponent arena, string stage)
    {
        Func<bool> reached = stage == "running" ? Running : () => Actions.Queued.Count > 0;
        FieldSceneTests.CommandByKeys(fixture, arena, () => "Attack", reached);
        fixture.Backend.ScriptedInput.ReleaseAll();
        Assert.True(reached(), "the battle reaches an action " + stage + ":\n" + Game.Hosting.StallReport.Describe(Engine.Timing.Time.frameCount));
        return [.. Actions.Queued, .. Actions.Active, .. Actions.Casting];
    }

    private static (int, int, int) Blocks() => (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks);

    // What an ended battle leaves: no action anywhere and none of its events running, none of its blocks, every hero free to act.
    private static void AssertNothingLeft(List<BaseAction> ended, (int, int, int) blocks)
    {
        Assert.Empty(Actions.Queued);
        Assert.Empty(Actions.Active);
        Assert.Empty(Actions.Casting);
        Assert.Empty(Actions.Special);
        Assert.Equal(blocks, Blocks());
        Assert.All(Halvex.Game.ActiveGroup.GetGroup(), hero => Assert.Equal(CombatantActionState.Available, hero.Actions.ActionState));
        Assert.All(ended, action => Assert.Null(action.ActiveEvent));
    }

    // Oks every box of the battle's end event until it has ended.
    private static void AcceptUntilTheEndEventEnds(HeadlessFixture fixture, BattleComponent arena, string outcome)
    {
        for (int i = 0; i < Bound && arena.BattleMode != 0; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        Assert.True(arena.BattleMode == 0, "the " + outcome + "'s end event ends");
        fixture.Frames(2);
    }

    internal static HeadlessFixture Open(BattleSystemType system)
    {
        HeadlessFixture fixture = FieldSceneTests.Open(seed: 9);
        CombatantSpawner meadow = FieldSceneTests.Meadow();
        // The meadow's battles are of its own system.
        meadow.battleType = system;
        FieldSceneTests.Until(fixture, () => meadow.IsSpawned && Halvex.Control.CanInteract, "the meadow spawns");
        // The meadow's monsters stand still: the test is the battle's end, not a hunt.
        Halvex.Control.SetBlockMoveAI(1);
        return fixture;
    }

    [Theory]
    // The escape's end event lets a running action play out unless its turn order still queues others.
    [InlineData(BattleSystemType.TurnBased, "queued", "escape")]
    [InlineData(BattleSystemType.TurnBased, "running", "escape")]
    [InlineData(BattleSystemType.ActiveTime, "queued", "escape")]
    // A new scene takes the arena and its battle at once.
    [InlineData(BattleSystemType.TurnBased, "queued", "village")]
    [InlineData(BattleSystemType.TurnBased, "running", "village")]
    [InlineData(BattleSystemType.ActiveTime, "queued", "village")]
    [InlineData(BattleSystemType.ActiveTime, "running", "village")]
    // A real-time Slime acts the moment it chooses, within reach of the heroes: no action waits in the queue there.
    [InlineData(BattleSystemType.RealTime, "running", "village")]
    public void ABattleEndedWhileAnActionWaitsOrPlaysLeavesNothingOfItBehind(BattleSystemType system, string stage, string end)
    {
        using HeadlessFixture fixture = Open(system);
        CombatantSpawner meadow = FieldSceneTests.Meadow();
        (int, int, int) blocks = Blocks();
        FieldSceneTests.WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
        Assert.Equal(system, Halvex.Battle!.Type);
        List<BaseAction> ended = PlayUntil(fixture, arena, stage);

        if (end == "village")
        {
            SceneManager.LoadScene("01_Village");
            fixture.Frames(3);
            Assert.Null(GameObject.Find("Field Battle"));
            Assert.False(Halvex.Battle.InBattle);
            Assert.Null(Halvex.Battle.System);
            Assert.False(Halvex.Control.InBattle);
            AssertNothingLeft(ended, blocks);
            return;
        }
        Halvex.Battle.BattleEscaped();
        // Its box waits for the Ok.
        AcceptUntilTheEndEventEnds(fixture, arena, "escape");
        Assert.Equal(BattleOutcome.Escape, arena.Outcome);
        AssertNothingLeft(ended, blocks);
        Assert.True(Halvex.Control.CanInteract);

        // Towards the next group, whoever meets her on the way: the next battle starts and its actions play.
        FieldSceneTests.WalkInto(fixture, meadow.Spawned[1].groups[0].Leader!.GameObject!);
        PlayUntil(fixture, arena, "running");
    }

    // In real time Aria falls and Bren leads on to the victory. The end event takes away the objects of all but the
    // one leading at that moment, Bren, so Aria's went with the rest: she comes back where Bren stood, standing again
    // with 1 HP, and walks. She was left without a body, and the field without anyone the keys walk.
    [Fact]
    public void AfterARealTimeVictoryWonByTheNextHeroTheFallenLeaderStandsAgainAndWalks()
    {
        using HeadlessFixture fixture = Open(BattleSystemType.RealTime);
        CombatantSpawner meadow = FieldSceneTests.Meadow();
        FieldSceneTests.WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
        Combatant aria = Halvex.Game.ActiveGroup.FieldLeader!;
        FieldSceneTests.Until(fixture, () => Halvex.Battle!.IsBattleRunning, "the battle runs");
        fixture.Frames(30);
        aria.Status.HasDied();
        fixture.Frames(30);
        Assert.NotSame(aria, Halvex.Game.ActiveGroup.Leader);

        foreach (Combatant foe in Halvex.Game.Combatants!.Get(false, Consider.No, Consider.Yes))
        {
            foe.Status.HasDied();
        }
        AcceptUntilTheEndEventEnds(fixture, arena, "victory");

        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.False(aria.Status.IsDead);
        Assert.Equal(1, aria.Status[0]!.GetValue());
        GameObject body = aria.GameObject!;
        Assert.NotNull(body);
        Assert.Same(body, Halvex.Control.ControlledPlayer);
        Assert.All(Halvex.Game.ActiveGroup.GetGroup().Where(hero => hero != aria), hero => Assert.Null(hero.GameObject));
        Vector3 from = body.transform.position;
        SceneKeys.HoldUntil(fixture, Engine.InputSystem.KeyCode.LeftArrow, () => Vector3.Distance(from, body.transform.position) > 1, "Aria walks");
    }
}
