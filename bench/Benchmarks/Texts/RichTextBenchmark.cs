using BenchmarkDotNet.Attributes;
using Benchmarks.Gui;
using HalvexFramework.UI;

namespace Benchmarks.Texts;

/// <summary>
/// A 400-character rich text (colour, size, style, position and icon codes) laid out on each drawing path with the
/// stand-in and the real font, next to the engine's wrapped label of the same characters; its labels drawn a frame
/// (legacy) and an unchanged retained frame; aim: 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class RichTextBenchmark
{
    private GuiFonts? fonts;
    private RichTextScenario? scenario;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [Params(GuiFontCase.StandIn, GuiFontCase.RealFont)]
    public GuiFontCase Font { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        fonts = new GuiFonts();
        scenario = new RichTextScenario(NewUI, fonts.For(Font));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scenario?.Dispose();
        fonts?.Dispose();
    }

    [Benchmark]
    public MultiContent LayOut() => scenario!.LayOut();

    [Benchmark]
    public int WrappedLabel() => scenario!.WrappedLabel();

    [Benchmark]
    public void Frame() => scenario!.Frame();
}
