/*
 * Checks that going through a battle menu of 50 entries and ticking it allocates nothing once
 * warm.
 */
using Benchmarks.Menus;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleMenuScenarioTests : HeadlessFixture
{
    [Fact]
    public void CheckingFiftyEntriesAndTickingTheMenuAllocateNothing()
    {
        var scenario = new BattleMenuScenario(SampleProject.Load());
        scenario.CheckList();
        scenario.Tick();

        long bytes = SteadyAllocation.Bytes(() =>
        {
            scenario.CheckList();
            scenario.Tick();
        });

        Assert.Equal(0, bytes);
        Assert.Equal(50, scenario.EntryCount);
        Assert.Equal(30, scenario.ShowTargets());
        // Read after ShowTargets, so the 30 targets must not have taken the place of the 50
        // entries.
        Assert.Equal(50, scenario.Menu.Items!.Count);
    }
}
