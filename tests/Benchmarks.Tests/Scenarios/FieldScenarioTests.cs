/*
 * Runs a field of spawners and filled groups, checking counts, respawn timers and allocations, and
 * that a repeated fill places its groups again.
 */
using Benchmarks.Behaviours;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class FieldScenarioTests : HeadlessFixture
{
    public FieldScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheFieldHoldsItsSlimesNoneStartsABattleAndAFrameAllocatesNothing()
    {
        using var scenario = new FieldScenario(SampleProject.Load());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        Assert.All(scenario.List, s => Assert.Equal(FieldScenario.PerSpawner, s.Spawned![0].quantity));
        // Kept to show that the spawner was at work in the window: the timer must have dropped by
        // the end.
        float timer = scenario.List[0].Spawned![0].respawn[0];

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
            }
        }));
        Assert.False(Halvex.Control.InBattle);
        Assert.True(scenario.List[0].Spawned![0].respawn[0] < timer);
        // Spawned combatants plus one per filled group: with 4 spawners of 5 and 50 groups this
        // would be 4 * 5 + 50 = 70.
        Assert.Equal(FieldScenario.Spawners * FieldScenario.PerSpawner + FieldScenario.FillGroups,
            Halvex.Game.Combatants!.Combatants.Count(c => !c.IsPlayerControlled));
    }

    [Fact]
    public void AFillPlacesItsFiftyGroupsAgain()
    {
        using var scenario = new FieldScenario(SampleProject.Load());
        Assert.Equal(FieldScenario.FillGroups, scenario.Fill());
        // The second fill follows a finished one and must still place the full number.
        Assert.Equal(FieldScenario.FillGroups, scenario.Fill());
        Assert.All(scenario.Filled.Spawned![0].groups, g => Assert.NotNull(g.Leader!.GameObject));
    }
}
