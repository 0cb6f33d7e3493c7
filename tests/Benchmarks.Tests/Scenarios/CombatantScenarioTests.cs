/*
 * Builds twelve benchmark combatants, lets their queues settle, then checks that ticking allocates
 * nothing and that names, groups and factions are as expected.
 */
using Benchmarks.Combatants;

namespace Benchmarks.Tests.Scenarios;

public sealed class CombatantScenarioTests : HeadlessFixture
{
    public CombatantScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkCombatantsAreMadeSixToAGroupAndTickWithoutAllocating()
    {
        var scenario = new CombatantScenario(SampleProject.Load(), 12);
        // The group's shared slots take one queued ability a tick: a few ticks until the queues settle.
        for (int i = 0; i < 10; i++)
        {
            scenario.Tick(0.02f);
        }

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick(0.02f);
            }
        });

        Assert.Equal(0, allocated);
        // Names are compared in list order, so making the combatants in another order fails here.
        Assert.Equal(["Aria", "Bren", "Cato", "Slime", "Goblin", "Wolf"], scenario.Combatants.Take(6).Select(c => c.GetName()));
        Assert.All(scenario.Combatants, c => Assert.True(c.IsInitialized && c.Group.Size == 6));
        // The comparison is ordered too: as Distinct yields values as first seen, a combatant of
        // faction 0 has to come before those of faction 1.
        Assert.Equal([0, 1], scenario.Combatants.Select(c => c.Group.FactionID).Distinct());
    }
}
