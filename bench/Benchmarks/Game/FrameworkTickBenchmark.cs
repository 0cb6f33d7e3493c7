using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Game;

/// <summary>One framework tick and GUI tick with the start-up listeners registered; both should allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameworkTickBenchmark
{
    private HalvexCore core = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        // After the engine's reset, which puts the console sink back.
        Log.Sink = new CapturingLogSink();
        Halvex.Reset();
        Halvex.Initialize(StartupProjects.Sample());
        core = HalvexCore.Instance;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void Tick() => core.FireTick();

    [Benchmark]
    public void GUITick() => core.FireGUITick();
}
