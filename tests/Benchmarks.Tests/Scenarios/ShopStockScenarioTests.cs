/*
 * Checks the entry and hire counts of a fresh stock and the loot drawn, then that reading prices
 * allocates nothing.
 */
using Benchmarks.Shops;

namespace Benchmarks.Tests.Scenarios;

public sealed class ShopStockScenarioTests : HeadlessFixture
{
    public ShopStockScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AFreshStockHoldsEveryEntryWithItsHiresAndPricesAreReadWithoutBytes()
    {
        var scenario = new ShopStockScenario(SampleProject.Load());
        Assert.Equal(ShopStockScenario.Entries, scenario.FreshStock());
        Assert.Equal(ShopStockScenario.Hires, scenario.Stock.Count(e => e.IsCombatant));
        Assert.Equal(ShopStockScenario.Entries, scenario.DrawLoot());
        // A result above zero shows that prices were read, and the call warms the path measured
        // next.
        Assert.True(scenario.Prices() > 0);
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.Prices()));
    }
}
