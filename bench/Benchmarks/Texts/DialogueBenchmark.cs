using BenchmarkDotNet.Attributes;

namespace Benchmarks.Texts;

/// <summary>A dialogue frame on each path while a 400-character message types over a 20-choice grid the held axis moves through.</summary>
[MemoryDiagnoser]
public class DialogueBenchmark
{
    private DialogueScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new DialogueScenario(NewUI, 20, true);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int TypingFrame() => scenario.Frame();
}
