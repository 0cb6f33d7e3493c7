/*
 * Checks SubInventory, which holds the stacks of one kind of content for an owning inventory:
 * gathering, removing, limits, marks for new content, type queries and saving. Most tests get
 * theirs from Stacks, which starts the project and adds one unmerged stack for each quantity, so
 * stack order and sizes are known. Tests that need special settings call Start themselves before
 * they make an inventory. Used space is counted by the owning inventory and is read through it.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class SubInventoryTests : HeadlessFixture
{
    public SubInventoryTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// A split lowers the stack in place and appends the part taken at the end. For 7 out of [5, 5,
    /// 3], the first stack goes whole and the second gives 2, which leaves [5, 3, 3] and a new 2
    /// behind them. Asking for 20 yields just the 13 there are.
    /// </summary>
    public static TheoryData<int, int[], int[]> GatherCases => new()
    {
        // wanted, quantities gathered, stacks of the sub-inventory after
        { 3, [3], [2, 5, 3, 3] },
        { 5, [5], [5, 5, 3] },
        { 7, [5, 2], [5, 3, 3, 2] },
        { 20, [5, 5, 3], [5, 5, 3] },
        { 0, [], [5, 5, 3] },
    };

    [Theory]
    [MemberData(nameof(GatherCases))]
    public void GatheringTakesWholeStacksInOrderAndSplitsTheLastOneItNeeds(int wanted, int[] gathered, int[] after)
    {
        SubInventory items = Stacks(5, 5, 3);
        var list = new List<IShortcut>();

        items.Get(Potion, wanted, list);

        Assert.Equal(gathered, list.Select(s => s.Quantity));
        Assert.Equal(after, items.Stacks.Select(s => s.Quantity));
        // Gathering removes nothing: the gathered stacks still belong to the sub-inventory, so a
        // caller that wants them gone has to remove them.
        Assert.All(list, s => Assert.Contains(s, items.Stacks));
    }

    /// <summary>
    /// Removing 7 uses up the first stack and lowers the second to 3. Asking for 20 reports the 10
    /// that were there, and zero or a negative quantity changes nothing.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 3 }, 7)]
    [InlineData(20, new int[0], 10)]
    [InlineData(0, new[] { 5, 5 }, 0)]
    [InlineData(-3, new[] { 5, 5 }, 0)]
    public void RemovingByIDTakesAcrossStacksAndReportsWhatWent(int quantity, int[] after, int removed)
    {
        SubInventory items = Stacks(5, 5);

        Assert.Equal(removed, items.Remove(Potion, quantity, false, false));
        Assert.Equal(after, items.Stacks.Select(s => s.Quantity));
    }

    [Fact]
    public void RemovingAHeldStackLowersThatVeryStackEvenBehindAnEqualOneAndGivesItsSpaceBack()
    {
        SubInventory items = Stacks(5, 5);
        IInventoryShortcut second = items.Stacks[1];
        float space = items.Inventory.Space;

        // Both stacks are equal in content, so a search by equality would lower the first one.
        // Passing the held object has to reach that object itself.
        items.Remove(second, 2, false, false);

        Assert.Equal([5, 3], items.Stacks.Select(s => s.Quantity));
        Assert.Same(second, items.Stacks[1]);
        // Each potion takes one unit of space, so 2 units removed give 2 back.
        Assert.Equal(space - 2, items.Inventory.Space);
    }

    /// <summary>
    /// A result of -1 means that there is no limit, while 0 means that nothing more fits. Holding
    /// 12 with a limit of 10 gives 0 and not -2, which keeps the two apart.
    /// </summary>
    [Theory]
    [InlineData(0, 7, -1)]
    [InlineData(10, 7, 3)]
    [InlineData(10, 12, 0)]
    public void TheAllowedCountIsTheLimitLessWhatIsHeldAndALimitBelow1IsNone(int limit, int held, int allowed)
    {
        SubInventory items = Stacks(held);

        Assert.Equal(allowed, items.GetAllowedCount(Potion, limit));
    }

    [Fact]
    public void UnitsCutByTheQuantityLimitAreNotFullButUnitsRefusedForSpaceAre()
    {
        // Two limits of 5 apply at once: one on the number of potions and one on the space of the
        // whole inventory. The test hits the first, then the second.
        Start(items: i => (i[Potion].ownLimitQuantity, i[Potion].limitQuantity, i[Potion].quantityLimit) = (true, true, 5),
            inventorySettings: Settings(("limit", true), ("blockAdd", true), ("limitValue", new FloatValue(5).GetData())));
        var output = RecordingInventoryOutput.Install(this);
        ContentInventory inventory = OwnInventory();
        inventory.ShowNotifications = true;
        inventory.Items.Add(new ItemShortcut(Potion, 3), false, false, false);

        var capped = new ItemShortcut(Potion, 5);
        // With 3 held, only 2 of the 5 fit under the quantity limit. A partial addition still
        // returns true, and the notification names the 2 that went in.
        Assert.True(inventory.Items.Add(capped, true, false, false));
        Assert.Equal(5, inventory.Items.GetCount(Potion));
        Assert.Equal(["Potion (2) added"], output.Notifications);
        // All 5 units of space are used by now, yet Full stays false: it tells of a refusal for
        // lack of space and not of the level reached.
        Assert.False(inventory.Full);

        // Cleared so that the check below sees only the notification of the refused Ether.
        Halvex.GUI!.ClearNotifications();
        // Starts at -1, a value the method has to replace, so the expected 0 shows that it sets
        // the count even when nothing was added.
        int added = -1;
        bool any = inventory.Items.Add(new ItemShortcut(Ether, 5), ref added, true, false, false);
        Assert.Equal((false, 0), (any, added));
        Assert.Equal(["Inventory full"], output.Notifications);
        Assert.True(inventory.Full);
    }

    [Fact]
    public void TheFirstAddOfAnIDMarksByTheFirstAddRuleAndEveryLaterAddByTheEachAddRule()
    {
        var rule = new DataObject();
        rule.Set("markType", 1);
        var marks = new DataObject();
        marks.Set("markNewContent", rule);
        Start(inventorySettings: Settings(("markNewContent", marks)));
        SubInventory items = new ContentInventory().Items;

        var first = new ItemShortcut(Potion, 1);
        items.Add(first, false, false, true);
        Assert.True(first.IsNewContent);
        // The stack goes, but its ID stays among the added ones. The next potion is therefore a
        // later addition, for which these settings hold no rule, and it stays unmarked.
        items.Remove(Potion, 1, false, false);
        var again = new ItemShortcut(Potion, 1);
        items.Add(again, false, false, true);

        Assert.False(again.IsNewContent);
        Assert.Equal([Potion], items.AddedItems);
    }

    [Fact]
    public void TypeQueriesFollowTheTreeAndNewContent()
    {
        SubInventory items = Stacks();
        items.Add(new ItemShortcut(Potion, 1), false, false, false);
        items.Add(new ItemShortcut(Stone, 1) { IsNewContent = true }, false, false, false);

        var top = new List<int>();
        items.GetItemTypes(-1, top, false);
        var below = new List<IShortcut>();
        items.GetByItemType(Drinks, true, below);

        Assert.Equal([Goods], top);
        Assert.Equal([Potion], below.Select(s => s.ID));
        // The potion is found under Drinks only when the types below are searched too, so it
        // belongs to a type beneath Drinks and not to Drinks itself.
        Assert.True(items.HasItemType(true, Drinks, false, false));
        Assert.False(items.HasItemType(false, Drinks, false, false));
        Assert.True(items.HasNewItemTypes(false, [Tonics, Goods], false));
        // The new stone lies outside Drinks, and the potion inside is not new, so even a search
        // through the types below finds nothing.
        Assert.False(items.HasNewItemTypes(true, [Drinks], false));
        items.Stacks[1].IsNewContent = false;
        // The flag was changed on the stack itself, so the sub-inventory has to be told before it
        // is asked again.
        items.MarkDataChanged(false);
        Assert.False(items.HasNewItemTypes(false, [-1, Goods], false));
    }

    [Fact]
    public void LoadingDropsStacksOutsideTheListAndTheOlderBareArrayCountsItsIDsAsAdded()
    {
        SubInventory items = Stacks(4);
        items.Add(new ItemShortcut(Stone, 2), false, false, false);
        DataObject saved = items.SaveGame();
        DataObject?[] stacks = saved.GetFileArray("itemList")!;
        DataObject beyond = new ItemShortcut(Ether, 1).SaveGame();
        // No item has the ID 9, so this entry must be dropped on loading while the others survive.
        beyond.Set("id", 9);
        saved.Set("itemList", (DataObject?[])[.. stacks, beyond]);

        SubInventory loaded = new ContentInventory().Items;
        loaded.LoadGame(saved);
        SubInventory older = new ContentInventory().Items;
        // The older form is just the array of stacks, with no record of added IDs. They are taken
        // from the stacks, in their order.
        older.UpdateLoadGame(stacks);

        Assert.Equal([(Potion, 4), (Stone, 2)], loaded.Stacks.Select(s => (s.ID, s.Quantity)));
        Assert.Equal([Potion, Stone], loaded.AddedItems);
        // The potions and stones take 4 + 2 = 6, so loading counts the space again and the dropped
        // entry takes none.
        Assert.Equal(6, loaded.Inventory.Space);
        Assert.Equal([(Potion, 4), (Stone, 2)], older.Stacks.Select(s => (s.ID, s.Quantity)));
        Assert.Equal([Potion, Stone], older.AddedItems);
    }

    [Fact]
    public void SavedEquipmentStacksComeBackAndSaveAgainAsTheyWere()
    {
        Start();
        var weapons = new SubInventory(new ContentInventory(), SubInventoryType.Weapon);
        var saved = new DataObject();
        var piece = new EquipShortcut(EquipSet.Weapon, 0, 1, 2);
        // The name keeps this piece apart from the plain one below. On display, %n is replaced by
        // the weapon's own name, as the check on the first stack shows.
        piece.SetName("Old %n");
        saved.Set("itemList", new DataObject?[] { piece.SaveGame(), new EquipShortcut(EquipSet.Weapon, 0, 1, 1).SaveGame() });

        weapons.LoadGame(saved);

        Assert.Equal([2, 1], weapons.Stacks.Select(stack => stack.Quantity));
        Assert.Equal("Old " + piece.Setting!.GetName(1), weapons.Stacks[0].GetName());
        Assert.Empty(Logged.Warnings);
        // The entries are compared as text, so a field lost or added between loading and saving
        // would show.
        Assert.Equal(saved.GetFileArray("itemList")!.Select(entry => entry!.ToString()), weapons.SaveGame().GetFileArray("itemList")!.Select(entry => entry!.ToString()));
    }

    /// <summary>
    /// The ID used belongs to a potion that is really held, so the empty answers come from the kind
    /// of content and not from an unknown ID.
    /// </summary>
    [Fact]
    public void EquipmentQueriesOnAnItemSubInventoryFindNothing()
    {
        SubInventory items = Stacks(3);

        Assert.False(items.HasEquip(Potion, -1));
        Assert.Equal(0, items.GetEquipCount(Potion, -1));
        Assert.Null(items.GetEquipment(Potion, 1));
        var list = new List<IShortcut>();
        items.GetEquipment(Potion, 1, 3, list);
        Assert.Empty(list);
    }

    // A sub-inventory of potion stacks of the quantities; items are added as stacks of their own.
    private static SubInventory Stacks(params int[] quantities)
    {
        Start();
        SubInventory items = new ContentInventory().Items;
        foreach (int quantity in quantities)
        {
            items.Add(new ItemShortcut(Potion, quantity), false, false, false);
        }
        return items;
    }

    /// <summary>
    /// Gives the inventory a combatant as owner, which the inventories made elsewhere in these
    /// tests do not have.
    /// </summary>
    private static ContentInventory OwnInventory() => new(TestCombatants.Make(new Group()));
}
