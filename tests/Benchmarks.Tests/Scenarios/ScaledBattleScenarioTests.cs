using Benchmarks.WholeGame;
using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class ScaledBattleScenarioTests : HeadlessFixture
{
    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void AWholeBattleOfTenASideIsAVictoryAndRunsAgainAlike(BattleSystemType type)
    {
        var scenario = new ScaledBattleScenario(SampleProject.Load(), type, 10, endless: false);

        scenario.Prepare();
        Assert.Equal(20, scenario.Living);
        Assert.Equal(BattleOutcome.Victory, scenario.Run());
        int frames = scenario.Frames;
        scenario.Prepare();
        Assert.Equal(BattleOutcome.Victory, scenario.Run());

        Assert.Equal(frames, scenario.Frames);
        Assert.InRange(frames, 1, ScaledBattleScenario.FrameBound - 1);
        // The battle's actions came from its pool and went back to it: no more are made than the twenty combatants
        // hold chosen at once (a turn-based round has every one choose before any acts), however long the battle.
        ActionPool pool = HalvexFramework.Halvex.Battle.ActionPool;
        Assert.InRange(pool.Made, 1, 20 + 5);
        Assert.True(pool.Made < pool.HandedOut, $"made {pool.Made} of {pool.HandedOut} handed out");
    }

    [Fact]
    public void ATurnBasedBattleOfTwoHundredASideEndsInAVictoryWithinTheBound()
    {
        var scenario = new ScaledBattleScenario(SampleProject.Load(), BattleSystemType.TurnBased, 200, endless: false);

        scenario.Prepare();
        Assert.Equal(BattleOutcome.Victory, scenario.Run());

        Assert.InRange(scenario.Frames, 1, ScaledBattleScenario.FrameBound - 1);
    }

    // The benchmark's frames come long after the start: an endless battle still acts then, and nobody has fallen (a
    // poison of a tenth of the maximum HP a turn once felled one side within 6,000 frames and ended the battle).
    [Fact]
    public void AnEndlessRealTimeBattleOfFiftyASideStillActsAfterTenThousandFrames()
    {
        var scenario = new ScaledBattleScenario(SampleProject.Load(), BattleSystemType.RealTime, 50, endless: true);
        scenario.Prepare();
        for (int i = 0; i < 10_000; i++)
        {
            scenario.RunFrame();
        }
        ActionPool pool = HalvexFramework.Halvex.Battle.ActionPool;
        int handedOut = pool.HandedOut;

        for (int i = 0; i < 600; i++)
        {
            scenario.RunFrame();
        }

        Assert.Equal(100, scenario.Living);
        Assert.True(pool.HandedOut - handedOut > 50, "actions in ten seconds: " + (pool.HandedOut - handedOut));
        scenario.End();
    }
}
