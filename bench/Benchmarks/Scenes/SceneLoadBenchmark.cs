using BenchmarkDotNet.Attributes;

namespace Benchmarks.Scenes;

/// <summary>Loading a sample scene headless, with its navigation surface baking on load and without it.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmark
{
    private SceneLoadScenario? scenario;

    [ParamsSource(nameof(SceneNames))]
    public string Scene { get; set; } = SceneLoadScenario.Scenes[0];

    [Params(true, false)]
    public bool Navigation { get; set; }

    public static IEnumerable<string> SceneNames => SceneLoadScenario.Scenes;

    [GlobalSetup]
    public void Setup() => scenario = new SceneLoadScenario(Scene, Navigation);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public bool Load() => scenario!.Load();
}
