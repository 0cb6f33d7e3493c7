using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// The one access point of grid geometry: the direction tables, the grid helper of the battle system's grid
/// type (the same call works on square and hexagonal grids) and the grid functions several callers share.
/// The battle chooses the helper whenever it takes the battle system settings.
/// </summary>
public static class BattleGridHelper
{
    /// <summary>Row −1, column +1, row +1, column −1: facing 0, 90, 180 and 270 degrees.</summary>
    public static readonly CubeCoord[] SquareDirectionsNonDiagonal =
    [
        new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, -1, 0),
    ];

    /// <summary>The eight neighbours clockwise from row −1, 45 degrees apart.</summary>
    public static readonly CubeCoord[] SquareDirectionsDiagonal =
    [
        new(-1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, -1, 0), new(0, -1, 0), new(-1, -1, 0),
    ];

    /// <summary>The six neighbours; index d + 3 is the opposite of d, one rotation turn maps d to d + 1.</summary>
    public static readonly CubeCoord[] HexagonalDirections =
    [
        new(0, 1, -1), new(1, 0, -1), new(1, -1, 0), new(0, -1, 1), new(-1, 0, 1), new(-1, 1, 0),
    ];

    /// <summary>The square table in use: the eight directions when diagonal distance one is on.</summary>
    public static CubeCoord[] SquareDirections => FrameworkRun.Current.SquareDirections;

    /// <summary>The current grid helper; a square one until the battle takes its settings, so grid code runs from start-up.</summary>
    public static IGridHelper Helper => FrameworkRun.Current.GridHelper;

    private static IGridHelper Current => FrameworkRun.Current.GridHelper;

    /// <summary>Chooses the helper for the grid type (an unknown type keeps the old one) and the square direction table.</summary>
    public static void SetInstance(BattleSystemSettings settings)
    {
        BattleGridSettings grid = settings.gridSettings;
        FrameworkRun run = FrameworkRun.Current;
        if (grid.type == BattleGridType.Square)
        {
            run.GridHelper = new SquareGridHelper(settings);
        }
        else if (grid.type == BattleGridType.Hexagonal)
        {
            run.GridHelper = new HexagonalGridHelper(settings);
        }
        run.SquareDirections = grid.squareDiagonalDistanceOne ? SquareDirectionsDiagonal : SquareDirectionsNonDiagonal;
    }

    public static CubeCoord GetDirection(int direction) => Current.GetDirection(direction);

    public static CubeCoord GetDirectionNonDiagonal(int direction) => Current.GetDirectionNonDiagonal(direction);

    public static int AngleToDirection(float angle, bool allowSquareDiagonal) => Current.AngleToDirection(angle, allowSquareDiagonal);

    public static float DirectionToAngle(int direction, bool allowSquareDiagonal) => Current.DirectionToAngle(direction, allowSquareDiagonal);

    public static float GetNeighbourAngle() => Current.GetNeighbourAngle();

    public static float GetNeighbourAngleOffset() => Current.GetNeighbourAngleOffset();

    public static BattleGridCellComponent? GetNeighbourCell(BattleGridCellComponent? cell, int index) => Current.GetNeighbourCell(cell, index);

    public static bool IsNeighbourCell(BattleGridCellComponent? origin, BattleGridCellComponent? cell, bool allowSquareDiagonal, GridCellCheck? check) =>
        Current.IsNeighbourCell(origin, cell, allowSquareDiagonal, check);

    public static void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, bool allowSquareDiagonal,
        GridCellCheck? check, GridCellCheck? checkDiagonal) =>
        Current.UsePathNeighbourCells(origin, useCell, allowSquareDiagonal, check, checkDiagonal);

    public static void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, List<BattleGridCellComponent> blockedList,
        bool allowSquareDiagonal, bool blockedOccupied, GridCellCheck? check, GridCellCheck? checkDiagonal) =>
        Current.UsePathNeighbourCells(origin, useCell, blockedList, allowSquareDiagonal, blockedOccupied, check, checkDiagonal);

    public static void GetRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal,
        GridCellCheck? check) =>
        Current.GetRange(origin, minDistance, maxDistance, list, contains, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);

    public static void GetRange(Combatant? user, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool allowSquareDiagonal, GridCellOriginCheck? check) =>
        Current.GetRange(user, minDistance, maxDistance, list, contains, allowSquareDiagonal, check);

    public static void GetRangeCombatants(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<Combatant> list,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check) =>
        Current.GetRangeCombatants(origin, minDistance, maxDistance, list, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);

    public static void GetRangeCombatants(Combatant? user, int minDistance, int maxDistance, List<Combatant> list,
        bool allowSquareDiagonal, GridCellOriginCheck? check) =>
        Current.GetRangeCombatants(user, minDistance, maxDistance, list, allowSquareDiagonal, check);

    public static bool CheckRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check) =>
        Current.CheckRange(origin, minDistance, maxDistance, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);

    public static void GetRing(BattleGridCellComponent? center, int radius, List<BattleGridCellComponent> list, HashSet<BattleGridCellComponent> contains,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (center == null)
        {
            return;
        }
        if (radius < 1)
        {
            RingCenter(center, list, null);
            return;
        }
        Current.GetRing(center, radius, list, contains, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public static void GetRingCombatants(BattleGridCellComponent? center, int radius, List<Combatant> list, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (center == null)
        {
            return;
        }
        if (radius < 1)
        {
            RingCenter(center, null, list);
            return;
        }
        Current.GetRingCombatants(center, radius, list, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public static bool CheckRing(BattleGridCellComponent? center, int radius, bool addOrigin, bool addBlocked, bool addNotPassable,
        bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (center == null)
        {
            return false;
        }
        return radius < 1 || Current.CheckRing(center, radius, addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
    }

    public static void GetLine(BattleGridCellComponent? origin, BattleGridCellComponent? target, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool ignoreBlocked) =>
        Current.GetLine(origin, target, list, contains, ignoreBlocked);

    public static bool CheckLineOfSight(Combatant? user, BattleGridCellComponent? origin, BattleGridCellComponent? target,
        GridCellOriginCheck? blockLOS, float cellArea) =>
        Current.CheckLineOfSight(user, origin, target, blockLOS, cellArea);

    public static CubeCoord Rotate(CubeCoord origin, int turns) => Current.Rotate(origin, turns);

    public static int Distance(CubeCoord origin, CubeCoord target) => Current.Distance(origin, target);

    public static int Distance(CubeCoord origin, CubeCoord target, bool blockDiagonalDistance1) =>
        Current.Distance(origin, target, blockDiagonalDistance1);

    /// <summary>The enabled setting of a highlight type in the battle's highlight settings; none for a type that shows nothing.</summary>
    private static GridHighlight? EnabledHighlight(GridHighlightType type) =>
        type != GridHighlightType.None && BattleGridHighlightSettings.Current?.GetHighlight(type) is { enable: true } setting ? setting : null;

    /// <summary>The highlight of the combatant's cells by its side and turn; none while combatant cells are not shown.</summary>
    public static GridHighlightType GetCombatantCellHighlight(Combatant? combatant) =>
        BattleGridHighlightSettings.Current?.GetCombatantCellHighlight(combatant) ?? GridHighlightType.None;

    /// <summary>Adds the cell to the type's outline and pushes the type on its highlight stack, when the type's setting is enabled.</summary>
    public static void Highlight(BattleGridCellComponent? cell, GridHighlightType type)
    {
        if (cell != null && EnabledHighlight(type) is { } setting)
        {
            setting.AddLineCell(cell, type);
            cell.Highlight(type);
        }
    }

    /// <summary>The cells join the outline at once, so it is rebuilt once for all of them.</summary>
    public static void Highlight(List<BattleGridCellComponent>? cells, GridHighlightType type)
    {
        if (cells == null || cells.Count == 0 || EnabledHighlight(type) is not { } setting)
        {
            return;
        }
        setting.AddLineCells(cells, type);
        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].Highlight(type);
        }
    }

    public static void StopHighlight(BattleGridCellComponent? cell, GridHighlightType type)
    {
        if (cell != null && EnabledHighlight(type) is { } setting)
        {
            setting.RemoveLineCell(cell, type);
            cell.StopHighlight(type);
        }
    }

    public static void StopHighlight(List<BattleGridCellComponent>? cells, GridHighlightType type)
    {
        if (cells == null || cells.Count == 0 || EnabledHighlight(type) is not { } setting)
        {
            return;
        }
        setting.RemoveLineCells(cells, type);
        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].StopHighlight(type);
        }
    }

    /// <summary>Whether the id of the cell's resolved type is listed; false without a cell or ids.</summary>
    public static bool IsCellType(BattleGridCellComponent? cell, int[]? cellTypes)
    {
        if (cell == null || cellTypes == null || cellTypes.Length == 0)
        {
            return false;
        }
        int typeID = cell.CellType?.RealID ?? cell.cellTypeID;
        return Array.IndexOf(cellTypes, typeID) >= 0;
    }

    /// <summary>Every usable cell of the grid in grid order whose type is listed and which passes the check.</summary>
    public static List<BattleGridCellComponent> GetCellsOfType(BattleGridComponent? grid, int[]? cellTypes, GridCellCheck? check)
    {
        var list = new List<BattleGridCellComponent>();
        if (grid == null || cellTypes == null || cellTypes.Length == 0)
        {
            return list;
        }
        for (int r = 0; r < grid.RowCount; r++)
        {
            int columns = grid.GetColumnCount(r);
            for (int c = 0; c < columns; c++)
            {
                BattleGridCellComponent? cell = grid.GetCell(r, c);
                if (IsUsable(cell) && (check == null || check(cell)) && IsCellType(cell, cellTypes))
                {
                    list.Add(cell);
                }
            }
        }
        return list;
    }

    /// <summary>The cells of the range around the origin whose type is listed, in range order.</summary>
    public static List<BattleGridCellComponent> GetCellsOfType(BattleGridCellComponent? origin, int[]? cellTypes, int minDistance, int maxDistance,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check)
    {
        var list = new List<BattleGridCellComponent>();
        GetRange(origin, minDistance, maxDistance, list, [], addOrigin, addBlocked, addNotPassable, allowSquareDiagonal, check);
        list.RemoveAll(cell => !IsCellType(cell, cellTypes));
        return list;
    }

    public static bool IsUnblockedCell(BattleGridCellComponent cell) => !cell.IsBlocked;

    public static bool IsPassableCell(BattleGridCellComponent cell) => cell.IsPassable;

    public static bool IsEmptyCell(BattleGridCellComponent cell) => cell.IsEmpty;

    public static bool IsUnblockedEmptyCell(BattleGridCellComponent cell) => !cell.IsBlocked && cell.IsEmpty;

    /// <summary>The first cell on the object or its children, else the cell of the first combatant there; none for neither.</summary>
    public static BattleGridCellComponent? GetCell(GameObject? gameObject)
    {
        if (EngineObject.IsMissing(gameObject))
        {
            return null;
        }
        BattleGridCellComponent? cell = gameObject.GetComponentInChildren<BattleGridCellComponent>();
        if (cell != null)
        {
            return cell;
        }
        Combatant? combatant = gameObject.GetComponentInChildren<CombatantComponent>()?.combatant;
        return combatant == null ? null : FrameworkRun.Current.CombatantGridSide.GetCell(combatant);
    }

    /// <summary>The cell of the first present object that has one.</summary>
    public static BattleGridCellComponent? GetCell(IEnumerable<GameObject?>? gameObjects)
    {
        if (gameObjects == null)
        {
            return null;
        }
        foreach (GameObject? gameObject in gameObjects)
        {
            if (GetCell(gameObject) is { } cell)
            {
                return cell;
            }
        }
        return null;
    }

    /// <summary>A new list with the cell of every present object that has one, in list order, duplicates kept.</summary>
    public static List<BattleGridCellComponent> GetCells(IEnumerable<GameObject?>? gameObjects)
    {
        List<BattleGridCellComponent> cells = [];
        if (gameObjects == null)
        {
            return cells;
        }
        foreach (GameObject? gameObject in gameObjects)
        {
            if (GetCell(gameObject) is { } cell)
            {
                cells.Add(cell);
            }
        }
        return cells;
    }

    /// <summary>
    /// Samples every rowMax-th row and columnMax-th column (3, a tenth of the count from 40, 10 from 100) for
    /// the usable cell nearest to the position; row and column keep the caller's values when none qualifies.
    /// </summary>
    public static void GetRoughArea(BattleGridComponent? grid, Vector3 position, ref int row, ref int column, ref int rowMax, ref int columnMax)
    {
        int rows = grid?.RowCount ?? 0;
        rowMax = SampleStep(rows);
        columnMax = SampleStep(grid?.GetColumnCount(0) ?? 0);
        float best = float.PositiveInfinity;
        for (int r = 0; r < rows; r += rowMax)
        {
            int columns = grid!.GetColumnCount(r);
            for (int c = 0; c < columns; c += columnMax)
            {
                BattleGridCellComponent? cell = grid.GetCell(r, c);
                if (!IsUsable(cell))
                {
                    continue;
                }
                float distance = Vector3.Distance(position, cell.transform.position);
                if (distance < best)
                {
                    best = distance;
                    row = r;
                    column = c;
                }
            }
        }
    }

    /// <summary>
    /// A free cell around the origin, closer to it than <paramref name="nearestToCell"/> is and as close as
    /// possible to that cell, smaller rings first; none when the two are less than 2 apart or nothing fits.
    /// </summary>
    public static BattleGridCellComponent? GetNearestFreeCell(BattleGridCellComponent? origin, BattleGridCellComponent? nearestToCell,
        bool allowSquareDiagonal, GridCellCheck? check)
    {
        if (origin == null || nearestToCell == null)
        {
            return null;
        }
        int distance = Distance(origin.CubeCoord, nearestToCell.CubeCoord);
        List<BattleGridCellComponent> ring = [];
        HashSet<BattleGridCellComponent> contains = [];
        for (int radius = 1; radius < distance; radius++)
        {
            ring.Clear();
            contains.Clear();
            GetRing(origin, radius, ring, contains, addOrigin: false, addBlocked: false, addNotPassable: false, allowSquareDiagonal, IsEmptyCell);
            BattleGridCellComponent? pick = null;
            int best = int.MaxValue;
            foreach (BattleGridCellComponent cell in ring)
            {
                if (check != null && !check(cell))
                {
                    continue;
                }
                int d = Distance(cell.CubeCoord, nearestToCell.CubeCoord);
                if (d < best)
                {
                    best = d;
                    pick = cell;
                }
            }
            if (pick != null)
            {
                return pick;
            }
        }
        return null;
    }

    /// <summary>The cell before this one in grid order, wrapping from the first cell to the last; an empty slot there gives none.</summary>
    public static BattleGridCellComponent? GetPreviousCell(BattleGridCellComponent? cell)
    {
        BattleGridComponent? grid = cell?.parentGrid;
        if (cell == null || grid == null)
        {
            return null;
        }
        int row = cell.row;
        int column = cell.column - 1;
        if (column < 0)
        {
            row = row - 1 < 0 ? grid.RowCount - 1 : row - 1;
            column = grid.GetColumnCount(row) - 1;
        }
        return grid.GetCell(row, column);
    }

    /// <summary>The cell after this one in grid order, wrapping from the last cell to the first; an empty slot there gives none.</summary>
    public static BattleGridCellComponent? GetNextCell(BattleGridCellComponent? cell)
    {
        BattleGridComponent? grid = cell?.parentGrid;
        if (cell == null || grid == null)
        {
            return null;
        }
        int row = cell.row;
        int column = cell.column + 1;
        if (column >= grid.GetColumnCount(row))
        {
            row = row + 1 >= grid.RowCount ? 0 : row + 1;
            column = 0;
        }
        return grid.GetCell(row, column);
    }

    /// <summary>
    /// Keeps only the cells in the wanted sector around the target cell: a compass sector in world axes, or a side
    /// of the target's combatant (of the cell itself when it holds none). The list keeps its order.
    /// </summary>
    public static void FilterTargetCells(BattleGridCellComponent? userCell, BattleGridCellComponent? targetCell,
        List<BattleGridCellComponent>? list, AIGridMoveTargetType type)
    {
        if (list == null || list.Count == 0 || userCell == null || targetCell == null || type == AIGridMoveTargetType.Nearest)
        {
            return;
        }
        Orientation wanted = type switch
        {
            AIGridMoveTargetType.North or AIGridMoveTargetType.Front => Orientation.Front,
            AIGridMoveTargetType.East or AIGridMoveTargetType.Right => Orientation.Right,
            AIGridMoveTargetType.South or AIGridMoveTargetType.Back => Orientation.Back,
            AIGridMoveTargetType.West or AIGridMoveTargetType.Left => Orientation.Left,
            _ => Orientation.None,
        };
        if (wanted == Orientation.None)
        {
            return;
        }
        if (type <= AIGridMoveTargetType.West)
        {
            Transform from = targetCell.transform;
            list.RemoveAll(cell => VectorHelper.GetOrientationGlobal(from, cell?.transform, HorizontalPlaneType.XZ) != wanted);
            return;
        }
        GameObject? holder = targetCell.Combatant?.GameObject;
        Transform reference = EngineObject.IsMissing(holder) ? targetCell.transform : holder.transform;
        list.RemoveAll(cell => VectorHelper.GetOrientation(reference, cell?.transform, HorizontalPlaneType.XZ) != wanted);
    }

    /// <summary>The direction the combatant's object faces; 0 for a combatant off the grid or without an object.</summary>
    public static int GetCombatantDirection(Combatant? combatant, bool allowSquareDiagonal)
    {
        if (combatant == null || FrameworkRun.Current.CombatantGridSide.GetCell(combatant) == null || EngineObject.IsMissing(combatant.GameObject))
        {
            return 0;
        }
        return AngleToDirection(combatant.GameObject.transform.eulerAngles.y, allowSquareDiagonal);
    }

    /// <summary>The direction in which the target lies, seen in the origin cell's own space.</summary>
    public static int GetCellDirection(BattleGridCellComponent? origin, BattleGridCellComponent? target, bool allowSquareDiagonal)
    {
        if (origin == null || target == null)
        {
            return 0;
        }
        return AngleToDirection(VectorHelper.HorizontalAngle(origin.transform, target.transform.position, HorizontalPlaneType.XZ), allowSquareDiagonal);
    }

    /// <summary>The facing angle of the grid direction nearest to the object's facing, or the one left or right of it; 0 for other types.</summary>
    public static float GetDirectionRotation(GameObject? gameObject, GridDirectionRotationType type, bool allowSquareDiagonal)
    {
        if (EngineObject.IsMissing(gameObject))
        {
            return 0;
        }
        int direction = AngleToDirection(gameObject.transform.eulerAngles.y, allowSquareDiagonal);
        switch (type)
        {
            case GridDirectionRotationType.Nearest:
                break;
            case GridDirectionRotationType.Left:
                direction--;
                break;
            case GridDirectionRotationType.Right:
                direction++;
                break;
            default:
                return 0;
        }
        return DirectionToAngle(direction, allowSquareDiagonal);
    }

    /// <summary>The facing angle of the grid direction in which the position lies from the combatant's cell.</summary>
    public static float GetPositionRotation(Combatant? combatant, Vector3 position, bool allowSquareDiagonal)
    {
        BattleGridCellComponent? cell = PlacedCell(combatant);
        if (cell == null)
        {
            return 0;
        }
        return DirectionToAngle(PositionDirection(cell, position, allowSquareDiagonal), allowSquareDiagonal);
    }

    /// <summary>Turns the combatant to the grid direction of the position when its size cells fit that way.</summary>
    public static void RotateToPosition(Combatant? combatant, Vector3 position, bool allowSquareDiagonal)
    {
        BattleGridCellComponent? cell = PlacedCell(combatant);
        if (cell != null)
        {
            Turn(combatant!, PositionDirection(cell, position, allowSquareDiagonal), allowSquareDiagonal);
        }
    }

    /// <summary>Turns the combatant to the direction when its size cells fit that way.</summary>
    public static void RotateToDirection(Combatant? combatant, int direction, bool allowSquareDiagonal)
    {
        if (PlacedCell(combatant) != null)
        {
            Turn(combatant!, direction, allowSquareDiagonal);
        }
    }

    internal static bool PassesFilters(BattleGridCellComponent cell, BattleGridCellComponent origin, bool addOrigin, bool addBlocked,
        bool addNotPassable, GridCellCheck? check)
    {
        return (addOrigin || cell != origin)
            && (addBlocked || !cell.IsBlocked)
            && (addNotPassable || cell.IsPassable)
            && (check == null || check(cell));
    }

    // One ring position: gathers a cell or its combatants; for the check (no list given) tells whether the walk goes on.
    internal static bool VisitRingCell(BattleGridCellComponent? cell, BattleGridCellComponent center, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, bool addOrigin, bool addBlocked, bool addNotPassable,
        GridCellCheck? check)
    {
        bool passes = cell != null && PassesFilters(cell, center, addOrigin, addBlocked, addNotPassable, check);
        if (cells != null)
        {
            if (passes && contains!.Add(cell!))
            {
                cells.Add(cell!);
            }
            return true;
        }
        if (combatants != null)
        {
            if (passes && !cell!.IsEmpty)
            {
                cell.GetCombatants(combatants, null);
            }
            return true;
        }
        return passes;
    }

    // One position of a range band, as the ring's, except that empty cells are passed over before the filters when
    // combatants are gathered.
    internal static bool VisitRangeCell(BattleGridCellComponent? cell, BattleGridCellComponent origin, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants, bool addOrigin, bool addBlocked, bool addNotPassable,
        GridCellCheck? check)
    {
        if (cells != null)
        {
            if (cell != null && PassesFilters(cell, origin, addOrigin, addBlocked, addNotPassable, check) && contains!.Add(cell))
            {
                cells.Add(cell);
            }
            return true;
        }
        if (combatants != null)
        {
            if (cell != null && !cell.IsEmpty && PassesFilters(cell, origin, addOrigin, addBlocked, addNotPassable, check))
            {
                cell.GetCombatants(combatants, null);
            }
            return true;
        }
        return cell != null && PassesFilters(cell, origin, addOrigin, addBlocked, addNotPassable, check);
    }

    // A cell found in a user's range: its combatants when those are gathered, else the cell once.
    internal static void AddUserRangeCell(BattleGridCellComponent cell, List<BattleGridCellComponent>? cells,
        HashSet<BattleGridCellComponent>? contains, List<Combatant>? combatants)
    {
        if (combatants != null)
        {
            if (!cell.IsEmpty)
            {
                cell.GetCombatants(combatants, null);
            }
        }
        else if (contains!.Add(cell))
        {
            cells!.Add(cell);
        }
    }

    // A neighbour a path may step on is used; one it may not is noted as blocked once, occupied ones only when asked.
    internal static void UseNeighbourCell(BattleGridCellComponent cell, int direction, UsePathCell useCell,
        List<BattleGridCellComponent>? blockedList, bool blockedOccupied, GridCellCheck? check)
    {
        if (cell.IsPassable && (check == null || check(cell)))
        {
            useCell(cell, direction);
        }
        else if (blockedList != null && !blockedList.Contains(cell) && (blockedOccupied || cell.IsEmpty))
        {
            blockedList.Add(cell);
        }
    }

    // A ring of radius below 1 is its center, taken without filters and without touching the caller's set.
    internal static void RingCenter(BattleGridCellComponent center, List<BattleGridCellComponent>? cells, List<Combatant>? combatants)
    {
        cells?.Add(center);
        if (combatants != null)
        {
            center.GetCombatants(combatants, null);
        }
    }

    private static int SampleStep(int count)
    {
        if (count >= 100)
        {
            return 10;
        }
        return count >= 40 ? count / 10 : 3;
    }

    /// <summary>A present cell whose component is enabled and whose object is active in the scene.</summary>
    internal static bool IsUsable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] BattleGridCellComponent? cell) =>
        cell != null && cell.enabled && cell.gameObject.activeInHierarchy;

    private static BattleGridCellComponent? PlacedCell(Combatant? combatant)
    {
        if (combatant == null || EngineObject.IsMissing(combatant.GameObject))
        {
            return null;
        }
        return FrameworkRun.Current.CombatantGridSide.GetCell(combatant);
    }

    /// <summary>
    /// The direction, counted with square diagonals as asked, in the straight directions that size areas turn by
    /// and that a combatant's facing is read in when its size cells are laid out.
    /// </summary>
    public static int StraightDirection(int direction, bool allowSquareDiagonal) =>
        AngleToDirection(DirectionToAngle(direction, allowSquareDiagonal), false);

    private static int PositionDirection(BattleGridCellComponent cell, Vector3 position, bool allowSquareDiagonal) =>
        AngleToDirection(VectorHelper.HorizontalAngle(cell.transform, position, HorizontalPlaneType.XZ), allowSquareDiagonal);

    private static void Turn(Combatant combatant, int direction, bool allowSquareDiagonal)
    {
        ICombatantGridSide side = FrameworkRun.Current.CombatantGridSide;
        if (!side.CanRotateTo(combatant, StraightDirection(direction, allowSquareDiagonal)))
        {
            return;
        }
        Transform transform = combatant.GameObject!.transform;
        Vector3 angles = transform.eulerAngles;
        transform.eulerAngles = new Vector3(angles.x, DirectionToAngle(direction, allowSquareDiagonal), angles.z);
        side.UpdateSizeCells(combatant);
    }
}
