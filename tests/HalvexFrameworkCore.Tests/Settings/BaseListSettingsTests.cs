/*
 * Exercises BaseListSettings through EntryListSettings: loading, naming, editing by index, error
 * logging and saving. ProjectWith turns a list into XML and stores it in a project under
 * "entries", the key that EntryListSettings reads. Loading happens inside the settings
 * constructor, so the project must be filled, and a log capture started, before that constructor
 * runs. The rule that runs through the tests is that an entry's RealID equals its index, whatever
 * was stored or edited.
 */
using Engine.Diagnostics;
using HalvexFramework;
using HalvexFrameworkCore.Tests.DataFiles;
using HalvexFrameworkCore.Tests.Records.Fixtures;

namespace HalvexFrameworkCore.Tests.Settings;

public class BaseListSettingsTests
{
    /// <summary>
    /// Builds a project holding one entry per name. Version 4 and levels from 10 up differ from the
    /// defaults of 1, so a test can tell loaded values from untouched ones.
    /// </summary>
    private static HalvexProjectAsset ProjectWith(params string[] names)
    {
        var source = new EntryListSettings(new HalvexProjectAsset())
        {
            version = 4,
            data = names.Select((n, i) => new Entry { name = n, level = i + 10, RealID = 5 }).ToArray(),
        };
        var project = new HalvexProjectAsset();
        var file = new HalvexDataFile("entries", false);
        file.SetXML(source.GetData().GetXMLString("entries", 0));
        project.AddData("entries", file);
        return project;
    }

    [Fact]
    public void ProjectWithoutTheFileGivesTheOneDefaultEntry()
    {
        // With no "entries" file to read, the entry and version set before Load must survive.
        var settings = new EntryListSettings(new HalvexProjectAsset());

        Entry entry = Assert.Single(settings.data);
        Assert.Equal(("Default Entry", 0), (entry.name, entry.RealID));
        Assert.Equal(1, settings.version);
    }

    [Fact]
    public void LoadsEntriesNumberedByIndex()
    {
        var settings = new EntryListSettings(ProjectWith("A", "B", "C"));

        Assert.Equal(4, settings.version);
        Assert.Equal(["A", "B", "C"], settings.data.Select(e => e.name));
        Assert.Equal([0, 1, 2], settings.data.Select(e => e.RealID));
        Assert.Equal([10, 11, 12], settings.data.Select(e => e.level));
    }

    [Fact]
    public void TypedNamesPutEachEntryUnderItsGroupsName()
    {
        // Each entry's level is used as an index into these two groups: level 1 picks G1, level 0
        // picks G0, and level 7 is out of range.
        var groups = new EntryListSettings(ProjectWith("G0", "G1"));
        var settings = new EntryListSettings(new HalvexProjectAsset())
        {
            data = [new Entry { name = "A", level = 1 }, new Entry { name = "B", level = 0 }, new Entry { name = "C", level = 7 }],
        };

        // A bad group index yields the not-found text as the group name, so entry C is still
        // listed.
        Assert.Equal(["G1/0: A", "G0/1: B", "Entry 7 not found/2: C"], settings.GetTypedNames(true, groups));
        // Without groups the prefix is empty but the slash stays.
        Assert.Equal(["/0: A", "/1: B", "/2: C"], settings.GetTypedNames(true, null));
        // With addIndex false the plain names come back, and the groups are ignored.
        Assert.Equal(["A", "B", "C"], settings.GetTypedNames(false, groups));
    }

    [Fact]
    public void SetRealIDsNumbersEntriesByIndex()
    {
        Entry[] entries = [new() { RealID = 5 }, new() { RealID = 5 }, new() { RealID = 9 }];
        new EntryListSettings(new HalvexProjectAsset()).SetRealIDs(entries);

        Assert.Equal([0, 1, 2], entries.Select(e => e.RealID));
    }

    [Fact]
    public void BadIndexReadsEntryZeroAndANotFoundName()
    {
        var settings = new EntryListSettings(ProjectWith("A", "B"));

        // An index below zero or past the end falls back to entry 0 rather than throwing, while
        // GetName reports the bad index.
        Assert.Same(settings.data[0], settings.Get(-1));
        Assert.Same(settings.data[0], settings.Get(2));
        Assert.Same(settings.data[1], settings.Get(1));
        Assert.Equal("Entry 5 not found", settings.GetName(5));
        Assert.Equal(["0: A", "1: B"], settings.GetNames(true));
        Assert.Equal(["A", "B"], settings.GetNames(false));

        // An empty list has no entry 0 to fall back on, so Get returns null.
        settings.data = [];
        Assert.Null(settings.Get(0));
    }

    [Fact]
    public void AddCopyRemoveAndMoveKeepIdsEqualToIndices()
    {
        var settings = new EntryListSettings(ProjectWith("A", "B"));

        // Add and Copy return the index of the new last entry.
        Assert.Equal(2, settings.Add());
        Assert.Equal(3, settings.Copy(0));
        // Index 99 has no entry to copy, so a fresh one from CreateEntry is appended, hence the
        // second "New".
        Assert.Equal(4, settings.Copy(99));
        Assert.Equal(["A", "B", "New", "A", "New"], settings.data.Select(e => e.name));
        // The copy is a separate object with the same values, so editing one leaves the other
        // alone.
        Assert.NotSame(settings.data[0], settings.data[3]);
        Assert.Equal(10, settings.data[3].level);

        // From A, B, New, A, New, removing index 2 gives A, B, A, New. Moving 0 down gives B, A,
        // A, New, and moving 3 up gives B, A, New, A.
        settings.Remove(2);
        settings.Move(0, down: true);
        settings.Move(3, down: false);
        Assert.Equal(["B", "A", "New", "A"], settings.data.Select(e => e.name));
        Assert.Equal([0, 1, 2, 3], settings.data.Select(e => e.RealID));
        Assert.Equal(4, settings.Count);
        // Index 3 is the last of four, so there is no place below it to move to.
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.Move(3, down: true));
    }

    [Fact]
    public void UnreadableFileIsLoggedWithItsKeyAndKeepsTheDefaults()
    {
        var project = new HalvexProjectAsset();
        project.AddData("entries", new HalvexDataFile("entries", true, new MarkingCipher()) { xmlData = "damaged" });

        using CapturedLog log = Log.Capture();
        // The constructor must not throw on the unreadable text; it logs one error and leaves the
        // default entry in place.
        var settings = new EntryListSettings(project);

        Assert.Equal("Default Entry", Assert.Single(settings.data).name);
        string error = Assert.Single(log.Errors);
        Assert.Contains("\"entries\"", error);
        Assert.Contains("wrong key or damaged text", error);
    }

    [Fact]
    public void SaveDataAddsTheFileUnderItsKey()
    {
        var settings = new EntryListSettings(ProjectWith("A"));
        var files = new Dictionary<string, HalvexDataFile>();
        settings.GetSaveData(ref files, false);

        // Reads the saved file back into a second instance, which proves the content as well as
        // the key.
        var copy = new EntryListSettings(new HalvexProjectAsset());
        copy.SetData(files["entries"].ToDataObject());
        Assert.Equal("A", Assert.Single(copy.data).name);

        var loaded = new Dictionary<string, HalvexDataFile>();
        // A project without the file must add no entry to the dictionary, not even an empty one.
        settings.GetLoadData(ref loaded, new HalvexProjectAsset());
        Assert.Empty(loaded);
    }
}
