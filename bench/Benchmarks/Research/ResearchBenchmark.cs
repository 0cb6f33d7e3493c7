using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Research;

/// <summary>One frame of research with 10 trees of 10 timed items in research, and a frame of 1,000 owner changes (aim: no bytes).</summary>
[MemoryDiagnoser]
public class ResearchBenchmark
{
    private ResearchScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new ResearchScenario(StartupProjects.Sample());
        scenario.Tick(1 / 60f);
        scenario.OwnerChanges(10, 1 / 60f);
    }

    [Benchmark]
    public void TickFrame() => scenario.Tick(1 / 60f);

    [Benchmark]
    public void ThousandOwnerChanges() => scenario.OwnerChanges(1000, 1 / 60f);
}
