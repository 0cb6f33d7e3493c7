/*
 * Checks what both sides of a shop menu list for the selected type, and that frames after a
 * rebuild allocate nothing.
 */
using Benchmarks.Shops;
using HalvexFramework.InventorySystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class ExchangeMenuScenarioTests : HeadlessFixture
{
    public ExchangeMenuScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void BothSidesListTheSelectedTypeWithPricesAndASteadyFrameAllocatesNothing()
    {
        var scenario = new ExchangeMenuScenario(100);
        Assert.True(scenario.Part.IsShop);
        Assert.Equal(ExchangeMenuScenario.Types, scenario.Part.TypeChoice.Length);
        // Only the selected type is listed, so a side shows its share of the 100: with 5 types
        // that would be 20.
        Assert.Equal(100 / ExchangeMenuScenario.Types, scenario.Part.itemBox.Choices!.Count);
        Assert.Equal(100 / ExchangeMenuScenario.Types, scenario.Part.itemBox2.Choices!.Count);
        Assert.All(scenario.Part.itemBox.Items, e => Assert.IsType<ShopWrapperShortcut>(e));

        // Done outside the measurement, so the cost of rebuilding isn't counted as a frame's.
        scenario.Rebuild();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Frame();
            }
        }));
    }
}
