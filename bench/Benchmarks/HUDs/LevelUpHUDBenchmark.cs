using BenchmarkDotNet.Attributes;

namespace Benchmarks.HUDs;

/// <summary>
/// The sample's level-up box with Aria's HUD on each drawing path: an unchanged frame (aim: nothing allocated) and a
/// frame that lays the box and its HUD out again; and an attack attribute display listing eight sub-attributes.
/// </summary>
[MemoryDiagnoser]
public class LevelUpHUDBenchmark
{
    private LevelUpHUDScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new LevelUpHUDScenario(NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Steady() => scenario.Frame();

    [Benchmark]
    public int Rebuilding() => scenario.FrameRebuilding();

    [Benchmark]
    public int AttributeList() => scenario.AttributeList();
}
