using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Menus;

/// <summary>
/// A hero's battle menu against thirty foes: the active check of fifty entries, one frame's tick, and showing a
/// target level of thirty foes. The check and the tick should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleMenuBenchmark
{
    private BattleMenuScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleMenuScenario(StartupProjects.Sample());
        scenario.CheckList();
        scenario.Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public bool CheckList() => scenario.CheckList();

    [Benchmark]
    public bool Tick() => scenario.Tick();

    [Benchmark]
    public int ShowTargets() => scenario.ShowTargets();
}
