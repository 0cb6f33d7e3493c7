using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// One 2D step of 200 awake bodies raining through 1,000 static pegs with 50 trigger zones, notifications included;
/// the same step followed by 200 rays into the stepped world; and 200 rays into a world that did not step. The rays'
/// share of the second over the third is what a ray pays for coming after a step.
/// </summary>
[MemoryDiagnoser]
public class Physics2DBenchmark
{
    private Physics2DScenario? scenario;

    [Params(200)]
    [SmokeValue(20)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new Physics2DScenario(Bodies * 5, Bodies, Bodies / 4, 1234);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void Step() => scenario!.StepOnce();

    [Benchmark]
    public int StepThenRays()
    {
        scenario!.StepOnce();
        return scenario.CastRays();
    }

    [Benchmark]
    public int RaysWithoutStep() => scenario!.CastRays();
}
