/*
 * Builds a hero with learned, temporary and group abilities and checks the size of the merged
 * list, then that repeated type queries allocate nothing. The queries run 20 times first, so that
 * first-time allocations fall outside the measured window.
 */
using Benchmarks.Abilities;
using HalvexFramework.Abilities;
using HalvexFramework.Utilities;

namespace Benchmarks.Tests.Scenarios;

public sealed class AbilityListsScenarioTests : HeadlessFixture
{
    public AbilityListsScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheMergeReplacesInPlaceAndAWarmTypeQueryAllocatesNothing()
    {
        var scenario = new AbilityListsScenario(SampleProject.Load(), 10);
        scenario.CreateAbilities();
        // Slash, Steal and the 10 learned, the 5 temporary ones beyond the learned IDs and the 10 of the group; the other 5 replace learned entries.
        Assert.Equal(27, scenario.Hero.Abilities.GetAbilities(UseableIn.Both, IncludeCheckType.Yes).Count);
        Assert.Equal(10, scenario.Hero.Abilities.GetAbilities(UseableIn.Both, IncludeCheckType.Only).Count);
        int found = 0;
        for (int i = 0; i < 20; i++)
        {
            found += scenario.HasType();
        }

        int warm = found;
        long allocated = ThreadAllocation.Window(() =>
        {
            // Starts again from the warm count, so the total stays right even if the window runs
            // this delegate more than once.
            found = warm;
            for (int i = 0; i < 100; i++)
            {
                found += scenario.HasType();
            }
        });

        Assert.Equal(0, allocated);
        // Each query adds one: 20 while warming and 100 in the window make 120, which shows that
        // the measured calls did find the type.
        Assert.Equal(120, found);
    }
}
