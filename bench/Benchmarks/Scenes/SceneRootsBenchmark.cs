using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Scenes;

/// <summary>
/// A scene of many root objects loaded and unloaded, and as many roots made and destroyed at run time: both grow
/// with the roots, as the same objects under one parent do.
/// </summary>
[MemoryDiagnoser]
public class SceneRootsBenchmark
{
    private SceneRootsScenario? scenario;

    [Params(8_000, 16_000, 32_000, 64_000)]
    [SmokeValue(50)]
    public int Roots { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new SceneRootsScenario(Roots);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public int LoadAndUnload() => scenario!.LoadAndUnload();

    [Benchmark]
    public int MakeAndDestroy() => scenario!.MakeAndDestroy();
}
