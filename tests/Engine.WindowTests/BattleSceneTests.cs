using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using Game.Components;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The sample's battle arena run headless in the test's own process, as the host runs it.
public sealed class BattleSceneTests
{
    private static HeadlessFixture Open(BattleSystemType? system = null)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        if (system is { } type)
            SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(type);
        SceneManager.LoadScene("03_Battle");
        fixture.Frames(3);
        return fixture;
    }

    [Fact]
    public void TheHeroesAndTheMonsterGroupStandOnTheirBattleSpotsAndTheBattleRuns()
    {
        using HeadlessFixture fixture = Open();
        Battle battle = Halvex.Battle!;
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;

        Assert.True(battle.IsRunning);
        Assert.Same(arena, battle.BattleArena);
        Assert.Equal(BattleSystemType.TurnBased, battle.Type);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Assert.Equal(["Slime", "Goblin", "Aria", "Bren", "Cato"], fighting.Select(c => c.GetName()));
        Vector3[] spots = [new(-2, 0, 3), new(0, 0, 3), new(-2, 0, -3), new(0, 0, -3), new(2, 0, -3)];
        for (int i = 0; i < spots.Length; i++)
        {
            GameObject body = fighting[i].GameObject!;
            Assert.True((body.transform.position - spots[i]).magnitude < 1e-4f, fighting[i].GetName() + " stands at " + body.transform.position);
            Assert.Equal(fighting[i].IsPlayerControlled ? 0f : 180f, body.transform.eulerAngles.y, 3);
        }
        Assert.All(fighting, c => Assert.True(c.IsAIControlled, c.GetName() + " is not under automatic control"));
        Assert.StartsWith("Turn 1: ", GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!.TurnLine);
    }

    [Fact]
    public void TheOverlayShowsTheLatestChangeAndAtTheEndTheOutcomeAndTheGainsAndTheLogSaysSo()
    {
        using HeadlessFixture fixture = Open();
        Battle battle = Halvex.Battle!;
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        Combatant slime = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes)[0];

        slime.Status[0]!.AddValue(-7, false, false, false, false, false, false);
        battle.EnemyDefeated(slime);
        arena.BattleFinished(BattleOutcome.Victory);
        fixture.Frames(1);

        Assert.Equal("Slime: 7", overlay.LastAction);
        Assert.Equal("Victory! The heroes win.", overlay.EndText);
        Assert.StartsWith("Gained: ", overlay.GainsText);
        Assert.Contains("EXP", overlay.GainsText);
        Assert.Contains(fixture.Logged.Infos, line => line == "Battle over: Victory; " + overlay.GainsText);
        Assert.False(battle.InBattle);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    public void TheHostsBattleSystemReachesTheArenaBeforeItsBattleStarts(BattleSystemType system)
    {
        using HeadlessFixture fixture = Open(system);

        Assert.True(Halvex.Battle!.IsRunning);
        Assert.Equal(system, Halvex.Battle.Type);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    public void TheAutomaticBattleRunsToItsEndAndTheOverlaySaysWhoWonAndWhatWasGained(BattleSystemType system)
    {
        using HeadlessFixture fixture = Open(system);
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;

        // Ten minutes of game time at most.
        for (int i = 0; i < 36000 && overlay.EndText == null; i++)
            fixture.Frames(1);

        Assert.NotNull(overlay.EndText);
        Assert.NotEqual(BattleOutcome.None, arena.Outcome);
        Assert.Matches(@"^.+ (attacks|uses .+ on) .+: \+?\d+$", overlay.LastAction);
        Assert.Contains(fixture.Logged.Infos, line => line.StartsWith("Battle over: " + arena.Outcome, StringComparison.Ordinal));
        Assert.False(Halvex.Battle!.InBattle);
    }
}
