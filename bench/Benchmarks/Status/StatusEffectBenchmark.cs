using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Status;

/// <summary>
/// The per-tick update of the effects of 200 sample combatants with five effects each (changes over time, time
/// checks, marked checks): time and bytes per combatant (none). With every mark raised, each tick also puts on
/// the start effects again and runs the automatic check of every definition.
/// </summary>
[MemoryDiagnoser]
public class StatusEffectBenchmark
{
    private const int Count = 200;
    private const float Delta = 1 / 60f;

    private StatusEffectScenario scenario = null!;

    [Params(false, true)]
    public bool MarkEveryCheck { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new StatusEffectScenario(StartupProjects.Sample(), Count);
        for (int i = 0; i < 120; i++)
        {
            scenario.Tick(Delta, true);
        }
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void Tick() => scenario.Tick(Delta, MarkEveryCheck);
}
