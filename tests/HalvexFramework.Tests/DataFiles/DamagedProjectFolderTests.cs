/*
 * Damages one file of a project that is otherwise sound and loads the whole folder again. Each
 * test writes the damage through SoundProject, starts capturing the log before the load, and then
 * checks the empty entry, the text of the logged error and, through AssertTheRestLoads, the data
 * files that were not touched. A damaged entry has to keep its place in its list, because assets
 * are looked up by index and a removed entry would shift those after it.
 */
using Engine.Diagnostics;

namespace HalvexFramework.Tests.DataFiles;

/// <summary>
/// A project folder with damaged asset lists, asset files and data files: the damaged entry or file is
/// logged with its file and place and left out, the project starts, and everything else loads.
/// </summary>
public sealed class DamagedProjectFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case starts from a fresh
    /// project and disposes of it afterwards.
    /// </summary>
    private readonly SoundProject project = new();

    public void Dispose() => project.Dispose();

    // Damage goes into the file name of a sound path ("Textures/icon.png" -> "Textures/<damage>icon.png").
    private static readonly (string Name, string Text)[] PathDamage =
    [
        ("NUL", "\0"),
        ("control character", "\u0001\u001b[31m"),
        ("byte that is no UTF-8", "<FF>"),
        ("UTF-8 form of a lone surrogate", "<ED>"),
        ("name too long for the file system", new string('a', 300)),
    ];

    /// <summary>
    /// Pairs each asset list with each kind of damage. The rows carry only names, and the test
    /// looks up the path and the damage text by them.
    /// </summary>
    public static TheoryData<string, string> ListsAndDamage()
    {
        var data = new TheoryData<string, string>();
        foreach ((string list, _) in SoundProject.Lists)
        {
            foreach ((string name, _) in PathDamage)
            {
                data.Add(list, name);
            }
        }

        return data;
    }

    /// <summary>
    /// Expects exactly one entry in each of the two settings. The names matter as well as the
    /// count, since a file that failed to load would leave a default entry, which is also a single
    /// one.
    /// </summary>
    private void AssertTheRestLoads(HalvexProjectAsset project)
    {
        Assert.Equal("Ann", Assert.Single(new HeroesSettings(project).data).name);
        Assert.Equal("Zed", Assert.Single(new VillainsSettings(project).data).name);
    }

    [Theory]
    [MemberData(nameof(ListsAndDamage))]
    public void ADamagedPathInAnyListIsLoggedWithFileAndLineAndItsEntryStaysEmpty(string list, string damage)
    {
        string good = SoundProject.Lists.Single(l => l.List == list).Path;
        // Index just after the last slash, where the file name begins: 9 for "Textures/icon.png".
        // A path without a slash gives 0, which puts the damage at the front.
        int slash = good.LastIndexOf('/') + 1;
        string damaged = good[..slash] + PathDamage.Single(d => d.Name == damage).Text + good[slash..];
        project.Write("Data/heroes.meta", $"{list}: {good}\n{list}: {damaged}\n{list}: {good}\n");
        using CapturedLog log = Log.Capture();

        HalvexProjectAsset loaded = project.Load();

        AssetLookUp lookUp = loaded.GetData("heroes").LookUp;
        Assert.NotNull(SoundProject.Entry(lookUp, list, 0));
        Assert.Null(SoundProject.Entry(lookUp, list, 1));
        // The same path listed twice gives one shared object, and the entry after the damage keeps
        // index 2.
        Assert.Same(SoundProject.Entry(lookUp, list, 0), SoundProject.Entry(lookUp, list, 2));
        string error = Assert.Single(log.Errors);
        Assert.Contains("heroes.meta:2: ", error);
        // The message has to describe the path without copying raw control characters, line breaks
        // included, into the log.
        Assert.DoesNotContain(error, char.IsControl);
        AssertTheRestLoads(loaded);
    }

    [Theory]
    [InlineData("gameObjects", "Prefabs/Bad.prefab.json", """{ "name": "B\ud800" }""", "object \"B\\ud800\", \"name\"")]
    [InlineData("generalAssets", "Prefabs/Bad.prefab.json", """{ "name": "B", "components": [ { "type": "Camera", "fields": { "tag\udc00": 1 } } ] }""", "component Camera, \"fields\": the key \"tag\\udc00\"")]
    [InlineData("gameObjects", "Prefabs/Bad.prefab.json", """{ "name": "B<FF>" }""", "Prefabs/Bad.prefab.json is not UTF-8 text: line 1")]
    [InlineData("materials", "Materials/Bad.material.json", """{ "shader": "\udc00" }""", "key \"shader\" holds \"\\udc00\"")]
    [InlineData("materials", "Materials/Bad.material.json", """{ "color": [1e39, 0, 0] }""", "key \"color\" has value [1e39, 0, 0]")]
    [InlineData("guiSkins", "UI/Bad.guiskin.json", """{ "label": { "alignment": "<FF>" } }""", "key \"label.alignment\" holds")]
    [InlineData("guiSkins", "UI/Bad.guiskin.json", """{ "font": "Fonts/\u0000.ttf" }""", "key \"font\" names")]
    public void ADamagedAssetFileIsLoggedWithTheListLineAndItsEntryStaysEmpty(string list, string path, string text, string expected)
    {
        string good = SoundProject.Lists.Single(l => l.List == list).Path;
        project.Write(path, text);
        project.Write("Data/heroes.meta", $"{list}: {good}\n{list}: {path}\n{list}: {good}\n");
        using CapturedLog log = Log.Capture();

        HalvexProjectAsset loaded = project.Load();

        AssetLookUp lookUp = loaded.GetData("heroes").LookUp;
        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(i => SoundProject.Entry(lookUp, list, i) is not null));
        string error = Assert.Single(log.Errors);
        // One error has to lead to the line that lists the asset, to the asset file and to the
        // exact key or place inside it.
        Assert.Contains("heroes.meta:2: ", error);
        Assert.Contains(path, error);
        Assert.Contains(expected, error);
        AssertTheRestLoads(loaded);
    }

    [Fact]
    public void ABitmapHeaderThatOverflowsIsABadImage()
    {
        // A bitmap's file header of 14 bytes and its info header of 40, with no pixels after them.
        // The width is stored at offset 18 and the height at offset 22.
        byte[] bmp = new byte[54];
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), 4);
        // A negative height marks rows stored from the top down, so a reader needs its absolute
        // value. The smallest int has none in 32 bits: negating it overflows.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), int.MinValue);
        project.Write("Textures/bad.bmp", bmp);
        project.Write("Data/heroes.meta", "textures: Textures/bad.bmp\ntextures: Textures/icon.png\n");
        using CapturedLog log = Log.Capture();

        HalvexProjectAsset loaded = project.Load();

        Assert.Null(loaded.GetData("heroes").LookUp.GetTexture(0));
        Assert.NotNull(loaded.GetData("heroes").LookUp.GetTexture(1));
        Assert.Contains("heroes.meta:1: ", Assert.Single(log.Errors));
        AssertTheRestLoads(loaded);
    }

    [Fact]
    public void AnEventsOwnDamagedListNamesItsMetaFileAndTheEventStillLoads()
    {
        project.Write("Events/GameEvents/intro.meta", "version: 2\neventAssets: Events/GameEvents/\0.xml\ntextures: Textures/icon.png\n");
        project.Write("Data/heroes.meta", "eventAssets: Events/GameEvents/intro.xml\n");
        using CapturedLog log = Log.Capture();

        HalvexProjectAsset loaded = project.Load();

        HalvexEventAsset intro = loaded.GetData("heroes").LookUp.GetEventAsset(0)!;
        Assert.Equal("2", intro.Version);
        Assert.Null(intro.GetData().LookUp.GetEventAsset(0));
        Assert.NotNull(intro.GetData().LookUp.GetTexture(0));
        // The error names intro.meta, where the bad line is, and not heroes.meta, which led to the
        // event being loaded.
        Assert.Contains("intro.meta:2: ", Assert.Single(log.Errors));
        AssertTheRestLoads(loaded);
    }

    /// <summary>
    /// Covers a bad character inside the file name, inside a folder name and as the whole name. The
    /// event is asked for directly here, without any list, and the answer is null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Events/GameEvents/in\0tro.xml")]
    [InlineData("Events/Game\0Events/intro.xml")]
    [InlineData("Events/GameEvents/\u0001.xml")]
    public void LoadEventGivesNullWithAnErrorForAPathNoFileCanHave(string path)
    {
        using CapturedLog log = Log.Capture();

        Assert.Null(project.Folder().LoadEvent(path));

        string error = Assert.Single(log.Errors);
        Assert.Contains("not loaded", error);
        Assert.DoesNotContain(error, char.IsControl);
    }

    /// <summary>
    /// Each row replaces a sound piece of the file with a damaged one. 99999999999 is a whole
    /// number but exceeds the int limit of 2147483647, and 1e3 is not accepted as a way to write an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("Ann", "A<FF>nn", "line 6: bytes that are no UTF-8 character")]
    [InlineData("Ann", "A<ED>nn", "line 6: bytes that are no UTF-8 character")]
    [InlineData("level=\"20\"", "level=\"99999999999\"", "\"99999999999\" of \"level\" is not an int")]
    [InlineData("level=\"20\"", "level=\"1e3\"", "\"1e3\" of \"level\" is not an int")]
    [InlineData("<![CDATA[Ann]]>", "<![CDATA[Ann]>", "has no \"]]>\" end")]
    public void ADamagedDataFileIsLoggedWithItsKeyAndLineAndTheOtherFilesLoad(string sound, string damaged, string expected)
    {
        string text = SoundProject.HeroesXml("Ann");
        // Without this check, a piece missing from the text would make Replace change nothing and
        // the test would run on an undamaged file.
        Assert.Contains(sound, text);
        project.Write("Data/heroes.xml", text.Replace(sound, damaged, StringComparison.Ordinal));
        using CapturedLog log = Log.Capture();

        HalvexProjectAsset loaded = project.Load();
        var heroes = new HeroesSettings(loaded);

        Assert.Contains(log.Errors, e => e.Contains("Data file \"heroes\"", StringComparison.Ordinal) && e.Contains(expected, StringComparison.Ordinal));
        // No error may concern another file, so each one has to mention heroes.
        Assert.All(log.Errors, e => Assert.Contains("heroes", e));
        Assert.Equal("Zed", Assert.Single(new VillainsSettings(loaded).data).name);
        // Only the presence of the array is checked, as the rows do not promise which entries
        // remain after the damage.
        Assert.NotNull(heroes.data);
    }
}
