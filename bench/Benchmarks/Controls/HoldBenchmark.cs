/*
 * Measures one take-and-release round of HoldScenario, which initialises the framework itself and
 * so needs the engine host started first. Setup runs one round outside the measurement, and
 * Cleanup resets the framework before the engine host.
 */
using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Controls;

/// <summary>Taking and giving back one hold of every kind; it should allocate nothing.</summary>
[MemoryDiagnoser]
public class HoldBenchmark
{
    private HoldScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Reset();
        EngineHost.Initialize(new HeadlessBackend(640, 480), Path.GetTempPath());
        scenario = new HoldScenario();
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
