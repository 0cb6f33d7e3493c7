/*
 * Runs saves through Handler under unusual content or settings. The restore tests write slot 0,
 * edit its document or replace its text with Put, then load it and compare the game state, the
 * logged warnings and sometimes a second save. The slot tests change Settings and call
 * FilesChanged before they read lists or labels, so that the handler answers for the new state.
 */
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Game;

// Readable saves whose content cannot all come back, and settings no save can fill: the game loads what it can,
// says what it left out, and saves back what it loaded.
public sealed class SaveGameRestoreTests : SaveGameFixture
{
    [Fact]
    public void AShopEntryOfAnAIRulesetIsStockedBesideTheRest()
    {
        Start();
        // Gold is 5 in the save and is set to 9 before the load, so reading 5 afterwards proves
        // that the saved state replaced the running one.
        Halvex.Game.Variables.Set("gold", 5f);
        Halvex.Game.Scene.SetShop("smith", [new ShopWrapperShortcut(new DefendShortcut(), 40)]);
        Assert.True(Handler.Save(0));
        DataObject document = Handler.LoadFile(0);
        DataObject shops = document.GetFile("game")!.GetFile("scenes")!.GetFile("shops")!;
        var ruleset = new DataObject();
        ruleset.Set(DataSerializer.TYPE, nameof(AIRulesetShortcut));
        ruleset.Set("id", 0);
        // The ruleset goes in front of the saved entry and carries no price. It comes back first
        // with Price -1, and the saved entry keeps its 40.
        shops.Set("smith", new DataObject?[] { ruleset, shops.GetFileArray("smith")![0] });
        Put(0, document.GetDataFile("savegame0", false).GetXML());
        Halvex.Game.Variables.Set("gold", 9f);

        Assert.True(Handler.Load(0));

        Assert.Empty(Logged.Warnings);
        Assert.True(Halvex.Game.Scene.GetShop("smith", out List<ShopWrapperShortcut> stock)
            && stock is [{ Shortcut: AIRulesetShortcut { ID: 0 }, Price: -1 }, { Shortcut: DefendShortcut, Price: 40 }]);
        Assert.Equal(5f, Halvex.Game.Variables.GetFloat("gold"));
        Assert.True(Halvex.Game.Running && !Handler.IsLoading);
    }

    [Theory]
    [InlineData("None")]
    [InlineData("Weapon")]
    public void AnEquipmentStackComesBackAndTheLoadedGameSavesAgain(string set)
    {
        Start();
        Halvex.Game.Scene.SetItemBox("chest", [new DefendShortcut()]);
        Assert.True(Handler.Save(0));
        DataObject document = Handler.LoadFile(0);
        DataObject boxes = document.GetFile("game")!.GetFile("scenes")!.GetFile("boxes")!;
        var equipment = new DataObject();
        equipment.Set(DataSerializer.TYPE, nameof(EquipShortcut));
        // The set is written as the number of its enum value. "None" is a valid number too, so the
        // entry can be read and is only dropped when its equipment is looked up.
        equipment.Set("type", (int)Enum.Parse<EquipSet>(set));
        equipment.Set("quantity", 1);
        boxes.Set("chest", new DataObject?[] { equipment, boxes.GetFileArray("chest")![0] });
        Put(0, document.GetDataFile("savegame0", false).GetXML());

        Assert.True(Handler.Load(0));

        Assert.Empty(Logged.Warnings);
        Assert.True(Halvex.Game.Scene.GetItemBox("chest", out List<IShortcut> chest));
        // A piece of no set has no definition and is left out; a weapon comes back as saved.
        Assert.True(set == "None" ? chest is [DefendShortcut] : chest is [EquipShortcut { Quantity: 1 }, DefendShortcut]);
        // Only the weapon case can be compared with its slot: in the None case the loaded box has
        // one entry fewer than the document.
        if (set == "Weapon")
        {
            AssertSavesBackTheSame(0);
        }
    }

    [Theory]
    [InlineData("saveSlots")]
    [InlineData("autoSaveSlots")]
    public void ASlotCountAboveTheBoundListsUpToItWithOneWarningNamingTheKey(string key)
    {
        Start();
        if (key == "saveSlots")
        {
            // int.MaxValue is the 2147483647 in the expected warning. A loop that trusted this
            // count would hardly end.
            Settings.saveSlots = int.MaxValue;
        }
        else
        {
            Settings.autoSaveSlots = int.MaxValue;
        }
        Handler.FilesChanged();
        List<ChoiceContent> choices = [];
        List<int> slots = [];

        // Three calls in a row work with the slot counts, yet Assert.Single below allows one
        // warning for all of them together.
        Handler.GetFileList(true, true, choices, slots, new AddCancelButton(), new CustomChoiceSkin(), new CustomChoiceSkin());
        Assert.False(Handler.FileExists());
        Handler.GetAutoSaveSlotChoice();

        // Save slots count up from 0 and auto save slots count down from AUTOSAVE_INDEX, so the
        // index alone tells the two kinds apart in the mixed list.
        Assert.Equal(SaveGameHandler.MaxSlots, slots.Count(i => key == "saveSlots" ? i >= 0 : i <= SaveGameHandler.AUTOSAVE_INDEX));
        Assert.Equal("Save-game settings: \"" + key + "\" 2147483647 is above the bound of 1000 slots; 1000 are listed.", Assert.Single(Logged.Warnings));
    }

    [Theory]
    [InlineData("no party")]
    [InlineData("unreadable")]
    public void CodesASlotCannotFillBecomeEmptyNeverTheSlotNumber(string shape)
    {
        Start();
        // A bare % is the slot number, so the longer codes must be handled before it: otherwise
        // "%n" would turn into "1n". In the same way "%cl" must go before "%c", or an "l" would be
        // left in the brackets.
        Settings.fileInfo[0].name = "Slot %: %n Lv%l (%c %cl), %t in %a";
        Settings.saveTime = false;
        Settings.saveGroupPosition = false;
        Settings.saveSceneName = "Town";
        Assert.True(Handler.Save(0));
        if (shape == "unreadable")
        {
            // The tags are never closed, so the text of the slot cannot be parsed.
            Put(0, "<savegame0><game>");
        }

        Handler.FilesChanged();

        // Only the bare % is filled, with 1 for slot 0. The other codes vanish and the text around
        // them stays, which explains the doubled spaces and the "( )".
        Assert.Equal("Slot 1:  Lv ( ),  in ", Handler.GetFileInfo(0).text);
        if (shape == "no party")
        {
            AssertSavesBackTheSame(0);
        }
    }
}
