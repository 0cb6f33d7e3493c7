using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Events;

/// <summary>
/// A hero's attack as an event (multiplier, calculation, wait) beside the same calculation called directly, and
/// an event in which eight monsters each use a further action: the steps should add no bytes of their own.
/// </summary>
[MemoryDiagnoser]
public class BattleStepsBenchmark
{
    private BattleStepsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleStepsScenario(StartupProjects.Sample());
        scenario.AttackEvent();
        scenario.DirectCalculation();
        scenario.UseEight();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark(Baseline = true)]
    public int DirectCalculation() => scenario.DirectCalculation();

    [Benchmark]
    public int AttackEvent() => scenario.AttackEvent();

    [Benchmark]
    public int UseBattleActionOverEight() => scenario.UseEight();
}
