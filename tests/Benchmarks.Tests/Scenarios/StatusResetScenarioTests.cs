/*
 * Resets the status of twelve combatants repeatedly without allocating, for both kinds of
 * developments, and then checks the first combatant's sums against values worked out by hand.
 */
using Benchmarks.Status;

namespace Benchmarks.Tests.Scenarios;

public sealed class StatusResetScenarioTests : HeadlessFixture
{
    public StatusResetScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWarmResetSumsEveryBonusWithoutAllocating(bool formulaDevelopments)
    {
        var scenario = new StatusResetScenario(SampleProject.Load(), 12, formulaDevelopments);
        // The first reset stays outside the window, so what it sets up once is not counted.
        scenario.ResetAll();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.ResetAll();
            }
        });

        Assert.Equal(0, allocated);
        // Aria: 40 MaxHP at level 1, 5 more and her vest's roll, and 10 percent; SPD 7 and 2; hit 5; the ward takes 10
        // off HP losses. Every combatant wears two pieces.
        HalvexFramework.Combatants.Combatant first = scenario.Combatants[0];
        HalvexFramework.Status.CombatantStatus aria = first.Status;
        // The vest's roll varies, so it is read back rather than fixed. The ten percent is an
        // integer division: a roll of 3 gives 48 + 4 = 52 MaxHP.
        int flat = 5 + first.Equipment[1].Equipment!.GetStatusValueBonus(2);
        Assert.Equal((40 + flat + ((40 + flat) / 10), 9, 5f, 90f), (aria[2]!.GetValue(), aria[8]!.GetValue(), aria.GetHitBonus(), aria.GetNegativeChangeModifier(0)));
        Assert.All(scenario.Combatants, combatant => Assert.True(combatant.Equipment[0].Equipped && combatant.Equipment[1].Equipped, combatant.GetName()));
    }
}
