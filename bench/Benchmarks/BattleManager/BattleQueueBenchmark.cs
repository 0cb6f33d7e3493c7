using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.BattleManager;

/// <summary>
/// The battle's action queue with ten queued actions (two walking) and three performing: one frame's tick, the
/// next performable action, and the battle's forwarders to its system. None should allocate.
/// </summary>
[MemoryDiagnoser]
public class BattleQueueBenchmark
{
    private BattleQueueScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleQueueScenario(StartupProjects.Sample());
        scenario.Tick();
        scenario.NextPerformable();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void QueueTick() => scenario.Tick();

    [Benchmark]
    public BaseAction? NextPerformable() => scenario.NextPerformable();

    [Benchmark]
    public float Forwarders() => scenario.Forwarders();
}
