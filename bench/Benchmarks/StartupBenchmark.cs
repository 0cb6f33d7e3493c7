using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks;

/// <summary>Framework start-up from the bundled sample project and from a generated large project.</summary>
[MemoryDiagnoser]
public class StartupBenchmark
{
    private HalvexProjectAsset sample = null!;
    private HalvexProjectAsset large = null!;

    [Params(2000)]
    [SmokeValue(2)]
    public int EntriesPerList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        // After the engine's reset, which puts the console sink back.
        Log.Sink = new CapturingLogSink();
        sample = StartupProjects.Sample();
        large = StartupProjects.Large(EntriesPerList);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public Halvex StartSampleProject()
    {
        Halvex.Reset();
        return Halvex.Initialize(StartupProjects.Fresh(sample));
    }

    [Benchmark]
    public Halvex StartLargeProject()
    {
        Halvex.Reset();
        return Halvex.Initialize(StartupProjects.Fresh(large));
    }
}
