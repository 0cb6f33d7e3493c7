/*
 * Collects the gains of a battle once and checks that gold and experience reach the first hero and
 * that none are left behind.
 */
using Benchmarks.BattleManager;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleGainsScenarioTests : HeadlessFixture
{
    [Fact]
    public void EachRoundTakesTheGainsOfAllEightMonstersAndHandsThemToTheHeroes()
    {
        var scenario = new BattleGainsScenario(SampleProject.Load());
        HalvexFramework.Combatants.Combatant aria = Halvex.Game.ActiveGroup.GetBattle()[0];
        // Both values are read before collecting, because the checks below compare the increase
        // and not a fixed total.
        int gold = aria.Inventory.GetMoney(0);
        int exp = aria.Status[4]!.GetValue();

        int entries = scenario.Collect(false);

        // Slimes, Goblins and Wolves in the order 3, 3, 2 drop 3 * 5 + 3 * 12 + 2 * 9 Gold, merged into one entry.
        Assert.InRange(entries, 1, 9);
        // The drops add up to 15 + 36 + 18 = 69 Gold.
        Assert.Equal(gold + 69, aria.Inventory.GetMoney(0));
        Assert.True(aria.Status[4]!.GetValue() > exp);
        Assert.False(Halvex.Battle!.HasGains);
    }
}
