using BenchmarkDotNet.Attributes;

namespace Benchmarks.UI;

/// <summary>A GUI frame with 10 open boxes of 20 labels on each drawing path, opening and steady, next to none; steady allocates nothing.</summary>
[MemoryDiagnoser]
public class BoxFrameBenchmark
{
    private BoxFrameScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [Params(0, 10)]
    public int Boxes { get; set; }

    [Params(false, true)]
    public bool Opening { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new BoxFrameScenario(NewUI, Boxes, Opening);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Frame() => scenario.Frame();
}
