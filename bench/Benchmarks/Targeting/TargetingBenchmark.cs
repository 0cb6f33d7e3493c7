using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Targeting;

/// <summary>
/// Targeting among 30 sample combatants: the possible targets of a use range of its own (line of sight off and
/// on) and an affect range, which answer in the new lists they make; and one tick of a target slot, which should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TargetingBenchmark
{
    private TargetingScenario scenario = null!;

    [Params(30)]
    [SmokeValue(12)]
    public int Combatants { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new TargetingScenario(StartupProjects.Sample(), Combatants);
        scenario.PossibleTargets(false);
        scenario.SlotTick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public int PossibleTargets() => scenario.PossibleTargets(false);

    [Benchmark]
    public int PossibleTargetsLineOfSight() => scenario.PossibleTargets(true);

    [Benchmark]
    public int AffectRange() => scenario.AffectRange();

    [Benchmark]
    public object? SlotTick() => scenario.SlotTick();
}
