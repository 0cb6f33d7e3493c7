/*
 * Takes one move command through an idle frame, two cursor moves and a refill; the order matters,
 * because the final path count depends on the second cursor move.
 */
using Benchmarks.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridMoveCommandScenarioTests : HeadlessFixture
{
    [Fact]
    public void AnIdleFrameAllocatesNothingTheCursorShowsThePathAndARefillKeepsIt()
    {
        var scenario = new GridMoveCommandScenario();
        scenario.IdleFrame();

        // Starting at -1 means the expected 50 can only come from the measured frame.
        int row = -1;
        long allocated = ThreadAllocation.Window(() => row = scenario.IdleFrame());

        Assert.Equal((0, 50), (allocated, row));
        // Three up and three right, then two right: the hero's cell first.
        Assert.Equal(7, scenario.MoveCursor());
        // Two steps plus the hero's own cell make 3, just as six steps plus that cell made 7.
        Assert.Equal(3, scenario.MoveCursor());
        int reach = scenario.Refill();
        Assert.True(reach > 60, reach.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(3, scenario.MoveCommand.SelectedPath.Count);
    }
}
