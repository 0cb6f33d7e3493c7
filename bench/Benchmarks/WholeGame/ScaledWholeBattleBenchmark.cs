using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.WholeGame;

/// <summary>A whole sample battle at growing sides, from the start to the outcome, under each system; the frames it took go to the log.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class ScaledWholeBattleBenchmark
{
    private ScaledBattleScenario scenario = null!;

    [Params(BattleSystemType.TurnBased, BattleSystemType.ActiveTime, BattleSystemType.RealTime, BattleSystemType.Phase)]
    public BattleSystemType SystemType { get; set; }

    [Params(3, 10, 50, 200)]
    public int PerSide { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new ScaledBattleScenario(StartupProjects.Sample(), SystemType, PerSide, endless: false);
    }

    [IterationSetup]
    public void Prepare() => scenario.Prepare();

    [IterationCleanup]
    public void Report() => Console.WriteLine("// frames: " + scenario.Frames + " " + scenario.Outcome);

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public BattleOutcome WholeBattle() => scenario.Run();
}
