using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Animations;

namespace Benchmarks.Animations;

/// <summary>The animation part of the combatant tick for 100 and 500 combatants with three sets, half walking; a play-stop pair.</summary>
[MemoryDiagnoser]
public class CombatantAnimationBenchmark
{
    private CombatantAnimationScenario scenario = null!;

    [Params(100, 500)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new CombatantAnimationScenario(StartupProjects.Sample(), Count);
        scenario.Tick();
        scenario.Tick();
    }

    [Benchmark]
    public void Tick() => scenario.Tick();

    [Benchmark]
    public AnimInfo PlayStop() => scenario.PlayStop();
}
