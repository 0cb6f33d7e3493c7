using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>The nearest-cell searches of a 100 × 100 grid (window and whole-grid scan) and the costs of a 100-cell route; all should allocate nothing.</summary>
[MemoryDiagnoser]
public class GridCellSearchBenchmark : EmptyProjectBenchmark
{
    private GridCellSearchScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridCellSearchScenario();
    }

    [Benchmark]
    public BattleGridCellComponent? NearestCellByWindow() => scenario.NearestByWindow();

    [Benchmark]
    public BattleGridCellComponent? NearestCellByScan() => scenario.NearestByScan();

    [Benchmark]
    public float RouteCosts100() => scenario.RouteCosts();
}
