using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Battles;

namespace Benchmarks.AI;

/// <summary>A frame of 90 action combos, a status change reaching four auto-unequip slots (neither allocates once warm), and one AI decision.</summary>
[MemoryDiagnoser]
public class CombatantAIBenchmark
{
    private CombatantAIScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new CombatantAIScenario(StartupProjects.Sample());
        scenario.TickCombos();
        scenario.ChangeStatus();
    }

    [Benchmark]
    public void ComboTicks() => scenario.TickCombos();

    [Benchmark]
    public void StatusChange() => scenario.ChangeStatus();

    [Benchmark]
    public BaseAction? Decision() => scenario.Decide();
}
