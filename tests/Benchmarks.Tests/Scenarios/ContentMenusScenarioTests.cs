/*
 * Builds an equipment and an ability menu part, checks what they list, then that a batch of
 * changes yields a new choice list and quiet ticks allocate nothing.
 */
using Benchmarks.Menus;

namespace Benchmarks.Tests.Scenarios;

public sealed class ContentMenusScenarioTests : HeadlessFixture
{
    public ContentMenusScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void BothPartsListTheirContentTenChangesRebuildOnceAndAQuietFrameAllocatesNothing()
    {
        var scenario = new ContentMenusScenario(SampleProject.Load(), 20, 30);
        Assert.Equal(ContentMenusScenario.Parts, scenario.Equipment.PartChoices.Count);
        // Null entries are skipped, and the name prefix keeps other equipment out of the count.
        Assert.Equal(20, scenario.Equipment.Equips.Count(e => e?.GetName().StartsWith("Armour", StringComparison.Ordinal) == true));
        Assert.Equal(ContentMenusScenario.AbilityTypes, scenario.Ability.TypeChoices.Count);
        // The first type by name, Magic, lists its three and Cato's own Heal.
        Assert.Equal(4, scenario.Ability.ContentChoices.Count);

        IReadOnlyList<HalvexFramework.ChoiceContent> before = scenario.Ability.ContentChoices;
        scenario.TenChanges();
        // Identity is compared, not contents, so a rebuild shows even when the choices come out
        // the same.
        Assert.NotSame(before, scenario.Ability.ContentChoices);

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
            }
        }));
    }
}
