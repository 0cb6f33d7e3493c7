using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Events;

/// <summary>
/// A battle event's step reading actors 5 to 7 among 8 and 30 combatants, into new lists (as the look-up hands
/// them out) and into one reused list; and a frame of a waiting battle event, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleEventBenchmark
{
    private BattleEventScenario scenario = null!;

    [Params(8, 30)]
    [SmokeValue(8)]
    public int Combatants { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleEventScenario(StartupProjects.Sample(), Combatants);
        scenario.ReadActors();
        scenario.ReadActorsInto();
        scenario.Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark(Baseline = true)]
    public int ReadActors() => scenario.ReadActors();

    [Benchmark]
    public int ReadActorsIntoOneList() => scenario.ReadActorsInto();

    [Benchmark]
    public void WaitingFrame() => scenario.Tick();
}
