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
        scenario.Reset();

        long before = ThreadAllocation.Mark();
        for (int i = 0; i < 1000; i++)
        {
            scenario.Hit(4);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((StatusValueScenario.Start - 2000, StatusValueScenario.Start - 2000), (scenario.HP.RealValue, scenario.Shield.RealValue));
        Assert.Equal(1001 * 2, scenario.Owner.Notices);
        Assert.Equal(1001, scenario.Owner.DeathChecks);
    }
}
