/*
 * Tests the static Preferences store: typed values, saving, reloading, damaged files and failed
 * writes. The constructor points it at a file in the scratch folder without starting the engine.
 * Set calls change values in memory, Save writes them to the file, and Forget drops the memory so
 * that the next read loads the file again; the tests use that pair to imitate a restart. Tests of
 * the shutdown save start the engine themselves.
 */
using Engine.Runtime;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests : HeadlessFixture
{
    public PreferencesTests()
        : base(startEngine: false)
    {
        // Tests that write this file by hand create its folder first, while the others leave that
        // to Save.
        Preferences.FilePath = Scratch.Combine("prefs", Preferences.FileName);
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        Preferences.SetInt("languageID", 3);
        Preferences.SetFloat("globalVolume", 0.1f);
        Preferences.SetFloat("weird", float.NegativeInfinity);
        Preferences.SetString("name", "Zoë \"quoted\"\n");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        Assert.True(Preferences.Save());

        // Without this the reads below would be answered from memory and prove nothing about the
        // file.
        Preferences.Forget();

        Assert.Equal(3, Preferences.GetInt("languageID"));
        Assert.Equal(0.1f, Preferences.GetFloat("globalVolume"));
        Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("weird"));
        Assert.Equal("Zoë \"quoted\"\n", Preferences.GetString("name"));
        Assert.False(Preferences.HasKey("gone"));
        // A finished save must leave no temporary file beside the real one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Preferences.FilePath)!, "*.tmp"));
    }

    [Fact]
    public void ShuttingTheHostDownSavesPendingChanges()
    {
        // Kept in a local because the reset below clears the path.
        string file = Preferences.FilePath;
        StartEngine();
        Preferences.SetInt("musicVolume", 4);
        EngineHost.Shutdown();
        EngineHost.Reset();

        // A reset forgets the redirect along with the values; the restart reads the same file again.
        Preferences.FilePath = file;
        Assert.Equal(4, Preferences.GetInt("musicVolume"));
    }

    /// <summary>
    /// The file holds 1 when the engine starts, so setting 1 again must cause no write, while 0.5
    /// and negative zero both differ from it.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    [InlineData(-0f, true)]
    public void TheShutdownWritesTheFileOnlyWhenAValueChanged(float musicVolume, bool written)
    {
        Preferences.SetFloat("musicVolume", 1f);
        Preferences.SetInt("languageID", 2);
        Preferences.SetString("name", "Aria");
        Assert.True(Preferences.Save());
        var old = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old time stamp makes a write visible however soon it follows the first save.
        File.SetLastWriteTimeUtc(Preferences.FilePath, old);
        StartEngine();

        // What a game sets at every start, most of it what the file holds already.
        Preferences.SetFloat("musicVolume", musicVolume);
        Preferences.SetInt("languageID", 2);
        Preferences.SetString("name", "Aria");
        // In the 1f case the file must stay untouched, so this call with a predicate that returns
        // true must not count as a change.
        Preferences.DeleteAll(static _ => true);
        EngineHost.Shutdown();

        Assert.Equal(written, File.GetLastWriteTimeUtc(Preferences.FilePath) != old);
    }

    [Fact]
    public void UnsavedChangesAreLostAndDeleteAllIsSaved()
    {
        Preferences.SetInt("kept", 1);
        Preferences.Save();
        Preferences.SetInt("unsaved", 2);
        // Drops the unsaved value: "kept" comes back from the file, "unsaved" was never written.
        Preferences.Forget();
        Assert.True(Preferences.HasKey("kept"));
        Assert.False(Preferences.HasKey("unsaved"));

        // Deletion also works in memory first, so it needs the Save below to survive the Forget.
        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Forget();
        Assert.False(Preferences.HasKey("kept"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndOtherKindsReadTheDefault()
    {
        Preferences.SetString("k", "text");
        // Replaces the string under the same key, so a later string read gets its fallback rather
        // than "text" or "7".
        Preferences.SetInt("k", 7);

        Assert.True(Preferences.HasKey("k"));
        Assert.Equal(7, Preferences.GetInt("k"));
        Assert.Equal("fallback", Preferences.GetString("k", "fallback"));
        Assert.Equal(2.5f, Preferences.GetFloat("k", 2.5f));
        Assert.Equal(-1, Preferences.GetInt("missing", -1));
    }

    [Fact]
    public void BrokenEntriesAreReportedByKeyAndTheRestIsKept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Preferences.FilePath)!);
        File.WriteAllText(Preferences.FilePath, """{ "good": { "int": 5 }, "bad": { "int": "five" }, "worse": 12 }""");

        using ExpectedLog log = ExpectErrors();
        // The first read loads the whole file, so both errors are logged here, before "bad" is
        // even asked for.
        Assert.Equal(5, Preferences.GetInt("good"));
        Assert.False(Preferences.HasKey("bad"));

        // Collection also checks number and order: one error per broken entry, in the order of the
        // file.
        Assert.Collection(
            log.Errors,
            e => Assert.Contains("\"bad\"", e),
            e => Assert.Contains("\"worse\"", e));
        Assert.All(log.Errors, e => Assert.Contains(Preferences.FilePath, e));
    }

    [Fact]
    public void ACorruptFileIsReportedAndReadsAsEmpty()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Preferences.FilePath)!);
        File.WriteAllText(Preferences.FilePath, "{ not json");

        using ExpectedLog log = ExpectErrors();
        // Text that is not JSON must not throw to the caller; the store then acts as if it had no
        // keys.
        Assert.False(Preferences.HasKey("anything"));
        Assert.Contains(log.Errors, e => e.Contains(Preferences.FilePath));
    }

    [Fact]
    public void AFailedSaveIsReportedKeepsTheOldFileAndStaysPending()
    {
        Preferences.SetInt("a", 1);
        Preferences.Save();
        string before = File.ReadAllText(Preferences.FilePath);

        // A file-size limit: .NET reports it as an argument out of range, which is a failed save like any other.
        var files = new RecordingFileWriting { FailAt = "flush", Failure = new ArgumentOutOfRangeException("value", "File size limit exceeded.") };
        SafeFileWriter.FileSystem = files;
        Preferences.SetInt("a", 2);
        using ExpectedLog log = ExpectErrors();

        Assert.False(Preferences.Save());
        Assert.Contains(log.Errors, e => e.Contains(Preferences.FilePath) && e.Contains("File size limit exceeded."));
        // The failed write must not have touched the real file, which still holds 1.
        Assert.Equal(before, File.ReadAllText(Preferences.FilePath));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Preferences.FilePath)!, "*.tmp"));

        // No value is set between the two saves, so reading 2 at the end shows that the failed
        // save left the change pending.
        files.FailAt = null;
        Assert.True(Preferences.Save());
        Preferences.Forget();
        Assert.Equal(2, Preferences.GetInt("a"));
    }

    [Fact]
    public void TheFirstReadRemovesTemporaryFilesOfKilledSavesAndLeavesOthers()
    {
        string folder = Path.GetDirectoryName(Preferences.FilePath)!;
        Directory.CreateDirectory(folder);
        // Two forms of leftover name are covered: the file name plus ".tmp", and the same with 32
        // hex digits in between.
        string[] killed = [Preferences.FilePath + ".tmp", Preferences.FilePath + ".0123456789abcdef0123456789abcdef.tmp"];
        foreach (string temp in killed)
        {
            File.WriteAllText(temp, "{");
        }
        // Has the same ending but does not begin with the preferences file name, so the clean-up
        // must leave it alone.
        string other = Path.Combine(folder, "other.json.tmp");
        File.WriteAllText(other, "{");

        Assert.False(Preferences.HasKey("a"));

        Assert.All(killed, temp => Assert.False(File.Exists(temp)));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void TheDiskSyncsAFolderAndReportsOneItCannotOpen()
    {
        var files = new FileWriting();
        files.SyncFolder(Scratch.Path);
        // The error for a missing folder is checked on Linux and macOS only; elsewhere the test
        // just requires that syncing an existing folder does not throw.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            Assert.Throws<IOException>(() => files.SyncFolder(Scratch.Combine("missing")));
        }
    }

    [Fact]
    public void TheDefaultFileLivesInTheConfigFolder()
    {
        AppFolders.ConfigHome = Scratch.Combine("config");
        AppFolders.AppName = "PrefsTest";
        // Null removes the redirect from the constructor, so the path is built from the config
        // home, the app name and the default file name.
        Preferences.FilePath = null;

        Preferences.SetInt("x", 1);
        Preferences.Save();

        Assert.True(File.Exists(Scratch.Combine("config", "PrefsTest", Preferences.FileName)));
    }
}
