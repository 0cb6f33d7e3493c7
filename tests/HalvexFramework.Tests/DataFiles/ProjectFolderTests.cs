/*
 * Writes small project folders to disk and checks what ProjectFolder makes of them: data files,
 * plain or enciphered, and the .meta lists of assets beside them. HeroesXml produces the file text
 * through the same settings class that later reads it, Write puts it into the folder, and Load
 * reads the whole project. Tests that expect trouble open an ExpectedLog before loading and then
 * check the number of errors and their text.
 */
using System.Buffers.Binary;
using Engine.Content;

namespace HalvexFramework.Tests.DataFiles;

public sealed class ProjectFolderTests : HeadlessFixture
{
    private readonly SecurityHandler cipher = new(new SecurityKeys(TestKeys.Pair(11), TestKeys.Pair(12)));

    public ProjectFolderTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Gives the plain XML of a heroes file with one entry per name and levels counting up from 20.
    /// The names replace the default entry, because an object initializer runs after the
    /// constructor.
    /// </summary>
    private static string HeroesXml(params string[] names)
    {
        var settings = new HeroesSettings(new HalvexProjectAsset())
        {
            data = names.Select((n, i) => new Hero { name = n, level = 20 + i }).ToArray(),
        };
        var files = new Dictionary<string, HalvexDataFile>();
        // Saved with false for a file that is not enciphered; tests that need the enciphered form
        // pass the text to the cipher themselves.
        settings.GetSaveData(ref files, false);
        return files[settings.FILENAME].GetXML();
    }

    private void Write(string relativePath, string text)
    {
        string path = Path.Combine(Project.Path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Passes no asset loader, so a test that needs textures or fonts has to build its own
    /// ProjectFolder.
    /// </summary>
    private HalvexProjectAsset Load(ISecurityHandler? security = null) =>
        new ProjectFolder(Project.Path, security ?? cipher, null).LoadProject();

    [Fact]
    public void EncipheredDataFileLoadsIntoAListSettingsClass()
    {
        Write("Data/heroes.enc", cipher.SaveData(HeroesXml("Ann", "Bo", "Cy")));
        Write("project.xml", "<project version=\"1.2\" time=\"noon\" />");

        HalvexProjectAsset project = Load();
        var heroes = new HeroesSettings(project);

        Assert.Equal(("1.2", "noon"), (project.Version, project.SaveTime));
        Assert.True(project.GetData("heroes").encrypted);
        Assert.Equal(["Ann", "Bo", "Cy"], heroes.data.Select(h => h.name));
        // The ids follow the position in the list, starting from 0.
        Assert.Equal([0, 1, 2], heroes.data.Select(h => h.RealID));
        Assert.Equal([20, 21, 22], heroes.data.Select(h => h.level));
    }

    [Fact]
    public void MissingDataFileGivesOneDefaultEntry()
    {
        var heroes = new HeroesSettings(Load());
        Assert.Equal(("Default Hero", 0), (Assert.Single(heroes.data).name, heroes.data[0].RealID));
    }

    [Fact]
    public void WrongKeyIsAClearErrorAndKeepsTheDefaultsWhileOtherFilesLoad()
    {
        // Keys from a different seed, so the project's own cipher can't read the heroes file.
        var otherProject = new SecurityHandler(new SecurityKeys(TestKeys.Pair(99), null));
        Write("Data/heroes.enc", otherProject.SaveData(HeroesXml("Ann")));
        // Plain text, which needs no key and has to load even though the heroes file fails.
        Write("Data/villains.xml", HeroesXml("Zed"));

        using ExpectedLog log = ExpectErrors();
        HalvexProjectAsset project = Load();
        var heroes = new HeroesSettings(project);
        var villains = new VillainsSettings(project);

        Assert.Equal("Default Hero", Assert.Single(heroes.data).name);
        Assert.Equal("Zed", Assert.Single(villains.data).name);
        string error = Assert.Single(log.Errors);
        Assert.Contains("\"heroes\"", error);
        Assert.Contains("wrong key or damaged text", error);
    }

    [Fact]
    public void DataFileInBothFormsIsRefusedByKey()
    {
        // With both forms present neither one is preferred: the key is left out of the project and
        // one error names it.
        Write("Data/heroes.xml", HeroesXml("Plain"));
        Write("Data/heroes.enc", cipher.SaveData(HeroesXml("Ciphered")));

        using ExpectedLog log = ExpectErrors();
        HalvexProjectAsset project = Load();

        Assert.Empty(project.keys);
        Assert.Contains("\"heroes\"", Assert.Single(log.Errors));
    }

    [Fact]
    public void DataFilesAreKeyedInOrdinalOrderWhateverTheFolderLists()
    {
        // Ordinal order compares character codes, so the capitals B and Z come before any small
        // letter, and "a" comes before "abilities", which it begins.
        foreach (string key in new[] { "heroes", "Zones", "a", "abilities", "B" })
        {
            Write("Data/" + key + ".xml", HeroesXml(key));
        }
        // A file with another extension must not turn up as a key.
        Write("Data/notes.txt", "not a data file");

        HalvexProjectAsset project = Load();

        Assert.Equal(["B", "Zones", "a", "abilities", "heroes"], project.keys);
        Assert.Equal(project.keys, project.data.Select(static f => f.name));
    }

    [Fact]
    public void MetaListsEventAssetsByKindAndKeepsIndicesOfBadEntries()
    {
        Write("Data/heroes.xml", HeroesXml("Ann"));
        Write("Data/heroes.meta", string.Join('\n',
            "# events of the heroes",
            "eventAssets: Events/BattleEvents/slash.xml",
            "eventAssets: Events/Nowhere/lost.xml",
            "eventAssets:",
            "eventAssets: Events/GameEvents/intro.enc",
            "texturs: Textures/typo.png"));
        Write("Events/BattleEvents/slash.xml", HeroesXml("Slash"));
        Write("Events/BattleEvents/slash.meta", "version: 3\ntime: dawn\neventAssets: Events/GameEvents/intro.enc\n");
        Write("Events/GameEvents/intro.enc", cipher.SaveData(HeroesXml("Intro")));

        using ExpectedLog log = ExpectErrors();
        AssetLookUp lookUp = Load().GetData("heroes").LookUp;

        // The type of an event asset comes from the folder it is in, BattleEvents or GameEvents.
        HalvexBattleEvent slash = Assert.IsType<HalvexBattleEvent>(lookUp.GetEventAsset(0));
        Assert.Null(lookUp.GetEventAsset(1));
        // An entry without a path is an intended gap: it keeps its index and is not logged.
        Assert.Null(lookUp.GetEventAsset(2));
        HalvexGameEvent intro = Assert.IsType<HalvexGameEvent>(lookUp.GetEventAsset(3));
        // The event is reached from two lists, in two different files, and has to be one shared
        // object.
        Assert.Same(intro, slash.GetData().LookUp.GetEventAsset(0));
        Assert.Equal(("slash", "3", "dawn"), (slash.name, slash.Version, slash.SaveTime));

        var introHeroes = new HeroesSettings(new HalvexProjectAsset());
        introHeroes.SetData(intro.GetData().ToDataObject());
        Assert.Equal("Intro", introHeroes.data[0].name);

        // One error for the missing file and one for the misspelt key, none for the empty entry.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("Events/Nowhere/lost.xml", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("heroes.meta:6", StringComparison.Ordinal) && e.Contains("texturs", StringComparison.Ordinal));
    }

    [Fact]
    public void MetaLoadsEngineAssetsThroughTheProjectsLoader()
    {
        // Just enough of a PNG to give its size: the 8 byte signature, a chunk length left at
        // zero, the IHDR name at offset 12, and the width and height as big-endian numbers at 16
        // and 20.
        byte[] png = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 4);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 2);
        Directory.CreateDirectory(Path.Combine(Project.Path, "Textures"));
        File.WriteAllBytes(Path.Combine(Project.Path, "Textures/icon.png"), png);
        Write("Fonts/main.ttf", "font");
        Write("Data/heroes.xml", HeroesXml("Ann"));
        Write("Data/heroes.meta", "textures: Textures/icon.png\ntextures: Textures/missing.png\nfonts: Fonts/main.ttf\n"
            + "generalAssets: Textures/icon.png\ngeneralAssets: Fonts/../../escape.ttf\n");

        using ExpectedLog log = ExpectErrors();
        AssetLookUp lookUp = new ProjectFolder(Project.Path, cipher, new AssetLoader(Project.Path)).LoadProject().GetData("heroes").LookUp;

        Texture2D icon = Assert.IsType<Texture2D>(lookUp.GetTexture(0));
        Assert.Equal((4, 2), (icon.width, icon.height));
        Assert.Null(lookUp.GetTexture(1));
        Assert.NotNull(lookUp.GetFont(0));
        // The same file named in two different lists gives the same texture object.
        Assert.Same(icon, lookUp.GetGeneralAsset(0));
        // The path climbs two folders from Fonts and so ends above the project folder, which is
        // refused.
        Assert.Null(lookUp.GetGeneralAsset(1));
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("heroes.meta:2", StringComparison.Ordinal) && e.Contains("missing.png", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("heroes.meta:5", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Events/GameEvents/../../Data/heroes.xml")]
    [InlineData("../outside.xml")]
    [InlineData("Events/GameEvents/missing.xml")]
    [InlineData("/etc/passwd")]
    public void EventPathsOutsideTheEventFoldersAreRefused(string path)
    {
        // The first path leads back to this file. Because it exists, the null shows that the place
        // is refused and not that the file is missing.
        Write("Data/heroes.xml", HeroesXml("Ann"));
        using ExpectedLog log = ExpectErrors();

        Assert.Null(new ProjectFolder(Project.Path, cipher, null).LoadEvent(path));
        Assert.Contains(path, Assert.Single(log.Errors));
    }
}
