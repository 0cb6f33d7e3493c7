using BenchmarkDotNet.Attributes;

namespace Benchmarks.EngineNavigation;

/// <summary>Baking the 100 m level (open ground with pillars, a maze, a walled island) at 0.25 cells.</summary>
[MemoryDiagnoser]
public class NavMeshBakeBenchmark
{
    private NavMeshScenario? scenario;

    [GlobalSetup]
    public void Setup() => scenario = new NavMeshScenario(100f, 1234, 0, 1);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public bool Bake() => scenario!.Bake();
}
