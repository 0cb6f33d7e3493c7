using BenchmarkDotNet.Attributes;
using Benchmarks.Gui;
using Benchmarks.Shared;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace Benchmarks.Texts;

/// <summary>
/// A run of text without a space or a code (a long name, address or text in a script without spaces) laid out in a
/// box 420 pixels wide on the legacy path, with the stand-in and the real font: its lines are cut where they stop
/// fitting. Aim: the time grows with the length, not faster.
/// </summary>
[MemoryDiagnoser]
public class UnbrokenRunBenchmark
{
    private static readonly Rect Bounds = new(20, 20, 420, 100_000);
    private GuiFonts? fonts;
    private string folder = "";
    private string text = "";

    [Params(2_000, 8_000, 16_000)]
    [SmokeValue(300)]
    public int Length { get; set; }

    [Params(GuiFontCase.StandIn, GuiFontCase.RealFont)]
    public GuiFontCase Font { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        fonts = new GuiFonts();
        folder = Directory.CreateTempSubdirectory("unbroken-run-bench-").FullName;
        var backend = new HeadlessBackend(1280, 720, 1.0 / 60.0) { FontMetrics = fonts.For(Font) };
        EngineHost.Initialize(backend, folder);
        Halvex.Initialize(new HalvexProjectAsset());
        GUIHandler gui = Halvex.GUI!;
        gui.Settings.guiSystemType = GUISystemType.LegacyGUI;
        gui.Init();
        text = string.Create(Length, 0, static (span, _) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                span[i] = (char)('a' + (i % 26));
            }
        });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
        fonts?.Dispose();
    }

    [Benchmark]
    public int LayOut() =>
        new MultiContent(text, null, null, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, Bounds, 2,
            new TextFormat(0, 1) { fontSize = 18 }, null).label.Count;
}
