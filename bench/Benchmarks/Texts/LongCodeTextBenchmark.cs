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
/// A text holding a one-character project-defined code many times, the code replaced, the text laid out in a box
/// 10 units wide that grows with its text (the new UI's scrolled box) and typed a character a step to its end. With
/// the 570-character value the text would grow to millions of characters and the code stays as written; with the
/// 18-character one the text grows to just under the bound. Aim: the time grows with the text, not faster, and the
/// long value's case stays under a second.
/// </summary>
[MemoryDiagnoser]
public class LongCodeTextBenchmark
{
    private static readonly Rect Bounds = new(10, 10, 10, 10_000_000);
    private readonly CustomTextCode code = new(1) { textCode = "\u00a7" };
    private string folder = "";
    private string text = "";

    [Params(625, 1250, 2500, 5000)]
    [SmokeValue(20)]
    public int Occurrences { get; set; }

    [Params(18, 570)]
    public int ValueLength { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("long-code-text-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        GUISystemOverride.Path = GUISystemType.NewUI;
        Halvex.Initialize(new HalvexProjectAsset());
        code.value[0] = new string('v', ValueLength);
        text = string.Concat(Enumerable.Repeat("\u00a7 ", Occurrences));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GUISystemOverride.Path = null;
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The code replaced, the layout, then a typing step for each character until the text is typed out.</summary>
    [Benchmark]
    public int ReplaceLayOutAndType()
    {
        string replaced = code.Replace(text);
        var content = new MultiContent(replaced, null, null, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, Bounds, 0,
            new TextFormat(0, -1) { fontSize = 20 }, null);
        bool typing = true;
        int index = 0;
        float interval = 0;
        float audioInterval = 0;
        while (typing && index <= replaced.Length)
        {
            index++;
            content.DoNewUITyping(ref typing, ref index, ref interval, ref audioInterval);
        }
        return typing ? throw new InvalidOperationException("the text did not type out") : content.label.Count;
    }
}
