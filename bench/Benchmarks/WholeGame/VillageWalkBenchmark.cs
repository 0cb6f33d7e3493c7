using BenchmarkDotNet.Attributes;
using HalvexFramework.Controls;

namespace Benchmarks.WholeGame;

/// <summary>One headless village frame with the leader walking among 200 colliders, by keys or by clicks; aim: 0 B.</summary>
[MemoryDiagnoser]
public class VillageWalkBenchmark
{
    private VillageWalkScenario? scenario;

    [Params(PlayerControlType.Button, PlayerControlType.Mouse)]
    public PlayerControlType Control { get; set; }

    [Params(200)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new VillageWalkScenario(TestSupport.SampleProject.Load(), Control, Colliders);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
