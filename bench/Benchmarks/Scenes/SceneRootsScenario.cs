using System.Text;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace Benchmarks.Scenes;

/// <summary>
/// A scene file of many empty root objects in a project folder of its own: loading it (the scene before it
/// unloaded), then loading an empty scene in its place, and the same number of roots made and destroyed at run
/// time. Shared by the benchmark and its test.
/// </summary>
public sealed class SceneRootsScenario : IDisposable
{
    private readonly string folder;
    private readonly int roots;

    public SceneRootsScenario(int roots)
    {
        this.roots = roots;
        folder = Directory.CreateTempSubdirectory("scene-roots-bench-").FullName;
        string scenes = Path.Combine(folder, "Scenes");
        Directory.CreateDirectory(scenes);
        var text = new StringBuilder("{ \"objects\": [\n");
        for (int i = 0; i < roots; i++)
        {
            text.Append(i == 0 ? "" : ",\n").Append("{ \"name\": \"root ").Append(i).Append("\" }");
        }
        text.Append("\n] }\n");
        File.WriteAllText(Path.Combine(scenes, "Roots.scene.json"), text.ToString());
        File.WriteAllText(Path.Combine(scenes, "Empty.scene.json"), "{ \"objects\": [] }");
        Backend = new HeadlessBackend(320, 200, 1.0 / 60.0);
        EngineHost.Initialize(Backend, folder);
        SceneManager.LoadScene("Empty");
    }

    public HeadlessBackend Backend { get; }

    /// <summary>Loads the scene of roots, then the empty scene in its place; the roots the first held.</summary>
    public int LoadAndUnload()
    {
        SceneManager.LoadScene("Roots");
        int count = SceneManager.GetActiveScene().rootCount;
        SceneManager.LoadScene("Empty");
        return count;
    }

    /// <summary>Makes the roots at run time and destroys them again, first made first; the roots there were.</summary>
    public int MakeAndDestroy()
    {
        var made = new GameObject[roots];
        for (int i = 0; i < roots; i++) made[i] = new GameObject("made");
        int count = SceneManager.GetActiveScene().rootCount;
        for (int i = 0; i < roots; i++) EngineObject.DestroyImmediate(made[i]);
        return count;
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, true);
    }
}
