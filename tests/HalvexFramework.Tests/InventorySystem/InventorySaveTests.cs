/*
 * Checks what of an inventory comes back after saving and loading. The full round trip goes
 * through Text and Parse, so it covers the XML text and not just the data tree in memory; the
 * other tests load trees from SaveGame or trees built by hand to imitate older or damaged data.
 * Which kinds are written and read depends on the switches in Halvex.SaveGameMenu at the time of
 * each call. The engine is left off for these tests.
 */
using HalvexFramework.InventorySystem;
using HalvexFramework.XML;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

// The inventory's save form, its older forms and the kinds the save-game settings keep.
public sealed class InventorySaveTests : HeadlessFixture
{
    public InventorySaveTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void MoneyStacksWithVariablesRecipesAndAddedIDsComeBack()
    {
        StartWithRecipes();
        var inventory = new ContentInventory();
        inventory.AddMoney(0, 20, false, false);
        inventory.AddMoney(1, 0, false, false);
        var charged = new ItemShortcut(Potion, 2);
        // The variable sets this stack apart, so the single Potion added next stays a stack of its
        // own instead of raising this one to 3.
        charged.Variables.Set("charge", 3f);
        inventory.Add(charged, false, false, false);
        inventory.Add(new ItemShortcut(Potion, 1), false, false, false);
        inventory.Add(new ItemShortcut(Stone, 4), false, false, false);
        // Stone is added and taken out again so that it leaves no stack but stays in AddedItems,
        // which has to survive the save. Recipe 0 gets the same treatment below.
        inventory.Remove(new ItemShortcut(Stone, 4), false, false);
        inventory.Crafting.AddRecipe(1, 3, false, false);
        inventory.Crafting.AddRecipe(0, 1, false, false);
        inventory.Crafting.RemoveRecipe(0, 1, false, false);
        string text = Text(inventory.SaveGame());

        var loaded = new ContentInventory();
        loaded.LoadGame(Parse(text));

        // Saving the loaded inventory must give the same text, which also catches changes of order
        // and values the asserts below do not name.
        Assert.Equal(text, Text(loaded.SaveGame()));
        Assert.Equal((20, 0), (loaded.GetMoney(0), loaded.GetMoney(1)));
        Assert.Equal([(Potion, 2, 3f), (Potion, 1, 0f)], loaded.Items.Stacks.Select(s => (s.ID, s.Quantity, s.Variables!.GetFloat("charge"))));
        Assert.Equal([Potion, Stone], loaded.Items.AddedItems);
        Assert.Equal([(1, 3)], loaded.Crafting.Recipes.Select(r => (r.ID, r.Quantity)));
        Assert.Equal([1, 0], loaded.Crafting.AddedRecipes);
    }

    [Fact]
    public void KindsTheSaveGameSettingsDoNotKeepAreNeitherWrittenNorRead()
    {
        StartWithRecipes();
        var inventory = new ContentInventory();
        inventory.AddMoney(0, 20, false, false);
        inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        // The switches are changed between the two saves, so each tree lacks one kind: the first
        // has no money, the second no items.
        Halvex.SaveGameMenu!.saveMoney = false;
        DataObject withoutMoney = inventory.SaveGame();
        Halvex.SaveGameMenu.saveMoney = true;
        Halvex.SaveGameMenu.saveItems = false;
        DataObject withoutItems = inventory.SaveGame();

        var loaded = new ContentInventory();
        // saveItems is still off here. The tree does contain the 2 Potion, but loading passes over
        // them, so both counts are 0.
        loaded.LoadGame(withoutMoney);
        Assert.Equal((0, 0), (loaded.GetMoney(0), loaded.Items.GetCount(Potion)));
        Halvex.SaveGameMenu.saveItems = true;
        // The same tree with the switch on gives the 2 Potion, which shows that they had been
        // written and only the reading was held back.
        loaded.LoadGame(withoutMoney);
        Assert.Equal((0, 2), (loaded.GetMoney(0), loaded.Items.GetCount(Potion)));
        Assert.Null(withoutMoney.GetFile("money"));
        Assert.Null(withoutItems.GetFile("items"));
    }

    [Fact]
    public void MoneyUnderKeysThatAreNoCurrencyIsDroppedAndANegativeAmountReadsAs0()
    {
        Start();
        // Each key is a currency ID as text. "7" matches no currency, "x" is no number and "-1" is
        // below the valid IDs, so these three go; -40 under "0" is kept as an entry of 0.
        var money = new DataObject();
        money.Set("0", -40);
        money.Set("1", 12);
        money.Set("7", 99);
        money.Set("x", 5);
        money.Set("-1", 5);
        var data = new DataObject();
        data.Set("money", money);

        var loaded = new ContentInventory();
        loaded.LoadGame(data);

        var all = new List<IShortcut>();
        loaded.GetAll(true, false, false, false, false, false, false, -1, false, all);
        Assert.Equal([(0, 0), (1, 12)], all.Select(s => (s.ID, s.Quantity)));
    }

    [Fact]
    public void OlderSavesWithBareStackArraysAndRecipeIDsLoad()
    {
        StartWithRecipes();
        DataObject?[] stacks = [new ItemShortcut(Ether, 3).SaveGame(), new ItemShortcut(Stone, 1).SaveGame()];
        var crafting = new DataObject();
        // Older data holds bare recipe IDs. Each known one loads with quantity 1 and counts as
        // added, and 99, which matches no recipe, is skipped.
        crafting.Set("recipes", new[] { 0, 2, 99 });
        var data = new DataObject();
        data.Set("itemList", stacks);
        data.Set("crafting", crafting);

        var loaded = new ContentInventory();
        loaded.LoadGame(data);

        Assert.Equal([(Ether, 3), (Stone, 1)], loaded.Items.Stacks.Select(s => (s.ID, s.Quantity)));
        Assert.Equal([(0, 1), (2, 1)], loaded.Crafting.Recipes.Select(r => (r.ID, r.Quantity)));
        Assert.Equal([0, 2], loaded.Crafting.AddedRecipes);
        // The data has no entries for weapons or armors, and loading leaves both empty instead of
        // failing.
        Assert.True(loaded.Weapons.IsEmpty && loaded.Armors.IsEmpty);
    }

    [Fact]
    public void SavingReturnsPlacedCraftingItemsToTheInventoryFirst()
    {
        StartWithRecipes();
        var inventory = new ContentInventory();
        // The Ether goes straight onto the crafting list, so the 2 counted in the inventory later
        // can only have come back from there.
        inventory.Crafting.AddItem(new ItemShortcut(Ether, 2), false, false, false);

        // Saving changes the live inventory: the placed items are returned before anything is
        // written, so they end up in the "items" entry.
        DataObject saved = inventory.SaveGame();

        Assert.Empty(inventory.Crafting.GetItemList());
        Assert.Equal(2, inventory.Items.GetCount(Ether));
        Assert.NotNull(saved.GetFile("items"));
    }

    /// <summary>
    /// The recipe IDs used in these tests are only known once the crafting lists are part of the
    /// project.
    /// </summary>
    private static void StartWithRecipes() => Start(more: CraftingProject.Lists());

    private static string Text(DataObject data) => data.GetDataFile("inventory", false).GetXML();

    private static DataObject Parse(string text) => new XMLParser(text, null).Parse();
}
