using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks;

/// <summary>Taking and giving back one hold of every kind; it should allocate nothing.</summary>
[MemoryDiagnoser]
public class HoldBenchmark
{
    private HoldScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new HoldScenario(StartupProjects.Sample());
        scenario.TakeAndRelease();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public int TakeAndRelease() => scenario.TakeAndRelease();
}
