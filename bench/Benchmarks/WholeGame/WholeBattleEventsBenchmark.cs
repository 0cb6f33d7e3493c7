/*
 * Compares the same Classic turn-based battle with Events on and off, one battle per iteration.
 * Setup builds the scenario, and Prepare renews the framework before each measured run.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.WholeGame;

/// <summary>The sample's whole turn-based battle with the abilities' battle events and without them, in the same run.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class WholeBattleEventsBenchmark
{
    private WholeBattleScenario scenario = null!;

    /// <summary>
    /// False makes each Prepare clear the animate flag on every ability's first level, after the
    /// project is initialized anew.
    /// </summary>
    [Params(true, false)]
    public bool Events { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new WholeBattleScenario(StartupProjects.Sample(), BattleSystemType.TurnBased, TurnBasedMode.Classic, Events);
    }

    [IterationSetup]
    public void Prepare() => scenario.Prepare();

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public BattleOutcome WholeBattle() => scenario.Run();
}
