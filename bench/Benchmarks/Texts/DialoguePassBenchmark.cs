using BenchmarkDotNet.Attributes;

namespace Benchmarks.Texts;

/// <summary>A legacy GUI pass over a laid-out dialogue of 20 choices that does not change; it allocates nothing.</summary>
[MemoryDiagnoser]
public class DialoguePassBenchmark
{
    private DialogueScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new DialogueScenario(false, 20, false);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Pass() => scenario.Pass();
}
