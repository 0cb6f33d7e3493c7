/*
 * Checks the battle tick in two ways: that it allocates nothing and leaves the battle as it was,
 * and that a single action can go from start to end.
 */
using Benchmarks.BattleManager;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleTickScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheBattleTickAllocatesNothingAndJoinsNobodyOutOfRange()
    {
        var scenario = new BattleTickScenario(SampleProject.Load());
        scenario.Tick();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
            }
        });

        Assert.Equal(0, allocated);
        // The numbers are read after the ticks, so a combatant joining or an action ending
        // meanwhile would show here.
        Assert.Equal(30, scenario.InBattle);
        Assert.True(scenario.Battle.IsBattleRunning);
        Assert.Equal(10, scenario.Battle.Actions.Queued.Count);
        Assert.Equal(3, scenario.Battle.Actions.Active.Count);
    }

    [Fact]
    public void ABasicActionRunsItsWholeLife()
    {
        var scenario = new BattleTickScenario(SampleProject.Load());

        HalvexFramework.Battles.BaseAction action = scenario.ActionLife();

        // The finished action must have left the active list, while the three others stay in it.
        Assert.DoesNotContain(action, scenario.Battle.Actions.Active);
        Assert.Equal(3, scenario.Battle.Actions.Active.Count);
    }
}
