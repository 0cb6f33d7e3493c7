/*
 * Runs the inventory steps of an event on combatants or scene objects and checks what the
 * inventories, the scene and the step's result show afterwards. Run, Chosen, Exits and the Holds
 * that takes a step are inherited; the helpers here build entries, combatants, currencies and a
 * scripted source of random numbers. A test prepares the project and the game, then the
 * inventories, runs its steps and reads the counts. Settings, game and the registered random
 * function are reached statically, so rates and draws have to be in place before the step that
 * uses them.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// The party shares its group's inventory; combatants made alone each have the inventory of a group of their own.
public sealed class InventoryStepTests : GameDataStepProject
{
    /// <summary>
    /// Potion and Gold can both be 0 because items and currencies are numbered separately; the
    /// ItemDropType of an entry tells which of the two its ID means.
    /// </summary>
    private const int Potion = 0, Ether = 1, Gold = 0;

    /// <summary>
    /// The chance is in percent. At the default of 100 an entry is meant to go through, so a test
    /// passes a chance only where a draw may refuse it.
    /// </summary>
    private static EventItemGain Entry(ItemDropType type, int id, int quantity, float chance = 100) =>
        new() { type = type, id = id, quantityValue = new EventInteger(quantity), chanceValue = new EventFloat(chance) };

    /// <summary>
    /// The collection expression runs the query once into an array, so later loops and asserts see
    /// the same combatants instead of making new ones.
    /// </summary>
    private static Combatant[] Loners(int count) => [.. Enumerable.Range(0, count).Select(_ => TestCombatants.Make())];

    // The random draws of the game settings' chance tests, in order.
    private List<float> Draws(params float[] draws)
    {
        var queue = new Queue<float>(draws);
        var asked = new List<float>();
        // The asked range is ignored and the listed number returned as it is. A draw beyond the
        // list makes Dequeue throw, so a test lists as many numbers as it expects.
        EngineFunctionRegistry.Register("Draws", "Next", (Func<float, float, float>)((min, max) =>
        {
            float next = queue.Dequeue();
            asked.Add(next);
            return next;
        }));
        // The class and function names must match those registered above, as they are what leads
        // the settings to the queue.
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "Draws", randomNumberFloatFunctionName = "Next" };
        // The list is still empty here and fills while steps run, so it is read after Run.
        return asked;
    }

    /// <summary>
    /// Names are passed instead of steps, so that a test can build a fresh step for each of its
    /// runs.
    /// </summary>
    public static TheoryData<string> ChangeSteps => new() { "add", "remove", "money", "exchange", "type", "clear" };

    /// <summary>
    /// The last arm takes "clear" and any name without an arm, so a name added to ChangeSteps needs
    /// an arm of its own.
    /// </summary>
    private static BaseEventStep Step(string kind) => kind switch
    {
        "add" => new AddToInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Item, Potion, 2)] },
        "remove" => new RemoveFromInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Item, Potion, 2)] },
        "money" => new SetInventoryMoneyStep { usedObject = Chosen(), currencyID = Gold, amount = 20 },
        "exchange" => new ExchangeInventoryMoneyStep { usedObject = Chosen(), fromCurrencyID = 1, toCurrencyID = Gold, amount = 3 },
        "type" => new RemoveItemTypeStep { useObject = Chosen(), typeID = 0, removeSubTypes = true, removeMoney = false, removeWeapons = false, removeArmors = false },
        _ => new ClearInventoryStep { usedObject = Chosen() },
    };

    /// <summary>
    /// Potions, gold and the second currency in one tuple, so that two inventories compare in a
    /// single assert.
    /// </summary>
    private static (int, int, int) Holds(Inventory inventory) => (inventory.Items.GetCount(Potion), inventory.GetMoney(Gold), inventory.GetMoney(1));

    private static void Fill(Inventory inventory)
    {
        // Clearing first makes the result exactly (5, 100, 10), whatever the inventory held
        // before.
        inventory.Clear();
        inventory.Add(new ItemShortcut(Potion, 5), false, false, false);
        inventory.AddMoney(Gold, 100, false, false);
        inventory.AddMoney(1, 10, false, false);
    }

    // Two members sharing one inventory change it once, as one combatant with an inventory of its own changes that.
    [Theory]
    [MemberData(nameof(ChangeSteps))]
    public void ASharedInventoryChangesOnceForTwoMembers(string kind)
    {
        // The second currency has to exist before Fill gives 10 of it.
        AddCurrency(rate: 1);
        Inventory shared = Halvex.Game.ActiveGroup.Inventory;
        Combatant loner = TestCombatants.Make();
        Fill(shared);
        Fill(loner.Inventory);

        // Removing 2 of 5 potions leaves 3. Done once for Aria and again for Bren it would leave
        // 1, and the shared inventory would differ from the loner's.
        Run(new List<Combatant> { Aria, Bren }, Step(kind));
        Run(loner, Step(kind));

        // Without this a step that does nothing would pass, as both inventories would still hold
        // the same.
        Assert.NotEqual((5, 100, 10), Holds(loner.Inventory));
        Assert.Equal(Holds(loner.Inventory), Holds(shared));
    }

    [Fact]
    public void EachInventoryRollsTheEntrysChanceOfItsOwn()
    {
        // The combatants are made before Draws, so that nothing drawn while making them can use up
        // a listed number.
        Combatant[] loners = Loners(3);
        List<float> asked = Draws(10, 90, 30);

        Run(new List<Combatant>(loners), new AddToInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Item, Ether, 1, chance: 50)] });

        // Against a chance of 50 the draws 10 and 30 succeed and 90 fails, which gives 1, 0 and 1
        // ether in the order of the combatants.
        Assert.Equal(3, asked.Count);
        Assert.Equal([1, 0, 1], loners.Select(c => c.Inventory.Items.GetCount(Ether)));
    }

    [Fact]
    public void SelectedContentIsAddedInItsOwnQuantityAndNoContentAddsNothing()
    {
        // The party may already hold ethers, so the gain of 3 is measured from the count before
        // the run.
        int ethers = Aria.Inventory.Items.GetCount(Ether);
        GameEvent run = Run(Aria,
            new SelectItemStep { selectedKey = new StringValue("new"), createItem = true, item = [Entry(ItemDropType.Item, Ether, 3), Entry(ItemDropType.Currency, Gold, 7)] },
            new AddToInventoryStep { usedObject = Chosen(), useSelectedData = true, selectedKey = new StringValue("new") },
            new AddToInventoryStep { usedObject = Chosen(), useSelectedData = true, selectedKey = new StringValue("absent") });

        Assert.Equal(ethers + 3, Aria.Inventory.Items.GetCount(Ether));
        // The step with the key "absent" has nothing to add, yet the event still goes on to its
        // one exit. Adding also leaves both selected contents under "new".
        Assert.Equal("passed", Assert.Single(Exits));
        Assert.Equal(2, run.SelectedData.GetCount("new"));
    }

    [Fact]
    public void HoldingCountsAFailedChanceAsHeldAndFailsForNobodyOrNoContent()
    {
        int potions = Aria.Inventory.Items.GetCount(Potion);
        // Holding exactly the asked quantity is enough; one more is too many.
        Assert.True(Holds(Aria, new HasInInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Item, Potion, potions)] }));
        Assert.False(Holds(Aria, new HasInInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Item, Potion, potions + 1)] }));
        // The draw of 80 is above the chance of 50, so the entry that failed just before, one
        // potion short, now counts as held.
        Draws(80);
        Assert.True(Holds(Aria, new HasInInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Item, Potion, potions + 1, chance: 50)] }));
        Assert.False(Holds(null, new HasInInventoryStep { usedObject = Chosen() }));
        Assert.False(Holds(Aria, new HasInInventoryStep { usedObject = Chosen(), useSelectedData = true, selectedKey = new StringValue("absent") }));
        // A quantity of 0 is held whatever the amount of gold.
        Assert.True(Holds(Aria, new HasInInventoryStep { usedObject = Chosen(), item = [Entry(ItemDropType.Currency, Gold, 0)] }));
    }

    [Fact]
    public void RemovingWithDropDropsOnlyForACombatantStandingInTheScene()
    {
        Combatant[] loners = Loners(2);
        // Only the second combatant gets an object in the scene, which gives its drop a place, x =
        // 4.
        loners[1].GameObject = new GameObject("Standing");
        loners[1].GameObject!.transform.position = new Vector3(4, 0, 0);
        foreach (Combatant loner in loners)
        {
            loner.Inventory.Add(new ItemShortcut(Potion, 3), false, false, false);
        }

        Run(loners[0], new RemoveFromInventoryStep { usedObject = Chosen(), drop = true, item = [Entry(ItemDropType.Item, Potion, 2)] });
        // Looked up before the second run, since afterwards a drop of the same name exists and
        // would not tell whose it is.
        Assert.Null(GameObject.Find("_ItemDrop:Potion"));
        Run(loners[1], new RemoveFromInventoryStep { usedObject = Chosen(), drop = true, item = [Entry(ItemDropType.Item, Potion, 2)] });

        // Both lose 2 of their 3 potions, whether or not a drop appears.
        Assert.Equal([1, 1], loners.Select(c => c.Inventory.Items.GetCount(Potion)));
        Landed(4, GameObject.Find("_ItemDrop:Potion")!);
    }

    [Fact]
    public void DroppingAtTheCentreDropsOnceBetweenTheObjects()
    {
        var objects = new List<GameObject> { new("West"), new("East") };
        // West stays at x = 0, so the centre is x = 5. One recorded draw shows that the entry is
        // rolled once and not for both objects.
        objects[1].transform.position = new Vector3(10, 0, 0);
        List<float> asked = Draws(10);

        Run(objects, new DropItemsStep { onObject = Chosen(), center = true, item = [Entry(ItemDropType.Item, Ether, 1)] });

        Assert.Single(asked);
        Landed(5, GameObject.Find("_ItemDrop:Ether")!);
    }

    // A drop at x lands within the inventory settings' x offset range of it.
    private static void Landed(float x, GameObject drop)
    {
        // The two offsets may stand in either order, while InRange needs the lower bound first;
        // both bounds count as inside.
        Vector2 offset = Halvex.InventorySettings!.dropOffsetX;
        Assert.InRange(drop.transform.position.x, x + Math.Min(offset.x, offset.y), x + Math.Max(offset.x, offset.y));
    }

    private static void AddCurrency(float rate)
    {
        CurrenciesSettings currencies = Halvex.Currencies!;
        // Adds only what is lacking for the IDs 0 and 1, so a project with two currencies keeps
        // its count.
        while (currencies.Count < 2)
        {
            currencies.Add();
        }
        // The rates are indexed by currency ID. They go to the settings and to the running game,
        // so that both agree without a Game.Clear.
        currencies.exchangeRate = [1, rate];
        Halvex.Game.SetExchangeRate(1, rate);
    }

    // 10 at rate 3 is 6.67 at rate 2, cut to 6; the other way 15. An amount below 1, a currency the project does not
    // have or the same one on both sides exchanges nothing.
    [Theory]
    [InlineData(2, 3, 0, 10, false, 10, 6)]
    [InlineData(3, 2, 0, 10, false, 10, 15)]
    [InlineData(2, 3, 0, 50, false, 0, 13)]
    [InlineData(2, 3, 0, 0, true, 0, 13)]
    [InlineData(2, 3, 0, 0, false, 20, 0)]
    [InlineData(2, 3, 0, -5, false, 20, 0)]
    [InlineData(2, 3, 5, 10, false, 20, 0)]
    [InlineData(2, 3, 1, 10, false, 20, 20)]
    public void ExchangesGoByTheRatesAndNothingWhenAmountOrCurrencyIsOutOfRange(float goldRate, float otherRate, int to, int amount, bool all, int left, int got)
    {
        AddCurrency(otherRate);
        // The gold rate is written to the settings alone, so Clear comes after it to start the
        // game from both rates.
        Halvex.Currencies!.exchangeRate = [goldRate, otherRate];
        Halvex.Game.Clear(false);
        Combatant loner = TestCombatants.Make();
        loner.Inventory.AddMoney(1, 20, false, false);

        Run(loner, new ExchangeInventoryMoneyStep { usedObject = Chosen(), fromCurrencyID = 1, toCurrencyID = to, amount = amount, all = all });

        // The gain is amount * goldRate / otherRate, cut to a whole number. Asking for 50 with 20
        // held exchanges the 20: 20 * 2 / 3 = 13.33, so 13, the same as with all set.
        Assert.Equal((left, got), (loner.Inventory.GetMoney(1), loner.Inventory.GetMoney(to)));
    }

    [Fact]
    public void TheRateOfTheFirstCurrencyStaysAndARateOfZeroIsTheSmallest()
    {
        AddCurrency(rate: 2);
        Halvex.Game.Clear(false);

        // No combatant is needed, as rates belong to the game. The 5 for currency 0 is ignored,
        // and the 0 for currency 1 becomes 0.0001, which keeps a rate that amounts are divided by
        // above zero.
        Run(null, new SetExchangeRateStep { currencyID = 0, exchangeRate = new EventFloat(5) }, new SetExchangeRateStep { currencyID = 1, exchangeRate = new EventFloat(0) });

        Assert.Equal((1f, 0.0001f), (Halvex.Game.GetExchangeRate(0), Halvex.Game.GetExchangeRate(1)));
    }
}
