/*
 * Runs the sample project through real saves and loads, using the fixture's handler, settings and
 * call list. After checking the configured slots, texts and menu boxes, the tests join the
 * sample's heroes to the active group, change game state, save to slot 0, clear or alter things
 * and load again. Results are compared either value by value or as the text of two saves.
 * PartyParts has to be in place before saving, since it passes the groups to the real player
 * handler.
 */
using Engine.Mathematics;
using Engine.Scenes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

// The sample project's save-game settings and statistics, and its three heroes saved and loaded back.
public sealed class SampleSaveGameTests : SaveGameFixture
{
    /// <summary>
    /// The status value ID that both battle rewards in the text comparison are given for.
    /// </summary>
    private const int EXP = 4;

    [Fact]
    public void TheSampleKeepsThreeFileSlotsAndOneAutoSaveAndCountsBattlesAndKills()
    {
        Start(SampleProject.Load());
        Assert.Equal((3, 1, SaveGameType.File, false), (Settings.saveSlots, Settings.autoSaveSlots, Settings.saveGameType, Settings.encryptData));
        Assert.Equal("Slot %: %n Lv%l, %t", Settings.fileInfo[0].name);
        // Indexes start at 0 but are shown from 1, so index 0 reads "Slot 1". Auto saves use
        // negative indexes, with -2 shown as "Autosave 1".
        Assert.Equal(("Slot 1: empty", "Autosave 1"), (Handler.GetFileInfo(0).text, Handler.GetFileNumberText(-2)));
        Assert.Equal(["Yes", "No"], Settings.saveMenu.choiceSettings.GetButtons()!.Select(b => b.Content.text));
        Assert.Equal("Load slot %?", Settings.loadMenu.qMessage[0]);
        GameStatistic statistic = Halvex.Statistic!;
        Assert.True(statistic.logKilledEnemies && statistic.logSingleEnemies && statistic.logBattles && statistic.logWonBattles && statistic.logUsedItems);
        Assert.False(statistic.logCustom || statistic.logCreatedItems);
    }

    // The question and the notice of saving and loading open in a box of their own, away from the slot list, so
    // neither shows through the other.
    [Fact]
    public void TheQuestionAndTheNoticeStandApartFromTheSlotList()
    {
        Start(SampleProject.Load());
        foreach (SaveLoadChoice menu in new SaveLoadChoice[] { Settings.saveMenu, Settings.loadMenu })
        {
            Rect list = Halvex.GUIBoxes!.Get(menu.guiBoxID)!.boxBounds;
            // Question and notice share one box template, so the overlap check below covers both.
            Assert.Equal(menu.qGuiBoxID, menu.iGuiBoxID);
            Assert.NotEqual(menu.guiBoxID, menu.qGuiBoxID);
            GUISystem.GUIBoxSetting asked = Halvex.GUIBoxes.Get(menu.qGuiBoxID)!;
            // The list stands up from its lower left corner, the question down from its upper left.
            var listRect = new Rect(list.x, list.y - list.height, list.width, list.height);
            Assert.False(listRect.Overlaps(asked.boxBounds), $"the question at {asked.boxBounds} lies over the slot list at {listRect}");
        }
    }

    [Fact]
    public void TheThreeHeroesComeBackWithTheirVariablesStatisticsAndSceneData()
    {
        Start(SampleProject.Load());
        var party = new PartyParts(Calls);
        // With the plain recording parts the save would hold just their Groups property, and no
        // hero would come back.
        Handler.Parts = party;
        Halvex.Game.Scene.Content = new RecordingContent();
        // Starts the counts at zero, so the two kills and one win below are exactly what the load
        // must bring back.
        Halvex.Statistic!.Clear();
        Group player = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(player);
        Combatant aria = player.GetGroup()[0];
        aria.SetName("Ari");
        aria.Status[0]!.SetValue(12, false, false, false, false, false, false);
        Halvex.Game.Variables.Set("gold", 120f);
        Halvex.Game.Variables.Set("quest", "started");
        Halvex.Statistic.EnemyKilled(3);
        Halvex.Statistic.EnemyKilled(4);
        Halvex.Statistic.BattleWon();
        SceneHandler scene = Halvex.Game.Scene;
        scene.ItemCollected("Town", 5, true);
        scene.BattleFinished("Field", 2, true);
        scene.SetItemBox("chest", [new ItemShortcut(1, 3)]);
        scene.GetObjectVariables("gate").Set("open", true);
        player.Inventory.Items.Remove(0, 1, false, false);
        // 65 seconds, which the slot text shows as 0:01:05.
        Halvex.Game.GameTime = 65;
        Assert.True(Handler.Save(0));

        // The clear, the extra kill and the other scene make sure the load replaces the state and
        // does not add to it: enemy 5 must be back at 0 kills afterwards.
        Halvex.Clear(true, true);
        Halvex.Statistic.EnemyKilled(5);
        SceneManager.LoadScene("Field");
        Assert.Empty(Halvex.Game.ActiveGroup.GetGroup());

        Assert.True(Handler.Load(0));
        Assert.Equal("Slot 1: Ari Lv1, 0:01:05", Handler.GetFileInfo(0).text);
        // Fetched again because the group held from before the clear need not be the one the load
        // filled.
        player = Halvex.Game.ActiveGroup;
        Assert.Equal(["Ari", "Bren", "Cato"], player.GetGroup().Select(c => c.GetName()));
        Assert.Equal(["Warrior", "Mage", "Cleric"], player.GetGroup().Select(c => c.Class.Current!.GetName()));
        Assert.Equal(12, player.GetGroup()[0].Status[0]!.GetValue());
        // The start items and money the three heroes brought into the shared inventory, less a used potion.
        Assert.Equal((4, 2, 1, 200), (player.Inventory.Items.GetCount(0), player.Inventory.Items.GetCount(1), player.Inventory.Items.GetCount(2), player.Inventory.GetMoney(0)));
        Assert.Equal((120f, "started"), (Halvex.Game.Variables.GetFloat("gold"), Halvex.Game.Variables.GetString("quest")));
        Assert.Equal((2, 1, 0, 1), (Halvex.Statistic.GetKilledEnemies(), Halvex.Statistic.GetKilledEnemy(3), Halvex.Statistic.GetKilledEnemy(5), Halvex.Statistic.GetWonBattles()));
        Assert.True(scene.IsItemCollected("Town", 5) && scene.IsBattleFinished("Field", 2) && scene.GetObjectVariables("gate").GetBool("open"));
        // The pattern matches only a list with exactly one entry, three of item 1.
        Assert.True(scene.GetItemBox("chest", out List<IShortcut> chest) && chest is [ItemShortcut { ID: 1, Quantity: 3 }]);
        // "Field" was active just before the load, so "Town" shows that loading returns to the
        // scene the game was saved in.
        Assert.Equal(("Town", 65f), (SceneManager.GetActiveScene().name, Halvex.Game.GameTime));
    }

    [Fact]
    public void TheSampleGameSavesBackTheSameTextAfterALoad()
    {
        Start(SampleProject.Load());
        Handler.Parts = new PartyParts(Calls);
        // Its drop offset is a constant, so drop positions cannot differ by chance between the two
        // saves.
        Halvex.Game.Scene.Content = new RecordingContent();
        // Makes dropped items part of the save, which the two drops below rely on.
        Settings.dropSaveOption = SaveOption.Save;
        Group player = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(player);
        player.GetGroup()[1].Status[0]!.SetValue(3, false, false, false, false, false, false);
        SceneHandler scene = Halvex.Game.Scene;
        scene.SetItemBox("chest", [new ItemShortcut(0, 2), new MoneyShortcut(0, 25)]);
        scene.ItemCollected("01_Village", 1, true);
        scene.Drop(new ItemShortcut(1, 1), new Vector3(1, 0, 2), new Vector3(0, 45, 0));
        // Loot and rewards are added without a battle and left uncollected, so the save has to
        // carry them as pending.
        Halvex.Battle!.AddLoot(new ItemGain { type = ItemDropType.Item, id = 2, quantity = 1, chance = 100 });
        Halvex.Battle.AddExperienceReward(EXP, 12, 1, 1);
        Halvex.Battle.AddNormalStatusValueReward(EXP, 5);
        SceneManager.LoadScene("Field");
        scene.BattleFinished("Field", 2, true);
        // The first drop was made before the scene change and this one after it, so the save has
        // to keep drops for a scene that is not active.
        scene.Drop(new ItemShortcut(2, 1), Vector3.zero, Vector3.zero);
        Halvex.Game.Variables.Set("introSeen", true);
        Halvex.Game.GameTime = 42;
        Assert.True(Handler.Save(0));
        // Must be read now, because the second save overwrites slot 0.
        string saved = Comparable(0);

        Halvex.Clear(true, true);
        // A scene other than the saved one, so that finding "Field" active afterwards proves the
        // load switched scenes.
        SceneManager.LoadScene("Town");
        Assert.True(Handler.Load(0));
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Assert.True(Handler.Save(0));

        Assert.Equal(saved, Comparable(0));
        // Two texts that both lacked the box or the rewards would also be equal, so their presence
        // is checked as well.
        Assert.Contains("<chest", saved, StringComparison.Ordinal);
        Assert.Contains("expGains", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void ASavedPartyWhoseAttributeValuesDoNotFitTheirBaseLoadsWholeAndSavesBackTheSame()
    {
        Start(SampleProject.Load());
        Handler.Parts = new PartyParts(Calls);
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Assert.True(Handler.Save(0));
        DataObject document = Handler.LoadFile(0);
        // The first attribute found in the saved groups is enough. The search must find one, as
        // its result is used without a null check.
        DataObject attribute = FirstWith(document.GetFile("groups")!, "c")!;
        attribute.Get("b", out float[] baseValues);
        // Makes "c" one value shorter than the base "b" and "l" one longer: a base of three values
        // gives lengths two and four.
        attribute.Set("c", baseValues[..^1]);
        attribute.Set("l", (float[])[.. baseValues, 7f]);
        // Writes the altered document over slot 0, so the load below reads the misfit arrays.
        Put(0, document.GetDataFile("savegame0", false).GetXML());

        Assert.True(Handler.Load(0));

        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));
        // One warning for each of the two arrays that do not fit, while the whole party still
        // loads.
        Assert.Equal(2, Logged.Warnings.Count(w => w.StartsWith("Save game: \"attackAttribute\" ", StringComparison.Ordinal)));
        AssertSavesBackTheSame(0);
    }

    // The first sub-tree, depth first, that holds a number array under the key.
    private static DataObject? FirstWith(DataObject data, string key)
    {
        // The tree itself is tested before its children, so an outer match wins over a deeper one.
        if (data.ContainsArray<float>(key))
        {
            return data;
        }
        // A tree without sub-trees may give null here, which counts as an empty list.
        foreach (DataObject child in data.GetData<DataObject>()?.Values ?? Enumerable.Empty<DataObject>())
        {
            if (child != null && FirstWith(child, key) is { } found)
            {
                return found;
            }
        }
        // Arrays of sub-trees are searched only after the single ones, and empty places in them
        // are skipped.
        foreach (DataObject?[] children in data.GetArrayData<DataObject>()?.Values ?? Enumerable.Empty<DataObject?[]>())
        {
            foreach (DataObject? child in children)
            {
                if (child != null && FirstWith(child, key) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }
}
