/*
 * Covers dealers hitting targets over many frames, where the hits are settled first and a quiet
 * stretch is measured after, and the run of an item and an ability action until both are consumed.
 */
using Benchmarks.BattleManager;

namespace Benchmarks.Tests.Scenarios;

public sealed class DamageDealerScenarioTests : HeadlessFixture
{
    public DamageDealerScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void EveryZoneIsHitOnceAndAFrameWithoutHitsAllocatesNothing()
    {
        using var scenario = new DamageDealerScenario(SampleProject.Load());
        int[] full = [.. scenario.Targets.Select(t => t.Status[0]!.GetMaxValue())];
        // The hits and what follows them (a Slime that falls dies through the battle's death flow) come first.
        for (int i = 0; i < 100; i++)
        {
            scenario.Frame();
        }
        // A snapshot taken once the hits are over: the measured frames must leave each target at
        // this value.
        int[] hit = [.. scenario.Targets.Select(t => t.Status[0]!.GetValue())];

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
            }
        }));

        // The dealers are still active with one blocked entry per zone, so the quiet frames aren't
        // quiet because dealing was switched off.
        Assert.All(scenario.DealerList, d => Assert.True(d.DamageActive && d.Blocked.Count == DamageDealerScenario.Zones));
        Assert.Equal(hit, scenario.Targets.Select(t => t.Status[0]!.GetValue()));
        // Walks indexes rather than targets, so the failure message can tell which slime was
        // missed.
        Assert.All(Enumerable.Range(0, full.Length), i => Assert.True(hit[i] < full[i], "slime " + i + " was not hit"));
    }

    [Fact]
    public void BothActionsRunTheirWholeLife()
    {
        using var scenario = new DamageDealerScenario(SampleProject.Load());

        HalvexFramework.Battles.BaseAction item = scenario.ItemLife();
        HalvexFramework.Battles.BaseAction ability = scenario.AbilityLife();
        // A second item run after the ability shows that neither earlier action left behind
        // anything that stops a new one.
        HalvexFramework.Battles.BaseAction again = scenario.ItemLife();

        Assert.True(item.ConsumeDone);
        Assert.True(ability.ConsumeDone);
        Assert.Null(item.ActiveEvent);
        Assert.Null(ability.ActiveEvent);
        Assert.True(again.ConsumeDone);
    }
}
