/*
 * Times two centre lookups on a single battle that Setup builds once and both benchmarks share.
 * The engine is started before the scenario, whose constructor places objects in the scene.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.BattleManager;

/// <summary>The battle's combatant centre and a group centre with six combatants in battle. Neither should allocate.</summary>
[MemoryDiagnoser]
public class BattleCentreBenchmark
{
    private BattleCentreScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new BattleCentreScenario(StartupProjects.Sample());
        // Both lookups run once here, which keeps their first-call work out of the measurements.
        scenario.CombatantCenter();
        scenario.GroupCenter();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public Vector3 CombatantCenter() => scenario.CombatantCenter();

    [Benchmark]
    public Vector3 GroupCenter() => scenario.GroupCenter();
}
