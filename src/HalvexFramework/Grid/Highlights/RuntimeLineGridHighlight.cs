using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// The outline of one highlight type's cells on a battle grid, drawn by line objects made from the type's
/// template: every change of the cell set cuts its boundary into edges at once, walks them into polylines and
/// gives each polyline to one line object. Line objects are pooled, never destroyed; the buffers of the
/// rebuild are kept, so a rebuild of a set it has seen before allocates nothing.
/// </summary>
public sealed class RuntimeLineGridHighlight
{
    private readonly BattleGridComponent grid;

    private readonly LineGridHighlight settings;

    private readonly bool allowDiagonal;

    private readonly HashSet<BattleGridCellComponent> cellHash = [];

    private readonly List<BattleGridCellComponent> cells = [];

    private readonly List<GameObject> spawnedPrefabs = [];

    // The first line renderer of each spawned object, found once; none when its template has none.
    private readonly List<LineRenderer?> spawnedLines = [];

    private int currentCount;

    private bool hidden;

    // Rebuild buffers: the edge build's cells (grown by enclosed holes), the edges, counts of outside cells.
    private readonly List<BattleGridCellComponent> buildCells = [];
    private readonly HashSet<BattleGridCellComponent> buildHash = [];
    private readonly List<Edge> edges = [];
    private readonly List<EdgeSquare> squarePool = [];
    private readonly List<EdgeHex> hexPool = [];
    private int usedEdges;
    private readonly Dictionary<BattleGridCellComponent, int> counts = [];
    private readonly List<BattleGridCellComponent> countedOrder = [];
    private readonly HashSet<BattleGridCellComponent> ignore = [];
    private readonly HashSet<BattleGridCellComponent> visited = [];
    private readonly List<WalkFrame> walk = [];
    private readonly List<Vector3> points = [];
    private Vector3[] pointArray = new Vector3[16];

    public RuntimeLineGridHighlight(BattleGridComponent grid, LineGridHighlight settings, GridHighlightType type)
    {
        this.grid = grid;
        this.settings = settings;
        BattleGridSettings? geometry = BattleGridSettings.Current;
        allowDiagonal = type == GridHighlightType.MovePath && settings.distanceToCenter <= 0
            && (geometry?.IsSquare ?? true) && (geometry?.moveCommand.squareDiagonalMove ?? false);
    }

    /// <summary>The cells, in the order they were added.</summary>
    public IReadOnlyList<BattleGridCellComponent> Cells => cells;

    /// <summary>The line objects made so far; the first <see cref="CurrentCount"/> draw the outline.</summary>
    public IReadOnlyList<GameObject> LineObjects => spawnedPrefabs;

    public int CurrentCount => currentCount;

    public bool AllowDiagonal => allowDiagonal;

    /// <summary>Shows or hides the line objects in use; those beyond stay inactive.</summary>
    public bool Hidden
    {
        get => hidden;
        set
        {
            if (value == hidden)
            {
                return;
            }
            hidden = value;
            for (int i = 0; i < currentCount && i < spawnedPrefabs.Count; i++)
            {
                GameObject line = spawnedPrefabs[i];
                if (!EngineObject.IsMissing(line) && line.activeSelf == hidden)
                {
                    line.SetActive(!hidden);
                }
            }
        }
    }

    public void Highlight(BattleGridCellComponent? cell)
    {
        if (cell != null && cellHash.Add(cell))
        {
            cells.Add(cell);
            Update();
        }
    }

    public void Highlight(List<BattleGridCellComponent>? list)
    {
        if (list == null)
        {
            return;
        }
        bool changed = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (cellHash.Add(list[i]))
            {
                cells.Add(list[i]);
                changed = true;
            }
        }
        if (changed)
        {
            Update();
        }
    }

    public void StopHighlight(BattleGridCellComponent? cell)
    {
        if (cell != null && cellHash.Remove(cell))
        {
            cells.Remove(cell);
            Update();
        }
    }

    public void StopHighlight(List<BattleGridCellComponent>? list)
    {
        if (list == null)
        {
            return;
        }
        bool changed = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (cellHash.Remove(list[i]))
            {
                changed = true;
            }
        }
        if (changed)
        {
            // One pass keeps the order of the cells that stay.
            cells.RemoveAll(IsRemoved);
            Update();
        }
    }

    /// <summary>Takes every cell out of the outline; its line objects stay, inactive, for the next use.</summary>
    public void Clear()
    {
        if (cells.Count == 0)
        {
            return;
        }
        cells.Clear();
        cellHash.Clear();
        Update();
    }

    private bool IsRemoved(BattleGridCellComponent cell) => !cellHash.Contains(cell);

    /// <summary>Cuts the boundary of the cell set into edges and walks them into one line object per polyline.</summary>
    public void Update()
    {
        if (cells.Count == 0)
        {
            SetCount(0);
            return;
        }
        bool enclosed = settings.enclosedCells && settings.distanceToCenter > 0;
        List<BattleGridCellComponent> list = cells;
        HashSet<BattleGridCellComponent> set = cellHash;
        if (enclosed)
        {
            buildCells.Clear();
            buildCells.AddRange(cells);
            buildHash.Clear();
            // Added one by one: a union over the set's interface would box its enumerator on every rebuild.
            for (int i = 0; i < cells.Count; i++)
            {
                buildHash.Add(cells[i]);
            }
            list = buildCells;
            set = buildHash;
        }
        int directionCount = GetEdges(list, set, enclosed);
        int count = 0;
        while (edges.Count > 0)
        {
            GetPositions(directionCount);
            Draw(count++);
        }
        SetCount(count);
    }

    // The edges of the set's boundary; the direction count of the grid's table.
    private int GetEdges(List<BattleGridCellComponent> list, HashSet<BattleGridCellComponent> set, bool enclosed)
    {
        edges.Clear();
        usedEdges = 0;
        counts.Clear();
        countedOrder.Clear();
        bool square = BattleGridSettings.Current?.IsSquare ?? true;
        bool corners = settings.distanceToCenter > 0;
        CubeCoord[] directions = square ? BattleGridHelper.SquareDirectionsDiagonal : BattleGridHelper.HexagonalDirections;
        int directionCount = directions.Length;
        for (int i = 0; i < list.Count; i++)
        {
            BattleGridCellComponent cell = list[i];
            for (int d = 0; d < directionCount; d++)
            {
                BattleGridCellComponent? n = Neighbour(cell, directions[d]);
                if (n != null && set.Contains(n))
                {
                    continue;
                }
                if (!corners)
                {
                    AddEdge(square, cell, n, -1);
                    break;
                }
                if (square && d % 2 == 1)
                {
                    // A diagonal corner counts only inside an L: both straight cells beside it are in the set.
                    if (InSet(set, Neighbour(cell, directions[d - 1])) && InSet(set, Neighbour(cell, directions[(d + 1) % directionCount])))
                    {
                        AddEdge(square, cell, n, d);
                    }
                    continue;
                }
                AddEdge(square, cell, n, d);
                if (enclosed && n != null)
                {
                    Count(n);
                }
            }
        }
        if (enclosed && CheckEnclosed(list, set, square ? BattleGridHelper.SquareDirectionsNonDiagonal : BattleGridHelper.HexagonalDirections))
        {
            return GetEdges(list, set, false);
        }
        return directionCount;
    }

    private static bool InSet(HashSet<BattleGridCellComponent> set, BattleGridCellComponent? cell) => cell != null && set.Contains(cell);

    private static BattleGridCellComponent? Neighbour(BattleGridCellComponent cell, CubeCoord direction)
    {
        BattleGridComponent? owner = cell.parentGrid;
        if (EngineObject.IsMissing(owner))
        {
            return null;
        }
        CubeCoord at = cell.CubeCoord;
        return owner.GetCell(at.x + direction.x, at.y + direction.y, at.z + direction.z);
    }

    private void Count(BattleGridCellComponent cell)
    {
        if (counts.TryGetValue(cell, out int count))
        {
            counts[cell] = count + 1;
        }
        else
        {
            counts.Add(cell, 1);
            countedOrder.Add(cell);
        }
    }

    private void AddEdge(bool square, BattleGridCellComponent cell, BattleGridCellComponent? toCell, int direction)
    {
        Edge edge;
        if (square)
        {
            if (usedEdges == squarePool.Count)
            {
                squarePool.Add(new EdgeSquare());
            }
            edge = squarePool[usedEdges];
        }
        else
        {
            if (usedEdges == hexPool.Count)
            {
                hexPool.Add(new EdgeHex());
            }
            edge = hexPool[usedEdges];
        }
        usedEdges++;
        edge.Set(cell, toCell, direction);
        edges.Add(edge);
    }

    // Outside cells the set closes in join the edge build's cells; true when any did.
    private bool CheckEnclosed(List<BattleGridCellComponent> list, HashSet<BattleGridCellComponent> set, CubeCoord[] directions)
    {
        ignore.Clear();
        visited.Clear();
        int needed = directions.Length;
        for (int i = 0; i < countedOrder.Count; i++)
        {
            BattleGridCellComponent cell = countedOrder[i];
            if (counts[cell] != needed && !ignore.Contains(cell) && !visited.Contains(cell))
            {
                CheckEnclosedNeighbours(cell, directions);
            }
        }
        bool any = false;
        for (int i = 0; i < countedOrder.Count; i++)
        {
            BattleGridCellComponent cell = countedOrder[i];
            int count = counts[cell];
            if (count > needed || ignore.Contains(cell))
            {
                continue;
            }
            bool isEnclosed = count == needed;
            if (!isEnclosed)
            {
                for (int d = 0; d < needed; d++)
                {
                    BattleGridCellComponent? n = Neighbour(cell, directions[d]);
                    if (n == null || ignore.Contains(n))
                    {
                        break;
                    }
                    // The highlighted cells, not the build's grown copy: a hole found a moment ago still counts as a hole.
                    if (cellHash.Contains(n))
                    {
                        continue;
                    }
                    if (counts.ContainsKey(n) && ++count == needed)
                    {
                        isEnclosed = true;
                        break;
                    }
                }
            }
            if (isEnclosed)
            {
                list.Add(cell);
                set.Add(cell);
                any = true;
            }
        }
        return any;
    }

    private struct WalkFrame
    {
        public BattleGridCellComponent Cell;
        public int Next;
        public BattleGridCellComponent? Child;
    }

    // Marks counted cells joined to the open area as ignored. A depth-first walk on its own stack: a long
    // winding range on a large grid goes deeper than the thread's stack would.
    private void CheckEnclosedNeighbours(BattleGridCellComponent start, CubeCoord[] directions)
    {
        walk.Clear();
        visited.Add(start);
        walk.Add(new WalkFrame { Cell = start });
        while (walk.Count > 0)
        {
            int top = walk.Count - 1;
            WalkFrame frame = walk[top];
            bool done = false;
            if (frame.Child is { } child)
            {
                frame.Child = null;
                walk[top] = frame;
                // A neighbour explored first counts as open when it ended ignored.
                if (ignore.Contains(child) && ignore.Add(frame.Cell))
                {
                    walk.RemoveAt(top);
                    continue;
                }
            }
            while (frame.Next < directions.Length)
            {
                BattleGridCellComponent? n = Neighbour(frame.Cell, directions[frame.Next++]);
                bool open = n == null || ignore.Contains(n) || !cellHash.Contains(n) && !counts.ContainsKey(n);
                if (!open && !visited.Contains(n!) && counts.ContainsKey(n!))
                {
                    frame.Child = n;
                    walk[top] = frame;
                    visited.Add(n!);
                    walk.Add(new WalkFrame { Cell = n! });
                    done = true;
                    break;
                }
                if (open && ignore.Add(frame.Cell))
                {
                    walk.RemoveAt(top);
                    done = true;
                    break;
                }
            }
            if (!done)
            {
                walk.RemoveAt(top);
            }
        }
    }

    // Takes one polyline out of the edges into the points.
    private void GetPositions(int directionCount)
    {
        points.Clear();
        Edge current = edges[0];
        edges.RemoveAt(0);
        points.Add(Point(current));
        while (true)
        {
            int next = -1;
            for (int i = 0; i < edges.Count; i++)
            {
                if (current.IsConnected(edges[i], directionCount, allowDiagonal))
                {
                    next = i;
                    break;
                }
            }
            if (next < 0)
            {
                return;
            }
            current = edges[next];
            edges.RemoveAt(next);
            Vector3 point = Point(current);
            Vector3 last = points[^1];
            if (settings.mergeDistance > 0 && Vector3.Distance(last, point) <= settings.mergeDistance)
            {
                points[^1] = (last + point) * 0.5f;
            }
            else
            {
                points.Add(point);
            }
        }
    }

    private Vector3 Point(Edge edge)
    {
        BattleGridCellComponent cell = edge.cell;
        Vector3 point = cell.transform.position + settings.positionOffset;
        if (cell.Settings is { } type)
        {
            point += type.lineHighlightPositionOffset;
        }
        if (settings.distanceToCenter > 0)
        {
            point = (BattleGridSettings.Current ?? DefaultGeometry).GetCorner(point, edge.direction, settings.distanceToCenter);
        }
        return point;
    }

    private static readonly BattleGridSettings DefaultGeometry = new();

    // The index-th polyline goes to the index-th line object, made from the template when there are not enough.
    private void Draw(int index)
    {
        if (index >= spawnedPrefabs.Count)
        {
            if (EngineObject.IsMissing(settings.prefab)
                || EngineWrapper.Instantiate(settings.prefab, grid.transform.position, Quaternion.identity) is not { } made)
            {
                return;
            }
            made.transform.SetParent(grid.transform, true);
            if (hidden)
            {
                made.SetActive(false);
            }
            spawnedPrefabs.Add(made);
            spawnedLines.Add(made.GetComponentInChildren<LineRenderer>(true));
        }
        GameObject line = spawnedPrefabs[index];
        if (!hidden && !line.activeSelf)
        {
            line.SetActive(true);
        }
        if (spawnedLines[index] is { } renderer)
        {
            if (pointArray.Length < points.Count)
            {
                pointArray = new Vector3[Math.Max(points.Count, pointArray.Length * 2)];
            }
            points.CopyTo(pointArray);
            renderer.useWorldSpace = true;
            renderer.SetPositions(pointArray.AsSpan(0, points.Count));
        }
    }

    private void SetCount(int count)
    {
        currentCount = count;
        for (int i = count; i < spawnedPrefabs.Count; i++)
        {
            if (!EngineObject.IsMissing(spawnedPrefabs[i]) && spawnedPrefabs[i].activeSelf)
            {
                spawnedPrefabs[i].SetActive(false);
            }
        }
    }
}
