using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Quests;

/// <summary>A quest condition of ten checks and a task fork of ten entries, as asked each frame, and the layout of a quest of ten tasks: 100 per operation (aim: no bytes for the checks).</summary>
[MemoryDiagnoser]
public class QuestConditionBenchmark
{
    private QuestConditionScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new QuestConditionScenario(StartupProjects.Sample());
        scenario.CheckCondition(10);
        scenario.CheckFork(10);
        scenario.Layout(1);
    }

    [Benchmark]
    public void CheckCondition() => scenario.CheckCondition(100);

    [Benchmark]
    public void CheckFork() => scenario.CheckFork(100);

    [Benchmark]
    public void Layout() => scenario.Layout(100);
}
