using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.BattleManager;

/// <summary>
/// One frame of a battle's tick with 30 combatants, ten queued and three performing actions, the leave-arena
/// check and auto join (aim: well under a millisecond, no bytes), and the bytes of one basic action's life.
/// </summary>
[MemoryDiagnoser]
public class BattleTickBenchmark
{
    private BattleTickScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleTickScenario(StartupProjects.Sample());
        scenario.Tick();
        scenario.ActionLife();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void BattleTick() => scenario.Tick();

    [Benchmark]
    public BaseAction ActionLife() => scenario.ActionLife();
}
