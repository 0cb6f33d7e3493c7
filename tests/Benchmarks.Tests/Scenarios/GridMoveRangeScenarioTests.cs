/*
 * Checks on three grid setups that refilling a move range reaches every free cell without
 * allocating, and that the AI then moves all ten monsters.
 */
using Benchmarks.Grid;
using HalvexFramework.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridMoveRangeScenarioTests : HeadlessFixture
{
    [Theory]
    [InlineData(BattleGridType.Square, false, false)]
    [InlineData(BattleGridType.Square, true, true)]
    [InlineData(BattleGridType.Hexagonal, false, true)]
    public void ARefillReachesTheWholeGridWithoutAllocatingAndEveryMonsterMoves(BattleGridType type, bool diagonal, bool mixed)
    {
        var scenario = new GridMoveRangeScenario(type, diagonal, mixed);

        // The first fill stays outside the window, so only a refill is measured, and its own
        // result is the one compared below.
        scenario.Fill();
        int reached = 0;
        long allocated = ThreadAllocation.Window(() => reached = scenario.Fill());

        Assert.Equal(0, allocated);
        // Every cell but the hero's own and the ten monsters'.
        Assert.Equal(GridMoveRangeScenario.Size * GridMoveRangeScenario.Size - 11, reached);
        Assert.Equal(10, scenario.AIMoves());
    }
}
