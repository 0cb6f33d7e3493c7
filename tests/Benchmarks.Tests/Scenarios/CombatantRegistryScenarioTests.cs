using Benchmarks.Combatants;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace Benchmarks.Tests.Scenarios;

public sealed class CombatantRegistryScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheRegistryLookUpsAnswerFromTheFirstHerosViewAndTheyAndTheTickAllocateNothing()
    {
        var scenario = new CombatantRegistryScenario(SampleProject.Load(), 60);
        scenario.EnemiesInRange();
        scenario.NextTarget();
        // The group's shared slots take one queued ability a tick: a few ticks until the queues settle.
        for (int i = 0; i < 10; i++)
        {
            scenario.Tick();
        }

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.EnemiesInRange();
                scenario.NearestEnemy();
                scenario.NextTarget();
                scenario.Tick();
            }
        });

        Assert.Equal(0, allocated);
        // The first hero stands at the corner; the fourth group's monsters start just behind it, on the second row.
        Combatant nearest = scenario.NearestEnemy()!;
        Assert.Equal((1, 20), (nearest.Group.FactionID, scenario.Registry.GetAll().IndexOf(nearest)));
        Assert.Equal(scenario.EnemiesInRange(), scenario.EnemiesInRangeNewList());
        Assert.Equal(30, scenario.Registry.Get(scenario.User, true, null, Consider.Yes, Consider.No, Consider.Ignore, null).Count);
        Assert.All(scenario.Registry.Get(scenario.User, true, new Range(12, true, true, 0), Consider.Yes, Consider.No, Consider.Ignore, null),
            c => Assert.True(c.IsEnemy(scenario.User)));
    }
}
