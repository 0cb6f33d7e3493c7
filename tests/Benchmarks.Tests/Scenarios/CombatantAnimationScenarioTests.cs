/*
 * Ticks and plays animations on twelve combatants, measuring the two paths apart, then checks the
 * state they leave.
 */
using Benchmarks.Animations;
using HalvexFramework.Combatants;

namespace Benchmarks.Tests.Scenarios;

public sealed class CombatantAnimationScenarioTests : HeadlessFixture
{
    public CombatantAnimationScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void ThreeSetsHalfWalkingTickAndAPlayStopPairAllocateNothingOnceWarm()
    {
        var scenario = new CombatantAnimationScenario(SampleProject.Load(), 12);
        scenario.Tick();
        scenario.Tick();
        scenario.PlayStop();

        long tick = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
            }
        });
        long playStop = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.PlayStop();
            }
        });

        // Comparing both byte counts as one tuple means a failure shows at once which of the two
        // paths allocated.
        Assert.Equal((0, 0), (tick, playStop));
        Assert.All(scenario.Combatants, c => Assert.Equal(3, c.Animations.Settings.Count));
        // Half of the 12 combatants made above must be walking, 12 / 2 = 6, so the ticks were
        // measured over both moving and standing ones.
        Assert.Equal(6, scenario.Combatants.Count(c => c.Animations.MoveMode == MoveAnimationMode.Walk));
        Assert.Equal("Attack", scenario.PlayStop().name);
    }
}
