/*
 * Exercises what an inventory's crafting handler knows about recipes, together with the crafting
 * type tree, the recipe layout and the recipe shortcut. The tests load the lists of
 * CraftingProject, some altered through a callback before loading, and then act on the handler or
 * on the loaded definitions. Started supplies a handler with two recorders, one for notices and
 * console lines and one for the quantities of content changes. The engine is not started by the
 * constructor, so the test that needs the combatant registry starts it itself.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.InventorySystem.CraftingProject;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

// Known recipes, their uses and marks, the crafting type tree, recipe texts and the recipe shortcut.
public sealed class CraftingHandlerTests : HeadlessFixture
{
    public CraftingHandlerTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void ARecipeThatIsNotConsumedIsKnownOnceAndLearningItAgainDoesNothing()
    {
        (CraftingHandler crafting, RecordingInventoryOutput output, List<int> changes) = Started();

        // Tonic is not consumed, so one is held although five are added; the console line and the
        // change event still report the 5 asked for. The second call leaves no notice, line or
        // change.
        crafting.AddRecipe(Tonic, 5, true, true);
        crafting.AddRecipe(Tonic, 1, true, true);

        Assert.Equal([(Tonic, 1)], crafting.Recipes.Select(r => (r.ID, r.Quantity)));
        Assert.Equal(["Tonic added"], output.Notifications);
        Assert.Equal(["Learn Ann Tonic 5"], output.Lines);
        Assert.Equal([5], changes);
        // Tonic is of type 1, below type 0. Type 0 therefore matches only when the first argument
        // lets subtypes count, and GetTypes(-1) lists the root 0 instead of 1.
        Assert.True(crafting.HasType(false, -1, false) && crafting.HasType(true, 0, false) && !crafting.HasType(false, 0, false));
        Assert.Equal([0], crafting.GetTypes(-1));
        Assert.False(crafting.HasSellable(-1, false));
        // The price is made sellable only now, after the check that nothing could be sold, so the
        // same known recipe shows both answers.
        Halvex.CraftingRecipes!.Get(Tonic)!.price.sellable = true;
        var sold = new List<ShopWrapperShortcut>();
        crafting.GetSellable(sold, [Tonics]);
        Assert.True(crafting.HasSellable(Drinks, true) && crafting.HasItemType(true, Goods, true, false));
        Assert.Equal(Tonic, Assert.Single(sold).Shortcut!.ID);
    }

    [Fact]
    public void AConsumedRecipeStacksItsUsesAndItsLastUseForgetsIt()
    {
        (CraftingHandler crafting, RecordingInventoryOutput output, List<int> changes) = Started();

        crafting.AddRecipe(Brew, 3, false, false);
        crafting.AddRecipe(Brew, 2, false, false);
        Assert.Equal(5, crafting.GetRecipeQuantity(Brew));
        var list = new List<IShortcut>();
        // Asking for 2 of the 5 uses yields a separate shortcut of quantity 2, so changing it
        // cannot alter the known stack.
        crafting.GetRecipe(Brew, 2, list);
        Assert.Equal(2, list[0].Quantity);
        Assert.NotSame(crafting.Recipes[0], list[0]);

        crafting.RemoveRecipe(Brew, 2, false, true);
        // Three uses remain and three are asked for, so the list receives the handler's own
        // shortcut itself. A caller that changes it changes the known recipe.
        crafting.GetRecipe(Brew, 3, list);
        Assert.Same(crafting.Recipes[0], list[1]);
        // Removing 9 of 3 is cut to what is there: the event reports -3, and the recipe is
        // forgotten. The two flags differ between the removals, the third argument giving the
        // notice and the fourth the console line.
        crafting.RemoveRecipe(Brew, 9, true, false);

        Assert.False(crafting.HasRecipe(Brew, 1));
        Assert.Equal([3, 2, -2, -3], changes);
        Assert.Equal(["Brew removed"], output.Notifications);
        Assert.Equal(["Forget Ann Brew 2"], output.Lines);
    }

    [Fact]
    public void ARecipeLearnedAgainAfterItWasForgottenIsMarkedByTheEachAddRule()
    {
        // The rule object is nested under the same key inside the marks object, which is itself
        // passed as the markNewContent setting.
        var rule = new DataObject();
        rule.Set("markType", 1);
        var marks = new DataObject();
        marks.Set("markNewContent", rule);
        Start(inventorySettings: Settings(("markNewContent", marks)), more: Lists());
        CraftingHandler crafting = new ContentInventory().Crafting;

        crafting.AddRecipe(Tonic, 1, false, false);
        Assert.True(crafting.Recipes[0].IsNewContent);
        // Type 0 counts as new through its subtype 1, the type Tonic belongs to.
        Assert.True(crafting.HasNewTypes(true, [0]));
        crafting.RemoveRecipe(Tonic, 1, false, false);
        // Forgetting does not reset the marking: under this rule the first learning marks the
        // recipe, while the second leaves it and its types unmarked.
        crafting.AddRecipe(Tonic, 1, false, false);

        Assert.False(crafting.Recipes[0].IsNewContent);
        Assert.False(crafting.HasNewTypes(true, [0, -1]));
    }

    [Fact]
    public void CraftingTypesThatComeRoundToThemselvesAreReportedAndTheirWalksEnd()
    {
        // Must come before Start, because loading the looped types is what logs the warning.
        ExpectedLog log = ExpectErrors();
        Start(more: Lists(types: t =>
        {
            (t[1].isSubType, t[1].parentTypeID) = (true, 2);
            (t[2].isSubType, t[2].parentTypeID) = (true, 1);
        }));
        CraftingTypesSettings types = Halvex.CraftingTypes!;

        Assert.Contains(log.Warnings, w => w.Contains("\"craftingTypes\"", StringComparison.Ordinal) && w.Contains("entries 1 (\"parentTypeID\" 2), 2 (\"parentTypeID\" 1)", StringComparison.Ordinal));
        // The path runs from the parent down to the type itself. From 1 the walk reaches 2, whose
        // parent is 1 again, and stops there, giving 2, 1.
        Assert.Equal([2, 1], types.Get(1)!.GetTypePath());
        // Type 0 is not in the loop, so this walk meets no match and has to end on its own with
        // false.
        Assert.False(types.Get(1)!.IsSubTypeOf(0));
        Assert.True(types.Get(1)!.IsSubTypeOf(2));
        Assert.Equal("CraftingType 7 not found", types.GetName(7));
    }

    [Fact]
    public void TypesShowAtTheLevelAskedFor()
    {
        // Hangs Odd below Strong, which makes the chain 0, 1, 2 and gives the deepest type two
        // ancestors to choose from.
        Start(more: Lists(types: t => (t[2].isSubType, t[2].parentTypeID) = (true, 1)));
        CraftingType deep = Halvex.CraftingTypes!.Get(2)!;
        var top = new List<int>();
        var flat = new List<int>();
        var below = new List<int>();

        // Level -1 adds the root of the chain, -2 adds the type itself, and a type's ID adds the
        // type directly below it on the way down: for 0 that is 1.
        deep.AddTypeToList(-1, top);
        deep.AddTypeToList(-2, flat);
        deep.AddTypeToList(0, below);

        Assert.Equal([0], top);
        Assert.Equal([2], flat);
        Assert.Equal([1], below);
        Assert.Equal((0, 1), (deep.RootType, deep.ParentType));
        Assert.Equal("Goods", deep.ItemType!.GetName());
    }

    [Fact]
    public void TheLayoutListsIngredientsAndOutcomeWithTheirTemplates()
    {
        Start(more: Lists(r =>
        {
            r[Tonic].ingredient = [Gain(Ether, 3), Gain(Stone, 1)];
            // The percent sign in the description must come through unchanged, although % is a
            // text code in the templates below.
            r[Tonic].languageInfo = [new LanguageInfo("Tonic") { description = "100%" }];
        }));
        Combatant ann = TestCombatants.Make(new Group());
        // One Ether against three needed and no Stone at all make both ingredients unavailable, so
        // both use ingNotAvailText: "Ether (1/3)!" and "Stone (0/1)!", with %a the held count and
        // % the needed one.
        ann.Inventory.Add(new ItemShortcut(Ether, 1), false, false, false);
        var layout = new CraftingRecipeLayout { useTitle = true, title = ["%tn: %n"], useIngNotAvail = true, ingNotAvailText = ["%n (%a/%)!"], outSepLine = false };
        string title = "-";
        string text = "-";

        layout.GetContent(ann, Halvex.CraftingRecipes!.Get(Tonic), ref title, ref text);

        Assert.Equal("Strong: Tonic", title);
        Assert.Equal("Tonic\n100%\n\nIngredient\nEther (1/3)!\nStone (0/1)!\n\nOutcome\nPotion (1)", text);
        string untouched = "-";
        // A layout with default settings writes neither title nor text and accepts a null
        // combatant.
        new CraftingRecipeLayout().GetContent(null, Halvex.CraftingRecipes.Get(Tonic), ref untouched, ref untouched);
        Assert.Equal("-", untouched);
    }

    [Fact]
    public void ARecipeShortcutOfARecipeThatIsNotConsumedHoldsOneAndIsRenamedWithItsOwnName()
    {
        Start(more: Lists());
        var tonic = new CraftingRecipeShortcut(Tonic, 5);
        var brew = new CraftingRecipeShortcut(Brew, 5);

        Assert.Equal((1, 5), (tonic.Quantity, brew.Quantity));
        Assert.True(tonic.IsEqual(new CraftingRecipeShortcut(Tonic, 1)));
        tonic.SetName("Old %n");
        // The %n of a new name stands for the name set before, not for the recipe: "%n!" over "Old
        // %n" becomes "Old %n!", which reads "Old Tonic!".
        tonic.SetName("%n!");
        Assert.Equal("Old Tonic!", tonic.GetName());
        Assert.False(tonic.IsEqual(new CraftingRecipeShortcut(Tonic, 1)));
        // The tuple is evaluated left to right, so the split takes 3 of 5 before the remaining 2
        // are read.
        Assert.Equal((3, 2), (brew.Split(3).Quantity, brew.Quantity));
        Assert.Equal(string.Empty, tonic.GetInfo(null));
        Assert.Equal((0f, false, true), (tonic.GetOccupiedSpace(4), tonic.Sellable, tonic.IsUseable(UseableIn.Battle)));
    }

    // A crafting handler of the active group's leader Ann, with a recorder for its notices and its change events.
    [Fact]
    public void WithoutAListTheRecipesTargetsAreTheLiveCombatantsThatCanCreateIt()
    {
        // The live registry comes with a running engine.
        StartEngine();
        Start(more: Lists());
        CombatantHandler registry = Halvex.Game.Combatants!;
        Combatant ann = TestCombatants.Make(Halvex.Game.ActiveGroup);
        Combatant bo = TestCombatants.Make(new Group());
        Combatant cy = TestCombatants.Make(new Group());
        registry.Add(ann, false);
        registry.Add(bo, false);
        registry.Add(cy, false);
        // Two Ethers are what Tonic needs. Ann and Cy hold none, so Bo alone can create it.
        bo.Inventory.Items.Add(new ItemShortcut(Ether, 2), false, false, false);

        // A null list makes the registry the source of candidates. With a list, as in the next
        // check, the same filter drops Ann.
        Assert.Equal([bo], new CraftingRecipeShortcut(Tonic, 1).GetPossibleTargets(ann, null));
        Assert.Equal([bo], new CraftingRecipeShortcut(Tonic, 1).GetPossibleTargets(ann, [ann, bo]));
    }

    private (CraftingHandler, RecordingInventoryOutput, List<int>) Started()
    {
        Start(more: Lists());
        var output = RecordingInventoryOutput.Install(this);
        Combatant ann = TestCombatants.Make(Halvex.Game.ActiveGroup);
        ann.SetName("Ann");
        var changes = new List<int>();
        // The inventory belongs to a combatant in a group of its own, yet the recorded lines name
        // Ann, who was put into the active group.
        var inventory = new ContentInventory(TestCombatants.Make(new Group()));
        inventory.ContentChanged += (_, type, _, level, quantity) =>
        {
            // Checked inside the handler, so that a change of another content type or level fails
            // the test that caused it.
            Assert.Equal((ItemDropType.CraftingRecipe, 0), (type, level));
            changes.Add(quantity);
        };
        return (inventory.Crafting, output, changes);
    }
}
