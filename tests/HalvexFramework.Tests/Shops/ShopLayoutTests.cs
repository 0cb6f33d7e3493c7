/*
 * Checks the layout settings that arrange a shop's boxes, and the content their parts build. The
 * constructor loads the sample project for each test, so a test may change the shared layout 0
 * through Layout. The parts are asked directly for content or boxes, without opening a shop
 * screen; Trader stands in as the owner and answers whether there is something to buy or sell.
 * Other tests build layouts and parts from nothing to pin their defaults, or feed them older
 * records through SetData.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Shop;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Shops;

// Shop layouts: the list, the parts' defaults and older keys, the mode box and the name box.
public sealed class ShopLayoutTests : HeadlessFixture
{
    public ShopLayoutTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    // An open shop as its mode box asks it.
    private sealed class Trader(bool buyable, bool sellable) : BaseChoice, IShopModeOwner
    {
        /// <summary>
        /// The two answers are fixed per instance, so a test case can combine them freely without a
        /// stock or an inventory behind them.
        /// </summary>
        public bool HasBuyable() => buyable;

        public bool HasSellable() => sellable;

        public override bool ShowOKButton(GUIBox box) => false;

        public override bool ShowCancelButton(GUIBox box) => false;

        /// <summary>
        /// The callbacks stay empty because the tests read the content a part builds and never make
        /// a choice in it.
        /// </summary>
        public override void Closed(GUIBox box)
        {
        }

        public override void ChoiceSelected(int index, GUIBox box)
        {
        }

        public override void Canceled(GUIBox box)
        {
        }
    }

    private static ShopLayout Layout => Halvex.ShopLayouts!.Get(0)!;

    [Fact]
    public void ANewListHoldsTheDefaultLayoutWhoseListPartAndQuantitiesAreMadeAndTheRestComesFromData()
    {
        var fresh = new ShopLayoutsSettings(TestProject.Create());
        ShopLayout only = Assert.Single(fresh.data);
        Assert.Equal("Default Layout", fresh.GetName(0));
        // Both -1 and 1 lie outside a list of one, and Get answers either with the first layout,
        // while GetName below reports the missing index.
        Assert.Same(only, fresh.Get(-1));
        Assert.Same(only, fresh.Get(1));
        Assert.Equal("ShopLayout(5) not found", fresh.GetName(5));
        Assert.Equal("New", fresh.GetName(fresh.Add()));
        Assert.Equal((MenuBoxDisplay.Multi, GUIBoxAudioType.Cancel, true, true, true), (only.display, only.closeAudioType, only.buyAutoClose, only.sellAutoClose, only.changeOnlyBattle));
        Assert.Equal((QuantityType.Default, QuantityType.Default, 2), (only.buyQuantity.type, only.sellQuantity.type, only.listPart.clickCount));
        Assert.Equal(ContentLayoutInfoType.Info, only.listPart.contentLayout.infoType);
        // These parts stay null until data supplies them, so code that uses a new layout has to
        // allow for their absence. The list part and the two quantities above exist from the
        // start.
        Assert.True(only.namePart == null && only.buySellPart == null && only.typePart == null && only.descPart == null && only.buyQuestion == null);

        // A part made without data already has its three modes in this order; the sample tests
        // rely on Buy being choice 0 and Exit choice 2.
        ShopBuySellPart modes = new();
        Assert.Equal([ShopMode.Buy, ShopMode.Sell, ShopMode.Exit], modes.button.Select(b => b.type));
        Assert.Equal(["Buy", "Sell", "Exit"], modes.button.Select(b => LanguageTexts.Current(b.button.button)!.name));
        Assert.Equal(("Buy", "Exit"), (modes.GetName(ShopMode.Buy), modes.GetName(ShopMode.Exit)));
        Assert.Equal("Buy", LanguageTexts.Current(new ShopModeButton().button.button)!.name);
        // With the Sell button gone, its name is an empty text and not an error.
        modes.button = [new ShopModeButton(ShopMode.Exit)];
        Assert.Equal(string.Empty, modes.GetName(ShopMode.Sell));
        // A type list's title then shows an empty name.
        Assert.Equal("Sell: ", new ShopTypePart { useTitle = true, title = ["Sell: %n"] }.GetTitle(modes.GetName(ShopMode.Sell)));
        // useTitle is off here, so the title text is ignored even though it is set.
        Assert.Equal(string.Empty, new ShopTypePart { title = ["Sell: %n"] }.GetTitle("Sell"));
    }

    /// <summary>
    /// A mode is active if there is something to trade or if its own WithoutItems flag is set: in
    /// the third case nothing can be traded, yet both are active. The last case shows that the two
    /// modes are decided separately. Exit is active in all four.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(true, true, false, false, true, true)]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(true, false, false, false, true, false)]
    public void BuyAndSellAreActiveOnlyWithSomethingToTradeUnlessTheLayoutSaysOtherwise(
        bool buyable, bool sellable, bool buyWithoutItems, bool sellWithoutItems, bool buyActive, bool sellActive)
    {
        (Layout.buyWithoutItems, Layout.sellWithoutItems) = (buyWithoutItems, sellWithoutItems);
        var trader = new Trader(buyable, sellable);
        DialogueContent content = Layout.buySellPart!.GetContent(trader, 0, 2);
        Assert.Equal([buyActive, sellActive, true], content.Choices!.Select(c => c.Active));
        // An inactive mode keeps its place and its text, so the choice indices do not shift.
        Assert.Equal(["Buy", "Sell", "Exit"], content.Choices!.Select(c => c.Content.text));
        Assert.Equal(string.Empty, content.Text);
    }

    /// <summary>
    /// In these texts %n gives the shop's name, %d its description and %i its icon code. The mode
    /// box puts the result into its title, the name box into its title and its message.
    /// </summary>
    [Fact]
    public void TitlesAndTheNameBoxShowTheShopsNameDescriptionAndIcon()
    {
        ShopBuySellPart modes = Layout.buySellPart!;
        (modes.useTitle, modes.title) = (true, ["%n: %d (%i)"]);
        modes.headerTexts.useHeaders = true;
        GUIBox box = modes.GetBox(new Trader(true, true), 0, 1);
        Assert.Equal("Merchant: Potions, herbs and a few good blades. (#shop.icon0#)", box.Content!.Name);
        Assert.NotNull(((DialogueContent)box.Content).Header);

        // The name box's message is "%n" unless the data says otherwise; it takes no input.
        ShopNamePart name = Layout.namePart!;
        GUIBox nameBox = name.GetBox(new Trader(true, true), Halvex.Shops!.Get(0)!);
        Assert.Equal(("Merchant", string.Empty, false), (((DialogueContent)nameBox.Content!).Text, nameBox.Content.Name, nameBox.controlable));
        (name.useTitle, name.title, name.message) = (true, ["%n"], ["%d"]);
        // The box must be built again: the changed texts are filled in when GetBox makes the
        // content.
        nameBox = name.GetBox(new Trader(true, true), Halvex.Shops.Get(0)!);
        Assert.Equal(("Potions, herbs and a few good blades.", "Merchant"), (((DialogueContent)nameBox.Content!).Text, nameBox.Content.Name));
    }

    [Fact]
    public void OlderKeysAreRead()
    {
        var list = new DataObject();
        // One older flag turns into two values: clicking is enabled and the click count is 2.
        list.Set("enableDoubleClick", true);
        list.Set("addBack", true);
        list.Set("backFirst", true);
        var listPart = new ShopListPart();
        listPart.SetData(list);
        // addBack and backFirst together place the back button first. Below, addBack without
        // backFirst places it last.
        Assert.Equal((true, 2, AddButtonType.First), (listPart.enableClick, listPart.clickCount, listPart.backButton.type));

        var type = new DataObject();
        type.Set("addBack", true);
        var typePart = new ShopTypePart();
        typePart.SetData(type);
        Assert.Equal(AddButtonType.Last, typePart.backButton.type);

        var text = new DataObject();
        text.Set("name", "Kaufen");
        var button = new DataObject();
        button.Set("type", (int)ShopMode.Sell);
        // The older record keeps its texts beside the type as an array with one record per
        // language; they are read into the nested button.
        button.Set("languageInfo", new DataObject?[] { text });
        var mode = new ShopModeButton();
        mode.SetData(button);
        Assert.Equal((ShopMode.Sell, "Kaufen"), (mode.type, LanguageTexts.Current(mode.button.button)!.name));
    }

    [Fact]
    public void TheSampleMerchantLayoutShowsNameModesTypesBesideTheListADescriptionThePartysPurseAndBuyAndSellQuestions()
    {
        ShopLayout layout = Layout;
        Assert.Equal("Merchant Layout", Halvex.ShopLayouts!.GetName(0));
        Assert.True(layout.showName && layout.showBuySell && layout.showType && layout.showDesc && layout.showBuyQuestion && layout.showSellQuestion);
        Assert.False(layout.showComInfo || layout.showBuyCombatantInfo);
        Assert.True(layout.showInfo);
        Assert.Equal(MenuBoxDisplay.Multi, layout.display);
        // Under Multi the type box and the list are open at the same time, so they need different
        // GUI boxes.
        Assert.NotEqual(layout.typeBoxID, layout.listPart.guiBoxID);
        Assert.Equal(["Buy", "Sell", "Exit"], layout.buySellPart!.button.Select(b => layout.buySellPart.GetName(b.type)));
        Assert.NotNull(layout.typePart);
        Assert.NotNull(layout.descPart);
        Assert.Contains("%n", LanguageTexts.Text(layout.buyQuestion!.message), StringComparison.Ordinal);
        // Ties the two samples together: the Merchant shop uses the layout checked here.
        Assert.Equal(0, Halvex.Shops!.Get(0)!.layoutID);
    }
}
