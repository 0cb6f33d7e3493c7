using Engine.Content;
using HalvexFramework;

namespace TestSupport;

/// <summary>The bundled sample project, found above the test's output folder.</summary>
public static class SampleProject
{
    public static string Folder { get; } = Find();

    /// <summary>
    /// The sample project's data with the assets it names; its files are plain, so the test keys never decipher
    /// anything. The framework's components are registered first, as the host does, since its templates use them.
    /// </summary>
    public static HalvexProjectAsset Load()
    {
        HalvexFramework.Behaviours.FrameworkComponents.Register();
        return new ProjectFolder(Folder, Security(), new AssetLoader(Folder)).LoadProject();
    }

    /// <summary>
    /// The sample project's data with the data files of a fixture project folder (its "Data/" files) in place of the
    /// sample's own files of the same keys, for content the sample's path has no place for.
    /// </summary>
    public static HalvexProjectAsset LoadWith(string fixtureFolder)
    {
        HalvexProjectAsset project = Load();
        HalvexProjectAsset fixture = new ProjectFolder(fixtureFolder, Security(), new AssetLoader(fixtureFolder)).LoadProject();
        foreach ((string key, HalvexDataFile file) in fixture.GetDataList())
        {
            int index = project.keys.IndexOf(key);
            if (index < 0)
            {
                project.AddData(key, file);
            }
            else
            {
                project.data[index] = file;
            }
        }
        return project;
    }

    /// <summary>
    /// The index of the sample pause menu's button of that name, which the down key reaches from the first: read from
    /// the first button list of the sample's screens, so that scripts for a game process can count too.
    /// </summary>
    public static int PauseEntry(string name) => PauseEntries().IndexOf(name);

    /// <summary>The names of the pause menu's entries, in their order, read from the data file.</summary>
    public static List<string> PauseEntries()
    {
        string data = File.ReadAllText(Path.Combine(Folder, "Data", "menuScreens.xml"));
        int start = data.IndexOf("<item>", StringComparison.Ordinal);
        string items = data[start..data.IndexOf("</item>", start, StringComparison.Ordinal)];
        return [.. System.Text.RegularExpressions.Regex.Matches(items, @"<name><!\[CDATA\[(.*?)\]\]></name>").Select(m => m.Groups[1].Value)];
    }

    private static SecurityHandler Security() => new(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2)));

    private static string Find()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "sample-project");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory);
    }
}
