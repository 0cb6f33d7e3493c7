/*
 * Checks what the scene handler records (collected items, battles, drops, boxes, shops, positions,
 * spawner state, markers and object variables) and what of it survives a save. Each test calls
 * Start first, which boots the framework, makes Town the active scene and plugs in a
 * RecordingContent that lets placed collectors and rolled gains be counted. The options in
 * Settings decide what is kept during the game and what is saved. SaveAndLoad sends the state
 * through text and back into the same handler, while some tests pass a tree straight to LoadGame.
 * SetOption, Record and Kept translate a table name into the matching option, change and query.
 */
using Engine.Mathematics;
using Engine.Scenes;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public sealed class SceneHandlerTests : HeadlessFixture
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the recorded collectors and rolls
    /// start from nothing.
    /// </summary>
    private readonly RecordingContent content = new();

    private SceneHandler Start()
    {
        // Ten plain items, so saved stacks of IDs 0 to 9 load back.
        StartFramework(CombatantProject.List("items", [.. Enumerable.Range(0, 10).Select(i => CombatantProject.Named(new Item(), "Item " + i))]));
        // Drop takes no scene name; drops are recorded under the active scene, which is why the
        // tests look for them in Town.
        SceneManager.SetActiveScene(SceneManager.CreateScene("Town"));
        SceneHandler scene = Halvex.Game.Scene;
        scene.Content = content;
        return scene;
    }

    /// <summary>
    /// Looked up on each access, so it needs Start to have run and then follows the settings of the
    /// running project.
    /// </summary>
    private static SaveGameMenuSettings Settings => Halvex.SaveGameMenu!;

    // The handler's tree through the XML text of a save, loaded back into the handler.
    private static void SaveAndLoad(SceneHandler scene)
    {
        // Going through text means that each value must survive being written and parsed, and that
        // no object can be shared between the saved and the loaded state.
        var document = new DataObject();
        document.Set("scenes", scene.SaveGame());
        scene.LoadGame(document.GetDataFile("savegame0", false).ToDataObject().GetFile("scenes"));
    }

    /// <summary>
    /// Pairs each table with each SaveOption value, so a value added to the enum is covered by
    /// itself. A new table needs an entry here and its own branch in SetOption, Record and Kept;
    /// without one it falls into their last branch and tests object variables again.
    /// </summary>
    public static TheoryData<string, SaveOption> Tables()
    {
        var data = new TheoryData<string, SaveOption>();
        foreach (string table in new[] { "collected", "battles", "drops", "boxes", "shops", "objectVariables" })
        {
            foreach (SaveOption option in Enum.GetValues<SaveOption>())
            {
                data.Add(table, option);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EachTableIsKeptDuringTheGameUnlessNoneAndSavedOnlyUnderSave(string table, SaveOption option)
    {
        SceneHandler scene = Start();
        SetOption(table, option);

        Record(table, scene);
        Assert.Equal(option != SaveOption.None, Kept(table, scene));

        // Loading replaces what the handler held. Under Game the record was there a moment ago and
        // is gone after this call, under Save it comes back, and under None it was never there.
        SaveAndLoad(scene);
        Assert.Equal(option == SaveOption.Save, Kept(table, scene));
    }

    [Fact]
    public void AGameSavedWithKeptDropsAndLoadedWhileTheyAreKeptForTheGameOnlyRestoresNone()
    {
        SceneHandler scene = Start();
        Settings.dropSaveOption = SaveOption.Save;
        scene.Drop(new ItemShortcut(1, 1), Vector3.zero, Vector3.zero);
        DataObject saved = scene.SaveGame();
        // The saved tree contains the drop, but the option in force at load time decides: with
        // Game the stored drops are skipped. Town still has an entry afterwards, only with an
        // empty list.
        Settings.dropSaveOption = SaveOption.Game;
        scene.LoadGame(saved);
        Assert.Empty(scene.GetSceneData("Town")!.Drops);
    }

    [Fact]
    public void ADropIsPlacedWithItsOffsetOnceAndComesBackWhereItLayAfterEachLoad()
    {
        SceneHandler scene = Start();
        Settings.dropSaveOption = SaveOption.Game;
        var item = new ItemShortcut(7, 1);
        scene.Drop(item, new Vector3(1, 2, 3), new Vector3(0, 90, 0));

        (Engine.Objects.GameObject placed, DropInfo drop) = Assert.Single(content.Collectors);
        Assert.Equal("_ItemDrop:Item 7", placed.name);
        // The content shifts the placed object by Offset, and the shifted position is what gets
        // recorded. Placing it again from the record must therefore not add the offset a second
        // time, which the comparison after the load checks.
        Assert.Equal(new Vector3(1, 2, 3) + RecordingContent.Offset, placed.transform.position);
        Assert.Same(item, drop.Item);

        Halvex.Game.Running = true;
        // Loading the scene places each kept drop anew, so the one drop now accounts for two
        // collectors.
        Halvex.Game.SceneLoaded();
        Assert.Equal(2, content.Collectors.Count);
        Assert.Equal(placed.transform.position, content.Collectors[1].Object.transform.position);
        Assert.Equal(90f, content.Collectors[1].Object.transform.eulerAngles.y, 3);

        // Collecting removes the record, so the next load places nothing and the count stays at 2.
        scene.Collected(drop);
        Halvex.Game.SceneLoaded();
        Assert.Equal(2, content.Collectors.Count);
    }

    [Fact]
    public void ADropThatIsNotKeptIsPlacedButNotRecorded()
    {
        // The drop option is left as the project has it, which here keeps no drops: the object
        // appears, yet Town does not even get an entry.
        SceneHandler scene = Start();
        scene.Drop(new ItemShortcut(1, 1), Vector3.zero, Vector3.zero);
        Assert.Single(content.Collectors);
        Assert.Null(scene.GetSceneData("Town"));
    }

    [Fact]
    public void ClearingAllScenesKeepsPositionsUnlessAskedAndClearingOneSceneWithItsFirstThreeFlagsDropsItsEntry()
    {
        SceneHandler scene = Start();
        Settings.dropSaveOption = SaveOption.Game;
        foreach (string name in new[] { "Town", "Field" })
        {
            scene.ItemCollected(name, 1, true);
            scene.BattleFinished(name, 2, true);
            scene.SetScenePosition(name, new SceneTarget(name, 3));
            scene.SetSpawnerData(name, "wolves", new DataObject());
        }
        scene.Drop(new ItemShortcut(1, 1), Vector3.zero, Vector3.zero);

        // An empty name stands for all scenes. The fourth flag guards the scene positions and is
        // off, so spawn ID 3 survives while items, battles, drops and spawner state go.
        scene.ClearScene("", true, true, true, false, true);
        Assert.False(scene.IsItemCollected("Town", 1) || scene.IsBattleFinished("Field", 2));
        Assert.Empty(scene.GetSceneData("Town")!.Drops);
        Assert.Null(scene.GetSpawnerData("Field", "wolves"));
        Assert.Equal(3, scene.GetScenePosition("Field")!.spawnID);

        scene.SetSpawnerData("Town", "wolves", new DataObject());
        // For a named scene, the first three flags together remove the whole entry even though the
        // fourth is off. Field keeps its own.
        scene.ClearScene("Town", true, true, true, false, false);
        Assert.Null(scene.GetSceneData("Town"));
        Assert.NotNull(scene.GetScenePosition("Field"));
        // A scene without an entry is accepted and changes nothing.
        scene.ClearScene("Nowhere", true, true, true, true, true);
        // The fourth flag clears the position by itself, without the first and third.
        scene.ClearScene("Field", false, true, false, true, false);
        Assert.Null(scene.GetScenePosition("Field"));
        // With the position flag on as well, clearing all scenes leaves no entry behind.
        scene.ClearScene("", true, true, true, true, false);
        Assert.Null(scene.GetSceneData("Field"));
    }

    [Fact]
    public void EmptySceneNamesRecordCollectedItemsOnlyAndSpawnerStateIsHandedOutOnce()
    {
        SceneHandler scene = Start();
        scene.ItemCollected("", 1, true);
        scene.BattleFinished("", 1, true);
        scene.SetScenePosition("", new SceneTarget());
        Assert.True(scene.IsItemCollected("", 1));
        Assert.False(scene.IsBattleFinished("", 1));
        Assert.Null(scene.GetScenePosition(""));

        var state = new DataObject();
        scene.SetSpawnerData("Town", "wolves", state);
        // Reading the state also removes it: the first call returns the very object that was set,
        // the second null. Whoever needs it again has to set it again.
        Assert.Same(state, scene.GetSpawnerData("Town", "wolves"));
        Assert.Null(scene.GetSpawnerData("Town", "wolves"));

        // Collected IDs act as a set and not as a count: two recordings of item 4 are undone by a
        // single false.
        scene.ItemCollected("Town", 4, true);
        scene.ItemCollected("Town", 4, true);
        scene.ItemCollected("Town", 4, false);
        Assert.False(scene.IsItemCollected("Town", 4));
    }

    [Fact]
    public void SpawnerStateIsSavedForTheActiveSceneOrAllScenesAsSet()
    {
        SceneHandler scene = Start();
        scene.SetSpawnerData("Town", "a", new DataObject());
        scene.SetSpawnerData("Field", "b", new DataObject());

        // Current saves only the state of the active scene, Town, so Field has none after the
        // load.
        Settings.saveSpawnedCombatants = CombatantSaveOption.Current;
        SaveAndLoad(scene);
        Assert.NotNull(scene.GetSpawnerData("Town", "a"));
        Assert.Null(scene.GetSpawnerData("Field", "b"));

        // The load and the reads above have used up both states, so they are set again before the
        // next save.
        scene.SetSpawnerData("Town", "a", new DataObject());
        scene.SetSpawnerData("Field", "b", new DataObject());
        Settings.saveSpawnedCombatants = CombatantSaveOption.All;
        SaveAndLoad(scene);
        Assert.NotNull(scene.GetSpawnerData("Field", "b"));
    }

    [Fact]
    public void AddingToEveryBoxGivesEachBoxItsOwnCopy()
    {
        SceneHandler scene = Start();
        // An empty name means each box that exists. There is none yet, so no box is made and the
        // gain below is not even rolled.
        scene.AddToItemBox("", [new ItemShortcut(1, 1)], false);
        scene.AddToItemBox("", [new ItemGain { id = 1 }], false);
        Assert.Equal(0, content.GainsRolled);
        Assert.False(scene.GetItemBox("", out _));

        scene.SetItemBox("chest", []);
        scene.SetItemBox("crate", [new ItemShortcut(9, 5)]);
        var potion = new ItemShortcut(3, 4);
        scene.AddToItemBox("", [potion], false);
        scene.GetItemBox("chest", out List<IShortcut> chest);
        scene.GetItemBox("crate", out List<IShortcut> crate);
        ItemShortcut inChest = Assert.IsType<ItemShortcut>(Assert.Single(chest));
        // Index 1, as the new stack goes behind the item 9 stack that crate already held.
        ItemShortcut inCrate = Assert.IsType<ItemShortcut>(crate[1]);
        Assert.NotSame(inChest, inCrate);
        Assert.NotSame(potion, inChest);
        // Emptying the stack in chest must leave crate and the caller's own potion at 4; a shared
        // instance would turn them to 0 as well.
        inChest.Quantity = 0;
        Assert.Equal((4, 4), (inCrate.Quantity, potion.Quantity));
        // Stacks, not summed quantities.
        Assert.Equal(2, scene.GetItemBoxQuantity("crate"));

        // Each box rolls every gain again; a named box is made when unknown.
        scene.AddToItemBox("", [new ItemGain { id = 1 }, new ItemGain { id = 2 }], false);
        // Two gains rolled for each of two boxes make 4, counted from the 0 checked above.
        Assert.Equal(4, content.GainsRolled);
        scene.AddToItemBox("barrel", [new ItemGain { id = 5 }], false);
        Assert.Equal(1, scene.GetItemBoxQuantity("barrel"));
    }

    [Fact]
    public void ShopsStockGainsAtTheContentsPriceAndReadBareContentAsSuchEntries()
    {
        SceneHandler scene = Start();
        scene.AddToShop("", [new ItemGain { id = 1 }]);
        Assert.False(scene.GetShop("smith", out _));
        scene.AddToShop("smith", [new ItemGain { id = 1 }]);
        scene.SetShop("inn", [new ShopWrapperShortcut(new ItemShortcut(2, 1), 0) { IsNewContent = true }]);
        // Reaches both shops: smith now has two entries, and inn gets a second one behind the
        // entry it was set up with.
        scene.AddToShop("", [new ItemGain { id = 4 }]);

        scene.GetShop("smith", out List<ShopWrapperShortcut> smith);
        // Stocked gains get a price of -1. That differs from a price of 0, which inn's first entry
        // carries and must keep through the save.
        Assert.Equal([-1, -1], smith.Select(e => e.Price));
        SaveAndLoad(scene);
        scene.GetShop("inn", out List<ShopWrapperShortcut> inn);
        Assert.Equal((0, true, 2), (inn[0].Price, inn[0].IsNewContent, ((ItemShortcut)inn[0].Shortcut!).ID));
        Assert.Equal(4, ((ItemShortcut)inn[1].Shortcut!).ID);

        // An older stock holds bare content; an entry whose content is of an unknown kind offers nothing.
        var unknown = new DataObject();
        unknown.Set(DataSerializer.TYPE, "Gone");
        DataObject lost = new ShopWrapperShortcut(null, 5).SaveGame();
        lost.Set("shortcut", unknown);
        var shops = new DataObject();
        // Three entries go in: a bare item 6, a wrapper around unknown content and bare unknown
        // content. Only the first is left, wrapped with a price of -1.
        shops.Set("inn", new DataObject?[] { new ItemShortcut(6, 1).SaveGame(), lost, unknown });
        var data = new DataObject();
        data.Set("shops", shops);
        // The tree holds nothing but shops, so LoadGame has to cope with the other tables being
        // absent.
        scene.LoadGame(data);
        scene.GetShop("inn", out inn);
        ShopWrapperShortcut entry = Assert.Single(inn);
        Assert.Equal((-1, 6), (entry.Price, ((ItemShortcut)entry.Shortcut!).ID));
    }

    [Fact]
    public void ClearingBoxesEmptiesOrForgetsThem()
    {
        SceneHandler scene = Start();
        scene.SetItemBox("chest", [new ItemShortcut(1, 1)]);
        scene.SetItemBox("crate", [new ItemShortcut(1, 1)]);
        // With true the box stays known and is merely emptied; with false, as for crate, it is
        // forgotten, and GetItemBox then returns false.
        scene.ClearBox("chest", true);
        Assert.True(scene.GetItemBox("chest", out List<IShortcut> chest) && chest.Count == 0);
        scene.ClearBox("crate", false);
        Assert.False(scene.GetItemBox("crate", out _));
        // An empty name takes each box, including chest, which was empty but still known.
        scene.ClearBox("", false);
        Assert.False(scene.GetItemBox("chest", out _));
    }

    [Fact]
    public void NamedMarkersAreSavedWhateverTheOptionsAndQuestMarkersNever()
    {
        SceneHandler scene = Start();
        // With these options off, the markers should be the only key left in the saved tree.
        Settings.boxSaveOption = Settings.itemSaveOption = Settings.battlesSaveOption = Settings.shopsSaveOption = Settings.objectVariableOption = SaveOption.None;
        Settings.saveScenePosition = false;
        var marker = new NavigationMarker { markerType = "quest", sceneName = "Town", position = new Vector3(4, 0, 2) };
        scene.SetNavigationMarker("well", marker);
        // Changed after being handed over: the stored marker must still read (4, 0, 2), so the
        // handler may not hold on to the caller's object.
        marker.position = Vector3.zero;
        scene.SetQuestMarkers(3, [new NavigationMarker { markerType = "quest", sceneName = "Town" }]);
        scene.SetNavigationMarker("cave", new NavigationMarker { markerType = "quest", sceneName = "Mountains" });

        List<NavigationMarker> shown = scene.GetNavigationMarkers("quest");
        // Three markers are set but two are shown: cave belongs to Mountains while Town is active.
        Assert.Equal(2, shown.Count);
        Assert.Equal(new Vector3(4, 0, 2), shown[0][0]);
        Assert.False(scene.RecalculateMarkerPaths);
        Assert.Empty(scene.GetNavigationMarkers("other"));

        DataObject saved = scene.SaveGame();
        Assert.Equal(["markers"], saved.GetData<DataObject>()!.Keys);
        scene.LoadGame(saved);
        shown = scene.GetNavigationMarkers("quest");
        // Only the well is left: the quest marker was not saved, and cave still lies in another
        // scene.
        Assert.Equal((1, "Town"), (shown.Count, shown[0].sceneName));
        // A marker with nothing set has no positions, and an index beyond its count reads as zero
        // instead of throwing.
        Assert.True(new NavigationMarker().Count == 0 && new NavigationMarker()[5] == Vector3.zero);
    }

    [Fact]
    public void AMarkerFindingObjectsReportsTheirPositionsAndZeroOnceOneIsGone()
    {
        SceneHandler scene = Start();
        var well = new Engine.Objects.GameObject("Well");
        well.transform.position = new Vector3(1, 0, 1);
        scene.SetNavigationMarker("well", new NavigationMarker
        {
            sceneName = "Town",
            isFindObject = true,
            findObject = new FindObjectSetting { name = "Well" },
        });
        NavigationMarker marker = Assert.Single(scene.GetNavigationMarkers(""));
        Assert.Equal(new Vector3(1, 0, 1), marker[0]);
        // DestroyImmediate works without a frame in between. The marker keeps its count of 1 and
        // reads zero, so code that goes through its positions does not fail on the missing object.
        Engine.Objects.EngineObject.DestroyImmediate(well);
        Assert.Equal((1, Vector3.zero), (marker.Count, marker[0]));
    }

    [Fact]
    public void ObjectVariablesThatAreNotKeptAreNewOnEveryCall()
    {
        SceneHandler scene = Start();
        Settings.objectVariableOption = SaveOption.None;
        // Under None, a value set through one returned handler is lost to the next call.
        VariableHandler first = scene.GetObjectVariables("door");
        Assert.NotSame(first, scene.GetObjectVariables("door"));
        Assert.False(scene.ObjectVariablesExist("door"));
    }

    private static void SetOption(string table, SaveOption option)
    {
        switch (table)
        {
            case "collected": Settings.itemSaveOption = option; break;
            case "battles": Settings.battlesSaveOption = option; break;
            case "drops": Settings.dropSaveOption = option; break;
            case "boxes": Settings.boxSaveOption = option; break;
            case "shops": Settings.shopsSaveOption = option; break;
            default: Settings.objectVariableOption = option; break;
        }
    }

    /// <summary>
    /// The IDs, names and values written here are the ones Kept looks for, so both have to change
    /// together.
    /// </summary>
    private static void Record(string table, SceneHandler scene)
    {
        switch (table)
        {
            case "collected": scene.ItemCollected("Town", 3, true); break;
            case "battles": scene.BattleFinished("Town", 4, true); break;
            case "drops": scene.Drop(new ItemShortcut(1, 1), new Vector3(1, 0, 0), Vector3.zero); break;
            case "boxes": scene.SetItemBox("chest", [new ItemShortcut(2, 1)]); break;
            case "shops": scene.SetShop("smith", [new ShopWrapperShortcut(new ItemShortcut(3, 1), 10)]); break;
            default: scene.GetObjectVariables("door").Set("open", true); break;
        }
    }

    /// <summary>
    /// Compares contents and not just presence: the drop, for example, has to be the only one in
    /// Town, hold item 1 and lie at (1, 0, 0) plus Offset. The last branch can ask for door even if
    /// it was never kept, since GetObjectVariables then returns a new handler in which "open" reads
    /// false.
    /// </summary>
    private static bool Kept(string table, SceneHandler scene) => table switch
    {
        "collected" => scene.IsItemCollected("Town", 3),
        "battles" => scene.IsBattleFinished("Town", 4),
        "drops" => scene.GetSceneData("Town") is { Drops: [{ Item: ItemShortcut { ID: 1 } } drop] }
            && drop.position == new Vector3(1, 0, 0) + RecordingContent.Offset,
        "boxes" => scene.GetItemBox("chest", out List<IShortcut> box) && box is [ItemShortcut { ID: 2 }],
        "shops" => scene.GetShop("smith", out List<ShopWrapperShortcut> stock) && stock is [{ Price: 10, Shortcut: ItemShortcut { ID: 3 } }],
        _ => scene.GetObjectVariables("door").GetBool("open"),
    };
}
