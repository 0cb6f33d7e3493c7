using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Quests;

/// <summary>A quest of 50 active tasks of three requirements each: 100 changes or checks per operation (aim: no bytes unmatched and idle).</summary>
[MemoryDiagnoser]
public class QuestBenchmark
{
    private QuestScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new QuestScenario(StartupProjects.Sample());
        scenario.CountedInventoryChanges(10);
        scenario.VariableSets(10);
        scenario.IdleFireChanged(1);
    }

    [Benchmark]
    public void CountedInventoryChanges() => scenario.CountedInventoryChanges(100);

    [Benchmark]
    public void UnmatchedInventoryChanges() => scenario.UnmatchedInventoryChanges(100);

    [Benchmark]
    public void UnmatchedKills() => scenario.UnmatchedKills(100);

    [Benchmark]
    public void VariableSets() => scenario.VariableSets(100);

    [Benchmark]
    public void IdleFireChanged() => scenario.IdleFireChanged(100);
}
