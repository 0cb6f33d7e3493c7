using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.WholeGame;

/// <summary>
/// Framework start-up from the bundled sample project (parsed anew from memory, read from its folder, and read
/// from an enciphered copy) and from a generated large project, whose bytes are also given per character of its data. The whole process, cold, is timed by
/// bench/ColdStart/cold-start.sh.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(StartupBenchmarkConfig))]
public class StartupBenchmark
{
    private HalvexProjectAsset sample = null!;
    private HalvexProjectAsset large = null!;
    private EncipheredProject enciphered = null!;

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
        enciphered = new EncipheredProject(StartupProjects.SampleFolder());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
        enciphered.Dispose();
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

    [Benchmark]
    public Halvex StartSampleProjectFromDisk()
    {
        Halvex.Reset();
        return Halvex.Initialize(StartupProjects.Sample());
    }

    [Benchmark]
    public Halvex StartEncipheredSampleProjectFromDisk()
    {
        Halvex.Reset();
        return Halvex.Initialize(StartupProjects.FromDisk(enciphered.Path));
    }
}
