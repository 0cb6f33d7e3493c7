using BenchmarkDotNet.Attributes;

namespace Benchmarks.EngineNavigation;

/// <summary>
/// Paths on the baked 100 m level: the mesh search (A* over polygons, funnel) against an 8-neighbour grid A* over
/// the same cells. Each operation is one path; the unreachable goals lie in the walled island.
/// </summary>
[MemoryDiagnoser]
public class NavMeshPathBenchmark
{
    private const int Pairs = 16;

    private NavMeshScenario? scenario;
    private (Engine.Mathematics.Vector3 From, Engine.Mathematics.Vector3 To)[] pairs = [];

    [Params("Open", "Maze", "Unreachable")]
    public string Kind { get; set; } = "Open";

    [GlobalSetup]
    public void Setup()
    {
        scenario = new NavMeshScenario(100f, 1234, 0, Pairs);
        pairs = scenario.Pairs(Kind);
    }

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Pairs)]
    public float Grid()
    {
        float total = 0f;
        foreach ((Engine.Mathematics.Vector3 from, Engine.Mathematics.Vector3 to) in pairs) total += scenario!.GridPath(from, to);
        return total;
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public int Mesh()
    {
        int total = 0;
        foreach ((Engine.Mathematics.Vector3 from, Engine.Mathematics.Vector3 to) in pairs) total += scenario!.MeshPath(from, to);
        return total;
    }
}
