using BenchmarkDotNet.Attributes;

namespace Benchmarks.Menus;

/// <summary>The inventory part over 1,000 stacks in 20 types: a refresh, a selection over 30 members, and a steady frame with the screen open, which allocates nothing.</summary>
[MemoryDiagnoser]
public class InventoryMenuBenchmark
{
    private InventoryMenuScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new InventoryMenuScenario();

    [Benchmark]
    public void Refresh() => scenario.Refresh();

    [Benchmark]
    public void SelectAndClose() => scenario.SelectAndClose();

    [Benchmark]
    public void OpenFrame() => scenario.Tick();
}
