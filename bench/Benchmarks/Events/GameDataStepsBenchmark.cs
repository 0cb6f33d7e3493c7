using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Events;

/// <summary>
/// Game-data event steps over thirty combatants: a selection by scope and requirement beside the formula step of the
/// same name, a status change over a whole group, and an inventory gain for members sharing one inventory. The steps
/// should allocate nothing beyond the list the selected data keeps.
/// </summary>
[MemoryDiagnoser]
public class GameDataStepsBenchmark
{
    private GameDataStepsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new GameDataStepsScenario(StartupProjects.Sample());
        scenario.SelectEvent();
        scenario.SelectFormula();
        scenario.ChangeWholeGroup();
        scenario.AddToInventory();
        scenario.AddDirectly();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark(Baseline = true)]
    public int SelectCombatantFormula() => scenario.SelectFormula();

    [Benchmark]
    public int SelectCombatantEvent() => scenario.SelectEvent();

    [Benchmark]
    public int ChangeStatusValueWholeGroup() => scenario.ChangeWholeGroup();

    [Benchmark]
    public int AddToInventoryShared() => scenario.AddToInventory();

    [Benchmark]
    public int AddToInventoryDirectly() => scenario.AddDirectly();
}
