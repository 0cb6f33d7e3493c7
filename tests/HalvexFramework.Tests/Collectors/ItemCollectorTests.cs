/*
 * Drives item collectors inside the fixture's running game. A test places a collector, runs a
 * frame so that it starts and fills its list, interacts with it, and then reads Ann's inventory,
 * the collector's object and the scene's records. Two records in the game's scene data outlive a
 * collector: collected marks under scene name and scene id, and box contents under the box id. A
 * reload is played by sending the saved scene data back through loading and placing a new
 * collector under the same id. Settings are shared global state, so a test sets them before the
 * step they should affect.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Behaviours;
using HalvexFramework.Tests.Events;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.Collectors;

/// <summary>Filling, starting, finishing and remembering item collectors; the dialogs are shown off unless a test asks.</summary>
public sealed class ItemCollectorTests : CollectorFixture
{
    /// <summary>
    /// Limits Stone to a quantity of one, so a single Stone in Ann's inventory makes it full for
    /// the next. The tests about a full inventory depend on this.
    /// </summary>
    public ItemCollectorTests()
        : base(items => items[Stone] = Named(new Item { itemType = Goods, ownLimitQuantity = true, limitQuantity = true, quantityLimit = 1 }, "Stone"))
    {
        // Collected marks and drops are looked up under the active scene's name, so the scene has
        // to be active before a collector starts; the tests then ask for "Town".
        SceneManager.SetActiveScene(SceneManager.CreateScene("Town"));
        // Without the dialog an interaction goes straight on to the collection, so a test need not
        // answer it first.
        Settings.itemCollection.show = false;
    }

    /// <summary>
    /// A condition on the game variable "open". The tests here leave that variable unset, so the
    /// condition fails and blocks its collector.
    /// </summary>
    private static VariableCondition Open() => new()
    {
        gameVariable = [new CheckGameVariable { key = new HalvexFramework.Utilities.StringValue("open"), type = GameVariableType.Bool, isValid = true }],
    };

    /// <summary>
    /// An event with a single waiting step and none after it. Twelve frames, 1.2 seconds, outlast
    /// it, which gives a test time to look at the state while the event runs.
    /// </summary>
    private static HalvexGameEvent Waiting() => EventFixture.Asset(EventFixture.Event(new WaitStep { next = -1 }));

    /// <summary>
    /// The setter decides whether a failed chance counts as collected: with it the mark for id 3 is
    /// written, without it the next collector of that id starts afresh.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASingleCollectorWhoseOnlyEntryFailsItsChanceRemovesItselfAndWithTheSetterStaysGoneAfterAReload(bool setter)
    {
        // A chance of 0 keeps the potion out of the list, so the collector has nothing to offer
        // when it starts in the next frame.
        ItemCollector failed = Collector(c => (c.item, c.sceneID, c.setVariablesOnChance) = ([Gain(Potion, 1, chance: 0)], 3, setter));
        Frames(1);
        Assert.True(EngineObject.IsMissing(failed.gameObject));
        Assert.Equal(setter, Halvex.Game.Scene.IsItemCollected("Town", 3));

        // This entry has the default chance of 100, so the mark left under id 3 is what can remove
        // this collector.
        ItemCollector again = Collector(c => (c.item, c.sceneID) = ([Gain(Potion, 1)], 3));
        Frames(1);
        Assert.Equal(setter, EngineObject.IsMissing(again.gameObject));
    }

    [Fact]
    public void ACollectedCollectorIsGoneAfterAReloadAndTheMarkRoundTripsASave()
    {
        // The potions arrive during Interact, while the object is checked for removal one frame
        // later.
        ItemCollector potion = Collector(c => (c.item, c.sceneID) = ([Gain(Potion, 2)], 5));
        Frames(1);
        Assert.True(potion.Interact());
        Assert.Equal(2, Held(Potion));
        Frames(1);
        Assert.True(EngineObject.IsMissing(potion.gameObject));

        // The scene records are stored as the data file "scenes" inside the save. Turning that
        // file back into data and loading it takes the mark through its saved form, not just
        // through memory.
        DataObject saved = Halvex.Game.Scene.SaveGame();
        Halvex.Game.Scene.LoadGame(saved.GetDataFile("scenes", false).ToDataObject());
        ItemCollector again = Collector(c => (c.item, c.sceneID) = ([Gain(Potion, 2)], 5));
        // Kept as a component alone, it runs its collected event instead.
        ItemCollector kept = Collector(c => (c.item, c.sceneID, c.destroyObject) = ([Gain(Potion, 2)], 5, false));
        // Both new collectors carry the marked id 5. One goes with its whole object, the other
        // loses just the component because destroyObject is false, and the count staying at 2
        // shows that neither gave its potions again.
        Frames(1);
        Assert.True(EngineObject.IsMissing(again.gameObject));
        Assert.False(EngineObject.IsMissing(kept.gameObject));
        Assert.True(EngineObject.IsMissing(kept));
        Assert.Equal(2, Held(Potion));
    }

    [Fact]
    public void AnAutoStartCollectorCollectsWhenItsConditionsHoldAndRemovesItselfWhenTheyFail()
    {
        // The failing condition removes this object although autoDestroy is false, and its potion
        // is not handed out.
        ItemCollector blocked = Collector(c => (c.item, c.startType, c.autoDestroy, c.variableCondition) =
            ([Gain(Potion, 1)], EventStartType.Autostart, false, Open()));
        ItemCollector open = Collector(c => (c.item, c.startType, c.sceneID) = ([Gain(Ether, 1)], EventStartType.Autostart, 1));
        Frames(2);

        Assert.True(EngineObject.IsMissing(blocked.gameObject));
        Assert.True(EngineObject.IsMissing(open.gameObject));
        Assert.Equal((0, 1), (Held(Potion), Held(Ether)));
    }

    [Fact]
    public void ALootBoxPlacedBeforeTheGroupHasALeaderFillsItselfOnTheFirstFrameWithOne()
    {
        // Taking Ann out leaves the group without a leader. The box then waits: three frames pass
        // without a record for "crate", and one frame after she joins again the record exists.
        Halvex.Game.ActiveGroup.Remove(Ann, true, false, false, false);
        ItemCollector box = Collector(c => (c.collectionType, c.boxID, c.useLoot) = (CollectionType.Box, "crate", true));
        Frames(3);
        Assert.False(Halvex.Game.Scene.GetItemBox("crate", out _));

        Halvex.Game.ActiveGroup.Join(Ann, false, false);
        Frames(1);
        // The record and the box hold the same list instance at this point, so a change made
        // through one shows in the other.
        Assert.True(Halvex.Game.Scene.GetItemBox("crate", out List<IShortcut> kept));
        Assert.Same(kept, box.ItemList);
    }

    [Fact]
    public void AFullInventoryLosesNothingTheSingleCollectionIsDeclinedWithTheFullNotice()
    {
        // Uses up the limit of one, so the leader must refuse the collector's Stone.
        Ann.Inventory.Add(new ItemShortcut(Stone, 1), false, false, false);
        ItemCollector stone = Collector(c => (c.item, c.sceneID) = ([Gain(Stone, 1)], 2));
        Frames(1);

        stone.Interact();
        Frames(1);

        // A refusal has to leave everything as it was: the Stone still listed, the object in
        // place, no mark for id 2, and the event ended so that the collector can be tried again.
        Assert.Equal(1, Held(Stone));
        Assert.False(EngineObject.IsMissing(stone.gameObject));
        Assert.Equal(Stone, Assert.Single(stone.ItemList).ID);
        Assert.False(Halvex.Game.Scene.IsItemCollected("Town", 2));
        Assert.Contains("Inventory full", Output.Notifications);
        Assert.False(stone.EventStarted);
    }

    [Fact]
    public void TakeAllCollectsWhatFitsAndLeavesTheRestInTheBoxWhichIsKeptForItsID()
    {
        // With one Stone already held, take all must split the box: the Stone is refused and the
        // two potions go over.
        Ann.Inventory.Add(new ItemShortcut(Stone, 1), false, false, false);
        ItemCollector box = Box("chest", c => c.autoTakeAll = true, Gain(Stone, 1), Gain(Potion, 2));

        box.Interact();
        Frames(1);

        Assert.Equal((1, 2), (Held(Stone), Held(Potion)));
        Assert.Equal(Stone, Assert.Single(box.ItemList).ID);
        Assert.True(Halvex.Game.Scene.GetItemBox("chest", out List<IShortcut> kept));
        Assert.Equal([Stone], kept.Select(s => s.ID));
        Assert.Contains("Inventory full", Output.Notifications);

        // The box comes back with what it kept, through a save.
        Halvex.Game.Scene.LoadGame(Halvex.Game.Scene.SaveGame().GetDataFile("scenes", false).ToDataObject());
        // The old object has to go before the box is placed anew. The new one is given nine
        // potions of its own, so finding one Stone in it proves that the stored content wins over
        // the configured entries.
        EngineObject.DestroyImmediate(box.gameObject);
        ItemCollector again = Box("chest", null, Gain(Potion, 9));
        Assert.Equal([(Stone, 1)], again.ItemList.Select(s => (s.ID, s.Quantity)));
    }

    [Fact]
    public void ABoxThatClosesByItselfCannotBeOpenedOnceEmptyUnlessItUsesTheExchangeScreen()
    {
        // The box can be opened while it holds the potion. Emptied by take all, it refuses because
        // autoClose is on, and switching to the exchange screen makes the same empty box available
        // again.
        ItemCollector box = Box("chest", c => c.autoTakeAll = true, Gain(Potion, 1));
        Settings.itemBoxCollection.autoClose = true;
        Assert.True(box.CanInteract(EventStartType.Interact, Player));
        box.Interact();
        Frames(1);

        Assert.False(box.CanInteract(EventStartType.Interact, Player));
        Settings.itemBoxCollection.useInventoryExchangeMenu = true;
        Assert.True(box.CanInteract(EventStartType.Interact, Player));
    }

    [Fact]
    public void ABoxSetToTheExchangeScreenTradesThereAndFinishesWithWhatTheScreenLeftIt()
    {
        var screen = new HalvexFramework.Menu.MenuScreen { name = "Storage", part = [new HalvexFramework.Menu.Parts.InventoryExchangeMenuPart()] };
        (screen.ExchangePart!.exchangeQuantity.type, screen.ExchangePart.typeDisplay) = (HalvexFramework.GUISystem.QuantityType.All, HalvexFramework.Menu.MenuTypeDisplay.Merged);
        // Puts the screen at index 0, which is the screen id the box settings name.
        Halvex.MenuScreens!.data = [screen];
        (Settings.itemBoxCollection.useInventoryExchangeMenu, Settings.itemBoxCollection.menuScreenID) = (true, 0);
        ItemCollector box = Box("chest", null, Gain(Potion, 2));

        box.Interact();
        Frames(2);
        Assert.Equal(HalvexFramework.Menu.MenuStatus.Opened, screen.Status);
        // The box dialog must stay shut while the exchange screen stands in for it.
        Assert.Null(Settings.itemBoxCollection.Box);
        HalvexFramework.Menu.Parts.InventoryExchangeMenuPart part = screen.ExchangePart!;
        Assert.Same(Ann.Inventory, part.itemBox.Inventory);
        // The first item box shows Ann's inventory and the second the collector's content, so this
        // moves the potions to Ann. The quantity type All sends both in one transfer.
        part.Transfer(part.itemBox2, part.itemBox, part.itemBox2.Items.Single());
        Frames(1);
        Assert.Equal(2, Held(Potion));
        // The box keeps its list until the screen closes.
        Assert.Equal(2, box.ItemList.Single().Quantity);

        // Closing the screen is what writes the result back: the list then becomes empty, and the
        // record for "chest" stays, holding an empty list.
        screen.CloseImmediate();
        Frames(2);
        Assert.Empty(box.ItemList);
        Assert.True(Halvex.Game.Scene.GetItemBox("chest", out List<IShortcut> kept));
        Assert.Empty(kept);
        Assert.False(box.EventStarted);
    }

    [Fact]
    public void ABoxSetToAScreenWithoutAnExchangePartOpensItsDialogAndWarnsOnce()
    {
        (Settings.itemBoxCollection.useInventoryExchangeMenu, Settings.itemBoxCollection.menuScreenID) = (true, 0);
        // Screen id 0 leads to no exchange part here, so the collector falls back to its dialog.
        ItemCollector box = Box("chest", null, Gain(Potion, 2));

        // The second round shows that the dialog opens again while the warning is not repeated.
        // The 30 frames let the closing dialog finish before the next interaction.
        for (int i = 0; i < 2; i++)
        {
            box.Interact();
            Frames(2);
            Assert.NotNull(Settings.itemBoxCollection.Box);
            Settings.itemBoxCollection.Close();
            Frames(30);
        }

        Assert.Single(Logged.Warnings, w => w.Contains("no inventory exchange part", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStartAndEndEventsRunAroundTheCollectionAndTheCollectorReportsItsSpawnedItemMeanwhile()
    {
        // The inactive template serves as the potion's prefab. The collector spawns an instance of
        // it, whose forwarder passes interactions back to the collector.
        var template = new GameObject("potion model");
        template.SetActive(false);
        Halvex.Items!.Get(Potion)!.prefab = template;
        ItemCollector potion = Collector(c => (c.item, c.startGameEvent, c.endGameEvent, c.endEventUsePrefab) =
            ([Gain(Potion, 1)], Waiting(), Waiting(), false));
        Frames(1);
        GameObject spawned = potion.prefabInstance!;
        Assert.Same(potion, spawned.GetComponent<InteractionForwarder>()!.baseInteraction);
        Assert.Equal(EventStartType.Interact, spawned.GetComponent<InteractionForwarder>()!.startType);

        // While the start event runs, nothing has been given and the player is not blocked yet.
        potion.Interact();
        Assert.True(potion.StartEventRunning);
        Assert.Same(spawned, potion.GameObject);
        Assert.Equal(0, Held(Potion));
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        // Long enough for the start event to finish and the end event to begin, but not for the
        // end event to finish.
        Frames(12);

        // The end event runs before the leader takes the find.
        Assert.True(potion.EndEventRunning);
        Assert.Equal(0, Held(Potion));
        Assert.True(Halvex.Control.PlayerBlocks > 0);
        // The end event reports the collector's own object, as it is set to.
        Assert.Same(potion.gameObject, potion.GameObject);
        // After the end event the potion is handed over, the collector and its spawned model are
        // destroyed, and the block counters must be back at zero or the player would stay locked.
        Frames(12);
        Assert.Equal(1, Held(Potion));
        Assert.True(EngineObject.IsMissing(potion.gameObject));
        Assert.True(EngineObject.IsMissing(spawned));
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
    }

    [Fact]
    public void ADeclinedCollectionRunsTheCancelEventAndABoxReportsItsOwnObject()
    {
        (Settings.itemCollection.show, Settings.itemCollection.showChoice) = (true, true);
        // The normal end event is null, so an end event found running after the refusal must be
        // the cancel event.
        ItemCollector potion = Collector(c => (c.item, c.useCancelEndGameEvent, c.cancelEndGameEvent, c.endGameEvent) =
            ([Gain(Potion, 1)], true, Waiting(), null));
        ItemCollector box = Box("chest", c => c.startGameEvent = Waiting(), Gain(Ether, 1));
        Frames(1);

        // Ether has no prefab set here, so the box reports its own object during its start event.
        box.Interact();
        Assert.Same(box.gameObject, box.GameObject);
        potion.Interact();
        Assert.True(GUISystem.GUIBox.IsActive(Settings.itemCollection.Box));
        // False declines the find. Three frames let the dialog go and the cancel event start, and
        // twelve more let it finish with the collector still in place.
        Settings.itemCollection.Close(false);
        Frames(3);
        Assert.Null(Settings.itemCollection.Box);
        Assert.True(potion.EndEventRunning);
        Assert.Equal(0, Held(Potion));
        Frames(12);
        Assert.False(potion.EventStarted);
        Assert.False(EngineObject.IsMissing(potion.gameObject));
    }

    [Fact]
    public void AnOutsideStarterIsToldWhenTheCollectionEnds()
    {
        ItemCollector potion = Collector(c => c.item = [Gain(Potion, 1)]);
        Frames(1);
        var starter = new RecordingStarter();

        // No frame passes before the checks, so without dialog or events the collection and the
        // call back to the starter both happen within this call.
        potion.StartEvent(starter);

        Assert.Equal(1, starter.Ended);
        Assert.Equal(1, Held(Potion));
    }

    [Fact]
    public void ACollectionOfAnEmptiedListEndsAtOnceAndGivesTheControlsBack()
    {
        ItemCollector potion = Collector(c => c.item = [Gain(Potion, 1)]);
        Frames(1);
        // Empties the collector's live list after it has started, so the interaction finds nothing
        // to collect and must still release the controls it may have taken.
        potion.ItemList.Clear();

        potion.Interact();

        Assert.Equal((0, 0, false), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.ControlMapsBlocked));
        Assert.False(potion.EventStarted);
    }

    [Fact]
    public void SettingTheListToItselfKeepsItsContent()
    {
        ItemCollector box = Box("chest", null, Gain(Potion, 2), Gain(Ether, 1));
        // Argument and target are the same list, so clearing the target before reading the
        // argument would lose both entries.
        box.SetItemList(box.ItemList);
        Assert.Equal([Potion, Ether], box.ItemList.Select(s => s.ID));
    }

    [Theory]
    [InlineData(CollectionType.Single)]
    [InlineData(CollectionType.Random)]
    public void ACollectorWithoutEntriesCollectsNothingWithAWarning(CollectionType type)
    {
        // The object's name is what the warning quotes, which lets a maintainer find the collector
        // in the scene.
        ItemCollector none = Collector(c => (c.collectionType, c.item) = (type, []), "empty");
        Frames(1);
        Assert.True(EngineObject.IsMissing(none.gameObject));
        Assert.Contains(Logged.Warnings, w => w.Contains("\"empty\"", StringComparison.Ordinal) && w.Contains("without entries", StringComparison.Ordinal));
    }

    [Fact]
    public void CollectorsSharingASceneIDAreNamedInOneWarningAtSceneStart()
    {
        // The first two keep the default scene id of -1 and so clash. The one with id 4 is unique,
        // and the box is known by its box id, so neither may appear in the warning.
        Collector(c => c.item = [Gain(Potion, 1)], "left");
        Collector(c => c.item = [Gain(Potion, 1)], "right");
        Collector(c => (c.item, c.sceneID) = ([Gain(Potion, 1)], 4), "alone");
        Box("crate", null, Gain(Potion, 1));
        Frames(2);
        string warning = Assert.Single(Logged.Warnings, w => w.Contains("share scene id", StringComparison.Ordinal));
        Assert.Contains("\"left\", \"right\" share scene id -1", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ADropThatWasMovedComesBackWhereItWasMovedToAfterAReload()
    {
        // Both settings matter: the first puts drops into the save, the second makes a drop's
        // record follow its object when that is moved.
        Halvex.SaveGameMenu!.dropSaveOption = SaveOption.Save;
        Settings.dropSaveUpdatedPosition = true;
        Halvex.Game.Scene.Drop(new ItemShortcut(Potion, 1), new Vector3(1, 0, 1), Vector3.zero);
        ItemCollector drop = Assert.Single(GameObject.FindObjectsOfType<ItemCollector>());
        Assert.StartsWith("_ItemDrop:Potion", drop.gameObject.name, StringComparison.Ordinal);
        Frames(1);
        drop.transform.SetPositionAndRotation(new Vector3(4, 0, 6), Quaternion.Euler(0, 90, 0));
        // The record takes over the new position during a frame, not at the moment the transform
        // changes.
        Frames(1);
        Assert.Equal(new Vector3(4, 0, 6), drop.DropInfo!.position);

        Halvex.Game.Scene.LoadGame(Halvex.Game.Scene.SaveGame().GetDataFile("scenes", false).ToDataObject());
        // The old object is removed first, so the single collector found after SceneLoaded must be
        // the one rebuilt from the loaded record.
        EngineObject.DestroyImmediate(drop.gameObject);
        Halvex.Game.Scene.SceneLoaded();
        ItemCollector back = Assert.Single(GameObject.FindObjectsOfType<ItemCollector>());
        Assert.True((back.transform.position - new Vector3(4, 0, 6)).magnitude < 1e-4f, "the drop lies at " + back.transform.position);
        Assert.Equal(90f, back.transform.eulerAngles.y, 2);

        // Taken, it is forgotten.
        Frames(1);
        back.Interact();
        Assert.Equal(1, Held(Potion));
        // Collecting also deletes the drop's record, otherwise the potion would come back with the
        // next load.
        Assert.Empty(Halvex.Game.Scene.GetSceneData("Town")!.Drops);
    }
}
