using BenchmarkDotNet.Attributes;

namespace Benchmarks.EngineRuntime;

/// <summary>One headless engine frame with 1,000 updating behaviours; the frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private EngineFrameScenario? scenario;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new EngineFrameScenario(Objects);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
