using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Battles;

namespace Benchmarks.AI;

/// <summary>
/// One decision through a 30-step graph among 8 allies and 8 enemies, one through ten check steps and a fork, the
/// base-attack decision beside them, and clustering 50 candidates.
/// </summary>
[MemoryDiagnoser]
public class BattleAIBenchmark
{
    private BattleAIScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new BattleAIScenario(StartupProjects.Sample());
        scenario.GraphDecision();
        scenario.CheckDecision();
        scenario.CheckerAttackDecision();
        scenario.BaseAttackDecision();
        scenario.Cluster();
    }

    [Benchmark]
    public BaseAction? GraphDecision() => scenario.GraphDecision();

    [Benchmark]
    public BaseAction? CheckDecision() => scenario.CheckDecision();

    [Benchmark]
    public BaseAction? CheckerAttackDecision() => scenario.CheckerAttackDecision();

    [Benchmark(Baseline = true)]
    public BaseAction? BaseAttackDecision() => scenario.BaseAttackDecision();

    [Benchmark]
    public int Cluster() => scenario.Cluster();
}
