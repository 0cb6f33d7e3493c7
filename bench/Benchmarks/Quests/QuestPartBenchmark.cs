using BenchmarkDotNet.Attributes;

namespace Benchmarks.Quests;

/// <summary>An open quest part's refresh: its type box, 100 quests in ten types listed by name, the first quest's text.</summary>
[MemoryDiagnoser]
public class QuestPartBenchmark
{
    private QuestUIScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new QuestUIScenario(false, true);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void QuestPartRefresh() => scenario.Refresh();
}
