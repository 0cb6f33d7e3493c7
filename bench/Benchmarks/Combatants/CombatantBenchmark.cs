using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Combatants;

namespace Benchmarks.Combatants;

/// <summary>One frame of 500 sample combatants ticking (steady state allocates nothing), and making one combatant with its initialisation.</summary>
[MemoryDiagnoser]
public class CombatantBenchmark
{
    private const int Made = 100;

    private CombatantScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new CombatantScenario(StartupProjects.Sample(), 500);
        scenario.Tick(1 / 60f);
    }

    [Benchmark]
    public void TickFrameOf500()
    {
        scenario.Tick(1 / 60f);
    }

    [Benchmark(OperationsPerInvoke = Made)]
    public Combatant CreateWithInit()
    {
        Combatant last = null!;
        for (int i = 0; i < Made; i++)
        {
            last = CombatantScenario.Create(i, null);
        }
        return last;
    }
}
