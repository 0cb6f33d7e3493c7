/*
 * Opens a bestiary page in both user interfaces, checks its content and that idle frames allocate
 * nothing, then turns the page.
 */
using Benchmarks.Bestiary;

namespace Benchmarks.Tests.Scenarios;

public sealed class BestiaryPageScenarioTests : HeadlessFixture
{
    public BestiaryPageScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePageShowsItsTenElementsTurnsInItsBoxAndAnIdleFrameAllocatesNothing(bool newUI)
    {
        using var scenario = new BestiaryPageScenario(newUI);
        Assert.Equal(BestiaryPageScenario.Elements, scenario.Content.Elements.Count(e => e?.label != null));
        Assert.Equal("Goblin", scenario.Content.Name);

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));

        // Kept from before the turn, so that the check below can tell a reused box from a new one
        // with the same content.
        HalvexFramework.GUISystem.GUIBox box = scenario.Dialog.Box!;
        scenario.PageTurn();
        // Pages count from zero, so 1 is the second page.
        Assert.Equal(1, scenario.Dialog.Current);
        Assert.Same(box, scenario.Dialog.Box);
        Assert.Equal(BestiaryPageScenario.Elements, scenario.Content.Elements.Count(e => e?.label != null));
    }
}
