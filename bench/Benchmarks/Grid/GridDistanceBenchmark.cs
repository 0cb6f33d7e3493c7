using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// Grid distance queries between two 3 × 3 combatants on a 30 × 30 grid, and a range of radius 3 gathered and
/// checked, on square grids under both diagonal rules and on hexagonal grids; none of them should allocate.
/// </summary>
[MemoryDiagnoser]
public class GridDistanceBenchmark : EmptyProjectBenchmark
{
    private GridDistanceScenario scenario = null!;

    public enum Layout
    {
        Square,
        SquareDiagonal,
        Hexagonal,
    }

    [Params(Layout.Square, Layout.SquareDiagonal, Layout.Hexagonal)]
    public Layout Grid { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridDistanceScenario(Grid == Layout.Hexagonal ? BattleGridType.Hexagonal : BattleGridType.Square, Grid == Layout.SquareDiagonal);
        scenario.GetRange(3);
    }

    [Benchmark]
    public int LowestDistance3x3() => scenario.LowestDistance(false);

    [Benchmark]
    public bool InRange3x3() => scenario.InRange(2, 12);

    [Benchmark]
    public int GetRangeRadius3() => scenario.GetRange(3);

    [Benchmark]
    public bool CheckRangeRadius3() => scenario.CheckRange(3);
}
