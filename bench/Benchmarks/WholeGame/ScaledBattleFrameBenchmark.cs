using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.WholeGame;

/// <summary>One engine frame of a sample battle that nobody can lose, at growing sides, under each system: it should grow linearly and allocate nothing.</summary>
[MemoryDiagnoser]
public class ScaledBattleFrameBenchmark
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
        scenario = new ScaledBattleScenario(StartupProjects.Sample(), SystemType, PerSide, endless: true);
        scenario.Prepare();
        // The first frames start the turns and grow the kept lists; measure after them.
        for (int i = 0; i < 120; i++)
        {
            scenario.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scenario.End();
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void BattleFrame() => scenario.RunFrame();
}
