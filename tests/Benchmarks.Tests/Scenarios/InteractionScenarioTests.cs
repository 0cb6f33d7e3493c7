/*
 * Checks that the interaction controller lists just the interactions in reach without allocating
 * per frame, and that interacting starts the nearest one repeatedly.
 */
using Benchmarks.Scenes;

namespace Benchmarks.Tests.Scenarios;

public sealed class InteractionScenarioTests : HeadlessFixture
{
    public InteractionScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheControllerListsTheTenInReachAndAFrameAllocatesNothing()
    {
        using var scenario = new InteractionScenario(SampleProject.Load());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        Assert.Equal(InteractionScenario.InReach, scenario.Controller.list.Count);

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
            }
        }));
    }

    [Fact]
    public void AnInteractStartsTheNearestEveryTime()
    {
        using var scenario = new InteractionScenario(SampleProject.Load());
        Assert.True(scenario.Interact());
        // A second success shows that the first interaction ended and left the controller ready
        // for another.
        Assert.True(scenario.Interact());
        // The nearest is the last in the scenario's list but the first in the controller's, so
        // creation order alone would not pass.
        Assert.Same(scenario.List[^1], scenario.Controller.list[0]);
        Assert.False(scenario.Controller.interacting);
    }
}
