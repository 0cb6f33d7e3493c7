/*
 * Drives a ShopScreen through whole trades and checks money, inventory, stock and open boxes
 * afterwards. The constructor runs before each test case and puts the shared layout and shop
 * setting into a plain state; a test then adds its stock, quantity type and money before opening
 * the shop. OpenBuy and OpenSell go through the mode box to the list, Accept picks a row, and
 * Settle lets the boxes catch up after each step. Some tests leave the boxes out and call the
 * screen directly, for prices, the exchange interface or the kept stock.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Shop;
using HalvexFramework.Tests.Interface;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Shops;

// Buying and selling at the sample Merchant with a stock made for each case: bounds, prices, totals and the stock after a trade.
public sealed class ShopTradingTests : ShopProject
{
    private const int Gold = 0;

    /// <summary>
    /// The test framework makes a new instance for each case, so this setup runs each time. Item,
    /// weapon and armor stock is emptied here, so a test that counts rows or uses index 0 must
    /// supply its own stock.
    /// </summary>
    public ShopTradingTests()
    {
        // No quantity limit on Potions: the bounds under test are the shop's.
        HalvexFramework.InventorySystem.Item potion = Halvex.Items!.Get(Potion)!;
        (potion.ownLimitQuantity, potion.limitQuantity) = (true, false);
        // One list, no types, no question: an accept trades through the layout's quantity call.
        (Layout.display, Layout.showType, Layout.showBuySell, Layout.showDesc, Layout.showBuyQuestion, Layout.showSellQuestion) = (MenuBoxDisplay.Multi, false, true, false, false, false);
        (Setting.item, Setting.weapon, Setting.armor) = ([], [], []);
    }

    /// <summary>
    /// Looks the layout up on each access, so assignments through it change the project's record
    /// that the opened shop uses.
    /// </summary>
    private static ShopLayout Layout => Halvex.ShopLayouts!.Get(0)!;

    private static ShopSetting Setting => Halvex.Shops!.Get(0)!;

    private Inventory Bag => Aria.Inventory;

    /// <summary>
    /// Setting replaces the amount held, so the funds of a case do not depend on what the sample
    /// party starts with.
    /// </summary>
    private int Money
    {
        get => Bag.GetMoney(Gold);
        set => Bag.SetMoney(Gold, value, false, false);
    }

    /// <summary>
    /// A stock of -1 switches the limit off, which makes the entry unlimited. A negative price
    /// leaves the override off, while 0 is a real price: Potions(4, 0) offers four for free.
    /// </summary>
    private static ShopItem Potions(int stock, int price) =>
        new() { itemID = Potion, limitQuantity = stock != -1, quantity = stock, overridePrice = price >= 0, price = price };

    /// <summary>
    /// The first choice of the mode box is buying and the second is selling, which needs the
    /// showBuySell setting made in the constructor. The boxes must settle before the accept, and
    /// again before a test uses the list.
    /// </summary>
    private ShopScreen OpenBuy()
    {
        var shop = ShopScreen.Open(null, 0, string.Empty, -1);
        Settle();
        ShownBoxes.Accept(shop.ModeBox!, 0);
        Settle();
        return shop;
    }

    private ShopScreen OpenSell()
    {
        var shop = ShopScreen.Open(null, 0, string.Empty, -1);
        Settle();
        ShownBoxes.Accept(shop.ModeBox!, 1);
        Settle();
        return shop;
    }

    /// <summary>
    /// Runs after each step that opens or closes a box, so that the next accept or assert meets the
    /// finished state and not a box still on its way.
    /// </summary>
    private void Settle()
    {
        Frames(2);
        ShownBoxes.Settle();
    }

    /// <summary>
    /// Needs an open list box. After a trade that closes the list, ListBox is null and this must
    /// not be called again.
    /// </summary>
    private void Accept(ShopScreen shop, int index = 0)
    {
        ShownBoxes.Accept(shop.ListBox!, index);
        Settle();
    }

    /// <summary>
    /// The amount bought is the smallest bound: 35 money at price 10 pays for 3, a stock of 2
    /// lowers that to 2, and 5 money pays for none. At price 0 the money sets no bound, so the
    /// stock of 4 decides.
    /// </summary>
    [Theory]
    [InlineData(35, 10, -1, 3)]
    [InlineData(35, 10, 2, 2)]
    [InlineData(5, 10, 4, 0)]
    [InlineData(0, 0, 4, 4)]
    // Free and unlimited: the purchase cap, not the largest int.
    [InlineData(0, 0, -1, ShopTrade.PurchaseCap)]
    public void BuyingAllTakesWhatTheMoneyTheStockAndTheRoomAllow(int money, int price, int stock, int bought)
    {
        Setting.item = [Potions(stock, price)];
        Layout.buyQuantity.type = QuantityType.All;
        Money = money;
        // The bag may already hold Potions, so the result is checked as a difference.
        int before = Bag.GetCount(new ItemShortcut(Potion, 1));
        ShopScreen shop = OpenBuy();

        Accept(shop);

        Assert.Equal(before + bought, Bag.GetCount(new ItemShortcut(Potion, 1)));
        Assert.Equal(money - (price * bought), Money);
        Assert.Equal(bought > 0, shop.TransactionHappened);
        // A sold-out entry leaves the stock, so an empty stock counts as 0: with 2 in stock and 2
        // bought both sides are 0. An unlimited entry must still read -1.
        Assert.Equal(stock == -1 ? -1 : stock - bought, shop.Stock.Count == 0 ? 0 : shop.Stock[0].Quantity);
    }

    [Fact]
    public void AnInventoryAtItsLimitBuysNothingAndPaysNothing()
    {
        Setting.item = [Potions(-1, 10)];
        Layout.buyQuantity.type = QuantityType.All;
        Money = 100;
        // Undoes the constructor's lifted limit and sets it to the number held, so money and stock
        // would allow a purchase and only the room forbids it.
        HalvexFramework.InventorySystem.Item potion = Halvex.Items!.Get(Potion)!;
        (potion.ownLimitQuantity, potion.limitQuantity, potion.quantityLimit) = (true, true, Bag.GetCount(new ItemShortcut(Potion, 1)));
        ShopScreen shop = OpenBuy();

        Assert.False(shop.ItemChoices[0].Active);
        // Accepts the row although it is inactive, to show that the trade does not go through this
        // way either.
        Accept(shop);

        Assert.Equal(100, Money);
        Assert.False(shop.TransactionHappened);
    }

    [Fact]
    public void ShortFundsWhenTheSelectionIsAcceptedTradeNothingAndReportZero()
    {
        Setting.item = [Potions(5, 10)];
        // Exactly enough for the 3 chosen below, so the selection opens with a valid amount. The
        // money drops to 20 while it is open, which makes the check on accepting the one under
        // test.
        Money = 30;
        ShopScreen shop = OpenBuy();
        Accept(shop);
        QuantitySelection selection = Assert.IsType<QuantitySelection>(shop.OpenQuantitySelection);
        selection.Data!.quantity = 3;
        Money = 20;

        selection.ChoiceSelected(0, selection.Box!);
        Settle();

        // The 20 left would pay for two, but the purchase is dropped as a whole and not cut down
        // to what is affordable.
        Assert.Equal(20, Money);
        Assert.Equal(5, shop.Stock[0].Quantity);
        Assert.False(shop.TransactionHappened);
        Assert.Null(shop.OpenQuantitySelection);
    }

    /// <summary>
    /// The columns follow the test's parameters: own formula and its value, faction modifier,
    /// rounding, own rate and its value, price, expected price. At a rate of 1.25 a price of 9
    /// gives 11.25, which becomes 12 with Ceil and 11 with None. Infinity ends at 0, unlike the
    /// large finite product of 1e9 and 1000, which ends at the largest int.
    /// </summary>
    public static TheoryData<bool, float, float, Rounding, bool, float, int, int> Prices => new()
    {
        // The own formula replaces the faction modifier: 10 × 1.5.
        { true, 1.5f, 0.5f, Rounding.None, false, 1, 10, 15 },
        { false, 1.5f, 0.5f, Rounding.None, false, 1, 10, 5 },
        // An own rate of 1.25 and halves to the even neighbour.
        { false, 1, 1, Rounding.Round, true, 1.25f, 10, 12 },
        { false, 1, 1, Rounding.Round, true, 1.25f, 11, 14 },
        { false, 1, 1, Rounding.Ceil, true, 1.25f, 9, 12 },
        { false, 1, 1, Rounding.None, true, 1.25f, 9, 11 },
        // Clamped to 0 … the largest int; a value that is not a number counts as 0.
        { true, -2, 1, Rounding.None, false, 1, 10, 0 },
        { true, 1e9f, 1, Rounding.None, false, 1, 1000, int.MaxValue },
        { true, float.NaN, 1, Rounding.None, false, 1, 10, 0 },
        { true, float.PositiveInfinity, 1, Rounding.None, false, 1, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void ModifiedPricesTakeTheFormulaOrTheFactionThenTheRateThenRoundAndStayInRange(bool useFormula, float formula, float faction,
        Rounding rounding, bool ownRate, float rate, int price, int expected)
    {
        (Setting.useBuyPriceModifier, Setting.buyPriceModifier, Setting.buyPriceRounding) = (useFormula, new FloatValue(formula), rounding);
        (Setting.setExchangeRate, Setting.exchangeRate) = (ownRate, rate);
        ShopScreen shop = OpenBuy();
        // The shop is opened with faction -1, which leaves the modifier at 1, so the test writes
        // the private field directly. This must follow the opening, and renaming buyMod makes the
        // lookup return null and the test fail here.
        typeof(ShopScreen).GetField("buyMod", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(shop, faction);

        Assert.Equal(expected, shop.GetModifiedBuyPrice(Aria, price));
    }

    /// <summary>
    /// In both cases there is no foreign faction whose standing could change prices: -1 names none,
    /// and the other is the active group's own.
    /// </summary>
    [Fact]
    public void AFactionOfMinusOneOrThePlayersOwnLeavesBothModifiersAtOne()
    {
        var none = ShopScreen.Open(null, 0, string.Empty, -1);
        var own = ShopScreen.Open(null, 0, string.Empty, Halvex.Game.ActiveGroup.FactionID);
        Assert.Equal((1f, 1f, 1f, 1f), (none.BuyModifier, none.SellModifier, own.BuyModifier, own.SellModifier));
    }

    /// <summary>
    /// With All, a row shows stock times price, so 5 at 10 reads 50. An unlimited stock has no
    /// total and falls back to the unit price. Three at 1,000,000,000 would exceed the int range
    /// and must stop at its maximum instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(QuantityType.All, 5, 10, "50")]
    [InlineData(QuantityType.All, -1, 10, "10")]
    [InlineData(QuantityType.Default, 5, 10, "10")]
    // A total past the largest int saturates.
    [InlineData(QuantityType.All, 3, 1_000_000_000, "2147483647")]
    public void TheBuyListShowsUnitPricesOrWithAllTheTotalOfTheStock(QuantityType call, int stock, int price, string shown)
    {
        Setting.item = [Potions(stock, price)];
        Layout.buyQuantity.type = call;
        // Without money the rows are inactive, yet they must still show the full price: the total
        // covers the stock and not what the buyer can afford.
        Money = 0;

        ShopScreen shop = OpenBuy();

        Assert.Equal(shown, shop.ItemChoices[0].Info);
        Assert.False(shop.ItemChoices[0].Active);
    }

    [Fact]
    public void ASellListOfAllBuyingLayoutStillShowsSellPricesPerUnitWithSelect()
    {
        // Buying and selling get different quantity types, so a sell list that read the buy
        // setting would show a total. Three Ethers make a total differ from the unit price.
        Layout.buyQuantity.type = QuantityType.All;
        Layout.sellQuantity.type = QuantityType.Select;
        Bag.Add(new ItemShortcut(Ether, 3), false, false, false);
        ShopScreen shop = OpenSell();
        ShopWrapperShortcut ether = shop.Items.First(e => e?.ID == Ether && e.IsItem)!;

        // Items and ItemChoices run in step, so the entry's position in one is the row in the
        // other.
        Assert.Equal(ether.SellPrice(Aria).ToString(System.Globalization.CultureInfo.InvariantCulture),
            shop.ItemChoices[shop.Items.ToList().IndexOf(ether)].Info);
    }

    [Fact]
    public void BuyingTheLastUnitRemovesTheEntryAndWithAutoCloseTheListClosesBackToTheModeBox()
    {
        Setting.item = [Potions(1, 10)];
        Layout.buyQuantity.type = QuantityType.One;
        Money = 100;
        ShopScreen shop = OpenBuy();

        Accept(shop);

        // With its last unit sold the entry goes, the list has nothing to show and closes, and
        // focus returns to the mode box, where the buy choice is now inactive.
        Assert.Empty(shop.Stock);
        Assert.Null(shop.ListBox);
        Assert.True(shop.ModeBox!.Focused);
        Assert.False(shop.ModeBox.Content is DialogueContent { Choices: { } modes } && modes[0].Active);
    }

    /// <summary>
    /// Without saveSold the stock stays as it was. With it, one unit joins as a new entry behind
    /// the existing one, even when an unlimited Potion entry is already there. The new entry is
    /// marked only if the shop did not stock Potions before.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void SellingPaysTheSellPriceAndWithSaveSoldTheCopyJoinsTheStockMarkedFirstOrEachAdd(bool saveSold, bool alreadyStocked)
    {
        Setting.saveSold = saveSold;
        // Both variants start with exactly one entry, so the sold copy is found at index 1 either
        // way.
        Setting.item = alreadyStocked ? [Potions(-1, 10)] : [new ShopItem { itemID = Herb }];
        Layout.sellQuantity.type = QuantityType.One;
        Bag.Add(new ItemShortcut(Potion, 2), false, false, false);
        int held = Bag.GetCount(new ItemShortcut(Potion, 1));
        int money = Money;
        ShopScreen shop = OpenSell();
        // IDs are counted per kind, so a weapon could have the same ID as the Potion; the IsItem
        // test rules that out. Items can hold null, hence the null-conditional access.
        int index = shop.Items.ToList().FindIndex(e => e?.ID == Potion && e.IsItem);
        int price = shop.Items[index]!.SellPrice(Aria);
        Assert.True(price > 0);
        // Only a first add marks: an each-add leaves the copy as its content was.
        MarkNewContentSettings marking = Halvex.InventorySettings!.markNewContent;
        (marking.ownShop, marking.shop) = (true, new MarkNewContent { markType = MarkNewContentType.FirstAdd });

        Accept(shop, index);

        Assert.Equal((held - 1, money + price), (Bag.GetCount(new ItemShortcut(Potion, 1)), Money));
        Assert.Equal(saveSold ? 2 : 1, shop.Stock.Count);
        if (saveSold)
        {
            Assert.Equal((Potion, 1, !alreadyStocked), (shop.Stock[1].ID, shop.Stock[1].Quantity, shop.Stock[1].IsNewContent));
            // The entry added by the sale must belong to the open shop, as later prices are asked
            // through it.
            Assert.Same(shop, shop.Stock[1].Shop);
        }
    }

    [Fact]
    public void AnOfferedAbilityIsBoughtOnceWithoutAQuantityChoiceAndThenCannotBeBoughtAgain()
    {
        Setting.ability = [new ShopAbility { ability = new HalvexFramework.Abilities.AbilitySelection { abilityID = 1, level = 1 }, overridePrice = true, price = 40 }];
        Layout.buyQuantity.type = QuantityType.Default;
        Money = 100;
        ShopScreen shop = OpenBuy();
        // Guards the setup: if Aria already knew the ability, the purchase below would prove
        // nothing.
        Assert.False(Aria.Abilities.HasLearned(1, 1));

        Accept(shop);

        Assert.Null(shop.OpenQuantitySelection);
        Assert.True(Aria.Abilities.HasLearned(1, 1));
        Assert.Equal(60, Money);
        // Once learned, the ability stays listed but inactive, and a second accept takes no money:
        // 100 less 40 stays 60.
        Assert.False(shop.ItemChoices[0].Active);
        Accept(shop);
        Assert.Equal(60, Money);
    }

    [Fact]
    public void AnAbilityTheBuyerCannotPayForIsNotLearned()
    {
        Setting.ability = [new ShopAbility { ability = new HalvexFramework.Abilities.AbilitySelection { abilityID = 1, level = 1 }, overridePrice = true, price = 40 }];
        // One short of the price of 40, the closest amount that must still be refused.
        Money = 39;
        ShopScreen shop = OpenBuy();
        ShopWrapperShortcut offer = shop.Stock[0];

        // The list keeps the choice inactive; the trade itself refuses too.
        shop.ChoiceSelected(0, shop.ListBox!);
        Settle();

        Assert.Equal((false, 39), (Aria.Abilities.HasLearned(1, 1), Money));
        // A refused trade must leave the same entry object in place, not a split or replaced one.
        Assert.Same(offer, shop.Stock[0]);
    }

    /// <summary>
    /// Both variants must end alike: the dialogue adds a step before the quantity selection but
    /// changes nothing about the hire itself.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void HiresAreIndependentCopiesOfTheOfferedCombatantJoiningTheGroupWithOrWithoutTheirDialogue(bool asDialogue, int hired)
    {
        Setting.combatant = [new ShopCombatant { limitQuantity = true, quantity = 3, overridePrice = true, price = 10 }];
        Layout.buyQuantity.type = QuantityType.Select;
        Layout.buyQuantity.selection = new QuantityDefault { minimum = 1 };
        (Layout.showBuyCombatantInfo, Layout.buyCombatantInfo) = (asDialogue, new ShopBuyCombatantInfo { asDialogue = true });
        // Pays for two of the three offered at 10 each, so money and not stock sets the maximum of
        // the selection checked below.
        Money = 25;
        Group group = Halvex.Game.ActiveGroup;
        int members = group.Size;
        ShopScreen shop = OpenBuy();
        // Kept from before the trade, to show later that the offered combatant itself did not move
        // into the group.
        Combatant offered = ((CombatantShortcut)shop.Stock[0].Shortcut!).Combatant!;

        Accept(shop);
        // With the dialogue on, the quantity selection must wait until the dialogue has been
        // accepted.
        if (asDialogue)
        {
            Assert.True(shop.BuyCombatantInfoBox!.Focused);
            Assert.Null(shop.OpenQuantitySelection);
            ShownBoxes.Accept(shop.BuyCombatantInfoBox);
            Settle();
        }
        QuantitySelection selection = Assert.IsType<QuantitySelection>(shop.OpenQuantitySelection);
        Assert.Equal(2, selection.Data!.maxQuantity);
        selection.Data.quantity = 2;
        selection.ChoiceSelected(0, selection.Box!);
        Settle();

        Assert.Equal(members + hired, group.Size);
        // Skipping the former members gives the new ones, as hires are added behind them.
        var joined = group.GetGroup().Skip(members).ToList();
        Assert.All(joined, c => Assert.Equal(offered.Setting, c.Setting));
        Assert.DoesNotContain(offered, joined);
        // Hiring two must create two combatants; one object added twice would share its state
        // between both members.
        Assert.NotSame(joined[0], joined[1]);
        // Two hires at 10 take 25 down to 5, and the stock of three down to one.
        Assert.Equal((5, 1), (Money, shop.Stock[0].Quantity));
        Assert.False(GUIBox.IsActive(shop.BuyCombatantInfoBox));
    }

    /// <summary>
    /// The three parts are switched on but have empty page lists, which must count as nothing to
    /// show. Accepting the hire must also work without its information box and leave the list open.
    /// </summary>
    [Fact]
    public void InformationAndHirePagesWithoutPagesOpenNoBox()
    {
        Setting.combatant = [new ShopCombatant()];
        (Layout.showInfo, Layout.infoPart) = (true, new InformationDisplay { page = [] });
        (Layout.showComInfo, Layout.comInfoPart) = (true, new CombatantInformationDisplay { page = [] });
        (Layout.showBuyCombatantInfo, Layout.buyCombatantInfo) = (true, new ShopBuyCombatantInfo { page = [] });

        ShopScreen shop = OpenBuy();
        Accept(shop);

        Assert.True((shop.InfoBox, shop.UserInfoBox, shop.BuyCombatantInfoBox) is (null, null, null));
        Assert.NotNull(shop.ListBox);
    }

    [Fact]
    public void ClosingWithAQuantitySelectionOpenCancelsItAndTheShopEndsHavingTradedNothing()
    {
        Setting.item = [Potions(5, 10)];
        Money = 100;
        ShopScreen shop = OpenBuy();
        Accept(shop);
        QuantitySelection selection = shop.OpenQuantitySelection!;

        // Closes the shop while the selection still waits for an answer. Closing has to end the
        // selection as well, or its box would stay open without a shop behind it.
        shop.Close();
        Settle();

        Assert.True(shop.Ended);
        Assert.False(GUIBox.IsActive(selection.Box));
        Assert.Equal((100, 5, false), (Money, shop.Stock[0].Quantity, shop.TransactionHappened));
        Assert.Empty(ShownBoxes.Open());
    }

    [Fact]
    public void ClosingWithTheBuyQuestionOpenAnswersNoAndTheShopEnds()
    {
        Setting.item = [Potions(5, 10)];
        (Layout.showBuyQuestion, Layout.buyQuantity.type) = (true, QuantityType.One);
        Money = 100;
        ShopScreen shop = OpenBuy();
        Accept(shop);
        // Proves that the question really is open; without this check the remaining asserts would
        // also hold if it had never appeared.
        Assert.Contains(ShownBoxes.Open(), b => b.Content?.ControlInterface is QuantityQuestionChoice);

        shop.Close();
        Settle();

        Assert.True(shop.Ended);
        Assert.Empty(ShownBoxes.Open());
        // Closing counts as a refusal, so the pending purchase takes no money.
        Assert.Equal((100, false), (Money, shop.TransactionHappened));
    }

    /// <summary>
    /// Uses the shop through IInventoryExchange, without any box, and counts the Changed events. An
    /// event is expected when a quantity changes or an entry comes or goes, and not when an
    /// unlimited entry gives something away.
    /// </summary>
    [Fact]
    public void TheExchangeSideTellsEveryQuantityChangeAndAnUnlimitedEntryStaysYetCountsAsATrade()
    {
        Setting.item = [Potions(5, 10), Potions(-1, 10)];
        var shop = ShopScreen.Open(null, 0, string.Empty, -1);
        IInventoryExchange side = shop;
        int told = 0;
        side.Changed += () => told++;

        side.Remove(shop.Stock[0], 2, false, false);
        Assert.Equal((1, 3), (told, shop.Stock[0].Quantity));
        // Taking 4 from an unlimited entry leaves it at -1, so the count of events stays at 1
        // although the trade is recorded.
        side.Remove(shop.Stock[1], 4, false, false);
        Assert.Equal((1, -1, true), (told, shop.Stock[1].Quantity, shop.TransactionHappened));
        // Takes the remaining 3 of the first entry, which removes it and leaves the unlimited one
        // alone in the stock.
        side.Remove(shop.Stock[0], 3, false, false);
        Assert.Equal((2, 1), (told, shop.Stock.Count));
        int added = 0;
        // Bare content is refused without an event, since the stock takes wrapped entries; the
        // wrapped Ether in the next step brings the third event.
        Assert.False(side.Add(new ItemShortcut(Potion, 1), ref added, false, false, false));
        Assert.True(side.Add(new ShopWrapperShortcut(new ItemShortcut(Ether, 1), -1), ref added, false, false, false));
        Assert.Equal(3, told);
    }

    [Fact]
    public void AFreshStockIsAllMarkedNewAKeptOneKeepsItsMarksAndAnEmptySceneIDKeepsNothing()
    {
        // Keeping a stock needs this setting and a scene ID together. The last opening shows that
        // the setting alone, with an empty ID, stores nothing.
        Setting.saveShop = true;
        Setting.item = [Potions(5, 10)];
        var first = ShopScreen.Open(null, 0, "stall", -1);
        Assert.All(first.Stock, e => Assert.True(e.IsNewContent));
        // The mark is cleared before closing, so a stock built anew on the second opening would
        // show itself by being marked again.
        first.Stock[0].IsNewContent = false;
        first.Close();
        Settle();

        var again = ShopScreen.Open(null, 0, "stall", -1);
        Assert.False(again.Stock[0].IsNewContent);
        again.Close();
        Settle();
        var unnamed = ShopScreen.Open(null, 0, string.Empty, -1);
        unnamed.Close();
        Settle();

        Assert.True(Halvex.Game.Scene.GetShop("stall", out _));
        Assert.False(Halvex.Game.Scene.GetShop(string.Empty, out _));
        // The kept entries outlive the screen, so closing must release their reference to it.
        Assert.All(again.Stock, e => Assert.Null(e.Shop));
    }

    [Fact]
    public void ChangingTheUserWhileTheModeBoxIsOpenOnlyRebuildsTheModeBox()
    {
        Setting.item = [];
        Setting.weapon = [];
        var shop = ShopScreen.Open(null, 0, string.Empty, -1);
        Settle();
        // A combatant in a new group has nothing to sell, which makes the sell choice tell the two
        // users apart: active for the first user, inactive for this one.
        Combatant empty = Halvex.Combatants!.Create(1, new Group())!;
        Assert.True(((DialogueContent)shop.ModeBox!.Content!).Choices![1].Active);

        shop.User = empty;

        // Content is read again instead of being held from before, because changing the user
        // rebuilds it.
        Assert.False(((DialogueContent)shop.ModeBox.Content!).Choices![1].Active);
        Assert.Null(shop.ListBox);
    }
}
