using BenchmarkDotNet.Attributes;

namespace Benchmarks.Menus;

/// <summary>
/// The research part over 20 items with its details box open: a frame while every item is in research (the item
/// texts and the details follow the progress, no list is rebuilt) and a frame while nothing runs (no bytes); and a
/// distribution change over 8 inputs.
/// </summary>
[MemoryDiagnoser]
public class ResearchMenuBenchmark
{
    private ResearchMenuScenario running = null!;
    private ResearchMenuScenario quiet = null!;

    [GlobalSetup]
    public void Setup()
    {
        quiet = new ResearchMenuScenario(TestSupport.SampleProject.Load());
        running = new ResearchMenuScenario(TestSupport.SampleProject.Load());
        running.StartAll();
    }

    [Benchmark]
    public void RunningResearchFrame() => running.ResearchFrame();

    [Benchmark]
    public void QuietFrame() => quiet.ResearchFrame();

    [Benchmark]
    public void DistributionChange() => running.DistributionChange();
}
