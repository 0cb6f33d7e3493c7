/*
 * Checks a requirement list against twelve combatants, where CheckAll returns how many pass. All
 * pass at first and a hundred rounds are measured; then two combatants are changed so that the
 * count has to drop.
 */
using Benchmarks.Status;
using HalvexFramework.Status;

namespace Benchmarks.Tests.Scenarios;

public sealed class RequirementScenarioTests : HeadlessFixture
{
    public RequirementScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheTypicalListIsCheckedForEveryCombatantWithoutAllocating()
    {
        var scenario = new RequirementScenario(SampleProject.Load(), 12);
        Assert.Equal(12, scenario.CheckAll());

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.CheckAll();
            }
        });

        Assert.Equal(0, allocated);
        // Combatant 3 fails by being dead and combatant 4 by having half its HP, so 12 - 2 leaves
        // 10.
        scenario.Combatants[3].Status.DeathState = CombatantDeathState.Dead;
        StatusValueHalf(scenario, 4);
        Assert.Equal(10, scenario.CheckAll());
    }

    private static void StatusValueHalf(RequirementScenario scenario, int index)
    {
        StatusValue hp = scenario.Combatants[index].Status[0]!;
        hp.SetValue(hp.GetMaxValue() / 2, false, false, false, true, false, false);
    }
}
