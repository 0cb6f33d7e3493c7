/*
 * Checks a bestiary part that lists areas and the entries of the first one, with idle frames
 * allocating nothing and an entry step staying within 512 bytes.
 */
using Benchmarks.Bestiary;

namespace Benchmarks.Tests.Scenarios;

public sealed class MonsterPlacesScenarioTests : HeadlessFixture
{
    public MonsterPlacesScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheOpenPartListsTheFirstAreasEntriesAndAnIdleFrameAllocatesNothing()
    {
        using var scenario = new MonsterPlacesScenario();
        scenario.Refresh();
        Assert.Equal(MonsterPlacesScenario.Areas / 2, scenario.Part.ContentChoices.Count);
        // Entries are spread evenly over the areas, so the open area holds Entries / Areas of
        // them.
        Assert.Equal(MonsterPlacesScenario.Entries / MonsterPlacesScenario.Areas, scenario.Part.EntryChoices.Count);
        Assert.NotNull(scenario.Part.EntryPage!.Combatant);

        // Refresh has already filled the lists and the entry page, so only idle frames are
        // measured here.
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
        // A step makes only the next page's title text; a new display combatant per step would cost kilobytes.
        long step = SteadyAllocation.Bytes(scenario.EntryStep);
        Assert.InRange(step, 0, 512);
    }
}
