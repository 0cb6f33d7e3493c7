/*
 * Checks what a theft takes, whom it marks and what it tells, with dice that the tests load
 * themselves. The constructor starts the sample project and routes its random numbers to two
 * queues, one for chance rolls and one for picks among items. A roll that a test did not expect
 * throws on an empty queue, and a roll left over fails the check after the theft. The tests then
 * compare both inventories, the goblin's battle marks, the sympathy and the queued info texts.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.InventorySystem;

// Stealing on the sample: Aria robs a Goblin, by her Steal skill (an Ether and 30 Gold; it yields the Ether and 20 Gold, each once per battle).
public sealed class StealChanceTests : HeadlessFixture
{
    private const string Dice = "StealDice";
    /// <summary>
    /// Items, weapons and abilities are numbered apart from each other, which is why Potion, Sword
    /// and Slash can all be 0.
    /// </summary>
    private const int Potion = 0;
    private const int Ether = 1;
    private const int Sword = 0;
    private const int Slash = 0;
    private const int StealSkill = 5;

    /// <summary>
    /// Holds the chance rolls in the order in which they will be asked for. The test framework
    /// makes a new instance for each test, so no roll carries over.
    /// </summary>
    private readonly Queue<float> draws = new();
    private readonly Queue<int> picks = new();
    private readonly Combatant aria;
    private readonly Combatant goblin;

    public StealChanceTests()
        : base(startEngine: false)
    {
        ExpectErrors();
        Halvex.Initialize(SampleProject.Load());
        QueuedInfoTexts.Queue();
        Halvex.BattleTexts!.infoInField = true;
        // The range asked for is ignored and the queued number comes back as it is, so a test has
        // to load values that fit the range.
        EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((_, _) => draws.Dequeue()));
        EngineFunctionRegistry.Register(Dice, "Int", (Func<int, int, int>)((_, _) => picks.Dequeue()));
        // Until this wrapper is set, the engine does not use the dice registered above. The
        // project has to be initialised before, because the settings it is stored in come from
        // there.
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = Dice,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
        aria = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        aria.Init();
        goblin = Halvex.Combatants.Create(4, new Group(1))!;
        goblin.Init();
    }

    private static StealChance Thief(float chance = 50) =>
        new() { stealItem = true, itemChance = new FloatValue(chance), stealMoney = true, moneyChance = new FloatValue(chance) };

    /// <summary>
    /// Loads the rolls, runs the theft and demands that all of them were used. Called without
    /// rolls, it therefore proves that the theft did not roll at all.
    /// </summary>
    private void Steal(StealChance steal, params float[] rolls)
    {
        foreach (float roll in rolls)
        {
            draws.Enqueue(roll);
        }
        steal.Steal(aria, goblin, null, null);
        Assert.Empty(draws);
    }

    /// <summary>
    /// Asks Has first, because GetItem may return null for an item that is not held; the result is
    /// then 0.
    /// </summary>
    private int Held(Combatant combatant, int item) => combatant.Inventory.Items.Has(item, 1) ? combatant.Inventory.GetItem(item)!.Quantity : 0;

    [Fact]
    public void TheGoblinYieldsItsEtherAndTwentyGoldOnceAndLaterTheftsFailWithoutRolling()
    {
        int gold = aria.Inventory.GetMoney(0);
        int ethers = Held(aria, Ether);

        // The item roll comes first, then the money roll. The 50 equals the chance and still
        // succeeds, so the chance itself is included.
        Steal(Thief(), 30, 50);
        Steal(Thief());

        Assert.Equal((0, ethers + 1), (Held(goblin, Ether), Held(aria, Ether)));
        // The goblin keeps 10 of its 30 Gold, and the second theft leaves that untouched.
        Assert.Equal((10, gold + 20), (goblin.Inventory.GetMoney(0), aria.Inventory.GetMoney(0)));
        Assert.Equal(
            // A later theft that takes nothing tells so once.
            ["Aria steals Ether", "Aria steals 20 money", "Aria fails to steal"],
            QueuedInfoTexts.Shown());
    }

    /// <summary>
    /// The chance is (10 + 20) * 2 = 60, so 55 steals and 65 does not. Were the bonus added after
    /// the factor, it would be 40 and 55 would fail. A roll of 0 fails too, although it lies below
    /// the chance.
    /// </summary>
    [Theory]
    [InlineData(55f, true)]
    [InlineData(65f, false)]
    [InlineData(0f, false)]
    public void TheChanceIsTheValueWithTheBonusTimesTheTargetsFactor(float roll, bool steals)
    {
        goblin.Setting.stealItemFactor = 2;
        var steal = new StealChance { stealItem = true, itemChance = new FloatValue(10), itemBonus = 20 };

        Steal(steal, roll);

        Assert.Equal(steals ? 0 : 1, Held(goblin, Ether));
        Assert.Equal(steals ? "Aria steals Ether" : "Aria fails to steal", Assert.Single(QueuedInfoTexts.Shown()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARandomTheftTakesOneUnitOfTheStackOrSplitsTheSwordOff(int pick)
    {
        // With the fixed item off, the theft picks from what the goblin holds. Taking the Ether
        // away leaves two candidates: pick 0 is the potion stack and pick 1 the sword.
        goblin.Setting.stealFixItem = false;
        goblin.Inventory.Items.Remove(Ether, 1, false, false);
        goblin.Inventory.Add(new ItemShortcut(Potion, 10), false, false, false);
        goblin.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Sword, 1, 1), false, false, false);
        EquipShortcut sword = goblin.Inventory.GetEquipment(Sword, ItemDropType.Weapon)!;
        int potions = Held(aria, Potion);
        picks.Enqueue(pick);

        Steal(new StealChance { stealItem = true, itemChance = new FloatValue(100) }, 1);

        Assert.Equal(pick == 0 ? (9, potions + 1) : (10, potions), (Held(goblin, Potion), Held(aria, Potion)));
        EquipShortcut? taken = aria.Inventory.GetEquipment(Sword, ItemDropType.Weapon);
        Assert.Equal(pick == 1, taken != null);
        Assert.Equal(pick == 0, goblin.Inventory.Weapons.Contains(sword));
        // The thief gets another object than the one the goblin held, so a reference to the
        // goblin's piece does not follow it to the new owner.
        Assert.False(ReferenceEquals(taken, sword));
        Assert.Empty(picks);
    }

    /// <summary>
    /// The roll of 1 passes against 100, so the failure comes from the piece and not from the dice.
    /// ItemStolen stays false, since nothing changed hands.
    /// </summary>
    [Theory]
    [InlineData(ItemDropTypeSimple.Weapon)]
    [InlineData(ItemDropTypeSimple.Armor)]
    [InlineData(ItemDropTypeSimple.Currency)]
    public void AFixedPieceTheTargetDoesNotHoldOrACurrencyIsAFailedTheft(ItemDropTypeSimple kind)
    {
        Steal(new StealChance { stealItem = true, itemChance = new FloatValue(100), fixItem = true, itemType = kind }, 1);

        Assert.Equal("Aria fails to steal", Assert.Single(QueuedInfoTexts.Shown()));
        Assert.False(goblin.Battle.ItemStolen);
    }

    /// <summary>
    /// Asking for 100 from a goblin with 30 takes 30. With nothing held, the theft fails but still
    /// marks the goblin and costs sympathy. An amount below 1 ends the money part earlier, without
    /// mark or change.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 30, "Aria steals 30 money", true)]
    [InlineData(100, 0, 0, "Aria fails to steal money", true)]
    [InlineData(-5, 30, 0, "Aria fails to steal money", false)]
    [InlineData(0, 30, 0, "Aria fails to steal money", false)]
    public void AFixedAmountIsCutToWhatTheTargetHasAndBelowOneEndsTheMoneyPart(int amount, int held, int taken, string text, bool marked)
    {
        // Empties the goblin's own 30 Gold first, so that it holds exactly the amount of the case.
        goblin.Inventory.SubMoney(0, 30, false, false);
        goblin.Inventory.AddMoney(0, held, false, false);
        int gold = aria.Inventory.GetMoney(0);
        float sympathy = Halvex.Game.Faction.GetSympathy(1, 0);
        Halvex.Factions!.Get(1)!.changeMoney = -3;

        Steal(new StealChance { stealMoney = true, moneyChance = new FloatValue(100), fixMoney = true, money = amount }, 1);

        Assert.Equal((held - taken, gold + taken), (goblin.Inventory.GetMoney(0), aria.Inventory.GetMoney(0)));
        Assert.Equal("" + text, Assert.Single(QueuedInfoTexts.Shown()));
        Assert.Equal(marked, goblin.Battle.MoneyStolen);
        Assert.Equal(sympathy + (marked ? -3 : 0), Halvex.Game.Faction.GetSympathy(1, 0));
    }

    /// <summary>
    /// Both changes add up: -2 from the faction and -1 from the Ether lower the sympathy by 3.
    /// </summary>
    [Fact]
    public void AnItemTheftChangesTheSympathyByTheFactionsAndTheItemsChange()
    {
        Halvex.Factions!.Get(1)!.changeItem = -2;
        Halvex.Items!.Get(Ether)!.sympathyChange = -1;
        float sympathy = Halvex.Game.Faction.GetSympathy(1, 0);

        Steal(new StealChance { stealItem = true, itemChance = new FloatValue(100) }, 1);

        Assert.Equal(sympathy - 3, Halvex.Game.Faction.GetSympathy(1, 0));
    }

    [Fact]
    public void AriasStealTakesTheGoblinsEtherOnceAndHurtsNothing()
    {
        Ability steal = Halvex.Abilities!.Get(StealSkill)!;
        int ethers = Held(aria, Ether);
        int hp = goblin.Status[0]!.GetValue();

        // The second Steal rolls for money only: the Ether went already.
        foreach (float[] rolls in new[] { new[] { 10f, 90f }, [90f] })
        {
            // The ability runs its own theft without the Steal helper, so the rolls are loaded and
            // checked by hand.
            Array.ForEach(rolls, draws.Enqueue);
            Assert.True(steal.level[0].active!.Use(aria, [goblin], steal, false, AbilityActionType.Ability, null, null));
            Assert.Empty(draws);
        }

        Assert.Equal(hp, goblin.Status[0]!.GetValue());

        Assert.Equal(ethers + 1, Held(aria, Ether));
        Assert.Equal(0, Held(goblin, Ether));
        // The first use gets the Ether and reports only the money part as failed. The second gets
        // nothing at all, so a single general text stands for both parts.
        Assert.Equal(["Aria steals Ether", "Aria fails to steal money", "Aria fails to steal"],
            QueuedInfoTexts.Shown());
    }

    // Slash only cuts: it rolls no dice and tells of no theft.
    [Fact]
    public void SlashHurtsAndStealsNothing()
    {
        Ability slash = Halvex.Abilities!.Get(Slash)!;
        int hp = goblin.Status[0]!.GetValue();

        Assert.True(slash.level[0].active!.Use(aria, [goblin], slash, false, AbilityActionType.Ability, null, null));

        Assert.True(goblin.Status[0]!.GetValue() < hp);
        Assert.Equal(1, Held(goblin, Ether));
        Assert.Empty(QueuedInfoTexts.Shown());
        // Both know the Steal skill, so the missing theft is not due to an unlearned ability.
        Assert.True(aria.Abilities.HasLearned(StealSkill, 1) && goblin.Abilities.HasLearned(StealSkill, 1));
    }
}
