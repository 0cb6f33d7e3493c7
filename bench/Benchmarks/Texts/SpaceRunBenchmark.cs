using BenchmarkDotNet.Attributes;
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
/// A few letters and a long run of spaces ("Mou sek Y" and the spaces) laid out in a text box 40 pixels wide at
/// font size 20 that grows with its text, so each line holds four characters, then typed one character a step to
/// its end on the retained path. Aim: the time grows with the spaces, not faster.
/// </summary>
[MemoryDiagnoser]
public class SpaceRunBenchmark
{
    private static readonly Rect Bounds = new(10, 10, 40, 1_000_000);
    private string folder = "";
    private string text = "";

    [Params(2_000, 20_000)]
    [SmokeValue(50)]
    public int Spaces { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("space-run-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        GUISystemOverride.Path = GUISystemType.NewUI;
        Halvex.Initialize(new HalvexProjectAsset());
        text = "Mou sek Y" + new string(' ', Spaces);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GUISystemOverride.Path = null;
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The layout, then a typing step for each character until the walk reports the text typed out.</summary>
    [Benchmark]
    public int LayOutAndType()
    {
        var content = new MultiContent(text, null, null, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, Bounds, 0,
            new TextFormat(0, -1) { fontSize = 20 }, null);
        bool typing = true;
        int index = 0;
        float interval = 0;
        float audioInterval = 0;
        while (typing && index <= text.Length)
        {
            index++;
            content.DoNewUITyping(ref typing, ref index, ref interval, ref audioInterval);
        }
        return typing ? throw new InvalidOperationException("the text did not type out") : content.label.Count;
    }
}
