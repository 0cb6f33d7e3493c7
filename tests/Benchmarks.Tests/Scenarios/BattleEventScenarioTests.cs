/*
 * Ticks a battle event and reads its actors, with 8 and with 30 combatants, and checks that this
 * allocates nothing once warm.
 */
using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleEventScenarioTests : HeadlessFixture
{
    [Theory]
    [InlineData(8)]
    [InlineData(30)]
    public void TheActorsCountEveryCombatantAndAWaitingFrameAllocatesNothing(int combatants)
    {
        var scenario = new BattleEventScenario(SampleProject.Load(), combatants);
        scenario.Tick();
        scenario.ReadActorsInto();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
                scenario.ReadActorsInto();
            }
        });

        Assert.Equal(0, allocated);
        // Allies and enemies split everyone in battle.
        Assert.Equal(2 * combatants, scenario.ReadActors());
        // Both ways of reading must agree: with 8 combatants each gives 16.
        Assert.Equal(2 * combatants, scenario.ReadActorsInto());
        // The event is still executing after the window, so the measured ticks were those of a
        // waiting event, not of a finished one.
        Assert.True(scenario.Event.Executing);
    }
}
