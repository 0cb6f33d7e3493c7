using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>One headless frame of a 500-object canvas with the pointer moving (walk, draw list, hit test, dispatch), with 0 or 20 texts changed; aim: 0.2 ms or less, 0 B.</summary>
[MemoryDiagnoser]
public class UIBenchmark
{
    private UIScenario? scenario;

    [Params(0, 20)]
    public int ChangedTexts { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new UIScenario(ChangedTexts);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
