using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>The square of cells and the start-up that the grid scenarios share.</summary>
public static class ScenarioGrid
{
    /// <summary>Starts the framework on the project with the grid type and diagonal rule; the grid's own settings may be added to first.</summary>
    public static void Initialize(HalvexProjectAsset project, BattleGridType type, bool diagonal, DataObject? grid = null)
    {
        grid ??= new DataObject();
        grid.Set("type", (int)type);
        grid.Set("squareDiagonalDistanceOne", diagonal);
        DataObject battleSystem = new();
        battleSystem.Set("gridSettings", grid);
        project.AddData("battleSystem", battleSystem.GetDataFile("battleSystem", false));
        Halvex.Reset();
        Halvex.Initialize(project);
    }

    /// <summary>A grid of size × size cells one unit apart, rows running away from the viewer.</summary>
    public static BattleGridComponent Build(int size)
    {
        BattleGridComponent grid = new GameObject("Grid").AddComponent<BattleGridComponent>();
        var rows = new BattleGridCellRow[size];
        for (int r = 0; r < size; r++)
        {
            rows[r] = new BattleGridCellRow { cell = new BattleGridCellComponent?[size] };
            for (int c = 0; c < size; c++)
            {
                GameObject cellObject = new("Cell");
                cellObject.transform.SetParent(grid.transform, false);
                cellObject.transform.localPosition = new Vector3(c, 0, -r);
                BattleGridCellComponent cell = cellObject.AddComponent<BattleGridCellComponent>();
                cell.Init(grid, r, c);
                rows[r].cell[c] = cell;
            }
        }
        grid.cellRow = rows;
        grid.Init();
        return grid;
    }
}
