using Benchmarks.Status;

namespace Benchmarks.Tests.Scenarios;

public sealed class StatusValueScenarioTests : HeadlessFixture
{
    // The scenario runs with the console off, as in the benchmark.
    public StatusValueScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkHitSplitsBetweenShieldAndHPAndAllocatesNothingOnceWarm()
    {
        var scenario = new StatusValueScenario();
        scenario.Hit(4);

        // Each round hits from the full values again; the owner's counts go on.
        int hits = 1;
        long allocated = ThreadAllocation.Window(
            () =>
            {
                for (int i = 0; i < 1000; i++)
                {
                    scenario.Hit(4);
                }
                hits += 1000;
            },
            setUp: scenario.Reset);

        Assert.Equal(0, allocated);
        Assert.Equal((StatusValueScenario.Start - 2000, StatusValueScenario.Start - 2000), (scenario.HP.RealValue, scenario.Shield.RealValue));
        Assert.Equal(hits * 2, scenario.Owner.Notices);
        Assert.Equal(hits, scenario.Owner.DeathChecks);
    }
}
