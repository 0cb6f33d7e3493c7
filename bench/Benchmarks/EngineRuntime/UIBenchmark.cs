using BenchmarkDotNet.Attributes;
using Benchmarks.Gui;

namespace Benchmarks.EngineRuntime;

/// <summary>One headless frame of a 500-object canvas with the pointer moving (walk, draw list, hit test, dispatch), with 0 or 20 texts changed, measured with the stand-in or the sample project's font through the window backend's advance tables; aim: 0.2 ms or less, 0 B.</summary>
[MemoryDiagnoser]
public class UIBenchmark
{
    private GuiFonts? fonts;
    private UIScenario? scenario;

    [Params(0, 20)]
    public int ChangedTexts { get; set; }

    [Params(GuiFontCase.StandIn, GuiFontCase.RealFont)]
    public GuiFontCase Font { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        fonts = new GuiFonts();
        scenario = new UIScenario(ChangedTexts, fonts.For(Font));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scenario?.Dispose();
        fonts?.Dispose();
    }

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
