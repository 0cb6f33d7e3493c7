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

        // One-off work on a busy machine (a method tiered up, a pooled buffer trimmed and taken again) shows in one
        // window at most; a steady allocation in every one.
        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.RunFrame();
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(scenario.Performed > performed + 8);
        Assert.Equal(8, scenario.Combatants.Count(c => c.Battle.InBattle));
    }
}
