using BenchmarkDotNet.Attributes;
using Engine.UI;

namespace Benchmarks.UI;

/// <summary>A text and an image from the warm pool against new objects; the warm call allocates nothing.</summary>
[MemoryDiagnoser]
public class UIPoolBenchmark
{
    private UIPoolScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new UIPoolScenario();
        scenario.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark(Baseline = true)]
    public Text New() => scenario.New();

    [Benchmark]
    public Text Warm() => scenario.Warm();
}
