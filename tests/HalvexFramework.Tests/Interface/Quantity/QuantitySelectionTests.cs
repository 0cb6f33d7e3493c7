/*
 * Tests how a quantity is offered, chosen and carried out: calls that skip the dialog, the dialog
 * opened from the sample's selections, the question asked before a transaction, and the
 * transaction itself. The test class is the callback as well, so the hooks built in Data and the
 * final report write to one log whose order shows the order of the steps. Show ties a
 * QuantitySelection to a QuantityData, and later changes are read from that same data object.
 * Opening, closing and answering need frames to pass before their results can be asserted.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Interface.Quantity;

// The sample project: its Potion (item 0), its "quantitySelections" dialog (a loop on the horizontal pair) and boxes.
public sealed class QuantitySelectionTests : HeadlessFixture, IQuantityCallback
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty; the sell test clears
    /// it between its two transactions.
    /// </summary>
    private readonly List<string> log = [];

    public QuantitySelectionTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    /// <summary>
    /// The closing report starts with the mode's name, as in "Remove 1", while the removal hook
    /// writes a lower-case "remove 1", so the two can be told apart in the log.
    /// </summary>
    void IQuantityCallback.QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode mode) => log.Add(mode + " " + quantity);

    /// <summary>
    /// Builds a transaction over item 0 whose hooks only note the number they are given. Nothing
    /// leaves an inventory or a purse, so a test reads the pieces and the total price from the log.
    /// </summary>
    private QuantityData Data(int held, int max, QuantitySelectionMode mode = QuantitySelectionMode.Remove, int price = 0,
        AddQuantity? add = null, QuantityQuestionChoice? question = null, int money = 0) =>
        new(null, false, this, new ItemShortcut(0, held), max, held, 0, money, price, mode, add,
            (s, q, _, _) => log.Add("remove " + q),
            (c, q, _, _) => log.Add("add money " + q),
            (c, q, _, _) => log.Add("remove money " + q),
            question);

    [Fact]
    public void TheSampleHoldsTheDefaultDialogTheChestsTakeAndTheShopsBuyAndSell()
    {
        QuantitySelectionsSettings list = Halvex.QuantitySelections!;
        Assert.Equal(["Default", "Take", "Buy", "Sell"], [list.GetName(0), list.GetName(1), list.GetName(2), list.GetName(3)]);
        Assert.Equal(4, list.data.Length);
        // Left and right wrap round, but selling stops at its ends: one press must not offer the whole stack.
        Assert.Equal([true, true, true, false], list.data.Select(s => s.Horizontal.loop));
        // Buying counts up to what the buyer will hold, selling tells what it brings; the other modes keep the default's count down.
        Assert.Equal((2, 3, 0), (Halvex.GUI.Settings.quantityBuy.id, Halvex.GUI.Settings.quantitySell.id, Halvex.GUI.Settings.quantityDrop.id));
        // An index beyond the four entries yields a readable text instead of an exception.
        Assert.Equal("QuantitySelection(5) not found", list.GetName(5));
    }

    [Fact]
    public void BelowTheMinimumOnePieceIsTakenWithoutADialog()
    {
        var defaults = new QuantityDefault { minimum = 2 };
        // One piece is below the minimum of 2, so Call returns null for "no dialog" and has
        // already carried out the removal; the hook logs before the callback does.
        Assert.Null(defaults.Call(Data(1, 1)));
        Assert.Equal(["remove 1", "Remove 1"], log);
    }

    [Fact]
    public void AllTakesTheMaximumWithoutADialog()
    {
        // The quantity would start at 1 in a dialog; All raises it to the maximum of 5 before
        // executing.
        Assert.Null(new QuantityCall { type = QuantityType.All }.Call(Data(5, 5)));
        Assert.Equal(["remove 5", "Remove 5"], log);
    }

    /// <summary>
    /// The bounds are 1 and 4: 1 - 1 wraps to 4 or stays at 1, 4 + 1 wraps to 1, and 4 + 3 is held
    /// at 4 instead of reaching 7.
    /// </summary>
    [Theory]
    [InlineData(1, -1, true, 4)]
    [InlineData(1, -1, false, 1)]
    [InlineData(4, 1, true, 1)]
    [InlineData(4, 3, false, 4)]
    public void ChangingTheQuantityWrapsWithLoopOrStopsAtTheBounds(int start, int change, bool loop, int expected)
    {
        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        QuantityData data = Data(4, 4);
        selection.Show(data);
        // The starting value is set on the data after Show, because ChangeQuantity works on the
        // object that Show was given.
        data.quantity = start;
        selection.ChangeQuantity(change, loop);
        Assert.Equal(expected, data.quantity);
    }

    [Fact]
    public void WithAMaximumOfZeroTheQuantityStaysZero()
    {
        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        QuantityData data = Data(0, 0);
        // With nothing to take, the lower bound drops from 1 to 0, and neither a looping step up
        // nor a step down may leave it.
        Assert.Equal(0, data.quantity);
        selection.Show(data);
        selection.ChangeQuantity(1, true);
        selection.ChangeQuantity(-1, false);
        Assert.Equal(0, data.quantity);
    }

    [Fact]
    public void ASellOfThreeAtFortyRemovesThreeAndPaysAHundredTwentyAGiveMovesNoMoney()
    {
        // Three pieces at 40 make 120. The goods are removed first, then the sum goes through both
        // money hooks, and the callback reports last.
        QuantityData sell = Data(5, 5, QuantitySelectionMode.Sell, price: 40);
        sell.quantity = 3;
        sell.DoExecute();
        Assert.Equal(["remove 3", "add money 120", "remove money 120", "Sell 3"], log);

        log.Clear();
        // The price is still 40 here, so it is the mode and not a zero price that keeps the money
        // hooks from being called.
        QuantityData give = Data(5, 5, QuantitySelectionMode.Give, price: 40);
        give.quantity = 3;
        give.DoExecute();
        Assert.Equal(["remove 3", "Give 3"], log);
    }

    [Theory]
    [InlineData(false, 0, "Buy 0")]
    // The receiver takes 2 of the 5: only those 2 leave the giver and are paid for.
    [InlineData(true, 2, "remove 2,add money 20,remove money 20,Buy 2")]
    public void ABuyPaysOnlyForWhatTheReceiverTook(bool taken, int room, string expected)
    {
        // The receiver writes into added how many pieces fit and returns whether it took them.
        // With room for 2 of 5, the removal and the price follow added: 2 at 10 is 20. When it
        // returns false, no hook runs and the report is 0.
        QuantityData buy = Data(5, 5, QuantitySelectionMode.Buy, price: 10, add: (IShortcut s, ref int added, bool _, bool _, bool _) =>
        {
            added = Math.Min(room, s.Quantity);
            return taken;
        }, money: 50);
        // The 50 in the purse pays for exactly five pieces at 10, so only the receiver's answer
        // can reduce this buy.
        buy.quantity = 5;
        buy.DoExecute();
        Assert.Equal(expected, string.Join(",", log));
    }

    /// <summary>
    /// 100 / 30 leaves 3 whole pieces and 20 / 30 none; 1000 / 30 would be 33 but the asked 10 caps
    /// it. A price of 0 sets no limit, so an empty purse is still offered all 10.
    /// </summary>
    [Theory]
    // money, price, largest quantity asked, largest offered
    [InlineData(100, 30, 10, 3)]
    [InlineData(20, 30, 10, 0)]
    [InlineData(1000, 30, 10, 10)]
    [InlineData(0, 0, 10, 10)]
    public void ABuyWithoutALimitHookOffersOnlyWhatTheMoneyPaysFor(int money, int price, int max, int offered)
    {
        // The constructor already lowers the maximum to what can be paid, before a dialog exists,
        // and the quantity starts at 1, or at 0 if nothing is affordable.
        QuantityData buy = Data(0, max, QuantitySelectionMode.Buy, price: price, add: TakeAll, money: money);
        Assert.Equal((offered, Math.Min(1, offered)), (buy.maxQuantity, buy.quantity));

        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        selection.Show(buy);
        buy.quantity = offered;
        // A step up from the limit without looping has to stay there.
        selection.ChangeQuantity(1, false);
        Assert.Equal(offered, buy.quantity);

        // All uses the lowered maximum too. The last entry is compared because the hooks log
        // before the callback whenever pieces are bought.
        Assert.Null(new QuantityCall { type = QuantityType.All }.Call(buy));
        Assert.Equal("Buy " + offered, log[^1]);
    }

    /// <summary>
    /// Four pieces cost 120 against 100 in the purse, and the whole buy is refused rather than cut
    /// down to three; three cost 90 and go through.
    /// </summary>
    [Theory]
    [InlineData(4, "Buy 0")]
    [InlineData(3, "remove 3,add money 90,remove money 90,Buy 3")]
    public void ABuyWithoutALimitHookCarriesOutNothingTheMoneyCannotPay(int quantity, string expected)
    {
        QuantityData buy = Data(0, 10, QuantitySelectionMode.Buy, price: 30, add: TakeAll, money: 100);
        // Setting the quantity directly gets past the dialog's limit, so DoExecute must check the
        // money itself.
        buy.quantity = quantity;

        buy.DoExecute();

        Assert.Equal(expected, string.Join(",", log));
    }

    /// <summary>
    /// A receiver with room for everything, which leaves money as the only limit in the buy tests
    /// that use it.
    /// </summary>
    private static bool TakeAll(IShortcut shortcut, ref int added, bool showNotification, bool showConsole, bool markNewContent)
    {
        added = shortcut.Quantity;
        return true;
    }

    [Fact]
    public void TheDialogShowsItsTextsAndAQuantityLineWithoutPercentShowsTheNumberAlone()
    {
        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        QuantityData data = Data(4, 4);
        selection.Show(data);
        var content = (QuantityContent)selection.Box!.Content!;
        // Calling Init directly builds the texts at once, without waiting for a frame.
        content.Init(selection.Box);
        Assert.Equal("How many Potion?", content.Name);
        Assert.Equal("1 / 4", Text(content.QuantityLine));
        Assert.Equal("3 left afterwards.", Text(content.BottomContent));

        // A line without a percent sign is replaced by the bare number, so "Amount" does not
        // appear. Init has to run again to rebuild the texts from the new message.
        selection.quantityMessage = ["Amount"];
        selection.ChangeQuantity(1, false);
        content.Init(selection.Box);
        Assert.Equal("2", Text(content.QuantityLine));
        selection.quantityMessage = ["% / %m"];
    }

    /// <summary>
    /// Joins the text labels only, skipping other kinds of label, and turns a missing content into
    /// an empty string, so a failed comparison shows the text.
    /// </summary>
    private static string Text(HalvexFramework.UI.MultiContent? content) =>
        content == null ? string.Empty : string.Concat(content.label.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text)).Trim();

    [Fact]
    public void ClosingTheDialogAsCancelledReportsMinusOne()
    {
        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        selection.Show(Data(4, 4));
        Frames(2);
        // Closing without OK counts as a cancel: -1 reaches the callback once the box has closed,
        // and the removal hook is not called.
        selection.Close();
        Frames(20);
        Assert.Equal(["Remove -1"], log);
    }

    [Fact]
    public void QuestionCodesFillInOnePassInTheirOrder()
    {
        QuantityData data = Data(5, 5, QuantitySelectionMode.Buy, price: 30, money: 100);
        data.quantity = 2;
        // The total is 2 * 30 = 60, so %cis is 100 - 60 = 40, and %qis below is 5 - 2 = 3. A
        // longer code must win over its own beginning: if %ci matched first, %cis would leave a
        // stray "s". The unknown %x stays as it is.
        Assert.Equal("40 then " + Halvex.Currencies!.Get(0)!.GetIconTextCode() + ", %x 2 at 30 = 60 of 5",
            QuantityQuestionChoice.GetText("%cis then %ci, %x %q at %p = %t of %qi", data));
        Assert.Equal("Potion: 3 left", QuantityQuestionChoice.GetText("%n: %qis left", data));
    }

    [Fact]
    public void EachQuestionAnswersItsOwnTransactionAndNoCancelOrCloseAnswerFalse()
    {
        var question = new QuantityQuestionChoice
        {
            message = ["Drop %q %n?"],
            choiceSettings = new YesNoChoiceButtons { useChoice = true, yesButton = new LanguageContentButton("Yes"), noButton = new LanguageContentButton("No") },
        };
        QuantityData first = Data(5, 5, QuantitySelectionMode.Drop, question: question);
        QuantityData second = Data(5, 5, QuantitySelectionMode.Give, question: question);
        // Unlike DoExecute, Execute asks the question first, so nothing is logged until an answer
        // arrives. Both transactions share one question object.
        first.Execute();
        Frames(2);
        second.Execute();
        Frames(2);
        // Close acts on the box shown last, which belongs to the Give; the Drop's box stays open
        // and can still be answered.
        question.Close();
        Frames(20);
        Assert.Equal(["Give -1"], log);

        // The remaining box still holds the first transaction. OK takes the preselected Yes and
        // drops the starting quantity of 1.
        ShownBoxes.Open()[0].Content!.OkPressed(false);
        Frames(20);
        Assert.Equal(["Give -1", "remove 1", "Drop 1"], log);
    }
    [Fact]
    public void TheOpenDialogPreviewsItsContentUntilItLosesTheFocusOrCloses()
    {
        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        QuantityData data = Data(4, 4);
        selection.Show(data);
        Frames(2);
        GUIBox box = selection.Box!;
        TooltipHandler tooltip = Halvex.GUI.Tooltip;
        Assert.Same(data.shortcut, tooltip.Preview!.Content);
        Assert.Same(box, tooltip.Preview.BoxOrigin);

        // The focus calls are made directly, so the preview is seen to go and return while the box
        // stays open; closing must clear it as well.
        selection.FocusLost(box);
        Assert.Null(tooltip.Preview);
        selection.FocusGained(box);
        Assert.Same(data.shortcut, tooltip.Preview!.Content);

        selection.Close();
        Frames(20);
        Assert.Null(tooltip.Preview);
    }
    [Fact]
    public void TwoPotionsDroppedFromThePartysInventoryAfterTheQuestionLeaveThree()
    {
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant aria = party.GetMember(0)!;
        aria.GameObject = new Engine.Objects.GameObject("Aria");
        Inventory inventory = party.Inventory;
        var potions = new ItemShortcut(0, 1);
        Assert.Equal(5, inventory.GetCount(potions));
        var question = new QuantityQuestionChoice
        {
            message = ["Drop %q %n, keeping %qis?"],
            choiceSettings = new YesNoChoiceButtons { useChoice = true, yesButton = new LanguageContentButton("Yes"), noButton = new LanguageContentButton("No") },
        };
        // The removal hook is the inventory's own Drop, so the count really falls, and the log
        // receives only the callback's "Drop 2".
        var data = new QuantityData(aria, false, this, potions, 5, 5, 0, 0, 0, QuantitySelectionMode.Drop, null,
            inventory.Drop, null, null, question);
        QuantitySelection selection = Halvex.QuantitySelections!.Get(0)!;
        selection.Show(data);
        Frames(2);
        var content = (QuantityContent)selection.Box!.Content!;
        float now = 100;
        // The content reads its clock through this delegate; a fixed value keeps real time out of
        // the result.
        content.RealTime = () => now;
        // Holding the axis for a single frame makes one step, from 1 to 2.
        Halvex.InputKeys!.Get(1)!.SetAxis(1);
        Frames(1);
        Halvex.InputKeys.Get(1)!.SetAxis(0);
        content.OkPressed(false);
        Frames(20);

        // Single also proves that the quantity dialog has gone and only the question is open.
        GUIBox asked = Assert.Single(ShownBoxes.Open());
        Assert.Equal("Drop 2 Potion, keeping 3?", Text(((DialogueContent)asked.Content!).Message));
        // Choosing a quantity moves nothing yet; the drop waits for the Yes below.
        Assert.Empty(log);
        asked.Content!.OkPressed(false);
        Frames(20);
        Assert.Equal(["Drop 2"], log);
        Assert.Equal(3, inventory.GetCount(potions));
    }
}
