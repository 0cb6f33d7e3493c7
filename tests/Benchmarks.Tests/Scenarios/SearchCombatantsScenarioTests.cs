/*
 * Checks a combatant search after 300 warm-up runs: its count must repeat, lie within the expected
 * range, and cost no more memory than building a result list of that size.
 */
using Benchmarks.Events;
using Engine.Objects;

namespace Benchmarks.Tests.Scenarios;

public sealed class SearchCombatantsScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheSearchFindsTheEnemiesInRangeAndAllocatesOnlyItsResultList()
    {
        var scenario = new SearchCombatantsScenario(SampleProject.Load());
        int found = 0;
        for (int i = 0; i < 300; i++)
        {
            found = scenario.Search();
        }

        // Within 9 of the corner at (0, 0): 5 x 5 places two apart, less the corner hero and the four other heroes among them.
        Assert.Equal(found, scenario.Search());
        Assert.InRange(found, 10, 25);
        long bytes = SteadyAllocation.Bytes(() => scenario.Search());
        int count = found;
        // The yardstick is a list grown by Add with no capacity given, so the arrays it outgrows
        // on the way count towards the limit too.
        long list = SteadyAllocation.Bytes(() =>
        {
            var result = new List<GameObject?>();
            for (int i = 0; i < count; i++)
            {
                result.Add(null);
            }
        });
        Assert.True(bytes <= list, $"the search allocates {bytes} bytes, its result list {list}");
        Assert.Empty(Logged.Warnings);
    }
}
