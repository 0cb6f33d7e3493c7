using BenchmarkDotNet.Attributes;

namespace Benchmarks.HUDs;

/// <summary>A frame with 50 living, counting flying numbers over moving targets on each drawing path, and showing one warm; aim: 0 B a frame.</summary>
[MemoryDiagnoser]
public class FlyingTextBenchmark
{
    private FlyingTextScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new FlyingTextScenario(NewUI, 50);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void Frame() => scenario.Frame();

    [Benchmark]
    public void ShowOne() => scenario.ShowOne();
}
