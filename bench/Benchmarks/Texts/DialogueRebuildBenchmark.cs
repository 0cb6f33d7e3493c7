using BenchmarkDotNet.Attributes;

namespace Benchmarks.Texts;

/// <summary>A retained-path dialogue of 50 choices laid out and built again, its objects from a warm pool or made anew.</summary>
[MemoryDiagnoser]
public class DialogueRebuildBenchmark
{
    private DialogueScenario scenario = null!;

    [Params(false, true)]
    public bool Cold { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new DialogueScenario(true, 50, false);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Rebuild() => scenario.Rebuild(Cold);
}
