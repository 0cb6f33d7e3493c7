using BenchmarkDotNet.Attributes;

namespace Benchmarks.UI;

/// <summary>A value-input box of eight rows of every kind, ticked and drawn each frame on each path.</summary>
[MemoryDiagnoser]
public class ValueInputBenchmark
{
    private ValueInputScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new ValueInputScenario(NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Frame() => scenario.Frame();
}
