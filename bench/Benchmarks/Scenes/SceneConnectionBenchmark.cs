using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Game;

namespace Benchmarks.Scenes;

/// <summary>A route search over eighty connected scenes in each mode (aim: well under a millisecond a call).</summary>
[MemoryDiagnoser]
public class SceneConnectionBenchmark
{
    private SceneConnectionScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new SceneConnectionScenario(StartupProjects.Sample());
        scenario.Find(SceneConnectionSearch.All);
    }

    [Benchmark]
    public int FindOne() => scenario.Find(SceneConnectionSearch.One);

    [Benchmark]
    public int FindMulti() => scenario.Find(SceneConnectionSearch.Multi);

    [Benchmark]
    public int FindAll() => scenario.Find(SceneConnectionSearch.All);
}
