using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.AI;

// The sample's graphs and behaviours: the Goblin slashes the weakest hero, the Wolf strikes back, Bren casts Fire, Cato heals.
public sealed class SampleBattleAITests : HeadlessFixture
{
    private const int HP = 0;
    private const int MP = 1;

    private readonly SampleBattleSides sides;

    public SampleBattleAITests()
    {
        Halvex.Initialize(SampleProject.Load());
        // The Wolf joins the field monsters on the second difficulty.
        Halvex.Game.Difficulty = 1;
        sides = SampleBattleSides.Place();
    }

    // Runs the arena's battle until a battle line starts with the text; the lines of the battle so far.
    private List<string> RunUntil(string start, bool started = false)
    {
        var log = new List<string>();
        if (!started)
        {
            sides.Start(new BattleManager.RecordingArena(log), BattleSystemType.TurnBased);
        }
        List<string> lines = [];
        for (int frames = 0; frames < 6000 && !lines.Exists(l => l.StartsWith(start, StringComparison.Ordinal)) && !log.Exists(e => e.StartsWith("finished ", StringComparison.Ordinal)); frames++)
        {
            Frames(1);
            lines = [.. Halvex.Game.Console.Lines.Where(line => line.typeID == 0).Select(line => line.text)];
        }
        return lines;
    }

    private Combatant Hero(string name) => sides.Heroes.GetBattle().Single(c => c.GetName() == name);

    private Combatant Monster(string name) => sides.Monsters.GetBattle().First(c => c.GetName() == name);

    [Fact]
    public void TheGraphsAndBehavioursLoadIntoTheDefinitionsAndSlots()
    {
        Assert.Equal(["Goblin", "Wolf", "Slime", "Fighter", "Caster", "Healer"], Halvex.BattleAIs!.GetNames(false));
        Assert.Equal(["Fighter", "Caster", "Healer"], Halvex.AIBehaviours!.GetNames(false));
        Assert.Equal(["Fighter", "Caster", "Healer"], new[] { "Aria", "Bren", "Cato" }.Select(n => Assert.Single(Hero(n).AI.AIBehaviourSlot).AIBehaviour!.GetName()));
        Assert.Equal(0, Assert.Single(Monster("Goblin").Setting.aiBehaviour).battleAI);
        Assert.NotNull(Monster("Goblin").Abilities.Get(0));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TheGoblinSlashesTheHeroWithTheLowestHP()
    {
        Hero("Cato").Status[HP]!.SetValue(5, false, false, false, false, false, false);

        List<string> lines = RunUntil("Goblin uses ");

        Assert.Equal("Goblin uses Slash on Cato.", lines.First(l => l.StartsWith("Goblin uses ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(30, "Bren uses Fire on ")]
    [InlineData(9, "Bren uses Attack on ")]
    public void BrenCastsFireUntilCarefulForbidsItThenAttacks(int mp, string expected)
    {
        Hero("Bren").Status[MP]!.SetValue(mp, false, false, false, false, false, false);

        List<string> lines = RunUntil("Bren uses ");

        Assert.StartsWith(expected, lines.First(l => l.StartsWith("Bren uses ", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void CatoHealsTheAllyWithTheLowestHP()
    {
        Hero("Aria").Status[HP]!.SetValue(3, false, false, false, false, false, false);

        List<string> lines = RunUntil("Cato uses ");

        Assert.Equal("Cato uses Heal on Aria.", lines.First(l => l.StartsWith("Cato uses ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Aria")]
    [InlineData("Bren")]
    [InlineData("Cato")]
    public void AWolfHitByAHeroAttacksThatHeroNext(string hero)
    {
        Combatant wolf = Monster("Wolf");
        sides.Start(new BattleManager.RecordingArena([]), BattleSystemType.TurnBased);
        wolf.Battle.SetAttackedBy(Hero(hero), true);

        List<string> lines = RunUntil("Wolf uses ", started: true);

        Assert.Equal("Wolf uses Attack on " + hero + ".", lines.First(l => l.StartsWith("Wolf uses ", StringComparison.Ordinal)));
    }
}
