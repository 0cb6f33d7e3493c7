using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks;

/// <summary>
/// The selection moved over the sample's base list of six entries with three heroes in the group: each change of
/// the shown preview makes every member's status preview again. Moved by the entries themselves it should allocate nothing; through the menu, as its box reports each change, the
/// description box takes a new content each time.
/// </summary>
[MemoryDiagnoser]
public class BaseListBenchmark
{
    private BaseListScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BaseListScenario(StartupProjects.Sample());
        scenario.MoveSelection();
        scenario.MoveThroughMenu();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public int MoveSelection() => scenario.MoveSelection();

    [Benchmark]
    public int MoveThroughMenu() => scenario.MoveThroughMenu();
}
