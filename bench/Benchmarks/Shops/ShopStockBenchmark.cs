using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Shops;

/// <summary>A fresh shop stock of 200 entries with 10 hires and the prices of its entries, beside drawing 200 loot items.</summary>
[MemoryDiagnoser]
public class ShopStockBenchmark
{
    private ShopStockScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new ShopStockScenario(StartupProjects.Sample());

    [Benchmark]
    public int FreshStockOf200With10Hires() => scenario.FreshStock();

    [Benchmark]
    public long PricesOf200Entries() => scenario.Prices();

    [Benchmark(Baseline = true)]
    public int Draw200LootItems() => scenario.DrawLoot();
}
