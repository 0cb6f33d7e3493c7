/*
 * Compares three ways of finding tagged objects, repeats the tag search many times, and measures
 * frames in which actors move to a centre.
 */
using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class SceneObjectStepsScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheSearchesFindEveryTaggedObjectAndAFrameOfActorsMovingToACentreAllocatesNothing()
    {
        var scenario = new SceneObjectStepsScenario(SampleProject.Load(), 200);

        Assert.Equal((20, 20, 20), (scenario.SearchByTag(), scenario.SearchByComponent(), scenario.PlainScanByTag()));
        // Run after run, as a benchmark repeats it, the search still runs.
        Assert.All(Enumerable.Range(0, 300), _ => Assert.Equal(20, scenario.SearchByTag()));
        scenario.MovingFrame();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.MovingFrame();
            }
        }));
        // Fifty actors are still under way after the measurement, so the zero was taken on moving
        // frames, not on actors that had arrived.
        Assert.Equal(50, scenario.StillMoving());
    }
}
