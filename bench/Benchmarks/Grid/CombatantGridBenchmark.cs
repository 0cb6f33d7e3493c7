using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A combatant's grid queries against another large combatant on a 30 × 30 grid (3 × 3 each on a square grid
/// counting diagonals as 1, 7 cells each on a hexagonal grid), and one turn begun and ended in a running grid
/// battle; the grid queries should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CombatantGridBenchmark : EmptyProjectBenchmark
{
    private CombatantGridScenario scenario = null!;

    public enum Layout
    {
        SquareDiagonal,
        Hexagonal,
    }

    [Params(Layout.SquareDiagonal, Layout.Hexagonal)]
    public Layout Grid { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = Grid == Layout.Hexagonal
            ? new CombatantGridScenario(BattleGridType.Hexagonal, false)
            : new CombatantGridScenario(BattleGridType.Square, true);
        scenario.TurnStartAndEnd();
    }

    [Benchmark]
    public int GetLowestDistance3x3() => scenario.LowestDistance();

    [Benchmark]
    public bool InRange3x3() => scenario.InRange(2, 12);

    [Benchmark]
    public int TurnStartAndEnd() => scenario.TurnStartAndEnd();
}
