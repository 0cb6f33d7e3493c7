/*
 * Opens and closes a box over many frames and checks that the whole cycle allocates nothing once
 * warm.
 */
using Benchmarks.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class BoxLifeCycleScenarioTests : HeadlessFixture
{
    public BoxLifeCycleScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBoxOpensAndClosesOverAndOverAndAllocatesNothingOnceWarm()
    {
        using var scenario = new BoxLifeCycleScenario();
        for (int i = 0; i < 100; i++)
        {
            scenario.Frame();
        }
        // Three cycles in 100 frames make sure that the equally long measured run covers opening
        // and closing too.
        Assert.True(scenario.Cycles >= 3, $"only {scenario.Cycles} cycles in 100 frames");
        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Frame();
            }
        });
        Assert.Equal(0, bytes);
    }
}
