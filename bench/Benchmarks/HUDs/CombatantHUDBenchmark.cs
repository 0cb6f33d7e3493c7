using BenchmarkDotNet.Attributes;

namespace Benchmarks.HUDs;

/// <summary>
/// A GUI frame of 50 combatants with two individual HUDs each and a party HUD of ten elements, on each drawing path:
/// unchanged (aim: nothing allocated) and with the leader's party box laid out again.
/// </summary>
[MemoryDiagnoser]
public class CombatantHUDBenchmark
{
    private CombatantHUDScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [Params(50)]
    public int Combatants { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new CombatantHUDScenario(NewUI, Combatants);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Steady() => scenario.Frame();

    [Benchmark]
    public int RebuildingLeader() => scenario.FrameRebuildingLeader();
}
