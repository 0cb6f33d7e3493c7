using BenchmarkDotNet.Attributes;

namespace Benchmarks.UI;

/// <summary>A frame of a box that opens and closes over and over with fade, move and scale; steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class BoxLifeCycleBenchmark
{
    private BoxLifeCycleScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new BoxLifeCycleScenario();

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public bool Frame() => scenario.Frame();
}
