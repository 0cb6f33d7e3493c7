/*
 * Checks that a 1000-stack inventory keeps its count while a unit is added and removed, and that
 * counting allocates nothing.
 */
using Benchmarks.InventorySystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class InventoryScenarioTests : HeadlessFixture
{
    public InventoryScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheFullStacksStayWhileAUnitComesAndGoesAndCountingAllocatesNothing()
    {
        var scenario = new InventoryScenario(1000);
        // Stacks per item are worked out first, then multiplied by the limit: 10 items with a
        // limit of 99 would give 100 * 99 = 9900.
        int held = 1000 / InventoryScenario.ItemCount * InventoryScenario.StackLimit;
        Assert.Equal((1000, held), (scenario.Inventory.Items.Count, scenario.Count()));
        Assert.Equal(held, scenario.AddAndRemove());
        Assert.Equal(held, scenario.AddAndRemove());
        // The passing unit may leave one further stack behind, hence 1001.
        Assert.InRange(scenario.Inventory.Items.Count, 1000, 1001);
        Assert.False(scenario.Has());

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Count();
                scenario.Has();
            }
        });

        Assert.Equal(0, allocated);
    }
}
