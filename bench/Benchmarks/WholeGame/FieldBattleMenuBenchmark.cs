using BenchmarkDotNet.Attributes;

namespace Benchmarks.WholeGame;

/// <summary>One headless frame of the sample's field battle with Aria's command menu open, waiting for a key; aim: 0 B.</summary>
[MemoryDiagnoser]
public class FieldBattleMenuBenchmark
{
    private FieldBattleMenuScenario? scenario;

    [GlobalSetup]
    public void Setup() => scenario = new FieldBattleMenuScenario();

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
