using BenchmarkDotNet.Attributes;

namespace Benchmarks.Abilities;

/// <summary>A combatant tick's shortcut work (empty queue; 20 queued over 5 rules and 30 slots), 30 slot reads, and failed thefts from 8 targets.</summary>
[MemoryDiagnoser]
public class ShortcutSlotsBenchmark
{
    private ShortcutSlotsScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new ShortcutSlotsScenario();

    [Benchmark]
    public void EmptyQueueTick() => scenario.EmptyTick();

    [Benchmark]
    public void TwentyQueuedFiveRulesThirtySlots() => scenario.QueuedTick();

    [Benchmark]
    public int ThirtySlotReads() => scenario.ReadSlots();

    [Benchmark]
    public void FailedTheftsFromEightTargets() => scenario.StealFromEight();
}
