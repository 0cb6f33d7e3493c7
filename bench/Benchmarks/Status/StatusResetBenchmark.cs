using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Status;

/// <summary>
/// Resetting the status of 200 sample combatants, every bonus source summed: time and bytes per combatant
/// (none once warm). Formula developments show apart, since each bounds check computes their thresholds.
/// </summary>
[MemoryDiagnoser]
public class StatusResetBenchmark
{
    private const int Count = 200;

    private StatusResetScenario scenario = null!;

    [Params(false, true)]
    public bool FormulaDevelopments { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new StatusResetScenario(StartupProjects.Sample(), Count, FormulaDevelopments);
        scenario.ResetAll();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void ResetStatus() => scenario.ResetAll();
}
