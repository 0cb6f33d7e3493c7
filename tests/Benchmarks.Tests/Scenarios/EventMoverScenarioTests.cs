/*
 * Runs movers and shakes for many frames and checks for allocations.
 */
using Benchmarks.Controls;

namespace Benchmarks.Tests.Scenarios;

public sealed class EventMoverScenarioTests : HeadlessFixture
{
    public EventMoverScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheMoversKeepMovingAndAllocateNothingOnceWarm()
    {
        using var scenario = new EventMoverScenario(SampleProject.Load(), 40, 10);
        int started = scenario.Started;

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 600; i++) scenario.RunFrame();
        });

        Assert.Equal(0, allocated);
        // More than 40 new starts are needed, so the zero bytes can't come from movers that had
        // simply come to rest.
        Assert.True(scenario.Started > started + 40);
        Assert.All(scenario.Shakes, s => Assert.True(s.Shaking));
    }
}
