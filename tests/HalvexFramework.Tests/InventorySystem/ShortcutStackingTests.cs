/*
 * Checks how ShortcutHelper adds, removes and counts shortcuts in plain lists. Adding has an
 * inventory form, which asks an inventory for space before it places units, and list forms, which
 * ask nobody. StartStacking has to run first where the add type matters, since it gives every item
 * the same add type and stack limit. RecordingInventory grants a set number of space requests,
 * refuses the rest and keeps the amounts asked for, so the tests can follow each step of an
 * addition.
 */
using HalvexFramework.AI;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class ShortcutStackingTests : HeadlessFixture
{
    public ShortcutStackingTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Each potion takes one unit of space, so a request equals the units to be placed in that
    /// step. For [9, 7] with limit 10 and 5 units, 1 fills the first entry, 3 fill the second and 1
    /// starts a new stack. Where a request is refused, the list of requests is one longer than the
    /// grants, because the refused one is recorded too.
    /// </summary>
    public static TheoryData<InventoryAddType, int, int[], int, int, int[], int, int[]> InventoryCases => new()
    {
        // add type, stack limit (-1: none), entries before, units added, space requests granted,
        // entries after, units placed, space asked for
        { InventoryAddType.Add, 10, [], 25, int.MaxValue, [10, 10, 5], 25, [10, 10, 5] },
        { InventoryAddType.AutoStack, 10, [8], 5, int.MaxValue, [10, 3], 5, [2, 3] },
        { InventoryAddType.AutoStack, -1, [8], 5, int.MaxValue, [13], 5, [5] },
        { InventoryAddType.AutoStack, 10, [9, 7], 5, int.MaxValue, [10, 10, 1], 5, [1, 3, 1] },
        // An entry above a lowered limit stays as it is; the units become a stack of their own.
        { InventoryAddType.AutoStack, 10, [12], 5, int.MaxValue, [12, 5], 5, [5] },
        { InventoryAddType.AutoStack, 10, [12, 6], 5, int.MaxValue, [12, 10, 1], 5, [4, 1] },
        { InventoryAddType.AutoSplit, 10, [], 3, int.MaxValue, [1, 1, 1], 3, [1, 1, 1] },
        // The first refusal ends the addition; what was placed stays.
        { InventoryAddType.Add, 10, [], 25, 1, [10], 10, [10, 10] },
        { InventoryAddType.AutoStack, 10, [8], 5, 1, [10], 2, [2, 3] },
        { InventoryAddType.AutoSplit, -1, [4], 3, 2, [4, 1, 1], 2, [1, 1, 1] },
        { InventoryAddType.AutoStack, -1, [8], 5, 0, [8], 0, [5] },
    };

    [Theory]
    [MemberData(nameof(InventoryCases))]
    public void TheInventoryFormPlacesUnitsStepByStepUntilSpaceIsRefused(InventoryAddType addType, int stackLimit, int[] before, int added,
        int grants, int[] after, int placed, int[] requests)
    {
        StartStacking(addType, stackLimit);
        var list = before.Select(q => (IInventoryShortcut)new ItemShortcut(Potion, q)).ToList();
        var inventory = new RecordingInventory(grants);
        // Starts at 100 and not at 0 to show that Add raises the caller's count and does not
        // overwrite it.
        int addedQuantity = 100;

        ShortcutHelper.Add(list, ref addedQuantity, new ItemShortcut(Potion, added), inventory, true, false);

        Assert.Equal(after, list.Select(e => e.Quantity));
        Assert.Equal(100 + placed, addedQuantity);
        Assert.Equal(requests, inventory.Requests.Select(r => (int)r));
    }

    [Fact]
    public void CutStacksEndWithTheGivenObjectAndARefusalLeavesTheRestInIt()
    {
        StartStacking(InventoryAddType.Add, 10);
        var whole = new ItemShortcut(Potion, 25);
        var list = new List<IInventoryShortcut>();
        int added = 0;

        ShortcutHelper.Add(list, ref added, whole, new RecordingInventory(), true, false);

        // 25 units with limit 10 become 10, 10 and 5. The first two are new stacks, and the given
        // object itself goes in last with the remaining 5.
        Assert.Same(whole, list[^1]);
        var refused = new ItemShortcut(Potion, 25);
        ShortcutHelper.Add(list, ref added, refused, new RecordingInventory(1), true, false);
        // One grant places 10 units in a stack of their own. The other 15 stay in the given
        // object, which is not put into the list, so a caller can read from it what did not fit.
        Assert.Equal(15, refused.Quantity);
        Assert.DoesNotContain(refused, list);
    }

    /// <summary>
    /// Splitting puts three copies of one unit each into the list. The given stack is neither used
    /// as one of them nor lowered, unlike when a stack is cut at its limit.
    /// </summary>
    [Fact]
    public void AutoSplitLeavesTheGivenStackOutsideWithItsQuantityAndMarksTheCopies()
    {
        StartStacking(InventoryAddType.AutoSplit, -1, Settings(("markNewContent", MarkRule(3))));
        var given = new ItemShortcut(Potion, 3);
        var list = new List<IInventoryShortcut>();
        int added = 0;

        // The last argument asks for new content to be marked, by the rule passed to
        // StartStacking; the other tests pass false there.
        ShortcutHelper.Add(list, ref added, given, new RecordingInventory(), true, true);

        Assert.Equal(3, given.Quantity);
        Assert.DoesNotContain(given, list);
        Assert.All(list, e => Assert.True(e.IsNewContent));
    }

    [Fact]
    public void UnitsJoiningAnEntryOfSpacePerStackContentAskForNoSpaceButNewStacksDo()
    {
        // Space is now counted for each stack and not for each unit. The 2 units that fill the
        // entry up to 10 cost nothing, and the remaining 3 start a stack that costs 1, so there is
        // just one request.
        StartStacking(InventoryAddType.AutoStack, 10, change: i => i[Potion].inventorySpacePerStack = true);
        var list = new List<IInventoryShortcut> { new ItemShortcut(Potion, 8) };
        var inventory = new RecordingInventory();
        int added = 0;

        ShortcutHelper.Add(list, ref added, new ItemShortcut(Potion, 5), inventory, true, false);

        Assert.Equal([10, 3], list.Select(e => e.Quantity));
        Assert.Equal([1f], inventory.Requests);
    }

    [Fact]
    public void WithoutTheAddTypeUnequalOrUnstackedEntriesAreLeftAlone()
    {
        StartStacking(InventoryAddType.AutoStack, -1);
        var named = new ItemShortcut(Potion, 2);
        // A name of its own makes this stack unequal to a plain potion, so the 3 potions added
        // below cannot join it.
        named.SetName("Old %n");
        var list = new List<IInventoryShortcut> { named, new ItemShortcut(Ether, 4) };
        int added = 0;

        ShortcutHelper.Add(list, ref added, new ItemShortcut(Potion, 3), new RecordingInventory(), true, false);
        // The fourth entry comes from here: with stacking switched off by the first false, the
        // single Ether stays apart from the 4 already held.
        ShortcutHelper.Add(list, ref added, new ItemShortcut(Ether, 1), new RecordingInventory(), false, false);

        Assert.Equal([2, 4, 3, 1], list.Select(e => e.Quantity));
    }

    [Fact]
    public void TheListFormStacksWithoutLimitsMergesMoneyByCurrencyAndAppendsTheRest()
    {
        // The stack limit of 10 is set to be ignored: this form raises the entry from 8 to 13.
        StartStacking(InventoryAddType.AutoStack, 10);
        var list = new List<IShortcut> { new ItemShortcut(Potion, 8), new MoneyShortcut(0, 50) };

        ShortcutHelper.Add(list, new ItemShortcut(Potion, 5), true);
        ShortcutHelper.Add(list, new MoneyShortcut(0, 60), true);
        ShortcutHelper.Add(list, new MoneyShortcut(1, 7), true);
        ShortcutHelper.Add(list, new NoneShortcut(), true);
        ShortcutHelper.Add(list, new ItemShortcut(Potion, 2), false);
        // Null adds nothing, so the list ends with five entries after six calls.
        ShortcutHelper.Add(list, null, true);

        // Money joins only its own currency: 50 and 60 make 110, while the 7 of currency 1 get an
        // entry of their own. The empty shortcut is still appended, with quantity 0, and the last
        // 2 potions stay apart because stacking was off.
        Assert.Equal([13, 110, 7, 0, 2], list.Select(e => e.Quantity));
        Assert.Equal([typeof(ItemShortcut), typeof(MoneyShortcut), typeof(MoneyShortcut), typeof(NoneShortcut), typeof(ItemShortcut)], list.Select(e => e.GetType()));
    }

    /// <summary>
    /// The limit of 5 plays no part here either, as 8 and 3 become 11 under AutoStack. Add keeps
    /// the 3 together as a new entry, and AutoSplit turns them into three single ones.
    /// </summary>
    [Theory]
    [InlineData(InventoryAddType.Add, new[] { 8, 3 })]
    [InlineData(InventoryAddType.AutoStack, new[] { 11 })]
    [InlineData(InventoryAddType.AutoSplit, new[] { 8, 1, 1, 1 })]
    public void TheTypedListFormStacksItemsByTheirAddType(InventoryAddType addType, int[] after)
    {
        StartStacking(addType, 5);
        var list = new List<ItemShortcut> { new(Potion, 8) };

        ShortcutHelper.Add(list, new ItemShortcut(Potion, 3), true);

        Assert.Equal(after, list.Select(e => e.Quantity));
    }

    [Fact]
    public void AIContentAndRecipesMergeByIDWhateverTheirCounts()
    {
        Start();
        var list = new List<IShortcut> { new CraftingRecipeShortcut(0, 1), new AIBehaviourShortcut(0, 1) };

        ShortcutHelper.Add(list, new CraftingRecipeShortcut(0, 1), true);
        ShortcutHelper.Add(list, new AIRulesetShortcut(0, 1), true);

        // The recipe merged into its entry, while the ruleset became a third one. It shares ID 0
        // with the behaviour but not its kind, so both must match.
        Assert.Equal(3, list.Count);
        Assert.Equal(1, ShortcutHelper.GetCount(list, new AIRulesetShortcut(0, 1)));
    }

    /// <summary>
    /// When the entry covers the amount, the shortcut keeps its quantity. When it does not, the
    /// shortcut is lowered to the rest: 5 wanted from an entry of 3 leaves 2 to take elsewhere.
    /// </summary>
    [Theory]
    // entry, taken, done, the shortcut's quantity after, the entry's quantity after (-1: removed)
    [InlineData(5, 5, true, 5, -1)]
    [InlineData(3, 5, false, 2, -1)]
    [InlineData(7, 5, true, 5, 2)]
    public void RemoveQuantityTakesFromOneEntryAndStepsBackOverARemovedOne(int entry, int taken, bool done, int shortcutLeft, int entryLeft)
    {
        Start();
        var list = new List<IShortcut> { new ItemShortcut(Potion, entry) };
        var shortcut = new ItemShortcut(Potion, taken);
        int index = 0;

        Assert.Equal(done, ShortcutHelper.RemoveQuantity(list, shortcut, ref index));

        Assert.Equal(shortcutLeft, shortcut.Quantity);
        // A removed entry moves the index from 0 to -1, so that the increment of a calling loop
        // lands on the entry that slid into its place.
        Assert.Equal(entryLeft < 0 ? (0, -1) : (1, 0), (list.Count, index));
        Assert.Equal(entryLeft, list.Count > 0 ? list[0].Quantity : -1);
    }

    [Fact]
    public void RemoveInventoryUsesUpMatchingEntriesInOrderAndNeverAddsWhatItCouldNotTake()
    {
        Start();
        var list = new List<IShortcut> { new ItemShortcut(Potion, 3), new ItemShortcut(Ether, 2), new ItemShortcut(Potion, 4) };

        // The first stack gives 3 and disappears, the Ether is passed over, and the last stack
        // gives the missing 2 and keeps 2.
        ShortcutHelper.RemoveInventory(list, new ItemShortcut(Potion, 5));
        Assert.Equal([(Ether, 2), (Potion, 2)], list.Select(e => (e.ID, e.Quantity)));

        var tooMany = new ItemShortcut(Potion, 9);
        ShortcutHelper.RemoveInventory(list, tooMany);
        ShortcutHelper.RemoveInventory(list, new NoneShortcut());
        Assert.Equal([(Ether, 2)], list.Select(e => (e.ID, e.Quantity)));
        // Only 2 of the 9 were there. The missing 7 stay in the shortcut and do not turn into an
        // entry in the list.
        Assert.Equal(7, tooMany.Quantity);
    }

    [Fact]
    public void CountsAddEqualItemStacksAndAllMoneyOfACurrency()
    {
        Start();
        var named = new ItemShortcut(Potion, 4);
        named.SetName("Old %n");
        var list = new List<IShortcut> { new ItemShortcut(Potion, 3), named, new ItemShortcut(Potion, 2), new MoneyShortcut(1, 40), new MoneyShortcut(1, 2) };

        // The stacks of 3 and 2 count, but the 4 under another name are not equal to a plain
        // potion. The quantity of the shortcut asked for plays no part, as the money check with 0
        // shows.
        Assert.Equal(5, ShortcutHelper.GetCount(list, new ItemShortcut(Potion, 1)));
        Assert.Equal(42, ShortcutHelper.GetCount(list, new MoneyShortcut(1, 0)));
        Assert.Equal(0, ShortcutHelper.GetCount(list, new NoneShortcut()));
        Assert.Equal(0, ShortcutHelper.GetCount(list, null));
    }

    /// <summary>
    /// Switches on each item's own add type and stack limit, so that these values apply to it. A
    /// stack limit below 1 turns the limit off. The change callback runs after the loop, so a test
    /// can still alter single items.
    /// </summary>
    private static void StartStacking(InventoryAddType addType, int stackLimit, DataObject? settings = null, Action<HalvexFramework.InventorySystem.Item[]>? change = null) =>
        Start(items: i =>
        {
            foreach (HalvexFramework.InventorySystem.Item item in i)
            {
                item.overrideInventoryAddType = true;
                item.inventoryAddType = addType;
                item.ownStackLimitQuantity = true;
                item.limitStackQuantity = stackLimit > 0;
                item.stackQuantityLimit = stackLimit;
            }
            change?.Invoke(i);
        }, inventorySettings: settings);

    /// <summary>
    /// Wraps the mark type in a rule under the key markNewContent. The caller stores the result in
    /// the inventory settings under the same key again, so the rule lies two levels deep.
    /// </summary>
    private static DataObject MarkRule(int markType)
    {
        var rule = new DataObject();
        rule.Set("markType", markType);
        var settings = new DataObject();
        settings.Set("markNewContent", rule);
        return settings;
    }
}
