/*
 * Ticks the status effects of twelve combatants until warm, then expects another two seconds of
 * ticks to allocate nothing, with and without marking, and checks what Aria ends up with.
 */
using Benchmarks.Status;
using HalvexFramework.Status;

namespace Benchmarks.Tests.Scenarios;

public sealed class StatusEffectScenarioTests : HeadlessFixture
{
    public StatusEffectScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWarmTickOfEveryCombatantsEffectsAllocatesNothing(bool markAll)
    {
        var scenario = new StatusEffectScenario(SampleProject.Load(), 12);
        // Both cases warm up with marking on, 120 ticks of 1/60 s, so the measured window differs
        // in its flag alone.
        for (int i = 0; i < 120; i++)
        {
            scenario.Tick(1 / 60f, true);
        }

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                scenario.Tick(1 / 60f, markAll);
            }
        });

        Assert.Equal(0, allocated);
        CombatantEffects aria = scenario.Combatants[0].Status.Effects;
        // The order counts as well as the names: index 4, checked below, is the aura whose source
        // is Aria's own effects.
        Assert.Equal(["Poison", "Regen", "Stun", "Warmth", "Aura"], Enumerable.Range(0, aria.Count).Select(i => aria.Item(i).GetName()));
        Assert.Same(aria, aria.Item(4).Source);
        // Three HP a second in, two out: Aria stays near her maximum (40 and her vest's roll).
        int max = scenario.Combatants[0].Status[2]!.GetValue();
        Assert.InRange(scenario.Combatants[0].Status[0]!.GetValue(), max - 3, max);
    }
}
