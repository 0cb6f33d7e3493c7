using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// The formation check with reachability at every cell of a 10-cell route for a three-position formation, and
/// ten formation leaders' AI grid moves toward a hero with the formation check, next to the same moves without it.
/// </summary>
[MemoryDiagnoser]
public class GridFormationBenchmark : EmptyProjectBenchmark
{
    private GridFormationScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridFormationScenario();
    }

    [Benchmark]
    public BattleGridCellComponent? FormationCheckAlongRoute() => scenario.CheckAlongRoute();

    [Benchmark]
    public int TenAIMovesWithFormationCheck() => scenario.AIMovesWithFormationCheck();

    [Benchmark(Baseline = true)]
    public int TenAIMovesWithoutCheck() => scenario.AIMovesWithoutCheck();
}
