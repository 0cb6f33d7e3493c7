/*
 * Checks stacks of items: equality, space, copies, names, saved form, info text, new content
 * marks, target range and prices. The constructor loads the item project with a variable change on
 * Potion, so Potion stacks made by id start with size "big", while Stone stacks start without
 * variables. Two theories call Start again to replace that project with one whose item settings
 * come from the row. Other tests alter the loaded item or the inventory settings in place, and the
 * stack sees the change at its next call. Small helpers at the end build variable changes, load a
 * stack from data, try a mark and write saved data as text.
 */
using HalvexFramework.Battles;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class ItemShortcutTests : HeadlessFixture
{
    public ItemShortcutTests()
        : base(startEngine: false)
    {
        Start(items: i => i[Potion].variableChanges = Changes(("size", "big")));
    }

    [Fact]
    public void StacksAreEqualByItemNameAndVariablesWhateverTheirQuantitiesAndMarks()
    {
        // Stone has no variable changes of its own, so the stacks here differ only by what the
        // test sets.
        var stack = new ItemShortcut(Stone, 2);
        var named = new ItemShortcut(Stone, 2);
        named.SetName("Old %n");
        var withVariables = new ItemShortcut(Stone, 2);
        withVariables.Variables.Set("charge", 1f);
        var sameVariables = new ItemShortcut(Stone, 5);
        sameVariables.Variables.Set("charge", 1f);

        // Quantity and mark both differ here, 2 against 9 and unmarked against marked, and the
        // stacks still count as equal.
        Assert.True(stack.IsEqual(new ItemShortcut(Stone, 9) { IsNewContent = true }));
        Assert.False(stack.IsEqual(named));
        Assert.False(stack.IsEqual(new ItemShortcut(Ether, 2)));
        // The id and quantity match, so only the class of the shortcut tells them apart.
        Assert.False(stack.IsEqual(new MoneyShortcut(Stone, 2)));
        Assert.False(stack.IsEqual(null));
        Assert.True(withVariables.IsEqual(sameVariables));
        Assert.False(withVariables.IsEqual(stack));

        // A stack made for loading has no variable set; an empty set stands for the same stack, a filled one does not.
        var unset = new ItemShortcut();
        // Potion is id 0, the same as that of the unset stack. Its set starts filled with size
        // "big" and has to be cleared before it can count as empty.
        var emptied = new ItemShortcut(Potion, 1);
        emptied.Variables.Clear();
        Assert.True(unset.IsEqual(emptied));
        Assert.False(unset.IsEqual(new ItemShortcut(Potion, 1)));
    }

    /// <summary>
    /// With a limit of 10, 25 units need 3 stacks of space 2, which makes 6, and 10 units need one.
    /// A quantity of 0 still takes the space of one stack, and without a limit (-1) all 25 units
    /// fit in one. Counted by unit, 25 times 2 makes 50.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 10, 25, 6)]
    [InlineData(true, 2, 10, 10, 2)]
    [InlineData(true, 2, 10, 0, 2)]
    [InlineData(true, 2, -1, 25, 2)]
    [InlineData(false, 2, 10, 25, 50)]
    public void OccupiedSpaceCountsUnitsOrTheStacksTheyNeed(bool perStack, float space, int stackLimit, int quantity, float expected)
    {
        Start(items: i =>
        {
            i[Stone].inventorySpacePerStack = perStack;
            i[Stone].inventorySpace = space;
            i[Stone].ownStackLimitQuantity = true;
            i[Stone].limitStackQuantity = stackLimit > 0;
            i[Stone].stackQuantityLimit = stackLimit;
        });

        // The quantity asked about counts, not the single unit the stack holds.
        Assert.Equal(expected, new ItemShortcut(Stone, 1).GetOccupiedSpace(quantity));
    }

    [Fact]
    public void CopiesAndSplitsHoldTheirOwnQuantityAndVariables()
    {
        var stack = new ItemShortcut(Potion, 10) { IsNewContent = true };
        stack.SetName("Old %n");

        // -1 keeps the full quantity of 10, while 0 is taken as it is and gives an empty copy.
        // Neither takes units from the stack, but the split below moves 3 out of it and leaves 7.
        var kept = (ItemShortcut)stack.GetCopy(-1);
        IShortcut none = stack.GetCopy(0);
        var split = (ItemShortcut)stack.Split(3);
        // Changed on the split part only: the stack and its copy must still read "big", which they
        // would not if the parts shared one variable set.
        split.Variables.Set("size", "small");

        Assert.Equal((10, 0, 3, 7), (kept.Quantity, none.Quantity, split.Quantity, stack.Quantity));
        Assert.Equal(("Old Potion", true), (split.GetName(), split.IsNewContent));
        Assert.Equal(("big", "big"), (stack.Variables.GetString("size"), kept.Variables.GetString("size")));
        Assert.True(stack.IsEqual(kept));
    }

    /// <summary>
    /// The rows pair both loading settings with stacks made by id, and two pairs also with stacks
    /// that came from a save holding no variables.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ACopyIsTheStackAsItsSavedFormWouldLoadWithItsVariablesCopied(bool variableSave, bool useWhenLoading, bool made)
    {
        Start(items: i =>
        {
            i[Potion].variableSave = variableSave;
            i[Potion].variableUseWhenLoading = useWhenLoading;
            i[Potion].variableChanges = Changes(("size", "big"));
        });
        ItemShortcut stack = made ? new ItemShortcut(Potion, 6) : Loaded(Potion, 6);
        if (made)
        {
            // "huge" differs from the item's "big", so a copy that took the item's change in place
            // of the stack's own value would show.
            stack.Variables.Set("size", "huge");
            stack.Variables.Set("charge", 2f);
        }
        stack.SetName("%n of Mira");

        var copy = (ItemShortcut)stack.GetCopy(4);

        // The form the copy is defined by: the saved form loaded into a new stack, then the variables taken over.
        var reference = new ItemShortcut();
        reference.LoadGame(stack.SaveGame());
        // Variables are handed over only by a stack that has a set, so HasVariables can also agree
        // for a stack without one.
        if (stack.HasVariables)
        {
            reference.Variables.LoadGame(stack.Variables.SaveGame());
        }
        // Loading brings back the saved quantity of 6, so the requested 4 has to be set after it.
        reference.Quantity = 4;
        Assert.Equal((reference.ID, reference.Quantity, reference.IsNewContent, reference.GetName(), reference.HasVariables),
            (copy.ID, copy.Quantity, copy.IsNewContent, copy.GetName(), copy.HasVariables));
        Assert.True(reference.Variables.IsEqual(copy.Variables));
        // Comparing the written text also catches a key that is missing, added or in another
        // order.
        Assert.Equal(Write(reference.SaveGame()), Write(copy.SaveGame()));
    }

    [Fact]
    public void ANameMayHoldTheCurrentNameAndAnEmptyOneGivesBackTheItems()
    {
        var stack = new ItemShortcut(Potion, 1);

        // The code is filled in when the name is set, not when it is read. That is why the next
        // name, "%n+", builds on "Old Potion" and gives "Old Potion+" instead of "Potion+".
        stack.SetName("Old %n");
        Assert.Equal("Old Potion", stack.GetName());
        stack.SetName("%n+");
        Assert.Equal(("Old Potion+", "Old Potion+"), (stack.GetName(), stack.GetContent().text));
        stack.SetName(string.Empty);
        Assert.Equal(("Potion", "Potion"), (stack.GetName(), stack.GetContent().text));
    }

    [Fact]
    public void TheSavedFormHoldsItsKeysInOrderAndTheVariablesOnlyWhenTheItemSavesThem()
    {
        var stack = new ItemShortcut(Potion, 3);
        DataObject data = stack.SaveGame();

        // Keys are grouped by value type, so the order is checked within each group.
        Assert.Equal(["id", "quantity"], data.GetData<int>()!.Keys);
        Assert.Equal(["isNewContent"], data.GetData<bool>()!.Keys);
        Assert.Equal(["name", DataSerializer.TYPE], data.GetData<string>()!.Keys);
        Assert.Equal(nameof(ItemShortcut), data.GetData<string>()![DataSerializer.TYPE]);
        Assert.NotNull(data.GetFile("variables"));

        // The setting is read at each save: the same stack, still holding its variables, now
        // leaves them out.
        Halvex.Items!.Get(Potion)!.variableSave = false;
        Assert.Null(stack.SaveGame().GetFile("variables"));
    }

    [Theory]
    // the item saves variables, applies its changes again when loading: the variables the loaded stack holds
    [InlineData(true, false, "red", "")]
    [InlineData(true, true, "red", "big")]
    [InlineData(false, true, "", "big")]
    public void ALoadedStackKeepsItsSavedVariablesAndTakesTheItemsChangesOnlyAsTheItemSays(bool variableSave, bool useWhenLoading, string colour, string size)
    {
        var saved = new ItemShortcut(Potion, 2);
        // Removes the item's "big", so a size found after loading can only come from the item's
        // changes being applied again.
        saved.Variables.Clear();
        saved.Variables.Set("colour", "red");
        // Saved before the item's settings change, so the data holds "red" in each row. The row
        // with saving off therefore shows that loading passes over variables that are present.
        DataObject data = saved.SaveGame();
        Halvex.Items!.Get(Potion)!.variableSave = variableSave;
        Halvex.Items.Get(Potion)!.variableUseWhenLoading = useWhenLoading;

        var loaded = new ItemShortcut();
        loaded.LoadGame(data);

        Assert.Equal((colour, size), (loaded.Variables.GetString("colour"), loaded.Variables.GetString("size")));
        Assert.Equal(2, loaded.Quantity);
    }

    [Fact]
    public void TheInfoFillsItsCodesInOnePassSoAPercentInTheNameStays()
    {
        var stack = new ItemShortcut(Potion, 3);
        stack.SetName("50% %n");

        Assert.Equal("3", stack.GetInfo(null));
        QuantityTextSettings texts = Halvex.InventorySettings!.quantityText;
        texts.ownItemText = true;
        // A lone percent sign stands for the quantity. Filling the codes one after another could
        // also replace the one inside the name and turn "50% Potion x3" into "503 Potion x3".
        texts.itemText = new QuantityText { quantityText = ["%n x%"], useQuantityOneText = true, quantityTextOne = ["one %n (%d)"] };
        Assert.Equal("50% Potion x3", stack.GetInfo(null));
        // A negative quantity uses the text for one unit, and once the item text is off it shows
        // as 1.
        stack.Quantity = -4;
        Assert.Equal("one 50% Potion ()", stack.GetInfo(null));
        texts.ownItemText = false;
        Assert.Equal("1", stack.GetInfo(null));
    }

    [Theory]
    // mark type: what the first add, an add again and a change mark
    [InlineData(MarkNewContentType.None, false, false, false)]
    [InlineData(MarkNewContentType.FirstAdd, true, false, false)]
    [InlineData(MarkNewContentType.EachAdd, true, true, false)]
    [InlineData(MarkNewContentType.EachChange, true, true, true)]
    public void StacksAreMarkedByTheItemRule(MarkNewContentType markType, bool first, bool each, bool change)
    {
        MarkNewContentSettings marks = Halvex.InventorySettings!.markNewContent;
        marks.ownItem = true;
        marks.item = new MarkNewContent { markType = markType };

        // Marked makes a new stack for each call, so no mark carries over from one question to the
        // next.
        Assert.Equal((first, each, change), (Marked(s => s.MarkFirstAdd()), Marked(s => s.MarkEachAdd()), Marked(s => s.MarkEachChange())));
        // Without its own rule the item follows the general one, which marks nothing here although
        // the item rule is still filled in.
        marks.ownItem = false;
        Assert.False(new ItemShortcut(Potion, 1).MarkFirstAdd());
    }

    [Fact]
    public void AMarkComesOffOnlyByTheUnmarkingTheRuleNames()
    {
        // This sets the general rule, which items follow while they have none of their own.
        Halvex.InventorySettings!.markNewContent.markNewContent = new MarkNewContent { markType = MarkNewContentType.FirstAdd, unmarkType = UnmarkNewContentType.View };
        var stack = new ItemShortcut(Potion, 1) { IsNewContent = true };

        Assert.False(stack.UnmarkSelection(null, -1));
        Assert.True(stack.IsNewContent);
        Assert.True(stack.UnmarkView(null, -1));
        Assert.False(stack.IsNewContent);
        // The mark is already gone, so viewing again has nothing to change and answers false.
        Assert.False(stack.UnmarkView(null, -1));
    }

    [Fact]
    public void TheTargetRangeTogglesBetweenSingleAndGroupOnlyWhereTheItemAllowsIt()
    {
        TargetSettings target = Halvex.Items!.Get(Potion)!.targetSettings;
        var stack = new ItemShortcut(Potion, 1);

        Assert.False(stack.ToggleTargetRange());
        Assert.Equal((true, false), (stack.IsSingleTarget(), stack.IsGroupTarget()));

        target.targetRangeToggle = true;
        Assert.True(stack.ToggleTargetRange());
        Assert.Equal((false, true), (stack.IsSingleTarget(), stack.IsGroupTarget()));
        Assert.True(stack.ToggleTargetRange());
        Assert.Equal((true, false), (stack.IsSingleTarget(), stack.IsGroupTarget()));

        // Toggling is still allowed at this point, but a range of None has no other side to switch
        // to.
        target.targetRange = TargetRange.None;
        Assert.False(stack.ToggleTargetRange());
        Assert.True(stack.IsNoneTarget());
    }

    /// <summary>
    /// Selling pays a percentage of the buy price of 50: 50 percent is 25, and 33 percent is 16.5,
    /// cut to 16. An item that cannot be sold has a sell price of 0 whatever the percentage.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 0)]
    [InlineData(true, 50, 25)]
    [InlineData(true, 33, 16)]
    public void PricesComeFromTheItemsPriceSettings(bool sellable, float sellPercent, int sellPrice)
    {
        HalvexFramework.InventorySystem.PriceSettings price = Halvex.Items!.Get(Potion)!.price;
        price.sellable = sellable;
        price.sellPriceValue = new FloatValue(sellPercent);
        var stack = new ItemShortcut(Potion, 1);

        Assert.Equal((50, sellPrice, sellable), (stack.BuyPrice(null), stack.SellPrice(null), stack.Sellable));
    }

    /// <summary>
    /// Turns each pair into one change that sets a string variable, in the form an item holds its
    /// changes.
    /// </summary>
    private static VariableSetter Changes(params (string Key, string Value)[] changes) => new()
    {
        gameVariable = Array.ConvertAll(changes, c => (ChangeGameVariable?)new ChangeGameVariable { key = new StringValue(c.Key), stringValue = new StringValue(c.Value) }),
    };

    /// <summary>
    /// Goes through LoadGame instead of the constructor with an id, so the item's variable changes
    /// apply only if its loading settings ask for them.
    /// </summary>
    private static ItemShortcut Loaded(int id, int quantity)
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("quantity", quantity);
        var stack = new ItemShortcut();
        stack.LoadGame(data);
        return stack;
    }

    /// <summary>
    /// Also checks that the answer of the mark call agrees with the flag it leaves on the stack.
    /// </summary>
    private static bool Marked(Func<ItemShortcut, bool> mark)
    {
        var stack = new ItemShortcut(Potion, 1);
        bool marked = mark(stack);
        Assert.Equal(marked, stack.IsNewContent);
        return marked;
    }

    /// <summary>
    /// Each call gets a new AssetLookUp, so two texts cannot differ because of what an earlier
    /// write left in it.
    /// </summary>
    private static string Write(DataObject data) => HalvexFramework.XML.XMLWriter.Write(data, "shortcut", 0, new AssetLookUp());
}
