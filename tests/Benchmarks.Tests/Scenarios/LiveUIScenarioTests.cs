/*
 * Checks that live texts and views are filled in and laid out, and that updating them allocates
 * nothing.
 */
using Benchmarks.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class LiveUIScenarioTests : HeadlessFixture
{
    public LiveUIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void SteadyUpdatersAndAFrameWithShownViewsAllocateNothing()
    {
        using var scenario = new LiveUIScenario(SampleProject.Load(), 20, 10, 8);
        Assert.All(scenario.Texts, t => Assert.StartsWith("Aria HP ", t.textComponent!.text, StringComparison.Ordinal));
        Assert.All(scenario.Views, v => Assert.NotNull(v.Image));
        Assert.True(scenario.Layout() > 0);
        // Updaters and whole frames are measured apart, so a failure shows which of the two
        // allocates.
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.Updaters()));
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.Frame()));
    }
}
