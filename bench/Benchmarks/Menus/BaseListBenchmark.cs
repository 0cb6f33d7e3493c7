using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Menus;

/// <summary>
/// The selection moved over the sample's base list of six entries with three heroes in the group: each change of
/// the shown preview makes every member's status preview again. It should allocate nothing, moved by the entries
/// themselves or through the menu as its box reports each change.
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
