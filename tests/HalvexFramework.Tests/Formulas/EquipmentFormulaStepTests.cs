/*
 * Runs single formula steps directly through Calculate, without a formula around them, and reads
 * what they leave in the call. The constructor builds the hero once per test, with worn pieces,
 * stock and money that the expected numbers rely on. A FormulaCall carries the running result and
 * the selected data, so steps given the same call build on each other, and their order within a
 * test matters.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.Formulas;

// The inventory, equipment and selected-data steps on a hero who wears a two-part weapon and a vest.
public sealed class EquipmentFormulaStepTests : HeadlessFixture
{
    private readonly Combatant hero;

    public EquipmentFormulaStepTests()
        : base(startEngine: false)
    {
        // The base constructor is told not to start the engine, so this has to run before the hero
        // can be created.
        Start();
        hero = Hero();
        hero.Equipment.Equip(Hand, new EquipShortcut(EquipSet.Weapon, Greatsword, 1, 1), null, null, false);
        hero.Equipment.Equip(Body, new EquipShortcut(EquipSet.Armor, Vest, 1, 1), null, null, false);
        // These two swords stay in the inventory, unlike the two pieces above, which are worn.
        hero.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Sword, 1, 2), false, false, false);
        hero.Inventory.AddMoney(0, 30, false, false);
    }

    private FormulaCall Call(float result = 0) => new(result, hero, hero);

    [Theory]
    [InlineData(ItemDropType.Weapon, Sword, 2)]
    [InlineData(ItemDropType.Currency, 0, 30)]
    [InlineData(ItemDropType.Armor, Vest, 0)]
    [InlineData(ItemDropType.CraftingRecipe, 4, 0)]
    public void InventoryQuantityCountsTheGroupsStock(ItemDropType type, int id, float expected)
    {
        // The new member is given nothing, so the 2 swords and 30 money can only come from the
        // stock shared with the hero's group. The worn vest is not stock and counts as 0.
        Combatant member = Halvex.Combatants!.Create(0, hero.Group)!;
        // Starts at 5, which must not show in the result: the step replaces it, also when the
        // count is 0.
        var call = new FormulaCall(5, member, member);

        new InventoryQuantityStep { type = type, itemID = id }.Calculate(call);

        Assert.Equal(expected, call.result);
    }

    [Fact]
    public void TheWornPiecesAreSelectedOnceAndTheirDurabilitySummed()
    {
        FormulaCall call = Call(7);
        new SelectEquipmentStep { selectedKey = new StringValue("worn"), allEquipment = true }.Calculate(call);
        new SelectEquipmentStep { selectedKey = new StringValue("off"), equipmentPartID = Off }.Calculate(call);

        // The weapon and the vest make 2, although the weapon takes up two parts. Asking for the
        // part Off alone selects nothing.
        Assert.Equal(2, call.SelectedData.GetCount("worn"));
        Assert.Equal(0, call.SelectedData.GetCount("off"));
        new EquipmentDurabilityStep { selectedKey = new StringValue("worn"), useMaxDurability = true }.Calculate(call);
        Assert.Equal(10, call.result);
        var countStep = new SelectedDataCountStep { selectedKey = new StringValue("worn"), checkValue = new FormulaFloat(2), next = 1, nextFail = 2 };
        // Calculate returns the index of the step to go to. The count of 2 matches the check
        // value, so it is next, 1, and not nextFail, 2.
        Assert.Equal(1, countStep.Calculate(call));
        new ClearSelectedDataStep { selectedKey = new StringValue("worn") }.Calculate(call);
        Assert.Equal(0, call.SelectedData.GetCount("worn"));
    }

    [Fact]
    public void OneCombatantIsStoredAsItselfAndNobodyFoundLeavesTheEntry()
    {
        FormulaCall call = Call();
        var step = new SelectCombatantStep { selectedKey = new StringValue("who") };

        step.Calculate(call);
        // Get returns the hero itself and not a list with one element.
        Assert.Same(hero, call.SelectedData.Get("who"));
        // Nobody has killed the hero, so nothing is found and the earlier entry stays.
        new SelectCombatantStep { selectedKey = new StringValue("who"), selectCombatant = new SelectCombatantSettings { origin = SelectCombatantType.KilledBy } }.Calculate(call);
        Assert.Same(hero, call.SelectedData.Get("who"));
        // A group of one is also stored as the plain combatant.
        new SelectCombatantStep { selectedKey = new StringValue("group"), combatantScope = MenuCombatantScope.Group }.Calculate(call);
        Assert.Same(hero, call.SelectedData.Get("group"));

        // This call has no user and no target but shares the selected data, so clearing must work
        // without finding anyone to take items from.
        new SelectItemStep { selectedKey = new StringValue("who"), changeType = ListChangeType.Clear, origin = new FormulaStatusOrigin { origin = StatusOrigin.Target } }.Calculate(new FormulaCall(0, null, null, call.SelectedData));
        Assert.Equal(0, call.SelectedData.GetCount("who"));
    }

    [Fact]
    public void ItemsAndCountersAreSelectedFromTheInventoryAndTheWeapon()
    {
        FormulaCall call = Call();

        new SelectItemStep { selectedKey = new StringValue("all"), allItems = true, addMoney = true }.Calculate(call);
        new SelectCounterAttackStep { selectedKey = new StringValue("counter") }.Calculate(call);
        new InventorySpaceStep().Calculate(call);

        // The stock is one stack of two swords and some money, and two entries are expected.
        Assert.Equal(2, call.SelectedData.GetCount("all"));
        Assert.Equal(1, call.SelectedData.GetCount("counter"));
        Assert.Equal(hero.Inventory.Space, call.result);
    }
}
