using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

// The sample project's heroes and monsters, with their types.
public sealed class SampleCombatantsTests : HeadlessFixture
{
    public SampleCombatantsTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheHeroesAndMonstersLoadWithTheirTypes()
    {
        CombatantsSettings combatants = Halvex.Combatants!;

        Assert.Equal(["Hero", "Monster"], Halvex.CombatantTypes!.GetNames(false));
        Assert.Equal(["Aria", "Bren", "Cato", "Slime", "Goblin", "Wolf"], combatants.GetNames(false));
        Assert.Equal(["Hero", "Hero", "Hero", "Monster", "Monster", "Monster"], combatants.data.Select(c => c.GetTypeContent()!.GetName()));
        Assert.Equal("Aria swings a sword for her friends.", combatants.GetDescription(0));
    }

    [Fact]
    public void HeroesNameTheirClassesAndMonstersBringTheirStartValues()
    {
        CombatantSetting[] all = Halvex.Combatants!.data;

        Assert.Equal([0, 1, 2], all[..3].Select(c => c.startClassID));
        Assert.All(all[..3], hero => Assert.False(hero.aiControlled || hero.noStatusDevelopment || hero.ownCounterChance));
        Assert.All(all[3..], monster => Assert.True(monster.aiControlled && monster.noStatusDevelopment));
        // HP, MP, MaxHP, MaxMP, EXP, ATK, DEF, MAG, SPD.
        Assert.Equal([20, 0, 20, 0, 15, 4, 2, 0, 3], all[3].startValue!);
        // Aria, the warrior, learns fastest.
        Assert.Equal([1, 0, 0], all[..3].Select(c => c.statusDevelopmentID));
        Assert.Equal([35, 5, 35, 5, 12, 8, 4, 2, 6], all[4].startValue!);
        Assert.Equal([30, 0, 30, 0, 10, 9, 3, 0, 10], all[5].startValue!);
    }

    [Fact]
    public void TheHeroesJoinThePlayerAndTheMonstersBringTheWolfOnlyOnHard()
    {
        Assert.Equal(["Warrior", "Mage", "Cleric"], Halvex.Classes!.GetNames(false));
        Assert.Equal(["Normal", "Hard"], Halvex.Difficulties!.GetNames(false));
        Group player = Halvex.Game.ActiveGroup;

        Halvex.CombatantGroups!.Get(0)!.Join(player);
        Group normal = Halvex.CombatantGroups.Create(1, 1)!;
        Halvex.Game.Difficulty = 1;
        Group hard = Halvex.CombatantGroups.Create(1, 1)!;

        Assert.Equal(["Aria", "Bren", "Cato"], player.GetGroup().Select(c => c.GetName()));
        Assert.Equal(["Warrior", "Mage", "Cleric"], player.GetGroup().Select(c => c.Class.Current!.GetName()));
        Assert.Equal(["Slime", "Goblin"], normal.GetGroup().Select(c => c.GetName()));
        Assert.Equal(["Slime", "Goblin", "Wolf"], hard.GetGroup().Select(c => c.GetName()));
        // HP, MaxHP and ATK of the slime, a Warrior like every combatant without a class of its own, so 3 ATK
        // more; Hard raises MaxHP and ATK of the monsters' faction.
        Assert.Equal([20, 20, 7], Values(normal.GetGroup()[0], 0, 2, 5));
        Assert.Equal([30, 30, 8], Values(hard.GetGroup()[0], 0, 2, 5));
        Assert.True(player.Leader!.IsPlayerControlled && !player.Leader.IsAIControlled && hard.GetGroup()[2].IsAIControlled);
    }

    private static int[] Values(Combatant combatant, params int[] ids) => Array.ConvertAll(ids, id => combatant.Status[id]!.GetValue());

    // The abilities a hero starts with are hers from the first: no console line tells of them, so no battle log
    // opens with them; the learning itself is kept.
    [Fact]
    public void TheHeroesStartAbilitiesAreLearnedWithoutAConsoleLine()
    {
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);

        Assert.DoesNotContain(Halvex.Game.Console.Lines, line => line.text.Contains(" learns ", StringComparison.Ordinal));
        // Slash, Fire and Heal.
        Assert.Equal([true, true, true], Halvex.Game.ActiveGroup.GetGroup().Select((hero, i) => hero.Abilities.HasLearned(i, 1)));
    }
}
