using BenchmarkDotNet.Attributes;

namespace Benchmarks.Shops;

/// <summary>The inventory exchange in shop mode, 500 stacks a side in 20 types: a rebuild of both sides, and a steady frame with the screen open, which allocates nothing.</summary>
[MemoryDiagnoser]
public class ExchangeMenuBenchmark
{
    private ExchangeMenuScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new ExchangeMenuScenario();

    [Benchmark]
    public void Rebuild() => scenario.Rebuild();

    [Benchmark]
    public void OpenFrame() => scenario.Frame();
}
