/*
 * Runs frames of a battle under four battle systems and checks that they allocate nothing while
 * combatants keep acting.
 */
using Benchmarks.BattleSystems;
using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleSystemScenarioTests : HeadlessFixture
{
    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void ABattleFrameOfEightCombatantsAllocatesNothingWhileActionsGoOn(BattleSystemType type)
    {
        var scenario = new BattleSystemScenario(SampleProject.Load(), type);
        int performed = scenario.Performed;

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.RunFrame();
            }
        });

        Assert.Equal(0, allocated);
        // More than eight new actions must have been performed since the scenario was built;
        // otherwise zero bytes could come from a battle standing still.
        Assert.True(scenario.Performed > performed + 8);
        // Nobody may have dropped out, so the frames were measured with the full eight.
        Assert.Equal(8, scenario.Combatants.Count(c => c.Battle.InBattle));
    }
}
