using BenchmarkDotNet.Attributes;

namespace Benchmarks.Controls;

/// <summary>One headless frame of 200 event movers of mixed kinds, controllers among them, and 50 shakes; aim: 0 B.</summary>
[MemoryDiagnoser]
public class EventMoverBenchmark
{
    private EventMoverScenario? scenario;

    [Params(200)]
    public int Movers { get; set; }

    [Params(50)]
    public int Shakes { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new EventMoverScenario(TestSupport.SampleProject.Load(), Movers, Shakes);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
