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
        scenario.ResetAll();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            scenario.ResetAll();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Aria: 40 MaxHP at level 1, 5 more and 10 percent; SPD 7 and 2; hit 5; the ward takes 10 off HP losses.
        HalvexFramework.Status.CombatantStatus aria = scenario.Combatants[0].Status;
        Assert.Equal((49, 9, 5f, 90f), (aria[2]!.GetValue(), aria[8]!.GetValue(), aria.GetHitBonus(), aria.GetNegativeChangeModifier(0)));
    }
}
