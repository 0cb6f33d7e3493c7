using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Console;

// The sample's console in the arena: its settings and types, and what a battle prints.
public sealed class SampleConsoleTests : HeadlessFixture
{
    private const int Battle = 0;
    private const int Status = 1;
    private const int Items = 2;

    private readonly List<string> log = [];
    private readonly SampleBattleSides sides;

    public SampleConsoleTests()
    {
        Halvex.Initialize(SampleProject.Load());
        sides = SampleBattleSides.Place();
    }

    private static ConsoleHandler Game => Halvex.Game.Console;

    private static List<string> LinesOf(ConsoleHandler console, int type) =>
        [.. console.Lines.Where(line => line.typeID == type).Select(line => line.text)];

    [Fact]
    public void TheSampleUsesTheGameConsoleWithThreeTypes()
    {
        ConsoleSettings settings = Halvex.ConsoleSettings!;

        Assert.True(settings.useConsole);
        Assert.False(settings.useCombatantConsoles);
        Assert.Equal(["Battle", "Status", "Items"], Halvex.ConsoleTypes!.GetNames(false));
        Assert.Equal((Battle, "%un uses %n on %tn."), (settings.actionAbility.typeID, settings.actionAbility.text[0]));
        Assert.Equal((Status, Items), (settings.statusDecreaseSV.typeID, settings.inventoryAddItem.typeID));
        // Templates the sample leaves alone keep their defaults.
        Assert.Equal("%un reaches class level %.", settings.levelUpClass.text[0]);
    }

    [Fact]
    public void ABattlePrintsEachActionsLinesStatusChangesAndLootToTheGameAndCombatantConsoles()
    {
        ConsoleSettings settings = Halvex.ConsoleSettings!;
        settings.useCombatantConsoles = true;
        settings.actionAddAbility = new ConsoleTextActionPreview("%un chooses %n.");
        Combatant aria = sides.Heroes.GetBattle()[0];
        // Aria's base attack has its own start text.
        Ability attack = aria.Abilities.GetBaseAttack(0)!.Setting!;
        (attack.ownConsoleAction, attack.consoleAction) = (true, new ConsoleTextActionPreview("%un strikes %tn with %n."));

        sides.Start(new RecordingArena(log), BattleSystemType.TurnBased);
        for (int frames = 0; frames < 3000 && !log.Exists(entry => entry.StartsWith("finished ", StringComparison.Ordinal)); frames++)
        {
            Frames(1);
        }
        Halvex.Battle!.CollectGains(true, true, false, false, false, false, string.Empty, -1, null, -1);
        sides.End();

        List<string> actions = LinesOf(Game, Battle);
        Assert.Contains("Aria chooses Attack.", actions);
        Assert.Contains(actions, line => line.StartsWith("Aria strikes ", StringComparison.Ordinal) && line.EndsWith(" with Attack.", StringComparison.Ordinal));
        // Chosen comes before started for each action.
        Assert.True(actions.IndexOf("Aria chooses Attack.") < actions.FindIndex(line => line.StartsWith("Aria strikes ", StringComparison.Ordinal)));
        Assert.Contains(actions, line => line.Contains(" uses ", StringComparison.Ordinal));
        Assert.Contains(LinesOf(Game, Status), line => line.Contains(" -", StringComparison.Ordinal) && line.EndsWith(" HP.", StringComparison.Ordinal));
        Assert.Contains(LinesOf(Game, Items), line => line.Contains(" finds ", StringComparison.Ordinal));
        // Aria's console holds her own actions, and not another hero's.
        List<string> own = LinesOf(aria.Console!, Battle);
        Assert.Contains("Aria chooses Attack.", own);
        Combatant other = sides.Heroes.GetBattle()[1];
        Assert.DoesNotContain(own, line => line.StartsWith(other.GetName() + " chooses", StringComparison.Ordinal));
        Assert.Empty(Logged.Warnings);
    }

    // A Potion's 50 HP on Aria at full health or 10 short of it, and a hit past her last HP: the line tells what was made.
    [Theory]
    [InlineData(0, 50, "Aria +0 HP.")]
    [InlineData(10, 50, "Aria +10 HP.")]
    [InlineData(10, -5, "Aria -5 HP.")]
    [InlineData(-1, -999, "Aria -4 HP.")]
    public void AStatusLineTellsTheChangeTheBoundsLeft(int missing, int change, string expected)
    {
        Combatant aria = sides.Heroes.GetBattle()[0];
        HalvexFramework.Status.StatusValue hp = aria.Status[0]!;
        hp.SetValue(missing < 0 ? 4 : hp.GetMaxValue() - missing, false, false, false, true, false, false);
        Game.Clear();

        hp.AddValue(change, false, false, false, true, false, true);

        Assert.Equal([expected], Game.Lines.Select(line => line.text));
    }

    [Fact]
    public void ThePartysInventoryLinesNameOneOwner()
    {
        Inventory inventory = sides.Heroes.Leader!.Inventory;
        inventory.Add(new ItemShortcut(0, 2), false, false, false);
        Game.Clear();

        inventory.Remove(new ItemShortcut(0, 1), 1, false, true);

        Assert.Equal(["Aria parts with Potion (1)."], Game.Lines.Select(line => line.text));
    }

    // The party's items are the leader's: a line at each use would credit her with another hero's Potion, and the
    // use's own line already names who used what. Potion, Ether and Antidote leave without an inventory line.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AHeroUsingThePartysItemGetsNoLineCreditingTheLeader(int itemID)
    {
        Inventory inventory = sides.Heroes.Leader!.Inventory;
        inventory.Add(new ItemShortcut(itemID, 2), false, false, false);
        int before = inventory.Items.GetCount(itemID);
        Combatant cato = sides.Heroes.GetBattle()[2];
        Game.Clear();

        Halvex.Items!.Get(itemID)!.Consume(cato, null);

        Assert.Equal(before - 1, inventory.Items.GetCount(itemID));
        Assert.Empty(Game.Lines);
    }

    // The Attack command takes the base attack, which tries no steal: only the Steal skill tells of stealing.
    [Fact]
    public void TheAttackCommandUsesThePlainAttackWhichStealsNothing()
    {
        Combatant aria = sides.Heroes.GetBattle()[0];
        AbilityShortcut attack = aria.Abilities.GetCurrentBaseAttack()!;
        ActiveAbility hit = attack.GetActiveLevel()!;

        Assert.Equal("Attack", attack.GetName());
        Assert.False(hit.stealChance.stealItem || hit.stealChance.stealMoney);
    }

    // The phase battle's list of heroes to act is titled with their faction's name.
    [Fact]
    public void ThePhaseBattlesHeroListHasItsFactionAsTitle()
    {
        PhaseCombatantChoice choice = Halvex.BattleSystem!.phase.combatantChoice;
        List<Combatant> party = sides.Heroes.GetBattle();

        choice.Show(party);

        Assert.True(choice.IsOpen);
        Assert.Equal("Heroes", choice.ShownTitle);
        Assert.Empty(Logged.Warnings);
    }
}
