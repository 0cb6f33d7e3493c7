/*
 * Checks the amounts a shop asks and pays, from a single stock entry down to the price settings
 * and the currency rates. An entry uses its own price or falls back to its content, whose
 * PriceSettings work out the buy and sell values from fixed numbers, percentages or formulas. The
 * exchange tests go through Start, which writes two currencies and one shop into project data and
 * loads them, so that the checks made while loading run too. Each test initializes the project it
 * needs, since the constructor does nothing here.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Shops;

// What stock entries and definitions ask: entry prices, sell prices by setter and rounding, and currency exchange.
public sealed class ShopPriceTests : HeadlessFixture
{
    /// <summary>
    /// 0 is a real price, so a check for "not above 0" would be wrong as a fallback test: only -1
    /// leads to the Potion's own 50.
    /// </summary>
    [Theory]
    [InlineData(-1, 50)]
    [InlineData(0, 0)]
    [InlineData(25, 25)]
    public void AnEntryAsksItsOwnPriceAndOnlyMinusOneFallsBackToTheContents(int price, int expected)
    {
        Halvex.Initialize(SampleProject.Load());
        var entry = new ShopWrapperShortcut(new ItemShortcut(0, 3), price);
        Assert.Equal(expected, entry.BuyPrice(null));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), entry.GetInfo(null));
        // The sell price is the content's whatever the entry asks.
        Halvex.Items!.Get(0)!.price.sellable = true;
        Assert.Equal(25, entry.SellPrice(null));
    }

    [Fact]
    public void APriceFormulaFindsTheContentAsTheSelectedAction()
    {
        Halvex.Initialize(SampleProject.Load());
        // 10, and 30 more when one thing is selected as the action.
        FormulaFixture.UseFormulas(FormulaFixture.Chain(
            FormulaFixture.Value(FormulaOperator.Set, 10),
            new SelectedDataCountStep { selectedKey = new StringValue(SelectedDataHelper.Action), checkValue = new FormulaFloat(1), nextFail = 3 },
            FormulaFixture.Value(FormulaOperator.Add, 30)));
        var byFormula = new FloatValue { type = NumberValueType.Formula };
        PriceSettings potion = Halvex.Items!.Get(0)!.price;
        (potion.buyPriceValue, potion.sellable) = (byFormula, true);
        Halvex.Weapons!.Get(0)!.price.sellPriceValue = byFormula;
        (Halvex.Weapons.Get(0)!.price.sellSetter, Halvex.Weapons.Get(0)!.price.sellable) = (ValueSetter.Value, true);

        Combatant buyer = TestCombatants.Make();
        // The shortcut passes itself along as the action, so the buy value is 40. The Potion sells
        // at 50 % of that, which is 20.
        Assert.Equal((40, 20), (new ItemShortcut(0, 1).BuyPrice(buyer), new ItemShortcut(0, 1).SellPrice(buyer)));
        // The entry's -1 leads to the same 40. The weapon sells by a value of its own, so the
        // formula's 40 is taken whole.
        Assert.Equal((40, 40), (Entry(new ItemShortcut(0, 1)).BuyPrice(buyer), new EquipShortcut(EquipSet.Weapon, 0, 1, 1).SellPrice(buyer)));
        // Asked without any content, the count check fails and the 30 is left out.
        Assert.Equal(10, potion.GetBuyPrice(buyer, null, null));
    }

    private static ShopWrapperShortcut Entry(IShortcut content) => new(content, -1);

    /// <summary>
    /// 50 % of 25 is 12.5: Round and Floor give 12, Ceil 13, and None cuts to 12. The percentage is
    /// taken from the raw buy value: 9.99 is bought for 9 but sells for 10 when rounded. Rounding
    /// leaves an own value alone, so 7.5 with Ceil gives 7. Negative results become 0, and so does
    /// a setter outside the enum.
    /// </summary>
    [Theory]
    [InlineData(50, 50, ValueSetter.Percent, Rounding.Round, 50, 25)]
    [InlineData(25, 50, ValueSetter.Percent, Rounding.Round, 25, 12)]
    [InlineData(25, 50, ValueSetter.Percent, Rounding.Ceil, 25, 13)]
    [InlineData(25, 50, ValueSetter.Percent, Rounding.Floor, 25, 12)]
    [InlineData(25, 50, ValueSetter.Percent, Rounding.None, 25, 12)]
    [InlineData(9.99f, 100, ValueSetter.Percent, Rounding.None, 9, 9)]
    [InlineData(9.99f, 100, ValueSetter.Percent, Rounding.Round, 9, 10)]
    [InlineData(40, 7.5f, ValueSetter.Value, Rounding.Ceil, 40, 7)]
    [InlineData(-5, -3, ValueSetter.Value, Rounding.None, 0, 0)]
    [InlineData(40, 50, (ValueSetter)7, Rounding.None, 40, 0)]
    public void SellPricesArePercentsOfTheRawBuyValueOrOwnValuesTruncatedAndNeverBelowZero(
        float buy, float sell, ValueSetter setter, Rounding rounding, int buyPrice, int sellPrice)
    {
        var price = new PriceSettings { buyPriceValue = new FloatValue(buy), sellPriceValue = new FloatValue(sell), sellSetter = setter, rounding = rounding, sellable = true };
        Assert.Equal((buyPrice, sellPrice), (price.GetBuyPrice(null, null, null), price.GetSellPrice(null, null, null)));
        price.sellable = false;
        Assert.Equal(0, price.GetSellPrice(null, null, null));
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 30)]
    public void AnOlderPriceRecordSellsAtAPercentOfItsBuyPrice(bool withSellPrice, int sellPrice)
    {
        var data = new DataObject();
        data.Set("buyPrice", 60);
        data.Set("sellable", true);
        if (withSellPrice)
        {
            // The older number is a percentage and not an amount: 66 % of 60 is 39.6, which rounds
            // to 40. Without the key the percentage is 50, which gives 30.
            data.Set("sellPrice", 66);
        }
        var price = new PriceSettings();
        price.SetData(data);
        Assert.Equal((60, sellPrice, ValueSetter.Percent), (price.GetBuyPrice(null, null, null), price.GetSellPrice(null, null, null), price.sellSetter));
    }

    /// <summary>
    /// The game's rate drops the fraction: 10.4 × 2 = 20.8 becomes 20, and 10.4 × 0.5 = 5.2 becomes
    /// 5. The shop's own rate replaces the game's, whatever the currency, and keeps the fraction:
    /// 10.4 × 3 stays 31.2.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 1f, 1, 10.4f, 20f)]
    [InlineData(2f, false, 1f, 0, 10.4f, 10f)]
    [InlineData(2f, true, 2f, 0, 10.4f, 20.8f)]
    [InlineData(2f, true, 3f, 1, 10.4f, 31.2f)]
    [InlineData(0.5f, false, 1f, 1, 10.4f, 5f)]
    public void PricesConvertByTheShopsOwnRateOrTheGamesIntoAWholeNumber(float gameRate, bool ownRate, float rate, int currency, float money, float expected)
    {
        Start(gameRate, new ShopSetting { setExchangeRate = ownRate, exchangeRate = rate, currencyID = currency });
        Assert.Equal(expected, Halvex.Shops!.Get(0)!.ExchangeCurrency(money), 4);
    }

    [Theory]
    [InlineData(1f, true, 0f, "\"Shop\"", "is not above 0")]
    [InlineData(1f, true, -2f, "\"Shop\"", "is not above 0")]
    [InlineData(0f, false, 1f, "currency 1", "not above 0")]
    [InlineData(-1f, false, 1f, "currency 1", "not above 0")]
    public void ARateOfZeroOrLessIsRefusedAtLoadAndLeavesTheAmountUnconverted(float gameRate, bool ownRate, float rate, string named, string said)
    {
        using ExpectedLog log = ExpectErrors();
        // The log is opened before this call because the warning is written while the data loads.
        Start(gameRate, new ShopSetting { languageInfo = [new LanguageInfo("Shop")], setExchangeRate = ownRate, exchangeRate = rate, currencyID = 1 });
        float converted = Halvex.Shops!.Get(0)!.ExchangeCurrency(10.4f);
        // The fraction is kept as well. In the own-rate cases the game's rate is 1, which would
        // have given 10, so it does not step in for the refused rate.
        Assert.Equal(10.4f, converted);
        Assert.True(float.IsFinite(converted));
        string warning = Assert.Single(log.Warnings, w => w.Contains("exchangeRate", StringComparison.Ordinal));
        Assert.Contains(named, warning, StringComparison.Ordinal);
        Assert.Contains(said, warning, StringComparison.Ordinal);
    }

    // Gold at rate 1 and Gems at the given rate, and one shop.
    private static void Start(float gemRate, ShopSetting shop)
    {
        var currencies = new CurrenciesSettings(TestProject.Create()) { data = [new Currency("Gold"), new Currency("Gem")], exchangeRate = [1, gemRate] };
        var shops = new ShopsSettings(TestProject.Create()) { data = [shop] };
        Halvex.Initialize(TestProject.Create(("currencies", currencies.GetData()), ("shops", shops.GetData())));
        // Confirms that the rate survived saving and loading. The game reports it unchanged, even
        // at 0 or below; the conversion is what leaves it out.
        Assert.Equal(gemRate, Halvex.Game.GetExchangeRate(1));
    }
}
