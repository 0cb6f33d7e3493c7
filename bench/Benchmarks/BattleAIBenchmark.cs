using BenchmarkDotNet.Attributes;
using HalvexFramework.Battles;

namespace Benchmarks;

/// <summary>One decision through a 30-step graph among 8 allies and 8 enemies, the base-attack decision beside it, and clustering 50 candidates.</summary>
[MemoryDiagnoser]
public class BattleAIBenchmark
{
    private BattleAIScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new BattleAIScenario(StartupProjects.Sample());
        scenario.GraphDecision();
        scenario.BaseAttackDecision();
        scenario.Cluster();
    }

    [Benchmark]
    public BaseAction? GraphDecision() => scenario.GraphDecision();

    [Benchmark(Baseline = true)]
    public BaseAction? BaseAttackDecision() => scenario.BaseAttackDecision();

    [Benchmark]
    public int Cluster() => scenario.Cluster();
}
