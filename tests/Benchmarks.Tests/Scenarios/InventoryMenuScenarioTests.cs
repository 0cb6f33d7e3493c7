/*
 * Opens an inventory menu over 200 stacks, checks its lists and steady frames, then selects and
 * closes.
 */
using Benchmarks.Menus;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class InventoryMenuScenarioTests : HeadlessFixture
{
    public InventoryMenuScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheOpenPartListsEveryStackOfItsTypeAndASteadyFrameAllocatesNothing()
    {
        var scenario = new InventoryMenuScenario(200);
        Assert.Equal(InventoryMenuScenario.Types, scenario.Part.TypeChoices.Count);
        // The stacks are spread evenly over the types, and only those of the selected type are
        // listed.
        Assert.Equal(200 / InventoryMenuScenario.Types, scenario.Part.ContentChoices.Count);

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
            }
        }));

        // Comes last because it ends the open part; the box and the focus block must both be gone
        // afterwards.
        scenario.SelectAndClose();
        Assert.Null(scenario.Selection.Box);
        Assert.False(Halvex.GUI.FocusBlocked);
    }
}
