/*
 * Measures one battle per iteration through a WholeBattleScenario. Setup starts the engine and
 * builds the scenario once for each kind; Prepare then makes a fresh framework outside the
 * measured time. A battle uses up its monsters, so the invocation count stays at one.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.WholeGame;

/// <summary>A whole automatic battle of the sample heroes against the sample monsters, from start to the gains, under each system.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class WholeBattleBenchmark
{
    private WholeBattleScenario scenario = null!;

    [Params("Classic", "Active", "MultiTurns", "ActiveTime", "RealTime", "Phase")]
    public string Kind { get; set; } = "Classic";

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        // The three named kinds select a system and pass Classic as the mode. Other kinds are
        // parsed as turn-based modes: "MultiTurns" gives TurnBased with TurnBasedMode.MultiTurns,
        // and an unknown name throws.
        scenario = Kind switch
        {
            "ActiveTime" => new WholeBattleScenario(StartupProjects.Sample(), BattleSystemType.ActiveTime, TurnBasedMode.Classic),
            "RealTime" => new WholeBattleScenario(StartupProjects.Sample(), BattleSystemType.RealTime, TurnBasedMode.Classic),
            "Phase" => new WholeBattleScenario(StartupProjects.Sample(), BattleSystemType.Phase, TurnBasedMode.Classic),
            _ => new WholeBattleScenario(StartupProjects.Sample(), BattleSystemType.TurnBased, Enum.Parse<TurnBasedMode>(Kind)),
        };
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
