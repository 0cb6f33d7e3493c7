using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Navigation;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace Benchmarks.EngineNavigation;

/// <summary>
/// The bake of a scene file of a few KB: a ground box of 50.9 × 1 × 50.9 m, a navigation surface at 0.1 m cells and
/// modifier volumes of their default size spread over the ground. Aim: the volumes cost what they cover, so 100 of
/// them bake within 1.5 times the ground alone.
/// </summary>
[MemoryDiagnoser]
public class NavMeshVolumesBenchmark
{
    private string folder = "";
    private NavMeshSurface? surface;

    [Params(0, 100, 400)]
    [SmokeValue(4)]
    public int Volumes { get; set; }

    /// <summary>The scene file: the ground, the surface and the volumes on a square grid over the ground's top.</summary>
    public static string SceneText(int volumes)
    {
        var text = new StringBuilder("""
            { "objects": [
              { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [50.9, 1, 50.9] } } ] },
              { "name": "Navigation", "components": [ { "type": "NavMeshSurface", "fields": { "cellSize": 0.1, "bakeOnLoad": false } } ] }
            """);
        int side = (int)Math.Ceiling(Math.Sqrt(volumes));
        for (int i = 0; i < volumes; i++)
        {
            float x = -24f + 48f * (i % side) / Math.Max(1, side - 1);
            float z = -24f + 48f * (i / side) / Math.Max(1, side - 1);
            text.Append(CultureInfo.InvariantCulture, $$"""
                ,
                  { "name": "Volume {{i}}", "position": [{{x}}, 0, {{z}}], "components": [ { "type": "NavMeshModifierVolume", "fields": { "area": {{3 + i % 4}} } } ] }
                """);
        }
        return text.Append("\n] }").ToString();
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("navmesh-volumes-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "Scenes"));
        File.WriteAllText(Path.Combine(folder, "Scenes", "Volumes.scene.json"), SceneText(Volumes));
        EngineHost.Initialize(new HeadlessBackend(320, 200, 1.0 / 60.0), folder);
        SceneManager.LoadScene("Volumes");
        surface = GameObject.Find("Navigation")!.GetComponent<NavMeshSurface>()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A bake on demand, which never reads the cache.</summary>
    [Benchmark]
    public bool Bake() => surface!.BuildNavMesh() ? true : throw new InvalidOperationException("the scene did not bake");
}
