using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks;

/// <summary>
/// Choosing a target among thirty foes: the selection moved over thirty target entries, and a frame of thirty
/// blinking foes, which should allocate nothing.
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

    [Benchmark]
    public int MoveSelection()
    {
        int selected = scenario.MoveSelection();
        scenario.BlinkAll();
        return selected;
    }

    [Benchmark]
    public void BlinkingFrame() => blinking.Frame();
}
