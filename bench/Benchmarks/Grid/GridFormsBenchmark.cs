using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Grid;

/// <summary>The distance helper's three grid forms, with and without size cells, over 30 combatants; they should allocate nothing.</summary>
[MemoryDiagnoser]
public class GridFormsBenchmark : EmptyProjectBenchmark
{
    private GridFormsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridFormsScenario();
        scenario.AllForms();
    }

    [Benchmark]
    public float AllGridForms30() => scenario.AllForms();
}
