using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Events;

/// <summary>A frame of objects with five materials each fading by a fade step, and a camera fade, which should allocate nothing.</summary>
[MemoryDiagnoser]
public class FadeStepsBenchmark
{
    private FadeStepsScenario scenario = null!;

    [Params(200)]
    [SmokeValue(20)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new FadeStepsScenario(StartupProjects.Sample(), Objects);
        scenario.FadingFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void FadingFrame() => scenario.FadingFrame();
}
