/*
 * Checks that the bestiary allocates nothing when noting attacks on entries that are already
 * complete, and that an encounter enters three kinds.
 */
using Benchmarks.Bestiary;

namespace Benchmarks.Tests.Scenarios;

public sealed class BestiaryScenarioTests : HeadlessFixture
{
    public BestiaryScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void NotesOnCompleteEntriesAndIdleChecksMakeNoBytesAndAnEncounterAddsTheThreeKinds()
    {
        var scenario = new BestiaryScenario(SampleProject.Load());
        Assert.Equal(3, scenario.Book.Count);
        Assert.All(scenario.Foes, foe => Assert.True(scenario.Book.IsComplete(foe)));

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            scenario.AttackCalls();
            scenario.IdleFireChanged();
        }));

        // Comes after the measurement because it leaves the entries known but incomplete, while
        // the measured calls need complete ones.
        scenario.EncounterOfSix();
        Assert.Equal(3, scenario.Book.Count);
        Assert.All(scenario.Foes, foe => Assert.True(scenario.Book.IsKnown(foe) && !scenario.Book.IsComplete(foe)));
    }
}
