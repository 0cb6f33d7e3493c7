/*
 * Checks item and currency requirements against the inventory of the player's active group. The
 * constructor loads the sample project and lets its first combatant group join the active group,
 * which gives the tests their holdings and a member to ask. The same holding is then tested
 * through a general requirement and through a combatant's own status requirement.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// The sample heroes share 200 Gold, 5 Potions, 2 Ethers and an Antidote.
public sealed class InventoryRequirementTests : HeadlessFixture
{
    private readonly Combatant aria;

    public InventoryRequirementTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        aria = party.GetMember(0)!;
    }

    /// <summary>
    /// Each limit is tried from both sides: 5 Potions satisfy a demand for 5 but not for 6, and 200
    /// Gold one for 200 but not for 201.
    /// </summary>
    [Theory]
    [InlineData(ItemDropType.Item, 0, 5, true)]
    [InlineData(ItemDropType.Item, 0, 6, false)]
    [InlineData(ItemDropType.Item, 2, 1, true)]
    [InlineData(ItemDropType.Currency, 0, 200, true)]
    [InlineData(ItemDropType.Currency, 0, 201, false)]
    public void TheGroupsHoldingsDecideTheGeneralAndTheCombatantsInventoryChecks(ItemDropType type, int id, int quantity, bool held)
    {
        var gain = new ItemGain { type = type, id = id, quantity = quantity };
        var general = new Requirement { hasItems = true, item = [gain] };
        var own = new BaseStatusRequirement { statusNeeded = StatusNeeded.Inventory, itemCheck = gain, inInventory = true };
        // With inInventory false the check is reversed, so it must give the opposite answer for
        // the same gain.
        var not = new BaseStatusRequirement { statusNeeded = StatusNeeded.Inventory, itemCheck = gain, inInventory = false };

        Assert.Equal(held, general.CheckGeneral());
        Assert.Equal((held, !held), (own.CheckRequirement(aria), not.CheckRequirement(aria)));
    }

    [Fact]
    public void AnEmptyInventoryFailsItemsAndRecipesAndNothingAskedPasses()
    {
        // Emptying the inventory makes the bare hasItems and knowsRecipes flags fail, though no
        // particular item or recipe is named.
        Halvex.Game.ActiveGroup.Inventory.Clear();

        Assert.False(new Requirement { hasItems = true }.CheckGeneral());
        Assert.False(new Requirement { knowsRecipes = true }.CheckGeneral());
        Assert.True(new Requirement().CheckGeneral());
    }
}
