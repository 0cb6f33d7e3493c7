using HalvexFramework;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A 30 × 30 battle grid with two 3 × 3 blocks of cells, as two large combatants cover them, and the distance
/// questions a turn asks of them: the lowest distance between the blocks, whether one is within a band of the
/// other, and a range gathered or checked around a cell into lists that are reused. The engine must be running.
/// </summary>
public sealed class GridDistanceScenario
{
    public const int Size = 30;

    private readonly BattleGridCellComponent[] user;
    private readonly BattleGridCellComponent[] target;
    private readonly BattleGridCellComponent center;
    private readonly List<BattleGridCellComponent> range = [];
    private readonly HashSet<BattleGridCellComponent> contains = [];

    public GridDistanceScenario(BattleGridType type, bool diagonal)
    {
        ScenarioGrid.Initialize(new HalvexProjectAsset(), type, diagonal);

        Grid = ScenarioGrid.Build(Size);
        user = Block(5, 5);
        target = Block(20, 18);
        center = Grid.GetCell(Size / 2, Size / 2)!;
    }

    public BattleGridComponent Grid { get; }

    /// <summary>The smallest distance between any cell of one block and any of the other.</summary>
    public int LowestDistance(bool blockDiagonalDistance1)
    {
        int lowest = int.MaxValue;
        foreach (BattleGridCellComponent from in user)
        {
            foreach (BattleGridCellComponent to in target)
            {
                lowest = Math.Min(lowest, from.CubeCoord.Distance(to.CubeCoord, blockDiagonalDistance1));
            }
        }
        return lowest;
    }

    /// <summary>Whether a cell of the target block lies in the band around the user block and no closer than its low end to any user cell.</summary>
    public bool InRange(int minDistance, int maxDistance)
    {
        foreach (BattleGridCellComponent cell in target)
        {
            bool tooClose = false;
            bool within = false;
            foreach (BattleGridCellComponent from in user)
            {
                int distance = from.CubeCoord.Distance(cell.CubeCoord);
                tooClose |= distance < minDistance;
                within |= distance <= maxDistance;
            }
            if (within && !tooClose)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The unblocked cells within the radius of the grid's centre, gathered anew.</summary>
    public int GetRange(int radius)
    {
        range.Clear();
        contains.Clear();
        BattleGridHelper.GetRange(center, 0, radius, range, contains, false, false, false, true, null);
        return range.Count;
    }

    public bool CheckRange(int radius) => BattleGridHelper.CheckRange(center, 1, radius, false, false, false, true, null);

    private BattleGridCellComponent[] Block(int row, int column)
    {
        var cells = new BattleGridCellComponent[9];
        for (int i = 0; i < 9; i++)
        {
            cells[i] = Grid.GetCell(row + i / 3, column + i % 3)!;
        }
        return cells;
    }
}
