/*
 * Checks distance and range queries on square and hexagonal grids, first for allocation over 100
 * rounds and then for their answers.
 */
using Benchmarks.Grid;
using HalvexFramework.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridDistanceScenarioTests : HeadlessFixture
{
    /// <summary>
    /// The last two values are the expected lowest distance and the cells within 3, centre
    /// excluded: 2 * 3 * 4 = 24 without diagonals, 7 * 7 - 1 = 48 with them, and 3 * 3 * 4 = 36 on
    /// hexagons.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, false, 24, 24)]
    [InlineData(BattleGridType.Square, true, 13, 48)]
    [InlineData(BattleGridType.Hexagonal, false, 18, 36)]
    public void TheBenchmarkQueriesAnswerOnTheGridAndAllocateNothing(BattleGridType type, bool diagonal, int lowest, int inRadius3)
    {
        var scenario = new GridDistanceScenario(type, diagonal);
        scenario.GetRange(3);

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.LowestDistance(false);
                scenario.InRange(2, 12);
                scenario.GetRange(3);
                scenario.CheckRange(3);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(lowest, scenario.LowestDistance(false));
        Assert.Equal(inRadius3, scenario.GetRange(3));
        // The rows' lowest distances are 24, 13 and 18, so the answer expected here is false; the
        // two checks below show that the upper limit is inclusive.
        Assert.Equal(lowest <= 12, scenario.InRange(2, 12));
        Assert.False(scenario.InRange(0, lowest - 1));
        Assert.True(scenario.InRange(0, lowest));
        Assert.True(scenario.CheckRange(3));
    }
}
