/*
 * Opens the benchmark's shop rebuilt, fresh and kept, expecting the full entry count each time,
 * then measures a hundred steady frames for allocations.
 */
using Benchmarks.Shops;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class ShopScreenScenarioTests : HeadlessFixture
{
    public ShopScreenScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheOpenShopListsEveryEntryKeptAndFreshShopsEndAndASteadyFrameAllocatesNothing()
    {
        var scenario = new ShopScreenScenario(SampleProject.Load());
        Assert.Equal(ShopScreenScenario.Entries, scenario.Rebuild());
        Assert.Equal(ShopScreenScenario.Entries, scenario.OpenFresh());
        Assert.Equal(ShopScreenScenario.Entries, scenario.OpenKept());
        Assert.Equal(ShopScreenScenario.Entries, scenario.OpenKept());
        // Four openings came before this, yet the shop now shown must be the sole one registered
        // as open: the others have to have ended.
        Assert.Equal([scenario.Shown], Halvex.Menu!.OpenShops);

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Frame();
            }
        }));
    }
}
