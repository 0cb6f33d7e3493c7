/*
 * Uses an ability on one and on eight targets, and checks that warm uses allocate nothing while
 * the HP lost stays in a believable range.
 */
using Benchmarks.Abilities;

namespace Benchmarks.Tests.Scenarios;

public sealed class AbilityUseScenarioTests : HeadlessFixture
{
    public AbilityUseScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void AWarmUseWithHitAndCriticalRollsAllocatesNothing(int targets)
    {
        var scenario = new AbilityUseScenario(SampleProject.Load(), targets);
        int lost = 0;
        for (int i = 0; i < 50; i++)
        {
            lost += scenario.Use();
        }

        int warm = lost;
        long allocated = ThreadAllocation.Window(() =>
        {
            lost = warm;
            for (int i = 0; i < 50; i++)
            {
                lost += scenario.Use();
            }
        });

        Assert.Equal(0, allocated);
        // Nine of ten uses hit each target, each hit taking at least the Slime's HP or 15.
        int slimeHp = scenario.Targets[0].Status[0]!.GetMaxValue();
        // Counts 50 warming and 50 measured uses. For one target with at least 15 HP the lower
        // bound is 100 * 1 * 15 / 2 = 750, where the halving leaves room for misses.
        Assert.InRange(lost, 100 * targets * Math.Min(15, slimeHp) / 2, 100 * targets * slimeHp);
    }
}
