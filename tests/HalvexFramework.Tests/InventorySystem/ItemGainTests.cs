/*
 * Checks item gains and costs by building them directly and comparing each answer with fixed
 * numbers. Tests that need project data call Start first, which resets the framework and loads the
 * small item project; the equality test needs none and skips it. Item 0 is Potion there, so a gain
 * or cost without an id speaks of Potions. Where chance counts, ChangeDraws supplies the random
 * draws from a queue filled by the test, so the outcome is fixed. The inventory tests read money
 * and item counts back at the end, which shows what refused calls left alone.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Status;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

// Gains of fixed amounts and costs computed for a user: their shortcuts, chances, equality and what they do to an inventory.
public sealed class ItemGainTests : HeadlessFixture
{
    public ItemGainTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void NewGainsAndCostsAreOneOfItem0WithAFullChanceAndCostsReadTheirOlderForm()
    {
        // The amounts are fixed numbers, so they can be read with null for both combatants.
        Start();
        var gain = new ItemGain();
        var cost = new ItemCost();
        Assert.Equal((ItemDropType.Item, 0, 1, 1, 100f), (gain.type, gain.id, gain.level, gain.quantity, gain.chance));
        Assert.Equal((1, 100f), (cost.GetQuantity(null, null), cost.chanceValue.GetValue(null, null)));

        // The older form holds a plain whole number under "quantity" and no chance at all. Reading
        // it has to give 3 through the computed quantity and leave the chance at its full 100.
        var older = new DataObject();
        older.Set("type", (int)ItemDropType.Currency);
        older.Set("quantity", 3);
        var read = new ItemCost();
        read.SetData(older);

        Assert.Equal((ItemDropType.Currency, 3, 100f), (read.type, read.GetQuantity(null, null), read.chanceValue.GetValue(null, null)));
        Assert.IsType<MoneyShortcut>(read.CreateShortcut(null, null));
    }

    /// <summary>
    /// 2.9 is cut to 2, not rounded to 3, and -7 is raised to 0. NaN has its own row because
    /// ordered comparisons with it are false, so a plain "below 0" check would not catch it.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-7f, 0)]
    [InlineData(float.NaN, 0)]
    public void ACostsQuantityIsCutTowardZeroAndNeverBelow0(float value, int quantity)
    {
        Start();
        var cost = new ItemCost { quantityValue = new FloatValue(value) };

        Assert.Equal(quantity, cost.CreateShortcut(null, null)!.Quantity);
    }

    /// <summary>
    /// A full chance passes even for a draw of 0, while 99 fails for it, because 0 is the minimum
    /// of the range. The upper end is included: 50 passes at a chance of 50 and 50.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 50, false)]
    [InlineData(100, 100, true)]
    [InlineData(100, 0, true)]
    [InlineData(99, 0, false)]
    [InlineData(50, 50, true)]
    [InlineData(50, 50.5f, false)]
    public void AChancePassesForADrawAboveTheRangesMinimumAndNotAboveTheChance(float chance, float draw, bool passes)
    {
        Start();
        var draws = ChangeDraws.Install();
        // The same draw is queued twice, so the gain and the cost are judged by the same number.
        draws.Floats.Enqueue(draw);
        draws.Floats.Enqueue(draw);

        Assert.Equal(passes, new ItemGain { chance = chance }.CheckChance());
        Assert.Equal(passes, new ItemCost { chanceValue = new FloatValue(chance) }.CheckChance(null, null));
    }

    /// <summary>
    /// Levels 1 and 2 are equal for an item or a currency but not for a weapon. In the last row the
    /// levels agree and only the quantities, 3 and 4, differ.
    /// </summary>
    [Theory]
    [InlineData(ItemDropType.Item, 1, 3, 2, 3, true)]
    [InlineData(ItemDropType.Weapon, 1, 3, 2, 3, false)]
    [InlineData(ItemDropType.Currency, 1, 3, 2, 3, true)]
    [InlineData(ItemDropType.Item, 1, 3, 1, 4, false)]
    public void GainsAreEqualByKindIDAndQuantityAndForEquipmentByLevelButNeverByChance(ItemDropType type, int level, int quantity, int otherLevel,
        int otherQuantity, bool equal)
    {
        // The chances 10 and 90 differ in each row, so the equal rows also prove that chance is
        // left out.
        var gain = new ItemGain { type = type, level = level, quantity = quantity, chance = 10 };
        var other = new ItemGain { type = type, level = otherLevel, quantity = otherQuantity, chance = 90 };

        Assert.Equal(equal, gain.IsEqual(other));
    }

    [Fact]
    public void DraggedContentSatisfiesAGainOfItsClassIDLevelAndAtLeastItsQuantity()
    {
        Start();
        var weapon = new ItemGain { type = ItemDropType.Weapon, level = 1 };

        Assert.True(new ItemGain { id = Potion, quantity = 3 }.CheckDropInteract(new ItemShortcut(Potion, 5)));
        Assert.False(new ItemGain { id = Potion, quantity = 6 }.CheckDropInteract(new ItemShortcut(Potion, 5)));
        Assert.False(new ItemGain { type = ItemDropType.Weapon, level = 2 }.CheckDropInteract(new EquipShortcut(EquipSet.Weapon, 0, 1, 1)));
        Assert.True(weapon.CheckDropInteract(new EquipShortcut(EquipSet.Weapon, 0, 1, 1)));
        Assert.False(weapon.CheckDropInteract(new EquipShortcut(EquipSet.Armor, 0, 1, 1)));
        // Both sides have id 0 and quantity 1, so only the class of the content can refuse this
        // one.
        Assert.False(new ItemGain { type = ItemDropType.Currency }.CheckDropInteract(new ItemShortcut(0, 1)));
    }

    [Fact]
    public void GainsAndCostsAnswerWhetherTheInventoryChanged()
    {
        // With a limit of 2 that blocks adding, the two Potions below fill the inventory and the
        // Ether after them is refused.
        Start(inventorySettings: Settings(("limit", true), ("blockAdd", true), ("limitValue", new FloatValue(2).GetData())));
        var inventory = new ContentInventory(TestCombatants.Make(new Group()));
        inventory.AddMoney(0, 10, false, false);

        Assert.True(new ItemGain { id = Potion, quantity = 2 }.Add(inventory, false, false, false));
        Assert.False(new ItemGain { id = Ether, quantity = 1 }.Add(inventory, false, false, false));
        Assert.False(new ItemGain { id = Ether, quantity = 1 }.Remove(inventory, false, false, false));
        Assert.False(new ItemCost { id = Ether }.Remove(inventory, null, null, false, false, false));
        // A new cost asks for one unit, so this leaves 1 of the 2 Potions for the count at the
        // end.
        Assert.True(new ItemCost { id = Potion }.Remove(inventory, null, null, false, false, false));
        // A negative amount is no amount: it neither takes money by adding nor gives it by removing.
        Assert.False(new ItemGain { type = ItemDropType.Currency, quantity = -5 }.Add(inventory, false, false, false));
        Assert.False(new ItemGain { type = ItemDropType.Currency, quantity = -5 }.Remove(inventory, false, false, false));
        Assert.Equal((10, 1), (inventory.GetMoney(0), inventory.Items.GetCount(Potion)));
    }

    [Fact]
    public void LookingUpHeldContentLeavesItInTheInventory()
    {
        Start();
        var inventory = new ContentInventory();
        inventory.AddMoney(0, 40, false, false);
        inventory.Add(new ItemShortcut(Potion, 5), false, false, false);
        var list = new List<IShortcut>();

        // Asking for more than is held gives what there is: 100 wanted, 40 held, 40 listed. The
        // Potions are the other case, where 2 of 5 are listed.
        new ItemGain { type = ItemDropType.Currency, quantity = 100 }.GetFromInventory(inventory, false, list);
        new ItemGain { id = Potion, quantity = 2 }.GetFromInventory(inventory, false, list);

        Assert.Equal([(typeof(MoneyShortcut), 40), (typeof(ItemShortcut), 2)], list.Select(s => (s.GetType(), s.Quantity)));
        Assert.Equal((40, 5), (inventory.GetMoney(0), inventory.Items.GetCount(Potion)));
        // The Potions found are a stack the inventory lists among its own, not one taken out of
        // it.
        Assert.Contains(list[1], inventory.Items.Stacks);
    }

    [Fact]
    public void GainsShowTheirContentsTextsAndSceneContentRollsTheChance()
    {
        Start();
        var draws = ChangeDraws.Install();
        var gain = new ItemGain { type = ItemDropType.Currency, id = 1, chance = 50 };

        Assert.Equal(("Gems", "#currency.icon1#"), (gain.GetName(), gain.GetIconTextCode()));
        Assert.Equal("Item 9 not found", new ItemGain { id = 9 }.GetName());
        // Each call rolls anew for the same gain: 80 is above the chance of 50 and gives null, 20
        // is within it and gives the money.
        draws.Floats.Enqueue(80);
        draws.Floats.Enqueue(20);
        var content = new SceneContent();
        Assert.Null(content.CreateShortcut(gain));
        MoneyShortcut money = Assert.IsType<MoneyShortcut>(content.CreateShortcut(gain));
        Assert.Equal((1, 1), (money.ID, money.Quantity));
    }
}
