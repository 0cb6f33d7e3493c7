using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Shops;

/// <summary>A shop of 200 entries with 10 hires: opened fresh and kept, its buy list rebuilt, and a steady frame with the list open, which allocates nothing.</summary>
[MemoryDiagnoser]
public class ShopScreenBenchmark
{
    private ShopScreenScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new ShopScreenScenario(StartupProjects.Sample());

    [Benchmark]
    public int OpenFresh() => scenario.OpenFresh();

    [Benchmark]
    public int OpenKept() => scenario.OpenKept();

    [Benchmark]
    public int RebuildBuyList() => scenario.Rebuild();

    [Benchmark]
    public void OpenFrame() => scenario.Frame();
}
