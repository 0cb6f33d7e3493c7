using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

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
        Assert.Equal(["Goblin", "Wolf", "Slime", "Fighter", "Caster", "Healer", "Walk Up"], Halvex.BattleAIs!.GetNames(false));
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

    // Aria's HP against half her maximum: below it Cato heals her, above it he attacks.
    [Theory]
    [InlineData(3, false, "Cato uses Heal on Aria.")]
    [InlineData(-1, true, "Cato uses Heal on Aria.")]
    [InlineData(1, true, "Cato uses Attack on ")]
    public void CatoHealsTheWeakestAllyOnlyBelowHalfHPElseAttacks(int hp, bool fromHalf, string expected)
    {
        Combatant aria = Hero("Aria");
        aria.Status[HP]!.SetValue((fromHalf ? aria.Status[HP]!.GetMaxValue() / 2 : 0) + hp, false, false, false, false, false, false);

        List<string> lines = RunUntil("Cato uses ");

        Assert.StartsWith(expected, lines.First(l => l.StartsWith("Cato uses ", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void TacticsPutsTheSecondFighterOnCatoWhoseOwnDecisionThenAttacks()
    {
        Combatant cato = Hero("Cato");
        cato.AI.AIControlled = false;
        Hero("Aria").Status[HP]!.SetValue(3, false, false, false, false, false, false);
        AICollectionHandler collection = cato.Inventory.AICollection;
        // The party's second Fighter, from Cato's start, beside the one in Aria's slot.
        Assert.Equal((1, 0), (collection.GetAIBehaviourQuantity(Fighter), collection.GetAIBehaviourQuantity(Healer)));
        sides.Start(new BattleManager.RecordingArena([]), BattleSystemType.TurnBased);
        for (int frames = 0; frames < 6000 && cato.Battle.BattleMenu is not { IsOpen: true }; frames++)
        {
            Frames(1);
        }
        ActiveBattleMenu menu = cato.Battle.BattleMenu!;
        Assert.Equal("Heal", Decision(cato));

        Choose(menu, "Tactics");
        Assert.Equal(("Slot 1", "Healer"), (menu.Items![0].content!.Title!.text, menu.Items[0].content!.Content.text));
        Choose(menu, "Slot 1");
        Choose(menu, "Fighter");

        Assert.Equal("Fighter", Assert.Single(cato.AI.AIBehaviourSlot).AIBehaviour!.GetName());
        // Behaviours without a count stay known to the collection; Healer went back into it, Fighter is in two slots now.
        Assert.Equal((1, 1), (collection.GetAIBehaviourQuantity(Fighter), collection.GetAIBehaviourQuantity(Healer)));
        Assert.Equal((2, 0), (collection.GetEquippedAIBehaviourQuantity(Fighter), collection.GetEquippedAIBehaviourQuantity(Healer)));
        Assert.Equal((BattleMenuMode.List, "Auto"), (menu.Mode, menu.Items![^1].content!.Content.text));
        Assert.Equal("Attack", Decision(cato));

        // Auto hands the AI's action on like a chosen target: the battle settings' question asks first, and the
        // menu waits for the answer.
        Choose(menu, "Auto");
        GUIBox question = Assert.Single(Boxes(), b => b.settings.name == "Battle Question");
        Assert.Equal("Use Attack?", ((DialogueContent)question.Content!).Name);
        Assert.True(menu.IsOpen);
        question.Content.ControlInterface!.ChoiceSelected(0, question);
        List<string> lines = RunUntil("Cato uses ", started: true);
        Assert.StartsWith("Cato uses Attack on ", lines.First(l => l.StartsWith("Cato uses ", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.False(menu.IsOpen);
        Assert.DoesNotContain(Boxes(), b => b.settings.name == "Battle Question");
    }

    // The ability of the action the combatant's AI chooses now, as Auto asks it.
    private static string Decision(Combatant combatant)
    {
        var allies = new List<Combatant>();
        var enemies = new List<Combatant>();
        Halvex.Game.Combatants!.GetAlliesAndEnemies(allies, enemies, combatant, true, HalvexFramework.Utilities.Range.Battle, HalvexFramework.Utilities.Consider.Ignore, HalvexFramework.Utilities.Consider.Ignore);
        return Assert.IsType<AbilityAction>(combatant.AI.GetAction(allies, enemies)).Ability.GetName();
    }

    private const int Fighter = 0;
    private const int Healer = 2;

    private static GUIBox[] Boxes() => [.. Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)];

    private void Choose(ActiveBattleMenu menu, string entry)
    {
        int index = menu.Items!.ToList().FindIndex(e => e.content?.Content.text == entry || e.content?.Title?.text == entry);
        Assert.True(index >= 0, entry + " is not among " + string.Join(", ", menu.Items!.Select(e => e.content?.Content.text)));
        menu.ChoiceSelected(index, menu.Box!);
        // Every open box takes its ticks, so a box that started closing closes and tells its owner, and the next one opens.
        for (int i = 0; i < 6; i++)
        {
            foreach (GUIBox box in Boxes())
            {
                box.Tick(0.1f);
            }
            Frames(1);
        }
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
