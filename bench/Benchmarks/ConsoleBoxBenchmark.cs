using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>A frame of a 50-line console and its box on each drawing path, unchanged and adding a line; unchanged allocates nothing.</summary>
[MemoryDiagnoser]
public class ConsoleBoxBenchmark
{
    private ConsoleBoxScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new ConsoleBoxScenario(NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Unchanged() => scenario.Frame();

    [Benchmark]
    public int AddingLine() => scenario.FrameAddingLine();
}
