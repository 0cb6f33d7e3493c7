using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.XML;

namespace Benchmarks.Serialization;

/// <summary>
/// A data file whose every line is a malformed tag ("&lt;r&gt;" and N lines of "&lt;a x&gt;"): the read that goes on
/// past each error and logs them, and the whole-document read that is refused at the first. Both grow with the
/// text, not with the text times its errors.
/// </summary>
[MemoryDiagnoser]
public class DamagedXmlBenchmark
{
    private readonly CapturingLogSink sink = new();
    private ILogSink? previous;
    private string text = string.Empty;

    [Params(8_000, 16_000, 32_000, 64_000, 128_000)]
    [SmokeValue(200)]
    public int Lines { get; set; }

    /// <summary>The damaged text: the root and the given number of malformed lines.</summary>
    public static string Damaged(int lines) =>
        new System.Text.StringBuilder(lines * 6 + 8).Append("<r>\n").Insert(4, "<a x>\n", lines).Append("</r>\n").ToString();

    [GlobalSetup]
    public void Setup()
    {
        text = Damaged(Lines);
        previous = Log.Sink;
        Log.Sink = sink;
    }

    [GlobalCleanup]
    public void Cleanup() => Log.Sink = previous!;

    [Benchmark]
    public DataObject ReadOnPastErrors()
    {
        sink.Clear();
        return new XMLParser(text, null, "damaged.xml").Parse();
    }

    [Benchmark]
    public DataObject? ReadWhole() => new XMLParser(text).ParseWhole(out _, out _);
}
