/*
 * Drives the save-game handler through a started game and checks what it stores, reports and
 * restores, in files, preferences and a custom storage. The usual path is to call Start, set a
 * variable such as gold, save, change the variable and then read the slot with LoadFile or Load,
 * so that stored and running state can be told apart. Recording doubles for boxes, file writing,
 * game parts and the clock note the order of steps or fail at a chosen one. The helpers at the end
 * pull single values out of a loaded document.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Storage;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

/// <summary>
/// Slot indexes carry meaning throughout: 0 and up are the player's slots, -1 is the retry slot,
/// and -2 and below are auto-save slots.
/// </summary>
public sealed class SaveGameHandlerTests : SaveGameFixture
{
    public static TheoryData<SaveGameType> Storages => [SaveGameType.File, SaveGameType.Preferences, SaveGameType.Custom];

    /// <summary>
    /// A player's slot shows its index plus one. An auto-save slot shows minus its index minus one,
    /// and its file name ends in one less, left out when that is 0: -3 gives "AUTO 2" and
    /// "savegameAUTO1", -2 gives "AUTO 1" and "savegameAUTO". The two int limits check that neither
    /// sum overflows, as 2147483648 no longer fits an int.
    /// </summary>
    [Theory]
    [InlineData(0, "savegame0", "1")]
    [InlineData(2, "savegame2", "3")]
    [InlineData(-1, "savegame-1", "0")]
    [InlineData(-2, "savegameAUTO", "AUTO 1")]
    [InlineData(-3, "savegameAUTO1", "AUTO 2")]
    [InlineData(-4, "savegameAUTO2", "AUTO 3")]
    [InlineData(int.MaxValue, "savegame2147483647", "2147483648")]
    [InlineData(int.MinValue, "savegameAUTO2147483646", "AUTO 2147483647")]
    public void SlotsAreNamedAndNumberedAsThePlayerCountsThem(int index, string name, string number)
    {
        Start();
        Assert.Equal(name, SaveGameHandler.GetFileName(index));
        Assert.Equal(number, Handler.GetFileNumberText(index));
    }

    /// <summary>
    /// The same checks run on each storage type; Stored in the fixture reads from whichever one is
    /// set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Storages))]
    public void EachStorageKeepsPlainAndEncipheredSlotsSideBySide(SaveGameType type)
    {
        Start(type);
        Halvex.Game.Variables.Set("gold", 5f);
        Assert.True(Handler.Save(0));
        // Switched between the two saves, so slot 0 stays plain and slot 1 is enciphered.
        Settings.encryptData = true;
        Halvex.Game.Variables.Set("gold", 7f);
        Assert.True(Handler.Save(1));

        Assert.StartsWith("<savegame0", Stored(0));
        Assert.DoesNotContain("gold", Stored(1));
        Assert.True(Handler.FileExists(0) && Handler.FileExists(1) && Handler.FileExists());
        // The setting decides how a slot is written, not how it is read: both slots must open
        // whichever way it stands.
        foreach (bool encrypt in new[] { true, false })
        {
            Settings.encryptData = encrypt;
            Assert.Equal(5f, Gold(Handler.LoadFile(0)));
            Assert.Equal(7f, Gold(Handler.LoadFile(1)));
        }

        Handler.DeleteFile(1);
        Assert.False(Handler.FileExists(1));
        Assert.Null(Stored(1));
        // Loading a deleted slot gives a document without a game part, not null.
        Assert.Null(Handler.LoadFile(1).GetFile("game"));
        Assert.True(Handler.Load(0));
        Assert.Equal(5f, Halvex.Game.Variables.GetFloat("gold"));
    }

    [Fact]
    public void TheRetrySlotStaysInMemoryAndFallsBackToTheLastSlotOnce()
    {
        Start();
        Settings.encryptData = true;
        // Before the first save the last slot is already the auto-save slot, so the save below
        // goes to index -2.
        Assert.Equal(SaveGameHandler.AUTOSAVE_INDEX, Handler.LastIndex);
        Assert.False(Handler.RetryAvailable);
        Assert.True(Handler.Save(Handler.LastIndex));
        Assert.True(Handler.FileExists(-2));

        Assert.True(Handler.Save(SaveGameHandler.RETRY_INDEX));
        // The retry save succeeds without leaving a file, yet the handler reports the slot as
        // existing and can read it.
        Assert.False(File.Exists(SlotPath(-1)));
        Assert.True(Handler.RetryAvailable && Handler.FileExists(-1));
        Assert.NotNull(Handler.LoadFile(-1).GetFile("game"));
        Handler.DeleteFile(-1);
        // An auto-save is stored at this point, but with the retry save deleted it does not make a
        // retry available.
        Assert.Equal((-2, false), (Handler.LastIndex, Handler.RetryAvailable));

        Halvex.Game.Variables.Set("gold", 3f);
        Assert.True(Handler.Save(1));
        Halvex.Game.Variables.Set("gold", 9f);
        // No retry save exists now, so this load falls back to slot 1, the last one saved, and
        // brings back gold 3 over the running 9.
        Assert.True(Handler.RetryAvailable && Handler.Load(-1));
        Assert.Equal((3f, -1), (Halvex.Game.Variables.GetFloat("gold"), Handler.LastIndex));
        // The fallback is used up after one load. Load runs here only if RetryAvailable is false,
        // and both have to be false to pass.
        Assert.False(Handler.RetryAvailable || Handler.Load(-1));
    }

    [Fact]
    public void OnlyNormalSlotsTellTheSaveMenuAndOnlyStoredSavesCount()
    {
        Start();
        var boxes = new RecordingBoxes();
        boxes.Install();
        Settings.saveMenu.useInfo = true;
        Settings.saveMenu.iMessage = ["Saved to %."];
        Assert.True(Handler.Save(-2));
        // An auto-save opens no box even with the save menu's info switched on.
        Assert.Empty(boxes.Opened);
        Assert.True(Handler.Save(1));
        Assert.Equal("Saved to AUTO 1.", boxes.Last.Text);
        // The auto-save and the normal save both count, and the document in slot 1 already
        // includes its own save in the number it holds.
        Assert.Equal(2, Handler.SaveCount);
        Assert.Equal(2, SaveCount(Handler.LoadFile(1)));
        Handler.Clear();
        Assert.Equal(0, Handler.SaveCount);
    }

    /// <summary>
    /// Pairs the step at which the recording file writer fails with the exception it throws there.
    /// The test expects the exception's message in the logged error, whatever its type.
    /// </summary>
    public static TheoryData<string, Exception> WriteFailures => new()
    {
        { "open", new UnauthorizedAccessException("Access to the path is denied.") },
        { "flush", new IOException("The disk is full.") },
        // A file-size limit: .NET reports it as an argument out of range.
        { "flush", new ArgumentOutOfRangeException("value", "File size limit exceeded.") },
        { "replace", new IOException("The file is in use.") },
    };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void AFailedFileWriteKeepsThePreviousSaveAndIsNeitherCountedNorShown(string step, Exception failure)
    {
        Start();
        var boxes = new RecordingBoxes();
        boxes.Install();
        Halvex.Game.Variables.Set("gold", 1f);
        Assert.True(Handler.Save(0));
        // Saved after slot 0, so the last slot is -2 and the count is 2. A failed save to slot 0
        // that still moved either would be seen below.
        Assert.True(Handler.Save(-2));
        boxes.Forget();
        // Installed only after the two good saves, so the third is the one that fails.
        var files = new RecordingFileWriting { FailAt = step, Failure = failure };
        SafeFileWriter.FileSystem = files;
        Halvex.Game.Variables.Set("gold", 2f);

        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Save(0));
            string error = Assert.Single(log.Errors);
            Assert.StartsWith("Save game slot 1 (\"savegame0\") cannot be saved to \"" + SlotPath(0) + "\": " + failure.Message, error, StringComparison.Ordinal);
            Assert.EndsWith(" The previous save is kept.", error, StringComparison.Ordinal);
        }
        Assert.Equal(1f, Gold(Handler.LoadFile(0)));
        Assert.Equal((2, -2), (Handler.SaveCount, Handler.LastIndex));
        Assert.Empty(boxes.Opened);
        // A failed write has to clear away its temporary file, whichever step it failed at.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SlotPath(0))!, "*.tmp"));
        // With the failure lifted, the same writer saves again: an earlier failure leaves nothing
        // behind that blocks the slot.
        files.FailAt = null;
        Assert.True(Handler.Save(0));
        Assert.Equal(2f, Gold(Handler.LoadFile(0)));
    }

    [Fact]
    public void ContentThatCannotWriteItselfFailsTheSaveAndKeepsThePreviousOne()
    {
        Start();
        var boxes = new RecordingBoxes();
        boxes.Install();
        var pets = new RecordingSaveData("pets", Calls);
        Handler.RegisterCustomData("pets", pets, false);
        Halvex.Game.Variables.Set("gold", 1f);
        Assert.True(Handler.Save(0));
        boxes.Forget();
        // Makes the part throw while the game's data is being gathered, so the save fails over its
        // content and not over the storage. Slot 0 keeps gold 1 and the count stays at 1.
        pets.SaveFailure = new NotImplementedException("Pet.SaveGame cannot write its pets.");
        Halvex.Game.Variables.Set("gold", 2f);

        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Save(0));
            Assert.Equal("Save game slot 1 (\"savegame0\") cannot be saved: the running game cannot be written: Pet.SaveGame cannot write its pets."
                + " The previous save is kept.", Assert.Single(log.Errors));
        }
        Assert.Equal((1f, 1), (Gold(Handler.LoadFile(0)), Handler.SaveCount));
        Assert.Empty(boxes.Opened);
    }

    [Fact]
    public void EachWriteHasItsOwnTemporaryFileAndTheFolderIsSyncedAfterTheRename()
    {
        Start();
        var files = new RecordingFileWriting();
        SafeFileWriter.FileSystem = files;
        Halvex.Game.Variables.Set("gold", 3f);
        // A second save of the slot starts and fails while the first one is still writing.
        files.WhileWriting = () =>
        {
            files.FailAt = "replace";
            using (ExpectErrors())
            {
                Assert.False(Handler.Save(0));
            }
            // Lifted before control returns to the outer save, which would otherwise fail at its
            // own replace step.
            files.FailAt = null;
        };

        Assert.True(Handler.Save(0));

        // The first name belongs to the outer save, the second to the nested one. With a shared
        // name, the nested save's delete would take away the file the outer one is still writing.
        string[] opened = [.. files.Opened];
        Assert.Equal(2, opened.Distinct().Count());
        Assert.All(opened, name => Assert.Matches("^savegame0\\.save\\.[0-9a-f]{32}\\.tmp$", name));
        // The outer save is flushed before it replaces the slot, and the folder sync comes last,
        // so it covers the rename. The nested save failed at its replace step and therefore has no
        // sync.
        Assert.Equal(
            ["open " + opened[0], "open " + opened[1], "flush", "replace " + opened[1] + " savegame0.save", "delete " + opened[1],
                "flush", "replace " + opened[0] + " savegame0.save", "sync"],
            files.Steps);
        Assert.Equal(3f, Gold(Handler.LoadFile(0)));
    }

    [Fact]
    public void AFolderThatCannotBeSyncedKeepsTheSaveWithAWarning()
    {
        Start();
        // By the sync step the new file has already replaced the slot, so a failure there costs a
        // warning and not the save.
        SafeFileWriter.FileSystem = new RecordingFileWriting { FailAt = "sync" };
        Halvex.Game.Variables.Set("gold", 6f);

        Assert.True(Handler.Save(0));

        Assert.Contains(Logged.Warnings, w => w.StartsWith("The folder of \"" + SlotPath(0) + "\" was not synced", StringComparison.Ordinal));
        Assert.Equal(6f, Gold(Handler.LoadFile(0)));
    }

    [Fact]
    public void TheTemporaryFilesOfKilledSavesAreRemovedOnTheNextStart()
    {
        Start();
        Assert.True(Handler.Save(0));
        string folder = Path.GetDirectoryName(SlotPath(0))!;
        // Three forms of leftover name: without an id, with 32 hex digits, and an auto-save slot
        // with a short id.
        string[] killed = [SlotPath(0) + ".tmp", SlotPath(1) + ".0123456789abcdef0123456789abcdef.tmp", SlotPath(-2) + ".1.tmp"];
        foreach (string temp in killed)
        {
            File.WriteAllText(temp, "<savegame");
        }
        // Ends in .tmp as well but carries no slot's name, so the clean-up must leave it alone.
        string other = Path.Combine(folder, "notes.tmp");
        File.WriteAllText(other, "kept");

        // Reset followed by a second Start plays the next run of the game; the leftovers have to
        // be gone after it.
        Halvex.Reset();
        Start();

        Assert.All(killed, temp => Assert.False(File.Exists(temp)));
        Assert.True(File.Exists(other) && File.Exists(SlotPath(0)));
    }

    [Fact]
    public void AFailedPreferenceWriteKeepsThePreviousSave()
    {
        string store = Scratch.Combine("preferences.json");
        // Points the preferences at a scratch file before Start, so their writes can be made to
        // fail through the replaced file system.
        Engine.Storage.Preferences.FilePath = store;
        Start(SaveGameType.Preferences);
        Halvex.Game.Variables.Set("gold", 1f);
        Assert.True(Handler.Save(0));
        SafeFileWriter.FileSystem = new RecordingFileWriting { FailAt = "replace" };
        Halvex.Game.Variables.Set("gold", 2f);
        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Save(0));
            // Slot 1 was never saved before. A value set but not taken back after the failed write
            // would make it exist below, just as slot 0 would then hold gold 2.
            Assert.False(Handler.Save(1));
            Assert.Contains(log.Errors, e => e.StartsWith("Save game slot 1 (\"savegame0\") cannot be saved", StringComparison.Ordinal));
        }
        Assert.False(Handler.FileExists(1));
        Assert.Equal(1f, Gold(Handler.LoadFile(0)));
    }

    [Fact]
    public void SlotInfosAreReadOnceUntilTheSlotsChange()
    {
        Start();
        Handler.Save(0);
        Assert.Equal("File 1", Handler.GetFileInfo(0).text);
        // Written past the handler, so its kept infos do not know of the file. Slot 1 still shows
        // as empty although its info was not asked for before, and only FilesChanged makes the
        // handler read it.
        File.WriteAllText(SlotPath(1), "<savegame1><_string><fileInfo><![CDATA[Copied %]]></fileInfo></_string><game></game></savegame1>");
        Assert.Equal("Empty 2", Handler.GetFileInfo(1).text);
        Handler.FilesChanged();
        Assert.Equal("Copied 2", Handler.GetFileInfo(1).text);
    }

    [Fact]
    public void CustomStorageFindsOnlyFunctionsTheGameRegistered()
    {
        Start(SaveGameType.Custom);
        // Names a real .NET class and its methods. They must not be found, because only functions
        // in the engine's registry count; a lookup by type name would write a file here.
        Settings.className = "System.IO.File";
        Settings.saveFunctionName = "WriteAllText";
        Settings.loadFunctionName = "ReadAllText";
        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Save(0));
            Assert.Single(log.Errors);
        }
        Assert.False(Handler.FileExists(0) || Handler.FileExists());
        Assert.Empty(Store);

        Settings.className = StoreClass;
        Settings.saveFunctionName = "Save";
        Settings.loadFunctionName = "Load";
        // Takes the place of the working function registered in Start. Saving still succeeds
        // without it, and its exception turns into "no file" with a warning instead of reaching
        // the caller.
        EngineFunctionRegistry.Register(StoreClass, "Exists", new Func<int, bool>(_ => throw new IOException("disk gone")));
        Assert.True(Handler.Save(0));
        Assert.False(Handler.FileExists(0));
        Assert.Contains("Error occured while calling custom file exists function: disk gone", Logged.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACompressedSaveReadsBackPlainOrEnciphered(bool encrypt)
    {
        Start();
        Halvex.Game.Variables.Set("gold", 4f);
        // Saved before a compression is set, as the sample of an older slot for the last check.
        Assert.True(Handler.Save(2));
        Handler.SetCompression(new ReversingCompression());
        Settings.encryptData = encrypt;
        Halvex.Game.Variables.Set("gold", 6f);
        Assert.True(Handler.Save(0));
        Assert.True(Handler.Save(-1));

        // Holds without encryption too, because the compression reverses the text before it is
        // stored.
        Assert.False(Stored(0)!.StartsWith("<savegame", StringComparison.Ordinal));
        Assert.Equal(6f, Gold(Handler.LoadFile(0)));
        Assert.Equal(6f, Gold(Handler.LoadFile(-1)));
        // A slot written before the compression was set still reads.
        Assert.Equal(4f, Gold(Handler.LoadFile(2)));
    }

    [Fact]
    public void TheNewestSaveIsTheFirstScannedAmongEqualStampsAndAnAutoSaveOnlyWhenStrictlyNewer()
    {
        Start();
        Assert.False(Handler.HasContinue());
        // The fixed clock gives all three saves the same stamp. Slot 1 wins over slot 2 though it
        // was saved later, so scan order decides, and the auto-save loses the tie although it came
        // last.
        Handler.Save(2);
        Handler.Save(1);
        Handler.Save(-2);
        Assert.True(Handler.HasContinue());
        Assert.Equal(1, Handler.LatestSaveIndex);

        // Stamps are stored as whole seconds, so one second is the smallest step that makes the
        // auto-save strictly newer.
        Clock.Now = Clock.Now.AddSeconds(1);
        Handler.Save(-2);
        Assert.True(Handler.HasContinue());
        Assert.Equal(-2, Handler.LatestSaveIndex);
        Halvex.Game.Variables.Set("gold", 8f);
        Assert.True(Handler.Continue());
        Assert.Equal(-2, Handler.LastIndex);
        // The auto-save was made before gold was set to 8, so continuing from it brings back 0.
        Assert.Equal(0f, Halvex.Game.Variables.GetFloat("gold"));
    }

    /// <summary>
    /// A "%" that is no known code stays in the stored text and becomes the slot's number when
    /// shown: slot 2 turns "File %" into "File 3" and "%x" into "3x". Known codes are settled at
    /// saving: 3725.5 seconds are 3600 + 120 + 5.5, stored as 1:02:05 with the fraction dropped.
    /// </summary>
    [Theory]
    [InlineData("File %", "File %", "File 3")]
    [InlineData("%s saves, %t", "2 saves, 1:02:05", "2 saves, 1:02:05")]
    [InlineData("%n Lv%l/%cl %x", "Aria Lv1/1 %x", "Aria Lv1/1 3x")]
    [InlineData("#*battles.won won", "0 won", "0 won")]
    public void TheInfoTextIsBuiltWhenSavingAndNumberedWhenShown(string template, string stored, string shown)
    {
        Start();
        Settings.fileInfo[0].name = template;
        Halvex.Game.GameTime = 3725.5f;
        Combatant leader = TestCombatants.Make(Halvex.Game.ActiveGroup);
        Halvex.Game.ActiveGroup.Join(leader, false, false);
        leader.SetName("Aria");
        // Raises the save count first, so the save of slot 2 writes "2 saves".
        Handler.Save(0);
        Handler.Save(2);

        Assert.Equal(stored, FileInfo(Handler.LoadFile(2)));
        Assert.Equal(shown, Handler.GetFileInfo(2).text);
        Assert.Equal("Empty 2", Handler.GetFileInfo(1).text);
        Assert.Equal("Empty AUTO 1", Handler.GetFileInfo(-2).text);
    }

    [Fact]
    public void ANameHoldingTextCodesOrPlaceholdersStaysAsTyped()
    {
        Start();
        Settings.fileInfo[0].name = "%n: #*battles.won battles at level %l";
        Combatant leader = TestCombatants.Make(Halvex.Game.ActiveGroup);
        Halvex.Game.ActiveGroup.Join(leader, false, false);
        // The name holds the same codes as the template. Only the template's own may be replaced,
        // giving 0 battles and level 1, so text put in for the name must not be searched again.
        leader.SetName("#*battles.won %l");
        Handler.Save(0);
        Assert.Equal("#*battles.won %l: 0 battles at level 1", FileInfo(Handler.LoadFile(0)));
    }

    [Fact]
    public void TheDocumentHoldsItsKeysInOrderAndEachPartOnlyUnderItsFlags()
    {
        Start();
        // Groups and music are written only when the parts have something to give, so both doubles
        // are set up to deliver.
        Parts.Groups = new DataObject();
        Parts.Playing = true;
        Handler.RegisterCustomData("quests", new RecordingSaveData("pre", Calls), true);
        Handler.RegisterCustomData("pets", new RecordingSaveData("post", Calls), false);
        Halvex.Game.Camera!.transform.position = new Vector3(1, 2, 3);

        DataObject document = Handler.GetSaveData();
        // The document keeps a separate table for each value type, so order is checked within a
        // type.
        Assert.Equal(["savetimestamp", "saveCount"], document.GetData<int>()!.Keys);
        Assert.Equal(["game", "statistic", "groups", "music", "customDataPreLoad", "customDataPostLoad"], document.GetData<DataObject>()!.Keys);
        Assert.Equal(["scenename", "fileInfo"], document.GetData<string>()!.Keys);
        Assert.Equal(["campos", "camrot"], document.GetArrayData<float>()!.Keys);
        Assert.True(document.Contains<float>("camfov"));
        Assert.Equal((int)(Clock.Now - DateTimeOffset.UnixEpoch).TotalSeconds, Int(document, "savetimestamp"));
        List<string> game = [.. document.GetFile("game")!.GetData<DataObject>()!.Keys];
        // The scenes part has to follow the variables part directly.
        Assert.Equal(game.IndexOf("variables") + 1, game.IndexOf("scenes"));

        Settings.saveGroupPosition = false;
        Settings.saveStatistics = false;
        document = Handler.GetSaveData();
        // Turning off the group position removes the music and the scene name but not the groups;
        // the statistic part goes with its own flag.
        Assert.Equal(["game", "groups", "customDataPreLoad", "customDataPostLoad"], document.GetData<DataObject>()!.Keys);
        Assert.Equal(["fileInfo"], document.GetData<string>()!.Keys);
        Settings.saveGroups = false;
        Settings.saveGroupPosition = true;
        Assert.Null(Handler.GetSaveData().GetFile("groups"));
        // With the position on again but the groups off, the scene name is still missing: it needs
        // both flags.
        Assert.False(Handler.GetSaveData().Contains<string>("scenename"));
    }

    [Fact]
    public void ALoadRestoresItsPartsBeforeAndAfterTheSceneChangeEachOnce()
    {
        Start();
        Parts.Groups = new DataObject();
        Parts.Playing = true;
        var before = new RecordingSaveData("pre-load data", Calls) { Value = 3 };
        var after = new RecordingSaveData("post-load data", Calls) { Value = 4 };
        Handler.RegisterCustomData("quests", before, true);
        Handler.RegisterCustomData("pets", after, false);
        Halvex.Game.Camera!.transform.position = new Vector3(1, 2, 3);
        Halvex.Game.Camera.fieldOfView = 40;
        Handler.Save(0);
        // Leaves the saved scene, so the load has a real scene change to make.
        SceneManager.LoadScene("Field");
        // Notes the moment the scene is ready in the same list the parts write to, which places
        // the change between the two kinds of custom data. IsLoading must still be true then.
        Halvex.Core.SceneLoaded += () => Calls.Add("scene " + SceneManager.GetActiveScene().name + (Handler.IsLoading ? ", loading" : ""));
        // Cleared after the save, so the 3 and 4 checked below can only come from the slot.
        before.Value = after.Value = 0;

        Assert.True(Handler.Load(0));

        Assert.Equal(["pre-load data", "scene Town, loading", "post-load data", "groups", "camera control", "music stopped", "music 4", "global events"], Calls);
        Assert.Equal((3, 4), (before.Value, after.Value));
        Assert.Equal((new Vector3(1, 2, 3), 40f), (Halvex.Game.Camera!.transform.position, Halvex.Game.Camera.fieldOfView));
        Assert.False(Handler.IsLoading);
        Assert.True(Halvex.Game.Running);
        // The object that carries out the scene change is destroyed by the next frame, not within
        // the load itself.
        Frames(1);
        Assert.Null(Engine.Objects.GameObject.Find("_LoadSceneChanger"));
    }

    [Fact]
    public void AGameSavedWithoutMusicLoadsWithTheMusicThatPlayedStopped()
    {
        Start();
        Parts.Playing = false;
        Handler.Save(0);
        Assert.Null(Handler.LoadFile(0).GetFile("music"));

        Assert.True(Handler.Load(0));

        // A missing music part still leads to a stop, or the music of the game left behind would
        // play on.
        Assert.Contains("music stopped", Calls);
        Assert.DoesNotContain(Calls, c => c.StartsWith("music ", StringComparison.Ordinal) && c != "music stopped");
    }

    [Fact]
    public void WithoutTheSavedSceneTheSettingsSceneLoadsAndOlderMusicPlaysItsClip()
    {
        Start();
        Settings.saveSceneName = "Field";
        // Off while saving, so the document carries no scene name and the load has to turn to the
        // scene in the settings.
        Settings.saveGroupPosition = false;
        Handler.Save(0);
        DataObject document = Handler.LoadFile(0);
        // The older form keeps the clip and its time as plain values beside the other parts, not
        // in a music part.
        document.Set("musicID", 5);
        document.Set("musictime", 2.5f);
        Put(0, document.GetDataFile("savegame0", false).GetXML());

        Assert.True(Handler.Load(0));
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        // The flag rules loading as well: the same slot plays its clip only once the group
        // position is switched on.
        Assert.DoesNotContain("play 5 at 2.5", Calls);

        Settings.saveGroupPosition = true;
        Calls.Clear();
        Assert.True(Handler.Load(0));
        Assert.Contains("play 5 at 2.5", Calls);
        // A clip of -1 means no music: the load neither plays nor stops anything.
        document.Set("musicID", -1);
        Put(0, document.GetDataFile("savegame0", false).GetXML());
        Calls.Clear();
        Assert.True(Handler.Load(0));
        Assert.DoesNotContain(Calls, c => c.StartsWith("play", StringComparison.Ordinal) || c.StartsWith("music", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("gone", "no file Scenes/Town.scene.json")]
    [InlineData("../Town", "a scene name is a plain file name")]
    [InlineData("Sub/Town", "a scene name is a plain file name")]
    [InlineData("folder", "no file Scenes/folder.scene.json")]
    public void ALoadWhoseSceneCannotBeLoadedIsRefusedBeforeAnythingIsCleared(string scene, string reason)
    {
        Start();
        Handler.Save(0);
        DataObject document = Handler.LoadFile(0);
        // "gone" removes the scene's file. "folder" puts a directory under a scene's file name,
        // which must not pass as a file. The default cases write Scenes/Sub/Town.scene.json, so
        // "Sub/Town" is refused for its name and not for a missing file.
        switch (scene)
        {
            case "gone":
                File.Delete(Project.Combine("Scenes", "Town.scene.json"));
                break;
            case "folder":
                Directory.CreateDirectory(Project.Combine("Scenes", "folder.scene.json"));
                document.Set("scenename", "folder");
                break;
            default:
                Project.Write("Scenes/Sub/Town.scene.json", "{ \"objects\": [] }");
                document.Set("scenename", scene);
                break;
        }
        Put(0, document.GetDataFile("savegame0", false).GetXML());
        // Scene and gold now differ from the slot, so clearing or restoring either would show. The
        // empty call list proves that no part was reached.
        SceneManager.LoadScene("Field");
        Halvex.Game.Variables.Set("gold", 8f);

        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Load(0));
            string error = Assert.Single(log.Errors);
            Assert.StartsWith("Save game slot 1 (\"savegame0\") cannot be loaded: its scene ", error, StringComparison.Ordinal);
            Assert.Contains(reason, error, StringComparison.Ordinal);
            Assert.EndsWith("; the running game is kept.", error, StringComparison.Ordinal);
        }
        Assert.Equal(("Field", 8f), (SceneManager.GetActiveScene().name, Halvex.Game.Variables.GetFloat("gold")));
        Assert.Empty(Calls);
        Assert.True(Halvex.Game.Running && !Handler.IsLoading);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadWhoseSceneFailsToLoadEndsWithAnErrorNamingItAndGivesBackControl(bool loadAsync)
    {
        Start();
        Settings.loadAsync = loadAsync;
        Halvex.Game.Variables.Set("gold", 4f);
        Handler.Save(0);
        SceneManager.LoadScene("Field");
        // The file is still there but breaks off in the middle, so the check before the load lets
        // it pass and the failure comes only during the scene change.
        Project.Write("Scenes/Town.scene.json", "{ \"objects\": [ { \"name\": ");

        using (ExpectedLog log = ExpectErrors())
        {
            // True because the load has begun; the scene's failure comes out through the log.
            Assert.True(Handler.Load(0));
            // An asynchronous load needs frames to go on. The limit of 200 turns a load that never
            // ends into a failed check instead of an endless test.
            for (int i = 0; i < 200 && Handler.IsLoading; i++)
            {
                Frames(1);
                Thread.Sleep(1);
            }
            Assert.Contains(log.Errors, e => e.StartsWith("Scene changer \"_LoadSceneChanger\": the scene \"Town\" cannot be loaded", StringComparison.Ordinal)
                && e.EndsWith("the change is finished in the scene \"Field\".", StringComparison.Ordinal));
        }
        Assert.Equal(("Field", 4f), (SceneManager.GetActiveScene().name, Halvex.Game.Variables.GetFloat("gold")));
        // The steps after the scene change still run although the scene failed, which is how the
        // game gets control back.
        Assert.Contains("global events", Calls);
        Assert.True(Halvex.Game.Running && !Handler.IsLoading);
        Frames(1);
        Assert.Null(Engine.Objects.GameObject.Find("_LoadSceneChanger"));
    }

    [Fact]
    public void OddValuesInAReadableSaveAreSkippedWithAWarning()
    {
        Start();
        Halvex.Game.Camera!.fieldOfView = 50;
        Handler.Save(0);
        DataObject document = Handler.LoadFile(0);
        // Four values a load cannot use: a negative count, an empty scene name, a position with
        // two numbers instead of three, and a field of view that is no number. Each costs one
        // warning, hence the 4 below, and the load goes on without it.
        document.Set("saveCount", -4);
        document.Set("scenename", "");
        document.Set("campos", new[] { 1f, 2f });
        document.Set("camfov", float.NaN);
        Put(0, document.GetDataFile("savegame0", false).GetXML());
        // The scene the load falls back to, as the saved name is empty.
        Settings.saveSceneName = "Town";

        Assert.True(Handler.Load(0));
        // The reloaded scene's camera keeps its own field of view.
        Assert.Equal(("Town", 1, 60f), (SceneManager.GetActiveScene().name, Handler.SaveCount, Halvex.Game.Camera!.fieldOfView));
        Assert.Equal(4, Logged.Warnings.Count(w => w.StartsWith("Save game: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void CustomDataRegisteredTwiceWarnsAndReplacesAndAMissingPartLoadsAsNone()
    {
        Start();
        var first = new RecordingSaveData("first", Calls);
        var second = new RecordingSaveData("second", Calls);
        Handler.RegisterCustomData("pets", first, true);
        Handler.RegisterCustomData("pets", second, true);
        Assert.Contains("Warning: Custom save data with name 'pets' already registered (before scene load).", Logged.Warnings);
        Handler.Save(0);
        // Registered after the save, so the slot has no part for it. It is still called at the
        // load and ends with -1 for "none".
        var late = new RecordingSaveData("late", Calls);
        Handler.RegisterCustomData("mounts", late, true);
        // Concerns only the data restored after the scene change. The "pets" entry registered for
        // before it stays, so the second object is loaded.
        Handler.UnregisterCustomData("pets", false);

        Assert.True(Handler.Load(0));
        Assert.False(first.Loaded);
        Assert.Equal((0, -1), (second.Value, late.Value));
    }

    [Fact]
    public void TheListsOfferTheSlotsAndTheCancelEntryAsSet()
    {
        Start();
        var boxes = new RecordingBoxes();
        boxes.Install();
        Handler.Save(1);
        Handler.Save(-2);
        // Changed after the saves, so the infos have to be read again to cover the second
        // auto-save slot, which is empty.
        Settings.autoSaveSlots = 2;
        Handler.FilesChanged();
        List<ChoiceContent> choices = [];
        List<int> slots = [];

        Handler.GetFileList(true, false, choices, slots, new AddCancelButton { type = AddButtonType.First }, new CustomChoiceSkin(), new CustomChoiceSkin());
        // The cancel entry has index -1 and stands first. With the second argument false, the
        // empty auto-save slot -3 is left out, while the empty normal slots are listed but
        // inactive.
        Assert.Equal([-1, -2, 0, 1, 2], slots);
        Assert.Equal([true, true, false, true, false], choices.Select(c => c.Active));
        Assert.Equal("Cancel", choices[0].Content.text);

        choices.Clear();
        slots.Clear();
        Handler.GetFileList(true, true, choices, slots, new AddCancelButton(), new CustomChoiceSkin(), new CustomChoiceSkin());
        // The second argument now brings in the empty auto-save slot too, and the default cancel
        // settings add no entry.
        Assert.Equal([-2, -3, 0, 1, 2], slots);
        Assert.Equal([true, false, false, true, false], choices.Select(c => c.Active));

        choices.Clear();
        slots.Clear();
        Handler.GetFileList(false, true, choices, slots, new AddCancelButton { type = AddButtonType.Last }, new CustomChoiceSkin(), new CustomChoiceSkin());
        // With the first argument false no auto-save slot is listed, and empty slots can be chosen
        // too, as a save may go into them.
        Assert.Equal([0, 1, 2, -1], slots);
        Assert.All(choices, c => Assert.True(c.Active));
        Assert.Equal(["File AUTO 1", "Empty AUTO 2", "Cancel"], Handler.GetAutoSaveSlotChoice().Select(c => c.Content.text));
    }

    /// <summary>
    /// Gives NaN when the game or variables part is missing, so a comparison with a real amount
    /// fails instead of passing by chance.
    /// </summary>
    private static float Gold(DataObject document) =>
        document.GetFile("game")?.GetFile("variables") is { } variables ? Variables(variables).GetFloat("gold") : float.NaN;

    /// <summary>
    /// Loads the part into a handler of its own, which leaves the running game's variables as they
    /// are.
    /// </summary>
    private static VariableHandler Variables(DataObject data)
    {
        var variables = new VariableHandler(false);
        variables.LoadGame(data);
        return variables;
    }

    private static int SaveCount(DataObject document) => Int(document, "saveCount");

    private static int Int(DataObject data, string key)
    {
        // Neither a count nor a stamp is expected to be -1, so a value that was not read stands
        // out.
        int value = -1;
        data.Get(key, ref value);
        return value;
    }

    private static string FileInfo(DataObject document)
    {
        // Marks a text that was not read, as no template in these tests yields it.
        string text = "(none)";
        document.Get("fileInfo", ref text);
        return text;
    }
}
