/*
 * Runs recipe creation from start to end: which ingredients are taken, which outcome is given, and
 * what is left in the inventory. StartCrafting must come first in a test, since it loads the
 * recipes and sets the draws, the output recorder and the crafter. Tests then fill the inventory
 * or place items in the crafting list, queue the random numbers with Draws, and call CreateItem,
 * CreateItemList or a recipe shortcut. Results are read back as item counts, remaining uses and
 * notices. A queued number passes a chance when it does not exceed it, so the order of the queue
 * decides each case.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Status;
using static HalvexFramework.Tests.InventorySystem.CraftingProject;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

// Creating recipes from the inventory and from placed items, under chances, criticals and uses.
public sealed class CraftingTests : HeadlessFixture
{
    /// <summary>
    /// These three are null until StartCrafting has run, and Owned reads the crafter too.
    /// </summary>
    private ChangeDraws draws = null!;
    private RecordingInventoryOutput output = null!;
    private Combatant crafter = null!;

    public CraftingTests()
        : base(startEngine: false)
    {
    }

    private ContentInventory Owned => crafter.Inventory;

    [Fact]
    public void IngredientsOfTheSameContentAreSummedButEquipmentOfOtherLevelsStaysApart()
    {
        StartCrafting();
        // The two Ether entries become one of 3 + 2 = 5 with chance 40, in the place of the first.
        // The weapons share ID 0 but differ in level, and stay two entries of one.
        ItemGain[] summed = CraftingRecipe.GetSummedUpIngredients(
        [
            Gain(Ether, 3, 40), Gain(Stone, 1), Gain(Ether, 2, 90),
            new() { type = ItemDropType.Weapon, id = 0, level = 1 }, new() { type = ItemDropType.Weapon, id = 0, level = 2 },
        ]);

        Assert.Equal([(ItemDropType.Item, Ether, 5, 40f), (ItemDropType.Item, Stone, 1, 100f), (ItemDropType.Weapon, 0, 1, 100f), (ItemDropType.Weapon, 0, 1, 100f)],
            summed.Select(g => (g.type, g.id, g.quantity, g.chance)));
        Assert.Equal([1, 2], summed.Where(g => g.IsWeapon()).Select(g => g.level));
    }

    [Fact]
    public void AnIngredientWhoseChanceFailsMustBeHeldButIsNeverTaken()
    {
        // A chance of 0 means that the ingredient is not used up, not that it is optional: without
        // the two Ethers the next call fails.
        StartCrafting(r => r[Tonic].ingredient = [Gain(Ether, 2, 0)]);
        Assert.False(Halvex.CraftingRecipes!.Get(Tonic)!.CreateItem(crafter));
        Owned.Add(new ItemShortcut(Ether, 2), false, false, false);
        // The first 50 is above the ingredient's chance of 0, so the Ethers stay; the second is
        // within the outcome's 100, so the Potion is given.
        Draws(50, 50);

        Assert.True(Halvex.CraftingRecipes.Get(Tonic)!.CreateItem(crafter));

        Assert.Equal((2, 1), (Owned.Items.GetCount(Ether), Owned.Items.GetCount(Potion)));
        Assert.Equal(["Tonic finished"], output.Notifications);
    }

    [Fact]
    public void ACriticalCreationGivesOnlyTheCriticalOutcomeAndUsesOneUse()
    {
        StartCrafting(r => (r[Brew].useCriticalChance, r[Brew].criticalChance) = (true, Chance(30)));
        HoldBrew(uses: 3);
        // Two draws take Ether and Stone, 20 falls under the critical chance of 30, and the last
        // gives the critical entry. The result is 5 Potions, not 2 + 5, and 3 uses drop to 2.
        Draws(10, 10, 20, 10);

        Assert.True(Halvex.CraftingRecipes!.Get(Brew)!.CreateItem(crafter));

        Assert.Equal((5, 0, 0, 2), (Owned.Items.GetCount(Potion), Owned.Items.GetCount(Ether), Owned.Items.GetCount(Stone), Owned.Crafting.GetRecipeQuantity(Brew)));
    }

    [Fact]
    public void AFailedCreationKeepsNothingBackAndItsLastUseForgetsTheRecipe()
    {
        StartCrafting(r =>
        {
            (r[Brew].useChance, r[Brew].chance) = (true, Chance(30));
            (r[Brew].ownNotifications, r[Brew].failedNotification) = (true, new CraftingNotification("%n x%") { show = true });
        });
        HoldBrew(uses: 1);
        // Both ingredients are taken before the creation chance is drawn, and 50 misses 30. No
        // outcome is rolled, so three numbers are enough.
        Draws(10, 10, 50);

        Assert.False(Halvex.CraftingRecipes!.Get(Brew)!.CreateItem(crafter));

        Assert.Equal((0, 0, 0), (Owned.Items.GetCount(Potion), Owned.Items.GetCount(Ether), Owned.Items.GetCount(Stone)));
        Assert.False(Owned.Crafting.HasRecipe(Brew, 1));
        // The failed notice counts zero entries given, and it still finds the recipe's name
        // although the last use has just gone.
        Assert.Equal(["Brew x0"], output.Notifications);
    }

    [Fact]
    public void OutcomeChancesDecideEachEntryAndTheFinishedNoticeCountsOnlyTheEntriesGiven()
    {
        StartCrafting(r =>
        {
            r[Tonic].outcome = [Gain(Potion, 1, 50), Gain(Stone, 2, 50)];
            (r[Tonic].ownNotifications, r[Tonic].finishedNotification) = (true, new CraftingNotification("%n x% (%tn)") { show = true });
        });
        Owned.Add(new ItemShortcut(Ether, 2), false, false, false);
        // 10 takes the Ethers, 40 is within 50 and gives the Potion, 60 is above 50 and withholds
        // the Stones. The notice therefore counts 1 and not 2.
        Draws(10, 40, 60);

        Assert.True(Halvex.CraftingRecipes!.Get(Tonic)!.CreateItem(crafter));

        Assert.Equal((1, 0), (Owned.Items.GetCount(Potion), Owned.Items.GetCount(Stone)));
        Assert.Equal(["Tonic x1 (Strong)"], output.Notifications);
    }

    [Theory]
    [InlineData(CraftingListCreationType.Exact, false, false)]
    [InlineData(CraftingListCreationType.One, false, true)]
    [InlineData(CraftingListCreationType.Multi, false, true)]
    [InlineData(CraftingListCreationType.Exact, true, false)]
    [InlineData(CraftingListCreationType.One, true, true)]
    public void PlacedItemsMustHoldTheIngredientsAndUnderExactNothingMore(CraftingListCreationType type, bool money, bool creatable)
    {
        StartCrafting();
        // The Ethers fit the recipe exactly, so the second entry is always surplus. Exact rejects
        // it whether it is an item or money; the other types let it lie.
        List<IShortcut> placed = [new ItemShortcut(Ether, 2), money ? new MoneyShortcut(0, 5) : new ItemShortcut(Stone, 1)];

        Assert.Equal(creatable, Halvex.CraftingRecipes!.Get(Tonic)!.CanCreate(crafter, placed, type));
        Assert.True(Halvex.CraftingRecipes.Get(Tonic)!.CanCreate(crafter, [new ItemShortcut(Ether, 2)], CraftingListCreationType.Exact));
        // An empty recipe matches an empty list under Exact, and one placed Stone is already too
        // much.
        Assert.True(Halvex.CraftingRecipes.Get(Free)!.CanCreate(crafter, [], CraftingListCreationType.Exact));
        Assert.False(Halvex.CraftingRecipes.Get(Free)!.CanCreate(crafter, [new ItemShortcut(Stone, 1)], CraftingListCreationType.Exact));
    }

    [Theory]
    [InlineData(CraftingListCreationType.Multi, false, 2, 0, 1)]
    [InlineData(CraftingListCreationType.One, false, 1, 2, 1)]
    [InlineData(CraftingListCreationType.One, true, 1, 0, 0)]
    public void MultiCraftsWhileThePlacedItemsLastAndTheRestIsReturnedOrUsedUp(CraftingListCreationType type, bool consumeUnused,
        int potions, int ethers, int stones)
    {
        // Fifty Potions put Free out of reach, so Tonic is the recipe that the placed items can
        // make. Passing a callback also keeps StartCrafting from emptying Free's ingredients.
        StartCrafting(r => r[Free].ingredient = [Gain(Potion, 50)]);
        Owned.Crafting.AddRecipe(Tonic, 1, false, false);
        Place(new ItemShortcut(Ether, 4), new ItemShortcut(Stone, 1));
        Draws(10, 10, 10);

        // Multi turns 4 Ethers into two Potions, while One makes a single Potion and leaves 2
        // Ethers. What remains goes back to the inventory, or is lost when consumeUnused is true;
        // the placed list ends empty in both cases.
        Owned.Crafting.CreateItemList(crafter, type, consumeUnused, true);

        Assert.Equal((potions, ethers, stones), (Owned.Items.GetCount(Potion), Owned.Items.GetCount(Ether), Owned.Items.GetCount(Stone)));
        Assert.Empty(Owned.Crafting.GetItemList());
    }

    [Fact]
    public void PlacedItemsTeachTheRecipeTheyCraftButAnUnknownConsumedRecipeCraftsNothing()
    {
        StartCrafting(r => r[Free].ingredient = [Gain(Potion, 50)]);
        Place(new ItemShortcut(Ether, 2));
        Draws(10);

        // The last argument is false, so a recipe that is not known yet may match. Tonic is
        // crafted and learned by it.
        Owned.Crafting.CreateItemList(crafter, CraftingListCreationType.One, false, false);
        Assert.Equal((1, true), (Owned.Items.GetCount(Potion), Owned.Crafting.HasRecipe(Tonic, 1)));

        Place(new ItemShortcut(Ether, 1), new ItemShortcut(Stone, 1));
        // Brew is consumed per use and none is held, so the same call makes nothing. The placed
        // Ether and Stone return to the inventory, and the Potion count stays 1.
        Owned.Crafting.CreateItemList(crafter, CraftingListCreationType.One, false, false);
        Assert.Equal((1, 1, 1), (Owned.Items.GetCount(Potion), Owned.Items.GetCount(Ether), Owned.Items.GetCount(Stone)));
    }

    [Fact]
    public void MultiEndsWhenACreationTakesNothingFromTheList()
    {
        StartCrafting();
        Owned.Crafting.AddRecipe(Free, 1, false, false);
        // More numbers are queued than one creation draws, so it is not a lack of draws that ends
        // the run.
        Draws(Enumerable.Repeat(10f, 5).ToArray());

        Owned.Crafting.CreateItemList(crafter, CraftingListCreationType.Multi, false, true);

        // Free has no ingredients and is not consumed. Its first creation changes nothing that
        // could run out, and repeating it would have no end, so Multi stops after one.
        Assert.Equal(1, Owned.Items.GetCount(Potion));
    }

    [Fact]
    public void MultiEndsAfterAThousandCreationsEvenWhenEachTakesAUse()
    {
        StartCrafting();
        Owned.Crafting.AddRecipe(Brew, 5000, false, false);
        // Without ingredients nothing leaves the list, but each creation costs a use. That keeps
        // the previous stop rule from applying, and only the cap of 1000 ends the run.
        Halvex.CraftingRecipes!.Get(Brew)!.ingredient = [];
        Draws(Enumerable.Repeat(10f, 1000).ToArray());

        Owned.Crafting.CreateItemList(crafter, CraftingListCreationType.Multi, false, true);

        // 1000 creations take 1000 of 5000 uses and give 1000 x 2 Potions.
        Assert.Equal((4000, 2000), (Owned.Crafting.GetRecipeQuantity(Brew), Owned.Items.GetCount(Potion)));
    }

    [Fact]
    public void PlacedIngredientsAreTakenByKindAndIDAsTheCheckCountsThemWhateverTheirNames()
    {
        StartCrafting();
        Owned.Crafting.AddRecipe(Tonic, 1, false, false);
        var named = new ItemShortcut(Ether, 2);
        named.SetName("Old %n");
        // The renamed stack is placed first and holds just the two Ethers Tonic takes, so it is
        // used up and the plain single one is returned under its plain name.
        Place(named, new ItemShortcut(Ether, 1));
        Draws(10);

        Owned.Crafting.CreateItemList(crafter, CraftingListCreationType.One, false, true);

        IInventoryShortcut left = Assert.Single(Owned.Items.Stacks, s => s.ID == Ether);
        Assert.Equal(("Ether", 1), (left.GetName(), left.Quantity));
        Assert.Equal(1, Owned.Items.GetCount(Potion));
    }

    [Fact]
    public void UsingAKnownRecipeCraftsItAndItsChecksFollowTheRecipe()
    {
        StartCrafting();
        Owned.Crafting.AddRecipe(Tonic, 1, false, false);
        // This is the handler's own shortcut, so its checks follow the inventory as it changes:
        // both calls below fail without Ethers and pass once two are added.
        CraftingRecipeShortcut known = Owned.Crafting.Recipes[0];
        Assert.False(known.CanUse(crafter, true, true));
        Assert.False(known.Use(crafter, null, false));
        Owned.Add(new ItemShortcut(Ether, 2), false, false, false);
        Draws(10, 10);

        Assert.True(known.CanUse(crafter, true, true) && known.CanTarget(null, crafter));
        // The second candidate holds no Ethers and is filtered out.
        Assert.Equal([crafter], known.GetPossibleTargets(null, [crafter, TestCombatants.Make(new Group())]));
        Assert.True(known.Use(crafter, null, false));
        Assert.Equal(1, Owned.Items.GetCount(Potion));
    }

    private void StartCrafting(Action<CraftingRecipe[]>? change = null)
    {
        Start(more: Lists(change));
        // An empty list reads from data as the default single entry, so the free recipe loses it here.
        if (change == null)
        {
            Halvex.CraftingRecipes!.Get(Free)!.ingredient = [];
        }
        draws = ChangeDraws.Install();
        output = RecordingInventoryOutput.Install(this);
        crafter = TestCombatants.Make(new Group());
        crafter.SetName("Ann");
    }

    private void HoldBrew(int uses)
    {
        // One set of ingredients is added whatever the uses, so a single creation empties both
        // items.
        Owned.Crafting.AddRecipe(Brew, uses, false, false);
        Owned.Add(new ItemShortcut(Ether, 1), false, false, false);
        Owned.Add(new ItemShortcut(Stone, 1), false, false, false);
    }

    private void Place(params IShortcut[] items)
    {
        foreach (IShortcut item in items)
        {
            // The items are made for the list and never counted as held before, so what the
            // inventory has afterwards was either crafted or returned.
            Owned.Crafting.AddItem(item, false, false, false);
        }
    }

    private void Draws(params float[] values)
    {
        foreach (float value in values)
        {
            // Numbers are used in the order given, one for each roll.
            draws.Floats.Enqueue(value);
        }
    }
}
