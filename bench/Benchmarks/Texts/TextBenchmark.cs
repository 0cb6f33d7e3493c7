using BenchmarkDotNet.Attributes;

namespace Benchmarks.Texts;

/// <summary>
/// Reading the 20 number codes of a 500-character text, beside a hand-written scan; the change text of ten status
/// values; a plain text, and a text of 20 mixed codes beside its step-by-step replacement, through the replacement
/// entry: time and bytes per call. Number codes and plain text allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TextBenchmark
{
    private TextScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new TextScenario(TestSupport.SampleProject.Load());

    [Benchmark(Baseline = true)]
    public int ScanCodes() => scenario.ScanCodes();

    [Benchmark]
    public int ReadCodes() => scenario.ReadCodes();

    [Benchmark]
    public string ChangeText() => scenario.ChangeText();

    [Benchmark]
    public string ReplacePlain() => scenario.ReplacePlain();

    [Benchmark]
    public string ReplaceMixed() => scenario.ReplaceMixed();

    [Benchmark]
    public string ReplaceStepByStep() => scenario.ReplaceStepByStep();
}
