/*
 * Checks that finding the centre of the combatants and of the group allocates nothing once both
 * have been called, and that each gives the expected point.
 */
using Benchmarks.BattleManager;
using Engine.Mathematics;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleCentreScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheCombatantAndGroupCentresAllocateNothing()
    {
        var scenario = new BattleCentreScenario(SampleProject.Load());
        scenario.CombatantCenter();
        scenario.GroupCenter();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.CombatantCenter();
                scenario.GroupCenter();
            }
        });

        Assert.Equal(0, allocated);
        // The points are compared after the window, so they also show that 100 repeated calls left
        // the results right.
        Assert.Equal(new Vector3(1, 0, 5), scenario.CombatantCenter());
        Assert.Equal(new Vector3(1, 0, 10), scenario.GroupCenter());
    }
}
