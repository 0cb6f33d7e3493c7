using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Targeting;

/// <summary>
/// A frame of battle pointer targeting over 30 Goblins with a target level of 30 entries, and a frame of aiming a
/// point with the pointer hovering: time and bytes (aim: no bytes).
/// </summary>
[MemoryDiagnoser]
public class PointerTargetingBenchmark
{
    private PointerTargetingScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new PointerTargetingScenario(StartupProjects.Sample(), StartupProjects.SampleFolder());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
            scenario.AimFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public bool PointerFrame() => scenario.Frame();

    [Benchmark]
    public void AimFrame() => scenario.AimFrame();
}
