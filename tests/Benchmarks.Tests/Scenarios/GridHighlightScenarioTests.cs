/*
 * Checks that a highlight of 300 cells ticks, follows the hovered cell and rebuilds its outline,
 * and that none of these allocates once it has run before.
 */
using Benchmarks.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridHighlightScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheTickTheRebuildAndTheHoverDoTheirWorkAndTheTickAndTheInputAllocateNothing()
    {
        var scenario = new GridHighlightScenario();
        Assert.Equal(300, scenario.Cells);
        Assert.Equal(1, scenario.RebuildOutline());
        Assert.Same(scenario.Hovered, scenario.InputFrame());
        // Tick gets its first run here, while InputFrame had its own in the assertion above. The
        // second rebuild leaves the set already walked for the last measurement.
        scenario.Tick();
        scenario.RebuildOutline();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Tick();
                scenario.InputFrame();
            }
        });
        Assert.Equal(0, allocated);

        // A rebuild of a set it has walked before reuses its buffers and line objects.
        Assert.Equal(0, ThreadAllocation.Window(() => scenario.RebuildOutline()));
    }
}
