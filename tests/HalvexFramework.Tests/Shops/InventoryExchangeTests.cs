/*
 * Drives the inventory exchange part of a menu screen without a player. A test first sets Gold,
 * stock, limits and part settings, then opens the screen through Open for two inventories or
 * OpenMerchant for a shop, and acts by calling the part directly. The first side passed in appears
 * in itemBox and the second, which is the shop when trading, in itemBox2. Setting, Storage and
 * Part look up the shared project data on each access, so what a test changes there is what the
 * opened screen uses. Settle follows an action so that boxes and focus are in place before the
 * results are read.
 */
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Shop;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Shops;

// The sample's Storage screen between Aria's party and a box inventory or the Merchant: lists, prices, transfers and box moves.
public sealed class InventoryExchangeTests : ShopProject
{
    private const int Gold = 0;
    private readonly Inventory box = new();

    /// <summary>
    /// Gives a test a known start: Potions carry their own limit switch, turned off until a test
    /// sets a limit, the shop sells nothing, and the bag holds no Potion, so later Potion counts
    /// come from the test alone.
    /// </summary>
    public InventoryExchangeTests()
    {
        HalvexFramework.InventorySystem.Item potion = Halvex.Items!.Get(Potion)!;
        (potion.ownLimitQuantity, potion.limitQuantity) = (true, false);
        (Setting.item, Setting.weapon, Setting.armor, Setting.ability, Setting.combatant) = ([], [], [], [], []);
        // The count held is passed as the quantity to remove, which brings the Potions to exactly
        // zero whatever the party started with.
        Bag.Remove(new ItemShortcut(Potion, Bag.GetCount(new ItemShortcut(Potion, 1))), false, false);
    }

    private static ShopSetting Setting => Halvex.Shops!.Get(0)!;

    private static MenuScreen Storage => Halvex.MenuScreens!.data.Single(s => s.name == "Storage");

    private static InventoryExchangeMenuPart Part => Storage.ExchangePart!;

    private Inventory Bag => Aria.Inventory;

    private int Money
    {
        get => Bag.GetMoney(Gold);
        set => Bag.SetMoney(Gold, value, false, false);
    }

    private int Potions => Bag.GetCount(new ItemShortcut(Potion, 1));

    /// <summary>
    /// Frames run on both sides of the box settling: the first ones let a requested change reach
    /// the boxes, the last ones let the screen react to boxes that have finished opening or
    /// closing.
    /// </summary>
    private void Settle()
    {
        Frames(2);
        ShownBoxes.Settle();
        Frames(2);
    }

    private void Open(IInventoryExchange? first, IInventoryExchange? second, IEventStarter? starter = null)
    {
        Storage.ShowInventoryExchange(starter, first, second);
        Settle();
    }

    /// <summary>The Merchant trading through the Storage screen, its stock made of the entries.</summary>
    private ShopScreen OpenMerchant(params ShopBaseItem[] stock)
    {
        // Sorts the mixed stock into the shop's three lists by type; this must be done before
        // ShopScreen.Open, which is handed only the shop's ID. With the exchange option set and
        // Storage's ID in place, the shop then shows its trade in Storage, where Part can be used.
        Setting.item = [.. stock.OfType<ShopItem>()];
        Setting.ability = [.. stock.OfType<ShopAbility>()];
        Setting.combatant = [.. stock.OfType<ShopCombatant>()];
        (Setting.useInventoryExchangeMenu, Setting.menuScreenID) = (true, Storage.RealID);
        var shop = ShopScreen.Open(null, 0, string.Empty, -1);
        Settle();
        return shop;
    }

    /// <summary>
    /// A stock of -1 leaves the offer without a quantity limit. A negative price leaves the
    /// override off, while 0 is a real price and makes the Potion free.
    /// </summary>
    private static ShopItem PotionOffer(int stock, int price) =>
        new() { itemID = Potion, limitQuantity = stock != -1, quantity = stock, overridePrice = price >= 0, price = price };

    /// <summary>
    /// Joins the side's choices as text:info and marks an inactive one with a trailing minus, so an
    /// unsellable Herb reads "Herb:0-". A side without choices gives an empty string.
    /// </summary>
    private static string Listed(InventoryExchangeItemBox side) =>
        string.Join(" ", side.Choices?.Select(c => c.Content.text + ":" + c.Info + (c.Active ? "" : "-")) ?? []);

    /// <summary>
    /// Finds the entry by its place in Items and hands that index on as the choice index, so both
    /// lists must run in the same order. The assertion stops the test early when no entry matches,
    /// as FindIndex would otherwise pass on -1.
    /// </summary>
    private static void Accept(InventoryExchangeItemBox side, Func<IInventoryShortcut?, bool> which)
    {
        int index = side.Items.ToList().FindIndex(e => which(e));
        Assert.True(index >= 0, "nothing to accept");
        Part.ChoiceSelected(index, side.Box!);
    }

    /// <summary>
    /// Each case breaks one condition: a second side is missing, both sides are the same inventory,
    /// both are shops, or the screen has no exchange part. The starter must still be told of the
    /// end exactly once, or an event waiting on the screen would never go on.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("same")]
    [InlineData("two shops")]
    [InlineData("no exchange part")]
    public void RefusedSidesEndTheStarterAndShowNothing(string refused)
    {
        var ended = new Ended();
        ShopScreen? one = refused == "two shops" ? new ShopScreen(null, 0, string.Empty, -1) : null;
        MenuScreen screen = refused == "no exchange part" ? Halvex.MenuScreens!.data.Single(s => s.name == "Items") : Storage;
        (IInventoryExchange? a, IInventoryExchange? b) = refused switch
        {
            "missing" => (Bag, null),
            "same" => (Bag, Bag),
            "two shops" => (one, new ShopScreen(null, 0, string.Empty, -1)),
            _ => ((IInventoryExchange?)Bag, (IInventoryExchange?)box),
        };

        screen.ShowInventoryExchange(ended, a, b);
        Settle();

        Assert.Equal(1, ended.Count);
        Assert.Equal(MenuStatus.Closed, screen.Status);
    }

    [Fact]
    public void BothSidesListMergedAndAcceptMovesOneAcrossWhichCloseLetsBeLeftForTheStarter()
    {
        box.Add(new ItemShortcut(Ether, 1), false, false, false);
        Bag.Add(new ItemShortcut(Potion, 2), false, false, false);
        var ended = new Ended();
        Open(Bag, box, ended);
        Assert.Contains("Potion", Listed(Part.itemBox));
        Assert.Equal("Ether:1", Listed(Part.itemBox2));
        Assert.True(Part.itemBox.Box!.Focused);

        // Accepting moves a single Potion here although two are held, which leaves one on each
        // side. The focus then stays on the giving side, so the next entry can be accepted at
        // once.
        Accept(Part.itemBox, e => e is ItemShortcut { ID: Potion });
        Settle();
        Assert.Equal((1, 1), (Potions, box.GetCount(new ItemShortcut(Potion, 1))));
        Assert.Contains("Potion:1", Listed(Part.itemBox2));
        Assert.True(Part.itemBox.Box!.Focused);

        Storage.Close();
        Settle();
        Assert.Equal(MenuStatus.Closed, Storage.Status);
        Assert.True(Part.IsClosed);
        Assert.Equal(1, ended.Count);
        // Closing lets go of the inventory shown.
        Assert.Null(Part.itemBox.Inventory);
    }

    /// <summary>
    /// For "buy" the stack is unused because the shop's stock has no limit; there the 30 Gold sets
    /// the bound.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Transfers => new()
    {
        // What moves, the receiver's room (-1: none set), the giver's stack, then what the receiver and the giver hold after.
        { "give", -1, 3, 3, 0 },
        { "give", 1, 3, 1, 2 },
        { "give", 0, 3, 0, 3 },
        { "sell", -1, 1, 0, 0 },
        { "buy", -1, 0, 3, 0 },
        { "buy", 1, 0, 1, 0 },
        { "sell", -1, 5, 0, 0 },
    };

    // Every trade moves all at once; the receiver's room is its Potion limit above what it holds.
    [Theory]
    [MemberData(nameof(Transfers))]
    public void TransfersMoveOnlyWhatTheReceiverTakesAndPayForThat(string kind, int room, int stack, int received, int left)
    {
        Part.exchangeQuantity.type = QuantityType.All;
        Part.buyQuantity.type = QuantityType.All;
        Part.sellQuantity.type = QuantityType.All;
        HalvexFramework.InventorySystem.Item potion = Halvex.Items!.Get(Potion)!;
        Money = 30;
        if (kind == "give")
        {
            // One held already, so a limit of room + 1 leaves exactly the room.
            Bag.Add(new ItemShortcut(Potion, 1), false, false, false);
            // With room 1 the limit is 2: one Potion is held, three are offered, so one crosses
            // and two stay in the box. With room -1 the limit is switched off and all three cross.
            box.Add(new ItemShortcut(Potion, stack), false, false, false);
            (potion.limitQuantity, potion.quantityLimit) = (room >= 0, room + 1);
            Open(Bag, box);
            Accept(Part.itemBox2, e => e is ItemShortcut);
            Settle();
            // The Potion held beforehand is taken off, leaving only what was received.
            Assert.Equal((received, left), (Potions - 1, box.GetCount(new ItemShortcut(Potion, 1))));
            return;
        }
        if (kind == "buy")
        {
            (potion.limitQuantity, potion.quantityLimit) = (room >= 0, room);
            OpenMerchant(PotionOffer(-1, 10));
            Accept(Part.itemBox2, e => e is ShopWrapperShortcut);
            Settle();
            Assert.Equal((received, 30 - (10 * received)), (Potions, Money));
            return;
        }
        Bag.Add(new ItemShortcut(Potion, stack), false, false, false);
        ShopScreen shop = OpenMerchant(PotionOffer(-1, 10));
        // The expected price comes from the item itself, not from the Merchant's offer of 10.
        // Since selling is set to All, the list already shows the price of the whole stack.
        int sellPrice = new ItemShortcut(Potion, 1).SellPrice(Aria);
        Assert.Contains("Potion:" + (sellPrice * stack), Listed(Part.itemBox));
        Accept(Part.itemBox, e => e is ShopWrapperShortcut { IsItem: true, ID: Potion });
        Settle();
        Assert.Equal((left, 30 + (sellPrice * stack)), (Potions, Money));
        Assert.True(shop.TransactionHappened);
    }

    /// <summary>
    /// The lowest bound wins: 35 Gold at 10 each allows 3, 50 at 7 allows 7, and a stock of 2 cuts
    /// the first case down to 2. A price of 0 gives no bound from money, so PurchaseCap takes its
    /// place.
    /// </summary>
    [Theory]
    [InlineData(35, 10, -1, 3)]
    [InlineData(50, 7, -1, 7)]
    [InlineData(35, 10, 2, 2)]
    [InlineData(0, 0, -1, ShopTrade.PurchaseCap)]
    public void APurchaseIsBoundedByMoneyStockAndRoomAndAFreeOneByTheCap(int money, int price, int stock, int max)
    {
        Money = money;
        OpenMerchant(PotionOffer(stock, price));
        // A shop opens with the focus on its own side, the second, so that the player starts by
        // buying.
        Assert.Equal(2, Part.LastFocus);
        Assert.True(Part.itemBox2.Box!.Focused);

        Accept(Part.itemBox2, e => e is ShopWrapperShortcut);
        Settle();

        QuantitySelection selection = Assert.IsType<QuantitySelection>(Part.OpenQuantitySelection);
        Assert.Equal(max, selection.Data!.maxQuantity);
    }

    /// <summary>
    /// An ability can be learned only once, so no quantity is asked for. With 5 Gold against a
    /// price of 20 nothing is paid or learned; with 50 it is learned and 30 remain.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(50, true)]
    public void AnOfferedAbilityIsBoughtOnceAtOnceAndOnlyWhenPaidFor(int money, bool learned)
    {
        Money = money;
        var offer = new ShopAbility { overridePrice = true, price = 20 };
        offer.ability.abilityID = 1;
        OpenMerchant(offer);

        Part.Transfer(Part.itemBox2, Part.itemBox, Part.itemBox2.Items.Single());
        Settle();

        Assert.Null(Part.OpenQuantitySelection);
        Assert.Equal(learned ? money - 20 : money, Money);
        Assert.Equal(learned, offer.ability.HasLearned(Aria, false));
    }

    [Fact]
    public void TwoHiresBuiltFromTheOfferJoinTheBuyersGroup()
    {
        Money = 0;
        var offer = new ShopCombatant { overridePrice = true, price = 0 };
        offer.combatant.id = 1;
        ShopScreen shop = OpenMerchant(offer);
        int members = Halvex.Game.ActiveGroup.Size;
        var entry = (ShopWrapperShortcut)Part.itemBox2.Items.Single();

        Part.Transfer(Part.itemBox2, Part.itemBox, entry);
        Settle();
        QuantitySelection selection = Assert.IsType<QuantitySelection>(Part.OpenQuantitySelection);
        // The offer is free, so the selection allows up to the cap. The quantity is set on its
        // data before choice 0 confirms it, and each of the two hires must add a member of its
        // own.
        Assert.Equal(ShopTrade.PurchaseCap, selection.Data!.maxQuantity);
        selection.Data.quantity = 2;
        selection.ChoiceSelected(0, selection.Box!);
        Settle();

        Assert.Equal(members + 2, Halvex.Game.ActiveGroup.Size);
        Assert.True(shop.TransactionHappened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HiddenItemsStayOffBothSidesOfAShop(bool hiddenOnShopSide)
    {
        // Ether is made sellable as well, so that only the hidden flag can keep it off the party's
        // side.
        Halvex.Items!.Get(Ether)!.hidden = true;
        Halvex.Items.Get(Ether)!.price.sellable = true;
        if (!hiddenOnShopSide)
        {
            Bag.Add(new ItemShortcut(Ether, 2), false, false, false);
        }
        OpenMerchant(new ShopItem { itemID = hiddenOnShopSide ? Ether : Potion, quantity = -1 });

        Assert.DoesNotContain("Ether", Listed(Part.itemBox) + Listed(Part.itemBox2));
    }

    /// <summary>
    /// Only the entries beginning with Herb are compared, because the party's bag may list other
    /// things too.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Herb:0-")]
    public void UnsellableContentIsLeftOutOrShownInactive(bool addUnsellable, string herb)
    {
        Halvex.Items!.Get(Herb)!.price.sellable = false;
        Bag.Add(new ItemShortcut(Herb, 1), false, false, false);
        Part.itemBox.addUnsellable = addUnsellable;
        OpenMerchant(PotionOffer(-1, 10));

        Assert.Equal(herb, string.Join(" ", Listed(Part.itemBox).Split(' ').Where(e => e.StartsWith("Herb", StringComparison.Ordinal))));
    }

    /// <summary>
    /// With buying set to All the shown price covers the stock: 3 Potions at 7 make 21. A stock of
    /// -1 has no total, so the price of one is shown.
    /// </summary>
    [Theory]
    [InlineData(7, true, -1, "Potion:7")]
    [InlineData(7, true, 3, "Potion:21")]
    public void TheShopSideShowsItsPriceRaisedToZeroAndTheStocksTotalWhenBuyingAll(int price, bool buyAll, int stock, string shown)
    {
        Money = 1000;
        Part.buyQuantity.type = buyAll ? QuantityType.All : QuantityType.Default;
        OpenMerchant(PotionOffer(stock, price));

        Assert.Equal(shown, Listed(Part.itemBox2));
    }

    [Fact]
    public void AnEntryTheBuyerCannotPayIsInactiveAndDraggingItAcrossPlaysTheFailClip()
    {
        // With 5 Gold against a price of 10 the entry is inactive. The drop is called directly
        // with that entry, so the refusal is seen in the part itself: the ref argument comes back
        // as Fail, and neither Potions nor Gold change.
        Money = 5;
        Part.itemBox2.enableDrag = true;
        OpenMerchant(PotionOffer(-1, 10));
        ChoiceContent choice = Part.itemBox2.Choices!.Single();
        Assert.False(choice.Active);

        GUIBoxAudioType audio = GUIBoxAudioType.None;
        Part.ChoiceDropped(0, Part.itemBox.Box!, new DragInfo(choice, Part.itemBox2.Box, 0), ref audio);

        Assert.Equal((GUIBoxAudioType.Fail, 0, 5), (audio, Potions, Money));
    }

    [Fact]
    public void AnEmptySideWithABackEntryShowsOnlyItAndAcceptingItClosesTheScreen()
    {
        // The box inventory is empty, so the back entry is the only choice and has index 0.
        Part.itemBox2.backButton.type = AddButtonType.Last;
        Open(Bag, box);
        Assert.Equal(["Back"], Part.itemBox2.Choices!.Select(c => c.Content.text));

        Part.ChoiceSelected(0, Part.itemBox2.Box!);
        Settle();

        Assert.Equal(MenuStatus.Closed, Storage.Status);
    }

    [Fact]
    public void MoneyIsOneEntryPerCurrencyAndTheTitleFillsTheTypeNameBeforeTheIcon()
    {
        Part.itemBox.addMoney = true;
        Part.itemBox.addItems = false;
        (Part.itemBox.addWeapons, Part.itemBox.addArmors) = (false, false);
        // The order of filling matters because %itn begins with %i: with the icon filled in first,
        // the type name's code would turn into the icon followed by "tn".
        Part.itemBox.title = ["%itn|%i|%n"];
        (Part.typeDisplay, Part.addAllTypeChoice) = (MenuTypeDisplay.None, true);
        Part.allTypeButton = new HalvexFramework.TextSystem.LanguageInfoButton("All");
        Money = 42;

        Open(Bag, box);

        Assert.Equal("Gold:42", Listed(Part.itemBox));
        Assert.Equal("All|" + Aria.GetIconTextCode() + "|" + Aria.GetName(), ShownBoxes.Dialogue(Part.itemBox.Box!).Name);
    }

    /// <summary>
    /// An empty inventory offers no types to step through, so going back from there must end at -1
    /// rather than at an index outside the list.
    /// </summary>
    [Fact]
    public void ThePreviousTypeKeyOverAnEmptyListLeavesNoTypeAndListsNothing()
    {
        Part.typeDisplay = MenuTypeDisplay.None;
        var empty = new Inventory();
        Open(empty, box);

        Part.ChangeTypeKey(-1, Part.itemBox.Box!);

        Assert.Equal(-1, Part.FallbackItemTypeID);
        Assert.Empty(Part.itemBox.Choices!);
    }

    [Fact]
    public void TheSelectedTabIsThePartsTypeWhateverEntryIsSelected()
    {
        Part.typeDisplay = MenuTypeDisplay.Tabs;
        // The sample keeps Herbs with the Potions under Medicine: two types need one of them elsewhere.
        Halvex.Items!.Get(Herb)!.itemType = 0;
        Bag.Add(new ItemShortcut(Herb, 1), false, false, false);
        box.Add(new ItemShortcut(Potion, 1), false, false, false);
        Open(Bag, box);
        Assert.True(Part.TypeChoice.Length >= 2);

        // Tab 1 is chosen first and an entry is selected afterwards, in the other box than the one
        // read below; the tab must survive that selection and show on both sides.
        Part.TabChanged(1, Part.itemBox.Box!);
        Part.itemBox.SelectionChanged(0);

        Assert.Equal(1, ShownBoxes.Dialogue(Part.itemBox2.Box!).TabsSelection);
    }

    /// <summary>
    /// In the expected text "T-2 T", the type box and the second side are open, the first side is
    /// closed and the type box has the focus.
    /// </summary>
    public static TheoryData<MenuBoxDisplay, string, string> Displays => new()
    {
        // After the action: which boxes are open (type, first side, second side) and which has the focus.
        { MenuBoxDisplay.Same, "accept", "-12 1" },
        { MenuBoxDisplay.Same, "cancel", "T-2 T" },
        { MenuBoxDisplay.One, "accept", "-12 1" },
        { MenuBoxDisplay.One, "cancel", "T-- T" },
        { MenuBoxDisplay.Multi, "accept", "T12 1" },
        { MenuBoxDisplay.Multi, "cancel", "T12 T" },
        { MenuBoxDisplay.Sequence, "accept", "T12 1" },
        { MenuBoxDisplay.Sequence, "cancel", "T-- T" },
        { MenuBoxDisplay.Sequence, "switch", "T-- T" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void TheBoxDisplayDecidesWhichBoxesOpenAndWhichHasTheFocus(MenuBoxDisplay display, string action, string expected)
    {
        (Part.typeDisplay, Part.display, Part.mergeSubTypes) = (MenuTypeDisplay.GUIBox, display, true);
        int designed = Part.guiBoxID;
        Bag.Add(new ItemShortcut(Potion, 1), false, false, false);
        Open(Bag, box);
        // Opening the screen must leave the designed box ID as it was, since Part belongs to
        // project data that outlives the screen.
        Assert.Equal(designed, Part.guiBoxID);
        // Accepting a type opens the first side and gives it the focus, which is the whole of the
        // "accept" cases; the other two actions start from there.
        Part.ChoiceSelected(0, Part.TypeBox!);
        Settle();
        if (action == "cancel")
        {
            Part.Canceled(Part.itemBox.Box!);
            Settle();
        }
        else if (action == "switch")
        {
            // Focusing the second side directly stands for the player turning to it. Under
            // Sequence this leads back to the type box alone, the same result as canceling.
            Part.itemBox2.Box!.SetFocus();
            Settle();
        }

        static char Shown(GUIBox? b, char mark) => GUIBox.IsActive(b) ? mark : '-';
        GUIBox?[] boxes = [Part.TypeBox, Part.itemBox.Box, Part.itemBox2.Box];
        string focus = boxes[0] is { Focused: true } ? "T" : boxes[1] is { Focused: true } ? "1" : boxes[2] is { Focused: true } ? "2" : "-";
        Assert.Equal(expected, "" + Shown(boxes[0], 'T') + Shown(boxes[1], '1') + Shown(boxes[2], '2') + " " + focus);
    }

    [Fact]
    public void ATickWithoutAScreenUserSkipsTheActionState()
    {
        Open(Bag, box);
        Storage.Combatant = null;

        Assert.False(Part.Tick(Part.itemBox.Box!));
    }

    /// <summary>
    /// The count starts at -1, so a final 0 shows that the callback did run and reported nothing
    /// moved. Potions staying at 0 shows that Bag.Add gained nothing either, though the shortcut
    /// itself stands for three.
    /// </summary>
    [Fact]
    public void TheQuantityCallOneMovesNothingWhenNothingMayMove()
    {
        int moved = -1;
        QuantityData data = new(Aria, false, new Reported(q => moved = q), new ItemShortcut(Potion, 3), 0, 0, 0, 0, 0, QuantitySelectionMode.Give,
            Bag.Add, null, null, null, null);

        new QuantityCall { type = QuantityType.One }.Call(data);

        Assert.Equal((0, 0), (moved, Potions));
    }

    /// <summary>
    /// Passes on only the quantity, which lets a test catch it in a local variable.
    /// </summary>
    private sealed class Reported(Action<int> told) : IQuantityCallback
    {
        public void QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode mode) => told(quantity);
    }

    /// <summary>
    /// Counts the calls instead of setting a flag, so a starter ended twice would be noticed.
    /// </summary>
    private sealed class Ended : IEventStarter
    {
        public int Count { get; private set; }

        public GameObject? GameObject => null;

        public void EventEnded() => Count++;

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }
}
