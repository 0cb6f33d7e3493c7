using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A 100 × 100 square grid whose cells alternate between two types, the second with replacement costs for moves
/// from the first: the nearest cell to a point answered from the window around the rough sample, the same search
/// made to scan the whole grid, and the move and action costs of a 100-cell route. The engine must be running.
/// </summary>
public sealed class GridCellSearchScenario
{
    public const int Size = 100;

    private static readonly GridCellCheck FarCorner = static cell => cell.row >= Size - 2 && cell.column >= Size - 2;

    private readonly BattleGridCellComponent[] route = new BattleGridCellComponent[Size];

    public GridCellSearchScenario()
    {
        ScenarioGrid.Initialize(new HalvexProjectAsset(), BattleGridType.Square, false);
        var plain = new BattleGridCellType("Plain");
        var rough = new BattleGridCellType("Rough");
        rough.singleCellType!.moveCost = new FloatValue(2);
        rough.singleCellType.cellTypeCost = [new GridCellTypeCost { cellTypeID = [0], moveCost = new FloatValue(3), actionCost = new FloatValue(1) }];
        BattleGridCellTypesSettings types = Halvex.BattleGridCellTypes!;
        types.data = [plain, rough];
        types.SetRealIDs();
        Grid = ScenarioGrid.Build(Size);
        for (int r = 0; r < Size; r++)
        {
            for (int c = 0; c < Size; c++)
            {
                Grid.GetCell(r, c)!.cellTypeID = (r + c) % 2;
            }
        }
        // A walk along the diagonal band: right, then down, in turn.
        for (int i = 0; i < Size; i++)
        {
            route[i] = Grid.GetCell(i / 2, (i + 1) / 2)!;
        }
        RouteCosts();
    }

    public BattleGridComponent Grid { get; }

    /// <summary>The nearest cell to a point beside row 41, column 57: found in the window around the sample.</summary>
    public BattleGridCellComponent? NearestByWindow() => Grid.GetNearestCell(new Vector3(57.2f, 0.5f, -41.3f), float.PositiveInfinity, null);

    /// <summary>The nearest of the far corner's cells to the same point: the window has none, so the whole grid is scanned.</summary>
    public BattleGridCellComponent? NearestByScan() => Grid.GetNearestCell(new Vector3(57.2f, 0.5f, -41.3f), float.PositiveInfinity, FarCorner);

    /// <summary>The move cost plus the action cost of entering each cell of the route from the one before.</summary>
    public float RouteCosts()
    {
        float total = 0;
        for (int i = 1; i < route.Length; i++)
        {
            BattleGridCellType type = route[i].CellType!;
            if (type.CanMoveFrom(route[i - 1]))
            {
                total += type.GetMoveCost(null, route[i - 1]) + type.GetActionCost(null, route[i - 1]);
            }
        }
        return total;
    }
}
