/*
 * Checks which recipes and types a crafting menu part lists, where it shows the chosen recipe and
 * when accepting really crafts. The constructor adds a third recipe for every test; a test then
 * teaches recipes, hands out Herbs, opens a part from Part and selects entries in its type,
 * content and create boxes. Knowledge and Herbs are set up before Open, and frames are run after a
 * selection where the focus has to move to another box.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Menus;

// The crafting part on the sample's Brewing recipes, Aria's own inventory holding the Herbs.
public sealed class CraftingMenuPartTests : SampleMenuPartFixture
{
    private const int Potion = 0, Herb = 3, Brew = 0, Tonic = 2;

    public CraftingMenuPartTests()
    {
        // A third Brewing recipe (after the sample's Potion and Antidote): three Herbs into a Potion, used up after its uses.
        var tonic = new CraftingRecipe("Tonic") { typeID = 0, consume = true };
        tonic.ingredient = [new ItemGain { id = Herb, quantity = 3 }];
        tonic.outcome = [new ItemGain { id = Potion }];
        Halvex.CraftingRecipes!.data = [.. Halvex.CraftingRecipes.data, tonic];
        // RealID has to equal the index in data, because the tests address the recipe by the
        // constant Tonic. That holds only while the sample brings exactly two recipes, which puts
        // this one at index 2.
        Halvex.CraftingRecipes.data[Tonic].RealID = Tonic;
    }

    private int Count(int item) => Aria.Inventory.Items.GetCount(item);

    private void Herbs(int count) => Aria.Inventory.Add(new ItemShortcut(Herb, count), false, false, false);

    private static CraftingMenuPart Part(MenuDetailsBoxMode mode, MenuBoxDisplay displayText = MenuBoxDisplay.Multi) => new()
    {
        typeDisplay = MenuTypeDisplay.Merged,
        guiBoxID = 10,
        guiBoxID2 = 12,
        guiBoxID3 = 18,
        createBoxMode = mode,
        displayText = displayText,
    };

    /// <summary>
    /// With None and HUD, accepting the recipe in the content box crafts at once, so the 2 Herbs
    /// become 1 Potion. Use and Info craft nothing at that point; Use would craft on a second
    /// accept in the create box, which this test leaves out. HUD shows its box only for reading: no
    /// buttons and no control.
    /// </summary>
    [Theory]
    [InlineData(MenuDetailsBoxMode.None, false, false, false, 1)]
    [InlineData(MenuDetailsBoxMode.Use, true, true, true, 0)]
    [InlineData(MenuDetailsBoxMode.Info, true, false, true, 0)]
    [InlineData(MenuDetailsBoxMode.HUD, true, false, false, 1)]
    public void TheCreateBoxModesDecideWhereTheRecipeIsShownAndWhatAcceptingItDoes(MenuDetailsBoxMode mode, bool createBox, bool ok, bool cancel,
        int crafted)
    {
        Aria.Inventory.Crafting.AddRecipe(Brew, 1, false, false);
        Herbs(2);
        int potions = Count(Potion);
        CraftingMenuPart part = Part(mode);
        Open(part, Aria);

        Assert.Equal(createBox, part.CreateBox != null);
        if (part.CreateBox is { } shown)
        {
            Assert.Equal((ok, cancel), (part.ShowOKButton(shown), part.ShowCancelButton(shown)));
            Assert.Equal(mode != MenuDetailsBoxMode.HUD, shown.controlable);
            Assert.Contains("Herb: 2 needed, 2 held", part.TextContent, StringComparison.Ordinal);
        }
        part.ChoiceSelected(0, part.ContentBox!);
        Frames(2);
        if (mode == MenuDetailsBoxMode.Info)
        {
            // Info only shows: its accept does nothing.
            part.ChoiceSelected(0, part.CreateBox!);
        }
        Assert.Equal(potions + crafted, Count(Potion));
        Assert.Equal(crafted == 1 ? 0 : 2, Count(Herb));
    }

    [Fact]
    public void TheLastUseOfAConsumedRecipeGoesBackToTheRecipesWhichNoLongerListIt()
    {
        Aria.Inventory.Crafting.AddRecipe(Brew, 1, false, false);
        Aria.Inventory.Crafting.AddRecipe(Tonic, 1, false, false);
        // Exactly the three Herbs that one Tonic needs, so the count of 0 at the end proves that
        // the recipe was crafted once.
        Herbs(3);
        CraftingMenuPart part = Part(MenuDetailsBoxMode.Use);
        Open(part, Aria);
        Assert.Equal(["Potion", "Tonic"], part.ContentChoices.Select(c => c.Content.text));

        part.ChoiceSelected(1, part.ContentBox!);
        Frames(2);
        Assert.True(part.CreateBox!.Focused);
        // This accept crafts and spends the recipe's last use. The frames let the focus return to
        // the content box, whose list must be rebuilt by then, or it would still offer Tonic.
        part.ChoiceSelected(0, part.CreateBox!);
        Frames(3);

        Assert.True(part.ContentBox!.Focused);
        Assert.Equal(["Potion"], part.ContentChoices.Select(c => c.Content.text));
        Assert.Equal(0, Count(Herb));
    }

    [Fact]
    public void WithTheSameDisplayTheRecipesTurnIntoTheCreateBoxAndBackInTheCreateBoxsDefinition()
    {
        Aria.Inventory.Crafting.AddRecipe(Brew, 1, false, false);
        CraftingMenuPart part = Part(MenuDetailsBoxMode.Use, MenuBoxDisplay.Same);
        Open(part, Aria);
        GUIBox one = part.ContentBox!;
        Assert.Equal("Log Text", one.settings.name);

        part.ChoiceSelected(0, one);
        // A single GUIBox plays both roles in turn, so while it is the create box ContentBox must
        // be null. Canceling swaps the roles back on the same instance.
        Assert.Same(one, part.CreateBox);
        Assert.Null(part.ContentBox);
        part.Canceled(one);
        Assert.Same(one, part.ContentBox);
        Assert.Equal(["Potion"], part.ContentChoices.Select(c => c.Content.text));
        // The folded definition lives in the run; the settings keep their ids.
        Assert.Equal(12, part.guiBoxID2);
    }

    [Fact]
    public void MergedWithOfferedTypesListsEachTypesRecipesAndTheAllTypesEntryOnlyAtTheStartParent()
    {
        // Spirits becomes type 1, a child of Brewing (type 0), and Tonic moves into it. Brew stays
        // in type 0, so each type has one recipe of its own.
        var spirits = new CraftingType("Spirits") { parentTypeID = 0, isSubType = true };
        Halvex.CraftingTypes!.data = [.. Halvex.CraftingTypes.data, spirits];
        Halvex.CraftingTypes.data[1].RealID = 1;
        Halvex.CraftingRecipes!.data[Tonic].typeID = 1;
        Aria.Inventory.Crafting.AddRecipe(Brew, 1, false, false);
        Aria.Inventory.Crafting.AddRecipe(Tonic, 1, false, false);

        CraftingMenuPart merged = Part(MenuDetailsBoxMode.Use);
        merged.allTypes = false;
        merged.availableTypeID = [1];
        Open(merged, Aria);
        // Only type 1 is offered, so Brew's entry, Potion, is missing although Aria knows that
        // recipe.
        Assert.Equal(["Tonic"], merged.ContentChoices.Select(c => c.Content.text));
        Screen.CloseImmediate();

        CraftingMenuPart types = Part(MenuDetailsBoxMode.Use);
        types.typeDisplay = MenuTypeDisplay.GUIBox;
        types.addAllTypeChoice = true;
        types.allTypeButton = new LanguageInfoButton("All");
        Open(types, Aria);
        Assert.Equal(["All", "Brewing"], types.TypeChoices.Select(c => c.Content.text));
        // With the all-types entry selected first, the recipes of the child type are listed beside
        // those of its parent.
        Assert.Equal(["Potion", "Tonic"], types.ContentChoices.Select(c => c.Content.text));
        // Brewing holds Spirits: drilled into, the all-types entry is gone.
        types.ChoiceSelected(1, types.TypeBox!);
        Assert.Equal(["Brewing", "Spirits"], types.TypeChoices.Select(c => c.Content.text));
    }

    [Fact]
    public void ShownEmptyTypesAndTheAllTypesEntryAreInactiveForAUserWhoKnowsNoRecipe()
    {
        // Bren is taught nothing, so Brewing is empty for him. Only showEmptyTypes keeps it
        // listed, and neither entry may be active because there is no recipe behind it.
        CraftingMenuPart part = Part(MenuDetailsBoxMode.Use);
        part.typeDisplay = MenuTypeDisplay.GUIBox;
        part.showEmptyTypes = true;
        part.addAllTypeChoice = true;
        part.allTypeButton = new LanguageInfoButton("All");
        Open(part, Bren);

        Assert.Equal(["All", "Brewing"], part.TypeChoices.Select(c => c.Content.text));
        Assert.All(part.TypeChoices, c => Assert.False(c.Active));
        Assert.Empty(part.ContentChoices);
    }
}
