/*
 * Checks how a crafting list menu part moves items between the heroes' inventories and the
 * crafting list, and what its create entry makes of them. A test hands out items with Give, opens
 * a part built by Part for Aria, and moves stacks onto the list with Drop before it crafts,
 * returns an entry or changes the user. Give has to come before Drop, which looks the stack up in
 * the owner's inventory. Results are read from the inventories, the list and the visible choices.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

// The crafting list part on the sample's Potion recipe (two Herbs), each hero with an inventory of their own.
public sealed class CraftingListMenuPartTests : SampleMenuPartFixture
{
    private const int Potion = 0, Ether = 1, Herb = 3, Brew = 0;

    private static int Count(Combatant who, int item) => who.Inventory.Items.GetCount(item);

    private static void Give(Combatant who, int item, int count) => who.Inventory.Add(new ItemShortcut(item, count), false, false, false);

    /// <summary>
    /// The button array sets the order on screen: list content, then Create, then Back. With items
    /// false the part has no entry for the list's content. The quantity All makes a drop take the
    /// whole stack.
    /// </summary>
    private static CraftingListMenuPart Part(CraftingListCreationType type, bool items = true) => new()
    {
        guiBoxID = 28,
        creationType = type,
        receiveDrops = true,
        addQuantity = new QuantityCall { type = QuantityType.All },
        button = [.. (items ? new[] { new CraftingListMenuItem { type = CraftingListMenuItemType.Items } } : []),
            new CraftingListMenuItem { type = CraftingListMenuItemType.Create, button = [new("Create")] },
            new CraftingListMenuItem { type = CraftingListMenuItemType.Back }],
    };

    // The owner's whole stack dropped on the list box.
    private static void Drop(CraftingListMenuPart part, Combatant owner, int item)
    {
        GUIBoxAudioType sound = GUIBoxAudioType.None;
        IShortcut stack = owner.Inventory.Items.Get(item)!;
        part.ChoiceDropped(0, part.Box!, new DragInfo(new ShortcutHUDWrapper(stack, owner), null, 0), ref sound);
    }

    /// <summary>
    /// The entry's position shifts as the list grows, so it is found by its action, -2: index 2
    /// with two entries on the list, index 0 with none.
    /// </summary>
    private static void Create(CraftingListMenuPart part) => part.ChoiceSelected(part.Actions.ToList().IndexOf(-2), part.Box!);

    /// <summary>
    /// Two Herbs make one Potion. Exact needs the list to match the recipe, so an added Ether stops
    /// it and everything returns. One crafts a single time, so 4 Herbs leave 2. Multi repeats while
    /// ingredients last, so 4 Herbs give 2 Potions. Leftovers return unless consumeUnused is set.
    /// </summary>
    [Theory]
    [InlineData(CraftingListCreationType.Exact, 2, 0, false, 1, 0, 0)]
    [InlineData(CraftingListCreationType.Exact, 2, 1, false, 0, 2, 1)]
    [InlineData(CraftingListCreationType.One, 4, 1, false, 1, 2, 1)]
    [InlineData(CraftingListCreationType.One, 4, 1, true, 1, 0, 0)]
    [InlineData(CraftingListCreationType.Multi, 4, 1, false, 2, 0, 1)]
    [InlineData(CraftingListCreationType.Multi, 1, 0, false, 0, 1, 0)]
    public void CreateCraftsWhatTheListMatchesAndReturnsOrLosesTheRest(CraftingListCreationType type, int herbs, int ethers, bool consumeUnused,
        int potions, int herbsBack, int ethersBack)
    {
        Aria.Inventory.Crafting.AddRecipe(Brew, 1, false, false);
        Give(Aria, Herb, herbs);
        if (ethers > 0)
        {
            Give(Aria, Ether, ethers);
        }
        int potionsBefore = Count(Aria, Potion);
        // Counted after the gift, so the gift is subtracted again: what remains is the stock Aria
        // had before the test.
        int ethersBefore = Count(Aria, Ether) - ethers;
        CraftingListMenuPart part = Part(type);
        part.consumeUnused = consumeUnused;
        part.onlyKnownRecipes = true;
        Open(part, Aria);
        Drop(part, Aria, Herb);
        if (ethers > 0)
        {
            Drop(part, Aria, Ether);
        }
        Assert.Equal(ethers > 0 ? ["Herb", "Ether", "Create", "Back"] : ["Herb", "Create", "Back"], part.Choices.Select(c => c.Content.text));

        Create(part);

        Assert.Equal((potionsBefore + potions, herbsBack, ethersBefore + ethersBack), (Count(Aria, Potion), Count(Aria, Herb), Count(Aria, Ether)));
        Assert.Equal(["Create", "Back"], part.Choices.Select(c => c.Content.text));
    }

    [Fact]
    public void AnUnknownRecipeIsLearnedWhenUsedAndARecipeWithoutIngredientsCraftsOnceUnderMulti()
    {
        Give(Aria, Herb, 2);
        CraftingListMenuPart part = Part(CraftingListCreationType.Exact);
        Open(part, Aria);
        Drop(part, Aria, Herb);
        Create(part);
        Assert.True(Aria.Inventory.Crafting.HasRecipe(Brew, 1));

        // The first craft used up both Herbs, so the list is empty, as the changed recipe now
        // wants it. Multi has no ingredient left to limit its repeats, hence the check for exactly
        // one more Potion.
        Halvex.CraftingRecipes!.Get(Brew)!.ingredient = [];
        int potions = Count(Aria, Potion);
        part.creationType = CraftingListCreationType.Multi;
        Create(part);
        Assert.Equal(potions + 1, Count(Aria, Potion));
    }

    [Fact]
    public void AListEntryChosenGoesBackAloneAndAChangeOfUserReturnsTheFormerUsersList()
    {
        Give(Aria, Herb, 2);
        Give(Aria, Ether, 1);
        CraftingListMenuPart part = Part(CraftingListCreationType.Exact);
        Open(part, Aria);
        Drop(part, Aria, Herb);
        Drop(part, Aria, Ether);

        part.ChoiceSelected(1, part.Box!);
        Assert.Equal(["Herb", "Create", "Back"], part.Choices.Select(c => c.Content.text));
        Assert.Equal((0, 1), (Count(Aria, Herb), Count(Aria, Ether)));

        // Changing the user is enough: with no frame run in between, both Herbs are back with
        // Aria, not with Bren.
        Screen.Combatant = Bren;
        Assert.Equal(2, Count(Aria, Herb));
        Assert.Empty(Aria.Inventory.Crafting.GetItemList());
        Assert.Equal(["Create", "Back"], part.Choices.Select(c => c.Content.text));
    }

    [Fact]
    public void ContentDroppedFromAnotherHeroGoesBackToThatHeroAndWhatAFullInventoryRefusesStaysOnTheList()
    {
        Give(Bren, Herb, 5);
        CraftingListMenuPart part = Part(CraftingListCreationType.Exact);
        Open(part, Aria);
        Drop(part, Bren, Herb);
        Assert.Equal((0, 5), (Count(Bren, Herb), Aria.Inventory.Crafting.GetItemList().Sum(i => i.Quantity)));

        // Bren's inventory fills meanwhile: only what it still takes goes back, the rest waits on the list.
        Give(Bren, Herb, Halvex.InventorySettings!.stackQuantityLimit - 2);
        // Aria's own Herbs must stay as they are: the 3 of 5 that Bren cannot take do not fall to
        // her.
        int aria = Count(Aria, Herb);
        part.ChoiceSelected(part.Actions.ToList().IndexOf(-1), part.Box!);
        Frames(30);

        Assert.Equal(Halvex.InventorySettings.stackQuantityLimit, Count(Bren, Herb));
        Assert.Equal(aria, Count(Aria, Herb));
        Assert.Equal(3, Aria.Inventory.Crafting.GetItemList().Sum(i => i.Quantity));
    }

    [Fact]
    public void APartWithoutAnItemsEntryNeverDescribesItselfFirst()
    {
        CraftingListMenuPart part = Part(CraftingListCreationType.Exact, items: false);
        Open(part, Aria);
        Assert.NotNull(part.Box);
        Assert.False(part.ShowFirstDescription());
        // This part does have an Items entry but was never opened, and it answers false as well.
        Assert.True(Part(CraftingListCreationType.Exact).ShowFirstDescription() is false);
    }
}
