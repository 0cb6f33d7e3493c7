/*
 * Advances a hundred researched items by ticks and by a batch of owner changes, checking progress,
 * the number of state events and finally the allocation of both paths.
 */
using Benchmarks.Research;

namespace Benchmarks.Tests.Scenarios;

public sealed class ResearchScenarioTests : HeadlessFixture
{
    public ResearchScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void EveryItemMovesEachFrameWithOneEventOfEachKindAndNoBytes()
    {
        var scenario = new ResearchScenario(SampleProject.Load());
        Assert.Equal(100, scenario.Owner.Research.InResearch);
        scenario.Tick(0.5f);
        int states = scenario.StateChanges;
        scenario.OwnerChanges(1000, 0.5f);

        // Progress is 0.5 from the tick plus 0.5 from the owner changes. The thousand changes
        // therefore advance time once, not once each.
        Assert.All(scenario.Owner.Research.GetItems(false, false, false, false, true, false), item => Assert.Equal(1f, item.ProgressValue));
        Assert.Equal(states + 1, scenario.StateChanges);

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                scenario.Tick(1 / 60f);
            }
            scenario.OwnerChanges(1000, 1 / 60f);
        });

        Assert.Equal(0, allocated);
    }
}
