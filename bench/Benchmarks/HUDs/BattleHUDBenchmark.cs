using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.HUDs;

/// <summary>
/// The battle HUDs of 30 combatants: a turn order update with the order unchanged (aim: nothing allocated) and with
/// everybody moved up a box, a time bar tick placing 30 boxes, and the tooltip HUD's check of a frame.
/// </summary>
[MemoryDiagnoser]
public class BattleHUDBenchmark
{
    private BattleHUDScenario scenario = null!;

    [Params(30)]
    [SmokeValue(6)]
    public int Combatants { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new BattleHUDScenario(Combatants);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int TurnOrderUnchanged() => scenario.UpdateTurnOrder();

    [Benchmark]
    public int TurnOrderMoved() => scenario.UpdateTurnOrderMoved();

    [Benchmark]
    public int TimebarTick() => scenario.Tick();

    [Benchmark]
    public bool TooltipCheck() => scenario.CheckTooltip();
}
