using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Targeting;

/// <summary>
/// Choosing a target among thirty foes: the selection moved over thirty target entries (information boxes, previews,
/// blinking), and a frame of thirty blinking foes; both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TargetSelectionBenchmark
{
    private TargetSelectionScenario scenario = null!;
    private TargetSelectionScenario blinking = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        blinking = new TargetSelectionScenario(StartupProjects.Sample());
        blinking.BlinkAll();
        blinking.Frame();
        scenario = blinking;
        scenario.MoveSelection();
        blinking.BlinkAll();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    // Each benchmark runs in a process of its own, so the moves leave the blinking frame's foes alone.
    [Benchmark]
    public int MoveSelection() => scenario.MoveSelection();

    [Benchmark]
    public void BlinkingFrame() => blinking.Frame();
}
