/*
 * Checks the sample project's loot and battle end data, first as loaded settings and then by what
 * they do to a hero group's money, items and experience. The constructor loads the project into
 * the static Halvex state that both tests read. The second test takes a monster's rewards through
 * two steps: GetGainsFrom stores them in the battle, then CollectGains hands them to the heroes
 * and empties the store.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status;

namespace HalvexFramework.Tests.BattleManager;

// The sample's loot and battle end files: each monster leaves Gold and a chance of an item, and its EXP is split among the living heroes.
public sealed class SampleGainsTests : HeadlessFixture
{
    private const int EXP = 4;

    public SampleGainsTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleLootAndBattleEndFilesLoad()
    {
        LootSettings loot = Halvex.Loot!;

        Assert.Equal(["Slime Loot", "Goblin Loot", "Wolf Loot"], loot.GetNames(false));
        Assert.Equal([(5, 0, 30f), (12, 1, 25f), (9, 2, 40f)],
            loot.data.Select(entry => (entry.table[0].money[0], entry.table[0].itemDrop[0].id, entry.table[0].itemDrop[0].chance)));
        // The monsters start at index 3, after the heroes, and point at loot 0, 1 and 2 in turn.
        Assert.All(Halvex.Combatants!.data[3..], monster => Assert.Equal(CombatantLootOrigin.Loot, monster.lootOrigin));
        Assert.Equal([[0], [1], [2]], Halvex.Combatants.data[3..].Select(monster => monster.lootID!));
        Assert.Equal((true, false), (Halvex.BattleEnd!.splitExp, Halvex.BattleEnd.wholePartyExp));
    }

    [Fact]
    public void ADefeatedGoblinGivesGoldAndItsEtherToTheHeroesAndItsExperienceToTheLivingOnes()
    {
        Group heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        Group monsters = Halvex.CombatantGroups.Create(1, 1)!;
        Battle battle = Halvex.Battle!;
        battle.SetType(BattleSystemType.TurnBased);
        List<Combatant> party = heroes.GetBattle();
        Combatant cato = party[2];
        cato.Status.DeathState = CombatantDeathState.Dead;
        int[] before = party.ConvertAll(hero => hero.Status[EXP]!.GetValue()).ToArray();
        int gold = party[0].Inventory.GetMoney(0);
        // Index 4 is the second monster, so it uses loot 1: 12 Gold and item 1.
        Combatant goblin = Halvex.Combatants!.Create(4, monsters)!;
        goblin.Init();
        var draws = ChangeDraws.Install();
        // The queued draw of 20 lies under the 25 chance of Goblin Loot, so the item drops without
        // luck.
        draws.Floats.Enqueue(20);

        battle.GetGainsFrom(goblin);
        battle.CollectGains(true, true, false, false, false, false, "", -1, null, -1);

        Assert.Equal(3, party.Count);
        Assert.Equal(gold + 12, party[0].Inventory.GetMoney(0));
        Assert.NotNull(party[0].Inventory.Items.Get(1));
        // Cato is dead and keeps his old value, while the two living heroes gain 4 each.
        Assert.Equal([before[0] + 4, before[1] + 4, before[2]], party.ConvertAll(hero => hero.Status[EXP]!.GetValue()));
        Assert.False(battle.HasGains);
    }
}
