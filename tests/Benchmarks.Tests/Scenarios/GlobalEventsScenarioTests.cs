/*
 * Checks that 200 ticks over idle global event copies start none of them and allocate nothing.
 */
using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class GlobalEventsScenarioTests : HeadlessFixture
{
    public GlobalEventsScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AFrameOfIdleCopiesStartsNothingAndAllocatesNothing()
    {
        var scenario = new GlobalEventsScenario();
        // A tick outside the window takes any first-use cost, which would otherwise be counted.
        scenario.Tick();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                scenario.Tick();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(0, scenario.Running());
    }
}
