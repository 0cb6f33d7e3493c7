using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

// The sample project's heroes and monsters, with their types.
public sealed class SampleCombatantsTests : HeadlessFixture
{
    public SampleCombatantsTests()
        : base(startEngine: false)
    {
        var keys = new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2));
        Halvex.Initialize(new ProjectFolder(SampleFolder(), new SecurityHandler(keys), null).LoadProject());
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
        Assert.Equal([20, 0, 20, 0, 5, 4, 2, 0, 3], all[3].startValue!);
        Assert.Equal([35, 5, 35, 5, 12, 8, 4, 2, 6], all[4].startValue!);
        Assert.Equal([30, 0, 30, 0, 10, 9, 3, 0, 10], all[5].startValue!);
    }

    private static string SampleFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "sample-project");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory);
    }
}
