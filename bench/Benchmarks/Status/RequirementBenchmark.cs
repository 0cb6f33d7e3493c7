using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Status;

/// <summary>A typical requirement list of eight entries (a nested list and a template among them) checked for 200 sample combatants: time and bytes per combatant (none).</summary>
[MemoryDiagnoser]
public class RequirementBenchmark
{
    private const int Count = 200;

    private RequirementScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new RequirementScenario(StartupProjects.Sample(), Count);
        scenario.CheckAll();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public int CheckList() => scenario.CheckAll();
}
