/*
 * Plays a whole battle twice under each of four battle systems and expects a victory both times in
 * the same number of frames. Prepare comes before each Run.
 */
using Benchmarks.WholeGame;
using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class WholeBattleScenarioTests : HeadlessFixture
{
    [Theory]
    [InlineData(BattleSystemType.TurnBased, TurnBasedMode.Classic)]
    [InlineData(BattleSystemType.ActiveTime, TurnBasedMode.Classic)]
    [InlineData(BattleSystemType.RealTime, TurnBasedMode.Classic)]
    [InlineData(BattleSystemType.Phase, TurnBasedMode.Classic)]
    public void EachRunIsAVictoryWithinTheBoundAndRunsAgainAlike(BattleSystemType type, TurnBasedMode mode)
    {
        var scenario = new WholeBattleScenario(SampleProject.Load(), type, mode);

        scenario.Prepare();
        Assert.Equal(BattleOutcome.Victory, scenario.Run());
        int frames = scenario.Frames;
        scenario.Prepare();
        Assert.Equal(BattleOutcome.Victory, scenario.Run());

        // Seeded, so a replay takes the same frames.
        Assert.Equal(frames, scenario.Frames);
        // The upper limit is one below the bound, so a battle that uses up all its frames fails
        // even if it was reported as won.
        Assert.InRange(frames, 1, WholeBattleScenario.FrameBound - 1);
    }
}
