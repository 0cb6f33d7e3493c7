/*
 * Checks the event steps that teach, forget, query and use crafting recipes, and those that hand
 * out outcomes or ingredients. The constructor swaps in two recipes and empties Aria's inventory,
 * so each test counts from zero. A test then passes steps to Run, or to Holds for steps that
 * answer yes or no, along with the combatants the step works on. Results are read back from the
 * combatants' inventories, with Held giving the uses of a known recipe.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Events.GameData;

// Recipes: Brew (0) is counted and made of Potion 2, Ether 1 and Potion 3, giving an Antidote (three when critical);
// Tonic (1) is known once, made of an Ether, giving a Potion, and has no critical chance.
public sealed class RecipeStepTests : GameDataStepProject
{
    /// <summary>
    /// Brew and Tonic are positions in the recipe table, while Potion, Ether and Antidote are item
    /// IDs, so Brew and Potion may both be 0 without clashing.
    /// </summary>
    private const int Brew = 0, Tonic = 1, Potion = 0, Ether = 1, Antidote = 2;

    public RecipeStepTests()
    {
        // Position in this array is the recipe's ID, so the order must match the Brew and Tonic
        // constants. Tonic carries a critical outcome of nine Antidotes although it has no
        // critical chance: if that outcome were ever given, the Antidote count would show it.
        Halvex.CraftingRecipes!.data =
        [
            new CraftingRecipe("Brew")
            {
                consume = true,
                ingredient = [Gain(Potion, 2), Gain(Ether, 1), Gain(Potion, 3)],
                outcome = [Gain(Antidote, 1)],
                useCriticalChance = true,
                critOutcome = [Gain(Antidote, 3)],
            },
            new CraftingRecipe("Tonic") { ingredient = [Gain(Ether, 1)], outcome = [Gain(Potion, 1)], critOutcome = [Gain(Antidote, 9)] },
        ];
        // The tests assert exact item counts and an empty recipe list, which only works if Aria
        // starts with nothing.
        Aria.Inventory.Clear();
    }

    private static ItemGain Gain(int id, int quantity) => new() { id = id, quantity = quantity };

    /// <summary>
    /// The tests rely on these combatants not sharing an inventory: what one is given must not show
    /// up on the other.
    /// </summary>
    private static Combatant[] Loners(int count) => [.. Enumerable.Range(0, count).Select(_ => TestCombatants.Make())];

    private static LearnRecipeStep Learn(int recipeID, float quantity) =>
        new() { usedObject = Chosen(), recipeID = recipeID, quantityValue = new EventFloat(quantity), showNotification = false, showConsole = false };

    /// <summary>
    /// Gives one number per entry, not a sum: two entries of 2 uses would read [2, 2] and fail
    /// against [4]. An unknown recipe gives an empty array.
    /// </summary>
    private static int[] Held(Combatant combatant, int recipeID) =>
        [.. combatant.Inventory.Crafting.Recipes.Where(r => r.ID == recipeID).Select(r => r.Quantity)];

    // A quantity below 1 teaches nothing: it would take uses from a counted recipe.
    [Theory]
    [InlineData(Brew, 2f, 2, new[] { 4 })]
    [InlineData(Brew, 1.9f, 1, new[] { 1 })]
    [InlineData(Tonic, 3f, 2, new[] { 1 })]
    [InlineData(Brew, 0.5f, 1, new int[0])]
    [InlineData(Brew, -2f, 1, new int[0])]
    public void LearningAddsUsesToOneEntryOfACountedRecipeAndKnowsAnyOtherOnce(int recipeID, float quantity, int times, int[] held)
    {
        // Each pass is a separate event run. Brew learned twice with 2 gives one entry of 4, 1.9
        // is cut to 1, and 0.5 is cut to 0 and so adds no entry.
        for (int i = 0; i < times; i++)
        {
            Run(Aria, Learn(recipeID, quantity));
        }

        Assert.Equal(held, Held(Aria, recipeID));
    }

    [Fact]
    public void ANegativeQuantityLeavesAHeldCountedRecipeAlone()
    {
        // Were the -2 added to the 3 uses held, the result would be 1; the expected 3 shows the
        // step leaves the entry untouched.
        Run(Aria, Learn(Brew, 3));
        Run(Aria, Learn(Brew, -2));

        Assert.Equal([3], Held(Aria, Brew));
    }

    [Fact]
    public void ForgettingTakesUsesAndTheLastOfThemForgetsTheRecipe()
    {
        Run(Aria, Learn(Brew, 3), Learn(Tonic, 1));
        // Taking 2 from 3 uses leaves 1. The same step is then run again with 5, more than the 1
        // left, which removes the entry instead of leaving it at -4. Tonic must survive both runs.
        var forget = new ForgetRecipeStep { usedObject = Chosen(), recipeID = Brew, quantityValue = new EventFloat(2), showNotification = false, showConsole = false };

        Run(Aria, forget);
        Assert.Equal([1], Held(Aria, Brew));
        forget.quantityValue = new EventFloat(5);
        Run(Aria, forget);
        Assert.Empty(Held(Aria, Brew));
        Assert.Equal([1], Held(Aria, Tonic));

        // No recipe ID is needed here, since the flag covers whatever is still known, which at
        // this point is Tonic.
        Run(Aria, new ForgetRecipeStep { usedObject = Chosen(), all = true });
        Assert.True(Aria.Inventory.Crafting.IsEmpty);
    }

    [Fact]
    public void LearningATypeTeachesEachOfItsRecipes()
    {
        // Neither recipe sets a type in the constructor and type 0 reaches both. The quantity of 2
        // becomes two uses of Brew but a single knowledge of Tonic.
        Run(Aria, new LearnRecipeStep { usedObject = Chosen(), allType = true, typeID = 0, quantityValue = new EventFloat(2), showNotification = false, showConsole = false });

        Assert.Equal([2], Held(Aria, Brew));
        Assert.Equal([1], Held(Aria, Tonic));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void KnowingAnyRecipeAsksEveryChosenCombatant(bool firstKnows, bool secondKnows)
    {
        // The four data rows cover each mix of the two combatants, so an answer given after
        // looking at just one of them would fail a row.
        Combatant[] loners = Loners(2);
        if (firstKnows)
        {
            loners[0].Inventory.Crafting.AddRecipe(Tonic, 1, false, false);
        }
        if (secondKnows)
        {
            loners[1].Inventory.Crafting.AddRecipe(Tonic, 1, false, false);
        }

        Assert.Equal(firstKnows && secondKnows, Holds(new List<Combatant>(loners), new KnowsRecipeStep { usedObject = Chosen(), all = true }));
    }

    [Theory]
    [InlineData(Brew, 3f, true)]
    [InlineData(Brew, 3.9f, true)]
    [InlineData(Brew, 4f, false)]
    [InlineData(Tonic, 1f, false)]
    public void KnowingARecipeAsksForTheUsesOfACountedOne(int recipeID, float quantity, bool knows)
    {
        // Aria holds 3 uses of Brew and no Tonic. Asking for 3.9 still holds because the quantity
        // is cut to 3, while 4 is more than she has.
        Aria.Inventory.Crafting.AddRecipe(Brew, 3, false, false);

        Assert.Equal(knows, Holds(Aria, new KnowsRecipeStep { usedObject = Chosen(), recipeID = recipeID, quantityValue = new EventFloat(quantity) }));
        // With nobody to ask the answer is no, although a plain "all of them know it" test over an
        // empty list would say yes.
        Assert.False(Holds(new List<Combatant>(), new KnowsRecipeStep { usedObject = Chosen(), all = true }));
    }

    // Only the second holds the ingredients: the first is passed over, the second crafts, and the step holds.
    [Fact]
    public void UsingARecipeCraftsForEachCombatantThatCanAndNeedsNoKnownRecipe()
    {
        Combatant[] loners = Loners(2);
        // Two Ethers, though Tonic needs one, so that the count shows how often the recipe was
        // paid for.
        loners[1].Inventory.Add(new ItemShortcut(Ether, 2), false, false, false);
        var chosen = new List<Combatant>(loners);

        // This check must not use anything up: of the two Ethers, exactly one is gone after both
        // steps.
        Assert.True(Holds(chosen, new CanUseRecipeStep { usedObject = Chosen(), recipeID = Tonic }));
        Assert.True(Holds(chosen, new UseRecipeStep { usedObject = Chosen(), recipeID = Tonic }));

        // The first combatant gets no Potion; the second goes from two Ethers to one and gains one
        // Potion.
        Assert.Equal((0, 1, 1), (loners[0].Inventory.Items.GetCount(Potion), loners[1].Inventory.Items.GetCount(Ether), loners[1].Inventory.Items.GetCount(Potion)));
        Assert.False(Holds(loners[0], new UseRecipeStep { usedObject = Chosen(), recipeID = Tonic }));
        Assert.False(Holds(loners[0], new CanUseRecipeStep { usedObject = Chosen(), recipeID = Tonic }));
    }

    [Theory]
    [InlineData(Brew, false, 1)]
    [InlineData(Brew, true, 3)]
    [InlineData(Tonic, true, 0)]
    public void AnOutcomeIsCriticalOnlyWhereTheRecipeHasACriticalChance(int recipeID, bool critical, int antidotes)
    {
        // Aria has no ingredients and knows no recipe, so the outcome is handed over without
        // crafting. Tonic with the critical flag still gives its plain Potion and no Antidotes.
        Run(Aria, new AddRecipeOutcomeStep { usedObject = Chosen(), recipeID = recipeID, useCriticalOutcome = critical, showNotification = false, showConsole = false });

        Assert.Equal((antidotes, recipeID == Tonic ? 1 : 0), (Aria.Inventory.Items.GetCount(Antidote), Aria.Inventory.Items.GetCount(Potion)));
        Assert.True(Aria.Inventory.Crafting.IsEmpty);
    }

    [Fact]
    public void IngredientsOfTheSameItemAreGivenAndTakenAsOneEntry()
    {
        // Brew lists Potion twice, 2 and 3, so five are handed out beside the one Ether.
        Run(Aria, new AddNeededIngredientsStep { usedObject = Chosen(), recipeID = Brew, showNotification = false, showConsole = false });
        Assert.Equal((5, 1), (Aria.Inventory.Items.GetCount(Potion), Aria.Inventory.Items.GetCount(Ether)));

        // With one spare the count is 6, and taking 5 leaves 1. Without the spare, a step that
        // removed the whole stack would look the same as one that took the right number.
        Aria.Inventory.Add(new ItemShortcut(Potion, 1), false, false, false);
        Run(Aria, new RemoveNeededIngredientsStep { usedObject = Chosen(), recipeID = Brew, showNotification = false, showConsole = false });
        Assert.Equal((1, 0), (Aria.Inventory.Items.GetCount(Potion), Aria.Inventory.Items.GetCount(Ether)));
    }
}
