using BenchmarkDotNet.Attributes;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// One frame of the 3D world: 1,000 static colliders, 200 awake rigid bodies, 50 trigger zones with listeners and a
/// walking controller, one fixed step with its notifications; then 200 rays after the step, and the same rays in
/// the world standing still. The rays after a step cost the difference of the first two.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private PhysicsScenario? scenario;

    [GlobalSetup]
    public void Setup() => scenario = new PhysicsScenario(1000, 200, 50, 200, 1234);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void Frame() => scenario!.Frame();

    [Benchmark]
    public int FrameThenRays()
    {
        scenario!.Frame();
        return scenario.Rays();
    }

    [Benchmark]
    public int StillRays() => scenario!.Rays();
}
