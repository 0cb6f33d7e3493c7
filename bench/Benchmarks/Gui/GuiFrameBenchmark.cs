using BenchmarkDotNet.Attributes;

namespace Benchmarks.Gui;

/// <summary>
/// One frame of input polling and a GUI pass over 60 controls, and one frame with a single wrapped label of 420
/// characters; with the stand-in measure, with the real font measured per candidate line as before, and with the
/// real font's advance tables. The frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GuiFrameBenchmark
{
    private GuiFonts? fonts;
    private GuiFrameScenario? scenario;

    [Params(60)]
    public int Controls { get; set; }

    [ParamsAllValues]
    public GuiFontCase Font { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        fonts = new GuiFonts();
        scenario = new GuiFrameScenario(Controls, fonts.For(Font));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scenario?.Dispose();
        fonts?.Dispose();
    }

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();

    [Benchmark]
    public void WrappedLabel() => scenario!.RunWrappedLabel();
}
