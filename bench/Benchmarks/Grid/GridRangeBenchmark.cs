using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// The cells of a grid range of 10 around a combatant that covers five cells (its own and the four beside it) on
/// a 30 × 30 square grid, into a reused list; it should allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class GridRangeBenchmark : EmptyProjectBenchmark
{
    private CombatantGridScenario scenario = null!;
    private readonly GridRangeSetting range = new() { gridShapeType = GridShapeType.Range, gridRange = 10 };
    private List<BattleGridCellComponent> cells = [];

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new CombatantGridScenario(BattleGridType.Square, false);
        CellsAroundACombatant();
    }

    [Benchmark]
    public int CellsAroundACombatant()
    {
        cells.Clear();
        range.GetCells(scenario.User, scenario.User, -1, ref cells, null);
        return cells.Count;
    }
}
