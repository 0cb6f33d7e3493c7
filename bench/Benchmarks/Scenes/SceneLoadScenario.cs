using System.Text.RegularExpressions;
using Engine.Navigation;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;

namespace Benchmarks.Scenes;

/// <summary>
/// Loading one of the sample's scenes with a navigation surface, as it stands or with its surface taken out, from
/// a copy of the sample project: the copy holds each such scene twice, the second named with "-bare". Shared by
/// the benchmark and its test.
/// </summary>
public sealed partial class SceneLoadScenario : IDisposable
{
    public static readonly string[] Scenes = ["00_MainMenu", "01_Village", "02_Field"];

    private readonly string folder;
    private readonly string loaded;

    public SceneLoadScenario(string scene, bool navigation)
    {
        folder = Directory.CreateTempSubdirectory("scene-load-bench-").FullName;
        Copy(TestSupport.SampleProject.Folder, folder);
        foreach (string name in Scenes)
        {
            string path = Path.Combine(folder, "Scenes", name + ".scene.json");
            string bare = Surface().Replace(File.ReadAllText(path), string.Empty);
            File.WriteAllText(Path.Combine(folder, "Scenes", name + "-bare.scene.json"), bare);
        }
        loaded = navigation ? scene : scene + "-bare";
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, folder);
        Halvex.Reset();
        GameComponents.Register();
        // The first load starts the framework; the measured ones find it running.
        Load();
    }

    public HeadlessBackend Backend { get; }

    /// <summary>Loads the scene and runs the frame that wakes it; whether a surface of it holds a mesh.</summary>
    public bool Load()
    {
        SceneManager.LoadScene(loaded);
        EngineHost.RunFrame();
        return Engine.Objects.EngineObject.FindObjectOfType<NavMeshSurface>() is { hasNavMesh: true };
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Halvex.Reset();
        Directory.Delete(folder, true);
    }

    private static void Copy(string from, string to)
    {
        foreach (string directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        }
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    // A surface component on a line of its own, with the comma that parts it from the component before.
    [GeneratedRegex(@",?\s*\{ ""type"": ""NavMeshSurface""[^\n]*\}")]
    private static partial Regex Surface();
}
