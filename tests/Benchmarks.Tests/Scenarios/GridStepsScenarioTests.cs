using Benchmarks.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridStepsScenarioTests : HeadlessFixture
{
    [Fact]
    public void AWalkReachesItsEndAndTheStoreFindsTheRange()
    {
        var scenario = new GridStepsScenario(12);

        Assert.Equal(12f, scenario.Walk());
        // Within 10 of any of the five cells: the diamond of radius 11 around its cell.
        // Run after run, also past the steps an event chains within one frame.
        for (int i = 0; i < 300; i++)
            Assert.Equal((2 * 11 * 12) + 1, scenario.StoreCells());
    }

    [Fact]
    public void AFurtherCellOfTheWalkAllocatesNothing()
    {
        var scenario = new GridStepsScenario(12);
        scenario.Walk();

        Assert.Equal(SteadyAllocation.Bytes(() => scenario.Walk(2)), SteadyAllocation.Bytes(() => scenario.Walk(12)));
        // Walk after walk to the end of the row.
        Assert.Equal(12f, scenario.Walk(12));
        Assert.Equal(12f, scenario.Walk(12));
    }
}
