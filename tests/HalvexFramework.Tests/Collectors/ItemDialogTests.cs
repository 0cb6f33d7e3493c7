/*
 * Opens the two item dialogs through collectors and answers them by calling the handlers that the
 * interface would call, such as ChoiceSelected, Canceled and ChoiceDropped. Both dialogs live in
 * the inventory settings, which hold their configuration as well as the box that is open, so
 * options are set before the call that reads them. An answer changes the collector's list and a
 * combatant's inventory; the tests compare both with the texts and choices shown. Closing takes
 * some frames, so Settle runs before a test expects the box to be gone.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.Collectors;

/// <summary>The item collection dialog and the item box dialog: messages, choices, quantities and closing.</summary>
public sealed class ItemDialogTests : CollectorFixture
{
    /// <summary>
    /// Stone appears as "Sword" in the shown texts and may be held ten times. Ether gets a per cent
    /// sign in its name because the messages use that sign for their codes, and an inserted name
    /// must not be read as one.
    /// </summary>
    public ItemDialogTests()
        : base(items =>
        {
            items[Stone] = Named(new Item { itemType = Goods, ownLimitQuantity = true, limitQuantity = true, quantityLimit = 10 }, "Sword");
            items[Ether] = Named(new Item { itemType = Drinks }, "50% Ether");
        })
    {
        // Moves whole stacks without asking for a quantity, so a single choice or drop completes
        // the transfer.
        Settings.itemBoxCollection.takeQuantity = new QuantityCall { type = QuantityType.All };
        Settings.itemBoxCollection.dropQuantity = new QuantityCall { type = QuantityType.All };
    }

    private static ItemCollectionChoice Collection => Settings.itemCollection;

    private static ItemBoxChoice BoxDialog => Settings.itemBoxCollection;

    /// <summary>
    /// The labels in display order; a label's position is the index that ChoiceSelected expects.
    /// </summary>
    private static string[] Shown(ItemBoxChoice dialog) => [.. dialog.Choices.Select(c => c.Content.text)];

    // One frame opens the box; a close runs its fade out over a few frames.
    private void Settle() => Frames(5);

    /// <summary>
    /// Columns are the kind, the entry's id, its quantity and the expected message. An id of -1
    /// asks for money instead of an item, and the kind serves as the failure text.
    /// </summary>
    public static TheoryData<string, int, int, string> Messages => new()
    {
        { "item", Potion, 3, "You found Potion (3)." },
        { "money", -1, 250, "You found 250 Gold." },
        { "a name with a per cent sign", Ether, 1, "You found 50% Ether (1)." },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void TheCollectionDialogShowsTheFindInItsKindsMessage(string kind, int id, int quantity, string message)
    {
        ItemCollector find = Collector(c => c.item = [id < 0 ? new ItemGain { type = ItemDropType.Currency, id = 0, quantity = quantity } : Gain(id, quantity)]);
        Frames(1);
        find.Interact();

        // The dialog is open as soon as Interact returns, without a further frame.
        GUIBox box = Collection.Box!;
        Assert.True(GUIBox.IsActive(box), kind);
        Assert.Equal(message, ((DialogueContent)box.Content!).Text);
        Assert.Equal(string.Empty, Collection.Title);
    }

    /// <summary>
    /// The last two cases close the dialog through an event step, and the ending of the text
    /// decides whether that step accepts.
    /// </summary>
    [Theory]
    [InlineData("yes", true)]
    [InlineData("no", false)]
    [InlineData("cancel", false)]
    [InlineData("closed from an event with no", false)]
    [InlineData("closed from an event with yes", true)]
    public void WithTheQuestionTheAnswerDecidesTheCollection(string how, bool collected)
    {
        Collection.showChoice = true;
        Collection.choiceSettings = new YesNoChoiceButtons { useChoice = true, yesButton = new LanguageContentButton("Yes"), noButton = new LanguageContentButton("No") };
        ItemCollector find = Collector(c => c.item = [Gain(Potion, 1)]);
        Frames(1);
        find.Interact();
        GUIBox box = Collection.Box!;
        // Yes comes first and No second, which gives the indices 0 and 1 used below.
        Assert.Equal(["Yes", "No"], ((DialogueContent)box.Content!).Choices!.Select(c => c.Content.text));
        Assert.True(Collection.ShowCancelButton(box));

        switch (how)
        {
            case "yes": Collection.ChoiceSelected(0, box); break;
            case "no": Collection.ChoiceSelected(1, box); break;
            case "cancel": Collection.Canceled(box); break;
            default:
                // A one-step event run without a starting object: it reaches the open dialog
                // through the shared settings and not through the collector.
                new GameEvent { startIndex = 0, step = [new CloseItemCollectionStep { accept = how.EndsWith("yes", StringComparison.Ordinal), next = -1 }] }.StartEvent(null, null);
                break;
        }
        Settle();

        Assert.Equal(collected ? 1 : 0, Held(Potion));
        Assert.Null(Collection.Box);
        Assert.False(find.EventStarted);
    }

    [Fact]
    public void AnAutoClosingDialogCollectsAsItOpensWhateverTheAnswerAndMayHideItsOK()
    {
        (Collection.autoClose, Collection.closeBlockAccept, Collection.showChoice) = (true, true, true);
        ItemCollector find = Collector(c => c.item = [Gain(Potion, 1)]);
        Frames(1);
        find.Interact();

        // The potion is already held while the dialog is still open.
        Assert.Equal(1, Held(Potion));
        GUIBox box = Collection.Box!;
        Assert.False(Collection.ShowOKButton(box));
        // Index 1 is the No of the question, yet the count stays at 1: the answer closes the box
        // and takes nothing back.
        Collection.ChoiceSelected(1, box);
        Settle();
        Assert.Equal(1, Held(Potion));
        Assert.Null(Collection.Box);
    }

    [Fact]
    public void AFindTheLeaderCannotTakeNeverOpensTheDialog()
    {
        // Fills Stone to its limit of ten, so the refusal comes before a dialog is opened and the
        // event ends at once.
        Ann.Inventory.Add(new ItemShortcut(Stone, 10), false, false, false);
        ItemCollector find = Collector(c => c.item = [Gain(Stone, 1)]);
        Frames(1);
        find.Interact();
        Assert.Null(Collection.Box);
        Assert.Contains("Inventory full", Output.Notifications);
        Assert.False(find.EventStarted);
    }

    [Fact]
    public void ExitAndTakeAllFirstComeBeforeTheItemsAndTheThirdChoiceTakesTheFirstEntry()
    {
        (BoxDialog.showExit, BoxDialog.exitFirst, BoxDialog.showTakeAll, BoxDialog.takeAllFirst) = (true, true, true, true);
        // Plain text labels leave out the quantities, so the choices read "Potion" and not "Potion
        // (2)".
        BoxDialog.contentLayout = new ContentLayout(ContentLayoutType.Text, ContentLayoutInfoType.None);
        ItemCollector box = Box("chest", null, Gain(Potion, 2), Gain(Stone, 1));
        box.Interact();

        Assert.Equal(["Exit", "Take All", "Potion", "Sword"], Shown(BoxDialog));
        // Choices map to actions: -1 leaves, -2 takes everything, and numbers from 0 up are
        // positions in the box's list.
        Assert.Equal([-1, -2, 0, 1], BoxDialog.ChoiceActions);
        // Choice 2 maps to action 0, so the tooltip must show the first entry of the list.
        BoxDialog.SelectionChanged(2, BoxDialog.Box!);
        Assert.Same(box.ItemList[0], Halvex.GUI.Tooltip.Preview!.Content);

        // Takes both potions. The choices are rebuilt afterwards, so "Sword" moves up to index 2
        // and old indices no longer fit.
        BoxDialog.ChoiceSelected(2, BoxDialog.Box!);
        Assert.Equal(2, Held(Potion));
        Assert.Equal(["Exit", "Take All", "Sword"], Shown(BoxDialog));

        // Exit ends the event and leaves the Stone in the box.
        BoxDialog.ChoiceSelected(0, BoxDialog.Box!);
        Settle();
        Assert.Null(BoxDialog.Box);
        Assert.Equal([Stone], box.ItemList.Select(s => s.ID));
        Assert.False(box.EventStarted);
    }

    [Fact]
    public void WithoutItemButtonsOnlyTakeAllAndExitShowAndAChoiceOutsideTakesEverything()
    {
        (BoxDialog.useItemButtons, BoxDialog.useChoice) = (false, true);
        BoxDialog.contentLayout = new ContentLayout(ContentLayoutType.Text, ContentLayoutInfoType.None);
        ItemCollector box = Box("chest", null, Gain(Potion, 2), Gain(Stone, 1));
        box.Interact();
        Assert.Equal(["Take All", "Exit"], Shown(BoxDialog));
        Assert.True(BoxDialog.ShowCancelButton(BoxDialog.Box!));

        // Index 7 lies beyond the two choices and still empties the box, so an index out of range
        // counts as take all here and not as an error.
        BoxDialog.ChoiceSelected(7, BoxDialog.Box!);
        Assert.Equal((2, 1), (Held(Potion), Held(Stone)));
        // An emptied box offers no take all.
        Assert.Equal(["Exit"], Shown(BoxDialog));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakingTheLastEntryClosesAnAutoClosingBoxElseItShowsTheEmptyMessage(bool autoClose)
    {
        BoxDialog.autoClose = autoClose;
        // The code %items stands for the list of entries and %n for the name of the scene object.
        BoxDialog.message = LanguageTexts.Of("Inside: %items");
        BoxDialog.messageEmpty = LanguageTexts.Of("Nothing left in %n.");
        ItemCollector box = Box("chest", null, Gain(Potion, 2));
        box.Interact();
        Assert.Equal("Inside: Potion (2)", ((DialogueContent)BoxDialog.Box!.Content!).Text);

        // The potion is the sole entry, so this choice empties the box; autoClose then decides
        // between closing and the other message.
        BoxDialog.ChoiceSelected(0, BoxDialog.Box!);
        Settle();

        Assert.Equal(2, Held(Potion));
        if (autoClose)
        {
            Assert.Null(BoxDialog.Box);
            Assert.False(box.EventStarted);
        }
        else
        {
            // No scene object here: its codes read nothing.
            Assert.Equal("Nothing left in .", ((DialogueContent)BoxDialog.Box!.Content!).Text);
        }
    }

    [Fact]
    public void TheItemListWithoutLineSeparationJoinsTheEntriesAndMarksWhatTheLeaderCannotTake()
    {
        BoxDialog.lineSeparation = false;
        ItemCollector box = Box("chest", null, Gain(Stone, 1), Gain(Potion, 2));
        box.Interact();
        Assert.Equal("Sword (1), Potion (2)", BoxDialog.GetItemListText());

        // With ten held, the Stone in the box can no longer be taken, so its line changes to the
        // refusal text while the potion keeps its normal one.
        Ann.Inventory.Add(new ItemShortcut(Stone, 10), false, false, false);
        (BoxDialog.useNotCollectable, BoxDialog.notCollectableText) = (true, LanguageTexts.Of("%n is too much"));
        BoxDialog.lineSeparation = true;
        Assert.Equal("Sword is too much\nPotion (2)", BoxDialog.GetItemListText());
        // Showing the dialog again rebuilds the choices, which makes the Stone's choice inactive
        // and leaves the potion's active.
        BoxDialog.Show();
        Assert.Equal([false, true], BoxDialog.Choices.Select(c => c.Active));
    }

    public static TheoryData<string, int, int, int, int> Drops => new()
    {
        // what, limit (-1: none), already in the box, dropped, then in the box
        { "no limit", -1, 0, 5, 5 },
        { "two below the limit", 10, 8, 5, 10 },
        { "at the limit", 10, 10, 5, 10 },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ContentDroppedIntoTheBoxIsOfferedUpToItsQuantityLimit(string what, int limit, int inBox, int dropped, int after)
    {
        // Replaces the limit of ten set in the constructor, before quantities are added. A limit
        // of -1 switches limiting off altogether.
        Item sword = Halvex.Items!.Get(Stone)!;
        (sword.limitQuantity, sword.quantityLimit) = (limit >= 0, limit);
        BoxDialog.receiveDrops = true;
        ItemCollector box = Box("chest", null, inBox > 0 ? [Gain(Stone, inBox)] : []);
        Combatant bo = TestCombatants.Make(Halvex.Game.ActiveGroup);
        bo.Inventory.Add(new ItemShortcut(Stone, dropped), false, false, false);
        box.Interact();

        // The dragged content names Bo as its owner, so what the box accepts is taken from his
        // inventory.
        BoxDialog.ChoiceDropped(0, BoxDialog.Box!, new DragInfo(null, new ShortcutHUDWrapper(new ItemShortcut(Stone, dropped), bo), null, -1));

        Assert.Equal(after, box.ItemList.Sum(s => s.Quantity));
        // What did not fit stays with Bo. With a limit of 10, 8 in the box and 5 dropped, 2 go in
        // and 5 - (10 - 8) = 3 remain.
        Assert.Equal(dropped - (after - inBox), bo.Inventory.GetCount(new ItemShortcut(Stone, 1)));
        // Uses the case label, which otherwise just names the case in the test results.
        Assert.NotNull(what);
    }

    [Fact]
    public void AnEntryDraggedOntoACombatantGoesIntoThatCombatantsInventory()
    {
        ItemCollector box = Box("chest", null, Gain(Potion, 3));
        Combatant bo = TestCombatants.Make();
        box.Interact();

        // The entry has no owner because it comes from the box. The call returns false even though
        // the transfer happens, so the result does not tell whether anything was moved.
        Assert.False(BoxDialog.DroppedOnCombatant(bo, new DragInfo(null, new ShortcutHUDWrapper(box.ItemList[0], null), null, -1)));

        Assert.Equal(3, bo.Inventory.GetCount(new ItemShortcut(Potion, 1)));
        Assert.Empty(box.ItemList);
    }

    /// <summary>
    /// Data written with former key names must still land in the present fields: enableDoubleClick
    /// in enableClick and autoStack in useInventoryAddType.
    /// </summary>
    [Fact]
    public void OlderDataKeysStillRead()
    {
        var data = new DataObject();
        data.Set("enableDoubleClick", true);
        data.Set("autoStack", true);
        data.Set("showExit", true);
        var exit = new DataObject();
        exit.Set("name", "Leave");
        data.Set("exitButton", new DataObject?[] { exit });
        data.Set("useAnimation", true);
        data.Set("animationTypeID", 2);
        var dialog = new ItemBoxChoice();
        dialog.SetData(data);

        Assert.True(dialog.enableClick && dialog.useInventoryAddType);
        Assert.Equal((true, 2), (dialog.animateBefore.useAnimation, dialog.animateBefore.animationTypeID));
        Assert.NotNull(dialog.exitButton);

        // The same two animation keys go to another place here: the box dialog reads them into
        // animateBefore, the collection dialog into animateAfterOk.
        var collection = new DataObject();
        collection.Set("useAnimation", true);
        collection.Set("animationTypeID", 1);
        var choice = new ItemCollectionChoice();
        choice.SetData(collection);
        Assert.Equal((true, 1), (choice.animateAfterOk.useAnimation, choice.animateAfterOk.animationTypeID));
    }
}
