using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>A grid move's battle event walking 10 path cells one by one, and a cell store over range 10 around a large combatant.</summary>
[MemoryDiagnoser]
public class GridStepsBenchmark : EmptyProjectBenchmark
{
    private GridStepsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridStepsScenario(10);
        scenario.Walk();
        scenario.StoreCells();
    }

    [Benchmark]
    public float WalkTenCells() => scenario.Walk();

    [Benchmark]
    public int StoreCellsInRange10() => scenario.StoreCells();
}
