using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// Reading the 20 number codes of a 500-character text, beside a hand-written scan; the change text of nine status
/// values; a plain text through the replacement entry: time and bytes per call. Number codes and plain text allocate nothing.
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
}
