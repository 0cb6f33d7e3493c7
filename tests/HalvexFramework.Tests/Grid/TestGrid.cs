using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

// Grids of cell objects built the way the generator lays them out: row r, column c at (c, 0, -r), so that
// direction 0 (row - 1) lies ahead along +z and column + 1 to the right along +x.
internal static class TestGrid
{
    /// <summary>The "battleSystem" data of a project whose grids have this geometry.</summary>
    public static (string, DataObject) BattleSystem(BattleGridType type, bool diagonal = false,
        HexagonalGridType layout = HexagonalGridType.HorizontalEven)
    {
        DataObject grid = new();
        grid.Set("type", (int)type);
        grid.Set("squareDiagonalDistanceOne", diagonal);
        grid.Set("hexagonalType", (int)layout);
        DataObject data = new();
        data.Set("gridSettings", grid);
        return ("battleSystem", data);
    }

    public static void Start(HeadlessFixture fixture, BattleGridType type, bool diagonal = false,
        HexagonalGridType layout = HexagonalGridType.HorizontalEven)
    {
        fixture.StartFramework(BattleSystem(type, diagonal, layout));
    }

    /// <summary>A grid of rows by columns with its look-up built; <paramref name="hole"/> leaves a slot empty.</summary>
    public static BattleGridComponent Build(int rows, int columns, Func<int, int, bool>? hole = null)
    {
        GameObject root = new("Grid");
        BattleGridComponent grid = root.AddComponent<BattleGridComponent>();
        var cellRow = new BattleGridCellRow[rows];
        for (int r = 0; r < rows; r++)
        {
            cellRow[r] = new BattleGridCellRow { cell = new BattleGridCellComponent?[columns] };
            for (int c = 0; c < columns; c++)
            {
                if (hole != null && hole(r, c))
                {
                    continue;
                }
                cellRow[r].cell[c] = Cell(grid, r, c);
            }
        }
        grid.cellRow = cellRow;
        grid.Init();
        return grid;
    }

    public static BattleGridCellComponent Cell(BattleGridComponent? grid, int row, int column)
    {
        GameObject cellObject = new("Cell " + row + "," + column);
        if (grid != null)
        {
            cellObject.transform.SetParent(grid.transform, false);
        }
        cellObject.transform.localPosition = new Vector3(column, 0, -row);
        BattleGridCellComponent cell = cellObject.AddComponent<BattleGridCellComponent>();
        if (grid != null)
        {
            cell.Init(grid, row, column);
        }
        return cell;
    }

    public static void Block(BattleGridCellComponent cell, bool passable = false, bool blockDiagonalMove = true)
    {
        cell.ownBlockedSettings = true;
        cell.blocked = true;
        cell.passable = passable;
        cell.blockDiagonalMove = blockDiagonalMove;
    }

    /// <summary>
    /// A floor under a 5 × 5 grid and the main camera looking straight down on its middle, so that pointer picks hit
    /// the cells; the camera.
    /// </summary>
    public static Camera LookDown()
    {
        GameObject floor = new("Floor");
        floor.transform.position = new Vector3(2, -0.05f, -2);
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 0.1f, 20);
        GameObject view = new("Main Camera") { tag = Camera.MainCameraTag };
        view.transform.position = new Vector3(2, 10, -2);
        view.transform.rotation = Quaternion.Euler(90, 0, 0);
        return view.AddComponent<Camera>();
    }

    /// <summary>Each cell as "row,column", for comparing walks by their order.</summary>
    public static string[] Slots(IEnumerable<BattleGridCellComponent> cells) => cells.Select(c => c.row + "," + c.column).ToArray();
}
