using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>A grid move's battle event walking 10 path cells one by one.</summary>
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
    }

    [Benchmark]
    public float WalkTenCells() => scenario.Walk();
}
