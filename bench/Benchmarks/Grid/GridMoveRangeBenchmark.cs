using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A move range filled over a 100 × 100 grid (four or eight directions, hexagonal; even or mixed costs) and
/// filled again by the same path finder, which should allocate nothing; and ten monsters' AI grid moves around
/// the cells beside one another.
/// </summary>
[MemoryDiagnoser]
public class GridMoveRangeBenchmark : EmptyProjectBenchmark
{
    private GridMoveRangeScenario scenario = null!;

    public enum Layout
    {
        Square4,
        Square8,
        Hexagonal,
    }

    [Params(Layout.Square4, Layout.Square8, Layout.Hexagonal)]
    public Layout Grid { get; set; }

    [Params(false, true)]
    public bool MixedCosts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridMoveRangeScenario(Grid == Layout.Hexagonal ? BattleGridType.Hexagonal : BattleGridType.Square, Grid == Layout.Square8, MixedCosts);
    }

    [Benchmark]
    public int MoveRangeRefill() => scenario.Fill();

    [Benchmark]
    public int TenAIMovesWithAvoidedCells() => scenario.AIMoves();
}
