using Engine.Content;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Shared;

/// <summary>The projects the start-up benchmarks read: the bundled sample and a generated large one.</summary>
internal static class StartupProjects
{
    public static HalvexProjectAsset Sample() => FromDisk(SampleFolder());

    /// <summary>The project as the game reads it from its folder, enciphered files deciphered with the folder's keys.</summary>
    public static HalvexProjectAsset FromDisk(string folder)
    {
        // The templates use the framework's components, which the host registers before it loads a project.
        HalvexFramework.Behaviours.FrameworkComponents.Register();
        return new ProjectFolder(folder, new SecurityHandler(SecurityKeys.Load(folder)), new AssetLoader(folder)).LoadProject();
    }

    /// <summary>A project of every data file: each list holds <paramref name="entries"/> copies of its default entry.</summary>
    public static HalvexProjectAsset Large(int entries)
    {
        Halvex.Reset();
        Halvex.Initialize(new HalvexProjectAsset());
        HalvexProjectAsset project = new();
        foreach (CoreSettings? settings in Halvex.Data!.All)
        {
            DataObject data = settings!.GetData();
            DataObject?[]? list = data.GetFileArray("data");
            if (list is { Length: > 0 })
            {
                var many = new DataObject?[entries];
                Array.Fill(many, list[0]);
                data.Set("data", many);
            }
            project.AddData(settings.FILENAME, data.GetDataFile(settings.FILENAME, false));
        }
        Halvex.Reset();
        return project;
    }

    /// <summary>The characters of the data text of <see cref="Large"/>, made on an engine of its own.</summary>
    public static long LargeCharacters(int entries)
    {
        StartEngine(SampleFolder());
        Log.Sink = new CapturingLogSink();
        long characters = 0;
        foreach (KeyValuePair<string, HalvexDataFile> pair in Large(entries).GetDataList())
        {
            characters += pair.Value.GetXML().Length;
        }
        EngineHost.Reset();
        return characters;
    }

    /// <summary>A copy whose files parse anew, so every run pays for reading the text.</summary>
    public static HalvexProjectAsset Fresh(HalvexProjectAsset source, string? only = null)
    {
        HalvexProjectAsset copy = new();
        foreach (KeyValuePair<string, HalvexDataFile> pair in source.GetDataList())
        {
            if (only != null && pair.Key != only)
            {
                continue;
            }
            HalvexDataFile file = new(pair.Key, false);
            file.SetXML(pair.Value.GetXML());
            file.lookUp = pair.Value.lookUp;
            copy.AddData(pair.Key, file);
        }
        return copy;
    }

    public static string KeyOf(Type type)
    {
        return ((CoreSettings)ReflectionTypeHandler.Instance.CreateInstance(type, [typeof(HalvexProjectAsset)], [new HalvexProjectAsset()])!).FILENAME;
    }

    public static void StartEngine(string folder)
    {
        EngineHost.Reset();
        EngineHost.Initialize(new HeadlessBackend(1920, 1080), folder);
    }

    public static string SampleFolder()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !Directory.Exists(Path.Combine(dir, "sample-project")))
        {
            dir = Path.GetDirectoryName(dir);
        }
        return dir == null
            ? throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory)
            : Path.Combine(dir, "sample-project");
    }
}
