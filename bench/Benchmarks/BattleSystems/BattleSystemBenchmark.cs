using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.BattleSystems;

/// <summary>One engine frame of a running battle with eight combatants, under each battle system; it should allocate nothing.</summary>
[MemoryDiagnoser]
public class BattleSystemBenchmark
{
    private BattleSystemScenario scenario = null!;

    [Params(BattleSystemType.TurnBased, BattleSystemType.ActiveTime, BattleSystemType.RealTime, BattleSystemType.Phase)]
    public BattleSystemType SystemType { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleSystemScenario(StartupProjects.Sample(), SystemType);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void BattleFrame() => scenario.RunFrame();
}
