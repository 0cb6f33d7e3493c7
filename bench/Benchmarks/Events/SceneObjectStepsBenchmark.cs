using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Events;

/// <summary>
/// A search step by tag and by component over a scene of objects beside a plain scan of it, and a frame of 50 actors
/// moving toward the centre of three targets, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneObjectStepsBenchmark
{
    private SceneObjectStepsScenario scenario = null!;

    [Params(10000)]
    [SmokeValue(200)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new SceneObjectStepsScenario(StartupProjects.Sample(), Objects);
        scenario.SearchByTag();
        scenario.SearchByComponent();
        scenario.MovingFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark(Baseline = true)]
    public int PlainScanByTag() => scenario.PlainScanByTag();

    [Benchmark]
    public int SearchByTag() => scenario.SearchByTag();

    [Benchmark]
    public int SearchByComponent() => scenario.SearchByComponent();

    [Benchmark]
    public void MovingFrame() => scenario.MovingFrame();
}
