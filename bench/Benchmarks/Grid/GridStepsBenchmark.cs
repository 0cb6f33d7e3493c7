using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Grid;

/// <summary>
/// A grid move's battle event walking its path cells one by one, at two path lengths so that the cost of a further
/// cell shows; and a cell store of the cells within 10 around a combatant of five cells.
/// </summary>
[MemoryDiagnoser]
public class GridStepsBenchmark : EmptyProjectBenchmark
{
    private GridStepsScenario scenario = null!;

    [Params(2, 12)]
    public int PathCells { get; set; } = 2;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridStepsScenario(PathCells);
        scenario.Walk();
        scenario.StoreCells();
    }

    [Benchmark]
    public float Walk() => scenario.Walk();

    [Benchmark]
    public int StoreCellsAroundFiveCells() => scenario.StoreCells();
}
