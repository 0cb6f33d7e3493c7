using BenchmarkDotNet.Attributes;

namespace Benchmarks.Menus;

/// <summary>
/// The pause menu's information page: an idle frame (aim: nothing allocated while its texts stay), a frame in which
/// it renews; and a Multi creation over 20 recipes from a crafting list of 50 entries.
/// </summary>
[MemoryDiagnoser]
public class CraftingInformationBenchmark
{
    private CraftingInformationScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new CraftingInformationScenario();

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Idle() => scenario.Frame();

    [Benchmark]
    public int Renewing() => scenario.FrameRenewing();

    [Benchmark]
    public int MultiCreation() => scenario.MultiCreation();
}
