/*
 * Checks what an inventory does with money, items, recipes and wrapped shop entries when they are
 * added, taken out, dropped, merged or listed. Each test starts the project first, directly or
 * through PlayerInventory, and builds its inventories afterwards. Results are read from three
 * places: the inventory's own counts, its ContentChanged and Changed events, and the notices and
 * console lines gathered by RecordingInventoryOutput. Setup calls pass false for the notice and
 * console flags, so the recorder holds only what the step under test put out. The drop tests swap
 * in a RecordingContent as the scene's content and read the spawned collectors from it.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Game;
using HalvexFramework.Tests.Status;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

// Money, content of every kind, notices, change events and drops.
public sealed class InventoryContentTests : HeadlessFixture
{
    private const int Gold = 0;
    /// <summary>
    /// Gems has an item type below Drinks and Gold has not. The type removal and listing tests
    /// depend on that difference.
    /// </summary>
    private const int Gems = 1;

    /// <summary>
    /// The rows sit at both ends of the range. Adding 10 to int.MaxValue - 5 would overflow an int,
    /// so the amount stops at int.MaxValue and the change told is 5. Adding int.MinValue to 10
    /// stops at 0 and tells -10, what was really taken.
    /// </summary>
    public static TheoryData<int, int, int, int> MoneyCases => new()
    {
        // held, added, amount after, change told
        { 0, 25, 25, 25 },
        { int.MaxValue - 5, 10, int.MaxValue, 5 },
        { int.MaxValue, int.MaxValue, int.MaxValue, 0 },
        { 10, -4, 6, -4 },
        { 10, int.MinValue, 0, -10 },
        { 0, int.MinValue, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(MoneyCases))]
    public void MoneyStopsAtTheLargestAmountAndAtNothingAndTellsTheRealChange(int held, int added, int after, int change)
    {
        Start();
        var inventory = new ContentInventory();
        inventory.SetMoney(Gold, held, false, false);
        var told = new List<int>();
        // Subscribed after SetMoney, so the starting amount is not among the changes told.
        inventory.ContentChanged += (_, _, _, _, quantity) => told.Add(quantity);

        inventory.AddMoney(Gold, added, false, false);

        Assert.Equal(after, inventory.GetMoney(Gold));
        // Exactly one event is expected per call, even when nothing moved: the rows with a change
        // of 0 still expect a single 0.
        Assert.Equal([change], told);
    }

    [Fact]
    public void TakingMoreMoneyThanHeldTakesWhatThereIsAndNothingShowsForACurrencyNotHeld()
    {
        (ContentInventory inventory, RecordingInventoryOutput output) = PlayerInventory();
        inventory.AddMoney(Gold, 4, false, false);

        // 10 are asked for and 4 are held, so 4 are taken, and both the notice and the console
        // line tell 4 rather than 10.
        inventory.SubMoney(Gold, 10, true, true);
        // No Gems were ever added, so this call may put out neither a notice nor a console line,
        // although both flags are on.
        inventory.SubMoney(Gems, 3, true, true);

        Assert.Equal((0, 0), (inventory.GetMoney(Gold), inventory.GetMoney(Gems)));
        Assert.Equal(["Gold (4) removed"], output.Notifications);
        Assert.Equal(["RemoveCurrency Ann+Bo Gold 4"], output.Lines);
        var all = new List<IShortcut>();
        inventory.GetAll(true, false, false, false, false, false, false, -1, false, all);
        // The list holds currencies at 0 as well: Gold after it was emptied, and Gems, of which
        // nothing could be taken.
        Assert.Equal([(Gold, 0), (Gems, 0)], all.Select(s => (s.ID, s.Quantity)));
    }

    [Fact]
    public void SettingMoneyNeverGoesBelow0AndAlwaysPrintsTheNewAmount()
    {
        (ContentInventory inventory, RecordingInventoryOutput output) = PlayerInventory();
        inventory.AddMoney(Gold, 7, false, false);

        // The amount stops at 0, so the notice speaks of the 7 really lost and the console prints
        // 0, not -5.
        inventory.SetMoney(Gold, -5, true, true);
        // From 0 to 0 nothing changes, so no second notice appears, yet the console line is
        // printed again.
        inventory.SetMoney(Gold, 0, true, true);

        Assert.Equal(0, inventory.GetMoney(Gold));
        Assert.Equal(["Gold (7) removed"], output.Notifications);
        Assert.Equal(["SetCurrency Ann+Bo Gold 0", "SetCurrency Ann+Bo Gold 0"], output.Lines);
    }

    [Fact]
    public void NoticeTextsFillTheirCodesInOnePassSoANameWithAPercentSignStaysWhole()
    {
        (ContentInventory inventory, RecordingInventoryOutput output) = PlayerInventory(items =>
        {
            // This name carries a percent sign of its own. If replaced text were scanned again,
            // that sign could be taken for a code and the name would be damaged.
            items[Potion].languageInfo = [new LanguageInfo("100% Tonic")];
            items[Ether].ownNotifications = true;
            // The bare % stands for the quantity and is also the first character of the longer
            // codes, so %un and %n have to be recognised before it. With 2 Ether the text becomes
            // "Ann: Ether x2", and the title's %i becomes the icon code in front of it.
            items[Ether].addedNotification = new InventoryNotification("%un: %n x%") { show = true, useTitle = true, title = LanguageTexts.Of("%i") };
            items[Ether].ownConsoleAdd = true;
        });

        inventory.Add(new ItemShortcut(Potion, 3), true, true, false);
        inventory.Add(new ItemShortcut(Ether, 2), true, true, false);
        inventory.Remove(new ItemShortcut(Potion, 1), true, true);
        // No Stone is held, so nothing is removed and neither list gets an entry for it.
        inventory.Remove(new ItemShortcut(Stone, 1), true, true);

        Assert.Equal(["100% Tonic (3) added", "#item.icon1#: Ann: Ether x2", "100% Tonic (1) removed"], output.Notifications);
        // An own console text switched on but not given prints nothing.
        Assert.Equal(["AddItem Ann+Bo 100% Tonic 3", "RemoveItem Ann+Bo 100% Tonic 1"], output.Lines);
    }

    [Fact]
    public void NoticesShowOnlyForThePlayersInventoryAndConsoleLinesOnlyForThePlayerGroup()
    {
        Start();
        var output = RecordingInventoryOutput.Install(this);
        // This owner's group is not the active one, but the inventory has its notification switch
        // turned on. It therefore meets the condition for notices and not the one for console
        // lines.
        var stranger = new ContentInventory(TestCombatants.Make(new Group()));
        stranger.ShowNotifications = true;

        stranger.Add(new ItemShortcut(Potion, 1), true, true, false);
        // The reverse case: the owner belongs to the active group and the notification switch is
        // left alone. Two additions thus give one notice and one console line in total.
        var silent = new ContentInventory(TestCombatants.Make(Halvex.Game.ActiveGroup));
        silent.Add(new ItemShortcut(Potion, 1), true, true, false);

        Assert.Equal(["Potion (1) added"], output.Notifications);
        Assert.Single(output.Lines);
    }

    [Fact]
    public void EveryChangeIsToldAtOnceAndTheBatchOnceFromTheOwnersTick()
    {
        Start();
        var group = new Group();
        Combatant ann = TestCombatants.Make(group);
        ContentInventory inventory = group.Inventory;
        var changes = new List<(ItemDropType, int, int, int)>();
        int batches = 0;
        int told = 0;
        // ContentChanged reports each change by itself, while Changed and the combatant's
        // InventoryChanged report a whole batch. Both kinds are recorded side by side to compare
        // when they fire.
        inventory.ContentChanged += (_, type, id, level, quantity) => changes.Add((type, id, level, quantity));
        inventory.Changed += () => batches++;
        ann.InventoryChanged += _ => told++;

        inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        inventory.Add(new ItemShortcut(Ether, 1), false, false, false);
        inventory.AddMoney(Gold, 5, false, false);
        inventory.Remove(new ItemShortcut(Potion, 1), false, false);

        // Items and money carry level -1 here, and a removal is told as a negative quantity.
        Assert.Equal([(ItemDropType.Item, Potion, -1, 2), (ItemDropType.Item, Ether, -1, 1), (ItemDropType.Currency, Gold, -1, 5),
            (ItemDropType.Item, Potion, -1, -1)], changes);
        // Four changes have been made and no batch event has fired yet, because the batch waits
        // for the owner's tick.
        Assert.Equal((0, 0), (batches, told));
        ann.Tick(0, 0);
        // The second tick finds nothing pending, so both counters stay at 1.
        ann.Tick(0, 0);
        Assert.Equal((1, 1), (batches, told));

        // Without an owner there is no tick to wait for, so Changed fires with each change: two
        // additions, two calls.
        var loose = new ContentInventory();
        int looseBatches = 0;
        loose.Changed += () => looseBatches++;
        loose.Add(new ItemShortcut(Potion, 1), false, false, false);
        loose.AddMoney(Gold, 1, false, false);
        Assert.Equal(2, looseBatches);
    }

    /// <summary>
    /// The columns are the kind, the result of Add, the quantity reported as added, GetCount and
    /// Has afterwards. A wrapper around 2 Ether adds 2 and counts 2, since both look at the wrapped
    /// item, while Has answers false for the wrapper itself.
    /// </summary>
    [Theory]
    [InlineData("money", true, 5, 5, true)]
    [InlineData("item", true, 3, 3, true)]
    [InlineData("wrapped item", true, 2, 2, false)]
    [InlineData("recipe", true, 1, 1, true)]
    [InlineData("empty wrapper", false, 0, 0, false)]
    [InlineData("unknown", false, 0, 0, false)]
    [InlineData("equipment of no set", false, 0, 0, false)]
    public void ContentGoesToThePartOfItsClassAndShopEntriesToWhatTheyWrap(string kind, bool taken, int added, int count, bool held)
    {
        Start();
        var inventory = new ContentInventory();
        IShortcut shortcut = kind switch
        {
            "money" => new MoneyShortcut(Gold, 5),
            "item" => new ItemShortcut(Potion, 3),
            "wrapped item" => new ShopWrapperShortcut(new ItemShortcut(Ether, 2), -1),
            "recipe" => new CraftingRecipeShortcut(0, 1),
            "empty wrapper" => new ShopWrapperShortcut(null, 5),
            "unknown" => new TestShortcut(),
            _ => new EquipShortcut(EquipSet.None, 0, 1, 1),
        };
        // Starts at a value no row expects, so the 0 of a refused shortcut shows that Add wrote
        // the quantity itself.
        int addedQuantity = -1;

        Assert.Equal(taken, inventory.Add(shortcut, ref addedQuantity, false, false, false));
        Assert.Equal((added, count, held), (addedQuantity, inventory.GetCount(shortcut), inventory.Has(shortcut)));
    }

    [Fact]
    public void DroppingFromACombatantDropsOnlyWhatItTookOut()
    {
        Start();
        var content = new RecordingContent();
        // The recording content has to be in place before Drop, because the collectors are read
        // back from it.
        Halvex.Game.Scene.Content = content;
        Combatant ann = TestCombatants.At(new GameObject("Ann"));
        ann.GameObject!.transform.position = new Vector3(2, 0, 3);
        var inventory = new ContentInventory(ann);
        inventory.Items.Add(new ItemShortcut(Potion, 2), false, false, false);

        // 5 are asked for and 2 are held: a combatant's drop goes ahead with the 2 it could take
        // out.
        inventory.Drop(new ItemShortcut(Potion, 5), -1, false, false);
        // Nothing can be taken out here, so no collector may appear; Assert.Single below would
        // fail on a second one.
        inventory.Drop(new ItemShortcut(Ether, 1), -1, false, false);

        (GameObject dropped, DropInfo drop) = Assert.Single(content.Collectors);
        Assert.Equal((Potion, 2), (drop.Item!.ID, drop.Item.Quantity));
        Assert.Equal(new Vector3(2, 0, 3) + RecordingContent.Offset, dropped.transform.position);
        Assert.True(inventory.Items.IsEmpty);
    }

    [Fact]
    public void AGroupDropsAtItsFirstMemberInTheSceneAndOnlyWhatItHoldsWhole()
    {
        Start();
        var content = new RecordingContent();
        Halvex.Game.Scene.Content = content;
        var group = new Group();
        TestCombatants.Make(group);
        Combatant bo = TestCombatants.Make(group);
        // Only the second member is given a GameObject, so the drop has to pass over the first to
        // find a place in the scene.
        bo.GameObject = new GameObject("Bo");
        group.Inventory.Items.Add(new ItemShortcut(Potion, 2), false, false, false);

        // A group's drop is all or nothing: 3 of 2 held drops nothing and leaves the 2 in place,
        // where a combatant's drop would have gone ahead with 2. The next drop, of exactly 2,
        // succeeds.
        group.Inventory.Drop(new ItemShortcut(Potion, 3), -1, false, false);
        Assert.Empty(content.Collectors);
        group.Inventory.Drop(new ItemShortcut(Potion, 2), -1, false, false);

        Assert.Equal(2, Assert.Single(content.Collectors).Drop.Item!.Quantity);
        Assert.True(group.Inventory.Items.IsEmpty);
    }

    [Fact]
    public void AListOfGainsIsHeldWhenEveryGainWhoseChancePassesIsHeld()
    {
        Start();
        var draws = ChangeDraws.Install();
        var inventory = new ContentInventory();
        inventory.Add(new ItemShortcut(Ether, 1), false, false, false);
        ItemGain[] gains = [new() { id = Potion, chance = 50 }, new() { id = Ether }];

        // Potion has a chance of 50, so a draw of 60 misses and its absence does not count. Ether
        // passes with the draw of 10 and is held, which makes the whole list held.
        draws.Floats.Enqueue(60);
        draws.Floats.Enqueue(10);
        Assert.True(inventory.Has(gains));
        // A draw of 40 is within Potion's 50, so Potion is now required, and it is missing. That
        // settles the answer, so one queued draw is enough.
        draws.Floats.Enqueue(40);
        Assert.False(inventory.Has(gains));
    }

    [Fact]
    public void MergingTakesMoneyAndStacksAndLeavesTheOtherEmptyRecipesIncluded()
    {
        Start();
        var inventory = new ContentInventory();
        inventory.AddMoney(Gold, 20, false, false);
        var other = new ContentInventory();
        other.AddMoney(Gold, 50, false, false);
        other.Add(new ItemShortcut(Stone, 2), false, false, false);
        other.Crafting.AddRecipe(0, 1, false, false);

        // Money adds up, 20 + 50 = 70, and the 2 Stone move over. The recipe does not move: the
        // receiver counts 0 recipes, and the other inventory still ends up empty.
        inventory.Add(other);

        Assert.Equal((70, 2, 0), (inventory.GetMoney(Gold), inventory.Items.GetCount(Stone), inventory.Crafting.Count));
        Assert.True(other.IsEmpty);
    }

    [Fact]
    public void RemovingAnItemTypeSetsItsCurrenciesTo0AndTakesItsStacks()
    {
        (ContentInventory inventory, RecordingInventoryOutput output) = PlayerInventory();
        inventory.AddMoney(Gold, 5, false, false);
        inventory.AddMoney(Gems, 3, false, false);
        inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        inventory.Add(new ItemShortcut(Ether, 1), false, false, false);

        // Drinks also reaches the types below it, so Gems, Potion and Ether all go, while the 5
        // Gold stay as the control value.
        inventory.RemoveItemType(Drinks, true, true, true, false, false, true, false);

        Assert.Equal((5, 0, 0, 0), (inventory.GetMoney(Gold), inventory.GetMoney(Gems), inventory.Items.GetCount(Potion), inventory.Items.GetCount(Ether)));
        // The order is part of the check: the currency is told first, then the stacks in the order
        // they were added.
        Assert.Equal(["Gems (3) removed", "Potion (2) removed", "Ether (1) removed"], output.Notifications);
        Assert.False(inventory.HasItemType(true, Tonics, false, true, false, false, false, false, false, false, false));
    }

    [Fact]
    public void CurrenciesOfSubTypesAreListedOnlyWhenSubTypesCount()
    {
        Start();
        var inventory = new ContentInventory();
        inventory.AddMoney(Gold, 1, false, false);
        // Adding 0 leaves Gems listed with a quantity of 0, which separates being listed from
        // being held in the checks below.
        inventory.AddMoney(Gems, 0, false, false);
        var exact = new List<IShortcut>();
        var below = new List<IShortcut>();

        inventory.GetAll(true, true, false, false, false, false, false, Drinks, false, exact);
        inventory.GetAll(true, true, false, false, false, false, false, Drinks, true, below);

        Assert.Empty(exact);
        Assert.Equal([(Gems, 0)], below.Select(s => (s.ID, s.Quantity)));
        // A currency at 0 is listed but does not count as having the type; after 2 are added the
        // same question is answered with true.
        Assert.False(inventory.HasItemType(true, Drinks, false, true, false, false, false, false, false, false, false));
        inventory.AddMoney(Gems, 2, false, false);
        Assert.True(inventory.HasItemType(true, Drinks, false, true, false, false, false, false, false, false, false));
        Assert.False(inventory.HasItemType(true, Drinks, false, true, false, false, false, false, false, false, true));
    }

    [Fact]
    public void EveryCombatantOwnsItsInventoryWhenInventoriesAreIndividualAndNotificationsFollowTheLeader()
    {
        Start(inventorySettings: Settings(("type", (int)CombatantScope.Individual)));
        Group player = Halvex.Game.ActiveGroup;
        Combatant ann = TestCombatants.Make(player);
        Combatant bo = TestCombatants.Make(player);
        ann.Inventory.AddMoney(Gold, 30, false, false);

        Assert.NotSame(ann.Inventory, bo.Inventory);
        // With individual inventories the group has none of its own and hands out its leader's,
        // here Ann's.
        Assert.Same(ann.Inventory, player.Inventory);
        Assert.True(ann.Inventory.ShowNotifications && !bo.Inventory.ShowNotifications);
        // The notification switch moves with the leadership: it goes off for Ann and on for Bo.
        player.SetLeader(bo, false);
        Assert.True(!ann.Inventory.ShowNotifications && bo.Inventory.ShowNotifications);

        // The money travels in the combatant's own save, so it comes back in a different group,
        // and the group's save has no inventory entry.
        var back = new Combatant(ann.SaveGame(), false, new Group());
        Assert.Equal(30, back.Inventory.GetMoney(Gold));
        Assert.Null(player.SaveGame().GetFile("inventory"));
    }

    // The active player group of Ann and Bo, its inventory showing notifications through a recorder.
    private (ContentInventory, RecordingInventoryOutput) PlayerInventory(Action<HalvexFramework.InventorySystem.Item[]>? items = null)
    {
        // Start comes first because the active group is read from the running game below.
        Start(items: items);
        var output = RecordingInventoryOutput.Install(this);
        Group player = Halvex.Game.ActiveGroup;
        // Both names turn up in the expected console lines as "Ann+Bo", so renaming or reordering
        // the members breaks those texts.
        TestCombatants.Make(player).SetName("Ann");
        TestCombatants.Make(player).SetName("Bo");
        ContentInventory inventory = player.Inventory;
        inventory.ShowNotifications = true;
        return (inventory, output);
    }
}
