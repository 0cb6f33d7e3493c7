/*
 * Checks the save-game menu settings as they stand once the framework has started. Each test
 * passes project data to StartFramework as name and data pairs, or passes none to get the built-in
 * defaults, and then takes the settings from Halvex.SaveGameMenu, which is read only after that
 * start. One test reads the defaults with two languages, one feeds in the older key layout, and
 * one records the box calls of the auto save message.
 */
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public sealed class SaveGameMenuSettingsTests : HeadlessFixture
{
    /// <summary>
    /// Builds the language settings out of empty entries, since only their number matters:
    /// Languages(2) gives two languages, so each per-language array in the defaults test holds two
    /// texts.
    /// </summary>
    private static (string, DataObject) Languages(int count)
    {
        var entries = new DataObject[count];
        for (int i = 0; i < count; i++)
        {
            entries[i] = new DataObject();
        }
        var data = new DataObject();
        data.Set("data", entries);
        return ("languagesSettings", data);
    }

    [Fact]
    public void DefaultsHoldOneTextPerLanguageAndFollowTheCurrentLanguage()
    {
        StartFramework(Languages(2));
        SaveGameMenuSettings settings = Halvex.SaveGameMenu!;
        Assert.Equal((3, 1, SaveGameType.File, true), (settings.saveSlots, settings.autoSaveSlots, settings.saveGameType, settings.IsFile));
        Assert.Equal((SaveOption.None, SaveOption.Save, CombatantSaveOption.None), (settings.dropSaveOption, settings.boxSaveOption, settings.saveSpawnedCombatants));
        Assert.Equal(["File %", "File %"], settings.fileInfo.Select(f => f.name));
        Assert.Equal(["AUTO %", "AUTO %"], settings.autoFileName);
        Assert.Equal(["Save", "Save"], settings.savePoint.saveButton.button.Select(b => b.name));
        Assert.Equal((GUIBoxAudioType.Accept, GUIBoxAudioType.Fail), (settings.deleteFile.audioType, settings.deleteFile.failAudioType));
        Assert.True(settings.saveMenu.useQuestion && settings.saveMenu.useInfo && settings.loadMenu.useQuestion && settings.showSPChoice);

        // Only index 1 is renamed. Index 0 keeps its default, so reading "Datei %" below proves
        // that the lookup follows the current language.
        settings.fileInfo[1].name = "Datei %";
        settings.emptyInfo[1].name = "Leer %";
        settings.autoFileName[1] = "Auto-%";
        Halvex.Game.Language = 1;
        // The auto save name is built from a zero-based index: 2 becomes 3, and "Auto-%" becomes
        // "Auto-3". The info texts are returned with their % still in place.
        Assert.Equal(("Datei %", "Leer %", "Auto-3"), (settings.GetFileInfo().text, settings.GetEmptyInfo().text, settings.GetAutoName(2)));
        Assert.Equal(("", 0, -1), (settings.GetName(0), settings.Count, settings.Add()));
    }

    [Fact]
    public void OlderMenuLayoutsAreReadOverTheFields()
    {
        var yes = new DataObject();
        yes.Set("name", "Ja");
        var no = new DataObject();
        no.Set("name", "Nein");
        var save = new DataObject();
        // With addCancel alone the cancel button is read as Last; the load menu below also sets
        // cancelFirst and gets First. It has no useChoice, so its GetButtons gives null.
        save.Set("addCancel", true);
        save.Set("useChoice", true);
        save.Set("yesButton", new DataObject?[] { yes });
        save.Set("noButton", new DataObject?[] { no });
        var load = new DataObject();
        load.Set("addCancel", true);
        load.Set("cancelFirst", true);
        var cancel = new DataObject();
        cancel.Set("name", "Back");
        var point = new DataObject();
        point.Set("saveButton", new DataObject?[] { yes });
        point.Set("loadButton", new DataObject?[] { no });
        point.Set("showCancel", true);
        // With both showCancel and ownCancelButton set, the save point uses the text of its own
        // cancelButton, "Back".
        point.Set("ownCancelButton", true);
        point.Set("cancelButton", new DataObject?[] { cancel });
        var menu = new DataObject();
        menu.Set("saveMenu", save);
        menu.Set("loadMenu", load);
        menu.Set("savePoint", point);
        StartFramework(("saveGameMenu", menu));
        SaveGameMenuSettings settings = Halvex.SaveGameMenu!;

        Assert.Equal(AddButtonType.Last, settings.saveMenu.cancelButton.type);
        Assert.Equal(AddButtonType.First, settings.loadMenu.cancelButton.type);
        Assert.Equal(["Ja", "Nein"], settings.saveMenu.choiceSettings.GetButtons()!.Select(b => b.Content.text));
        Assert.Null(settings.loadMenu.choiceSettings.GetButtons());
        Assert.Equal(("Ja", "Nein"), (settings.savePoint.saveButton.button[0].name, settings.savePoint.loadButton.button[0].name));
        Assert.Equal((AddButtonType.Last, "Back"), (settings.savePoint.cancelButton.type, settings.savePoint.cancelButton.GetButton(null).Content.text));
    }

    [Fact]
    public void TheAutoSaveMessageShowsForItsTime()
    {
        StartFramework();
        var boxes = new RecordingBoxes();
        boxes.Install();
        SaveGameMenuSettings settings = Halvex.SaveGameMenu!;
        // The id set here has to reach the info call, together with the default text and a time of
        // 3.
        settings.autoBoxID = 4;
        settings.ShowAutoSaveMessage();
        Assert.Equal([(4, "Autosave", 3f)], boxes.Infos);
    }
}
