/*
 * Runs an event chain that ends in its second frame and checks that repeated runs allocate
 * nothing.
 */
using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class EventChainScenarioTests : HeadlessFixture
{
    public EventChainScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheChainEndsInItsSecondFrameAndAllocatesNothingOnceWarm()
    {
        var scenario = new EventChainScenario();
        Assert.Equal(2, scenario.Run());

        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The runs follow one another directly, so the chain has to start afresh after
                // each end.
                scenario.Run();
            }
        });

        Assert.Equal(0, bytes);
        Assert.False(scenario.Chain.Executing);
    }
}
