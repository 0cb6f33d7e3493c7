using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// One fixed step of a body whose colliders are piled on its own object, each overlapping all the others, resting
/// on a floor: the frame grows with the colliders, not with their pairs.
/// </summary>
[MemoryDiagnoser]
public class ManyCollidersBenchmark
{
    private ManyCollidersScenario? scenario;

    [Params(2000, 4000, 8000, 16000)]
    [SmokeValue(40)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new ManyCollidersScenario(Colliders);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void Frame() => scenario!.Frame();
}
