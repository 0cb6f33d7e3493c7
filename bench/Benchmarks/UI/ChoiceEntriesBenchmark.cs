using BenchmarkDotNet.Attributes;
using HalvexFramework;

namespace Benchmarks.UI;

/// <summary>50 entries laid out and built with the pool warm against cold, and a frame of their buttons' look update.</summary>
[MemoryDiagnoser]
public class ChoiceEntriesBenchmark
{
    private ChoiceEntriesScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new ChoiceEntriesScenario();

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark(Baseline = true)]
    public ChoiceContent BuildWarm() => scenario.Build(true);

    [Benchmark]
    public ChoiceContent BuildCold() => scenario.Build(false);

    [Benchmark]
    public void LookFrame() => scenario.Frame();
}
