using BenchmarkDotNet.Attributes;

namespace Benchmarks.Menus;

/// <summary>
/// The equipment part over 5 parts and 50 pieces and the ability part over 100 abilities in 10 types: a refresh of
/// each, a frame with ten changes of the ability part's user (one rebuild), and a frame without changes (no bytes).
/// </summary>
[MemoryDiagnoser]
public class ContentMenusBenchmark
{
    private ContentMenusScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new ContentMenusScenario(TestSupport.SampleProject.Load());

    [Benchmark]
    public void RefreshEquipment() => scenario.RefreshEquipment();

    [Benchmark]
    public void RefreshAbilities() => scenario.RefreshAbilities();

    [Benchmark]
    public void TenChanges() => scenario.TenChanges();

    [Benchmark]
    public void QuietFrame() => scenario.Tick();
}
