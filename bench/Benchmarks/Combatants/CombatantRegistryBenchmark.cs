using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;

namespace Benchmarks.Combatants;

/// <summary>
/// The live registry with 200 sample combatants in the scene: the living enemies in range into a caller's list
/// (and into a new one), the nearest enemy, the next target by distance, and one tick of them all. Only the
/// new-list form should allocate, its own list.
/// </summary>
[MemoryDiagnoser]
public class CombatantRegistryBenchmark
{
    private CombatantRegistryScenario scenario = null!;

    [Params(200)]
    [SmokeValue(12)]
    public int Combatants { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new CombatantRegistryScenario(StartupProjects.Sample(), Combatants);
        scenario.EnemiesInRange();
        scenario.NextTarget();
        scenario.Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public int EnemiesInRange() => scenario.EnemiesInRange();

    [Benchmark]
    public int EnemiesInRangeNewList() => scenario.EnemiesInRangeNewList();

    [Benchmark]
    public Combatant? NearestEnemy() => scenario.NearestEnemy();

    [Benchmark]
    public Combatant? NextTargetByDistance() => scenario.NextTarget();

    [Benchmark]
    public void Tick() => scenario.Tick();
}
