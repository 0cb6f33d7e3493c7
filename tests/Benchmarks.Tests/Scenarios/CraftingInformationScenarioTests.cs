/*
 * Opens a crafting page, checks its labelled elements and idle frames, then crafts until the list
 * is used up.
 */
using Benchmarks.Menus;

namespace Benchmarks.Tests.Scenarios;

public sealed class CraftingInformationScenarioTests : HeadlessFixture
{
    public CraftingInformationScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void ThePageShowsTheGoldAnIdleFrameAllocatesNothingAndMultiCraftsUntilTheHerbsRunOut()
    {
        using var scenario = new CraftingInformationScenario();
        Assert.Equal(2, scenario.Page.Elements.Count(e => e?.label != null));

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));

        // The result and the empty list below agree on two entries used up per creation: 10
        // entries would give 5.
        Assert.Equal(CraftingInformationScenario.Entries / 2, scenario.MultiCreation());
        Assert.Empty(scenario.Crafting.GetItemList());
    }
}
