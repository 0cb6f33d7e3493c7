using BenchmarkDotNet.Attributes;

namespace Benchmarks.UI;

/// <summary>
/// 20 text updaters at interval 0 with unchanged values against one text rebuild, 10 HUD elements laid out, and a
/// headless frame with 8 shown model views: time and bytes; the steady updaters and the frame allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LiveUIBenchmark
{
    private LiveUIScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new LiveUIScenario(TestSupport.SampleProject.Load(), 20, 10, 8);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Updaters() => scenario.Updaters();

    [Benchmark]
    public int Rebuild() => scenario.Rebuild();

    [Benchmark]
    public float Layout() => scenario.Layout();

    [Benchmark]
    public int ViewsFrame() => scenario.Frame();
}
