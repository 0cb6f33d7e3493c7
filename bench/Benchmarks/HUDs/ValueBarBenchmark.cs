using BenchmarkDotNet.Attributes;

namespace Benchmarks.HUDs;

/// <summary>
/// A ranged preview bar, a 20-icon bar, and the sample's heroes' HUD with bars and effect icons on each drawing path:
/// steady (aim: nothing allocated) and with the leader's box laid out again (aim: no texture made).
/// </summary>
[MemoryDiagnoser]
public class ValueBarBenchmark
{
    private ValueBarScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new ValueBarScenario(NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int RangedPreviewBar() => scenario.RangedPreview();

    [Benchmark]
    public int TwentyIconBar() => scenario.TwentyIcons();

    [Benchmark]
    public int HeroHUDRebuild() => scenario.FrameRebuildingLeader();

    [Benchmark]
    public int Steady() => scenario.Frame();
}
