using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.BattleManager;

/// <summary>Collecting the gains of a battle with eight defeated monsters: loot into the leader's inventory, EXP to the heroes, with and without the texts.</summary>
[MemoryDiagnoser]
public class BattleGainsBenchmark
{
    private BattleGainsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleGainsScenario(StartupProjects.Sample());
        scenario.Collect(true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public int CollectWithTexts() => scenario.Collect(true);

    [Benchmark]
    public int CollectWithoutTexts() => scenario.Collect(false);
}
