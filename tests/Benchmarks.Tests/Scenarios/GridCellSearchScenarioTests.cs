/*
 * Checks that two nearest-cell searches and a route cost sum give known answers without
 * allocating. The route's 99 steps come to 50 * 4 + 49 = 249.
 */
using Benchmarks.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridCellSearchScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheSearchesFindTheirCellsTheRouteCostsAddUpAndNothingIsAllocated()
    {
        var scenario = new GridCellSearchScenario();
        scenario.NearestByWindow();
        scenario.NearestByScan();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.NearestByWindow();
                scenario.NearestByScan();
                scenario.RouteCosts();
            }
        });

        Assert.Equal(0, allocated);
        // Row and column come from two separate searches, so this also relies on a repeated search
        // finding the same cell.
        Assert.Equal((41, 57), (scenario.NearestByWindow()!.row, scenario.NearestByWindow()!.column));
        Assert.Equal((98, 98), (scenario.NearestByScan()!.row, scenario.NearestByScan()!.column));
        // Every second step enters a Rough cell from a Plain one (3 + 1), the others a Plain cell (1).
        Assert.Equal(50 * 4 + 49 * 1, scenario.RouteCosts());
    }
}
