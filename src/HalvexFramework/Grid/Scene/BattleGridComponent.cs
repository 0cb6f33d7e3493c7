using Engine.Mathematics;
using Engine.Objects;
using Engine.ImmediateGUI;
using Engine.Runtime;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// A battle grid in a scene: rows of cell objects, each carrying a <see cref="BattleGridCellComponent"/>, and a
/// look-up from cube coordinate to cell built when it starts or when a battle takes it. Occupancy changes on
/// its cells are announced to <see cref="GridChanged"/> at most once per frame.
/// </summary>
public class BattleGridComponent : Behaviour
{
    /// <summary>Rows the generator creates.</summary>
    public int rows = 10;

    /// <summary>Cells per row the generator creates.</summary>
    public int columns = 10;

    /// <summary>Which point of the generated grid lies at the component's position.</summary>
    public TextAnchor positionAnchor = TextAnchor.MiddleCenter;

    /// <summary>A generation option of the editor; not read at run time.</summary>
    public bool generateKeepOldCells;

    /// <summary>The generator turns each cell to the ground's normal.</summary>
    public bool useSlope;

    /// <summary>The type of generated cells whose ground ray hits.</summary>
    public int cellTypeID;

    /// <summary>The type of generated cells whose ground ray hits nothing.</summary>
    public int emptyCellTypeID;

    /// <summary>The generator gives steep cells <see cref="blockedCellTypeID"/>.</summary>
    public bool useBlockedType;

    /// <summary>Ground steeper than this many degrees is steep.</summary>
    public float blockedTypeSlope = 45;

    public int blockedCellTypeID;

    /// <summary>The layers the generator's ground ray hits.</summary>
    public LayerMask rayLayerMask = LayerMask.all;

    /// <summary>Added to a cell's grid position to give the ray's origin.</summary>
    public Vector3 raySourceOffset = Vector3.zero;

    public float rayDistance = 100;

    /// <summary>Added to the ray's hit point to give the cell's position.</summary>
    public Vector3 rayHitOffset = Vector3.zero;

    public bool showEditorGrid;

    public bool showEditorPrefabs;

    public bool showEditorUnselected;

    public bool editorPrefabsShowing;

    /// <summary>Every cell shows its type's template from the start.</summary>
    public bool autoShowGrid;

    /// <summary>The grid: slot index = row.</summary>
    public BattleGridCellRow[]? cellRow;

    // The cells with a deployment, in grid order; built by the first deployment search.
    private readonly List<BattleGridCellComponent> deploymentCells = [];

    private Dictionary<CubeCoord, BattleGridCellComponent>? cellLookup;

    // The key of coordinate look-ups by components, so the range walks look cells up without allocating.
    private readonly CubeCoord probe = new();

    // Cell changes of a frame, told once by the next update.
    private readonly ChangeBatch changes;

    private bool highlightsHidden;

    // One outline per highlight type, made on first use.
    private Dictionary<GridHighlightType, RuntimeLineGridHighlight>? lineHighlight;

    public BattleGridComponent()
    {
        changes = new ChangeBatch(FireGridChanged);
    }

    public event Notify? GridChanged;

    internal int RowCount => cellRow?.Length ?? 0;

    /// <summary>Builds the look-up; the battle calls it when it takes the grid.</summary>
    public void Init() => CreateLookup();

    /// <summary>Adds every cell in grid order under its coordinate; once built, the look-up does not follow later changes of the rows.</summary>
    public void CreateLookup()
    {
        if (cellLookup != null)
        {
            return;
        }
        cellLookup = [];
        if (cellRow == null)
        {
            return;
        }
        foreach (BattleGridCellRow? row in cellRow)
        {
            if (row?.cell == null)
            {
                continue;
            }
            foreach (BattleGridCellComponent? cell in row.cell)
            {
                // A hand-edited grid may give two cells one coordinate; the first in grid order keeps it.
                // The key is a copy, so a caller changing a cell's coordinate cannot corrupt the map.
                if (!EngineObject.IsMissing(cell))
                {
                    cellLookup.TryAdd(new CubeCoord(cell.CubeCoord), cell);
                }
            }
        }
    }

    /// <summary>The number of slots in the row; 0 outside the grid.</summary>
    internal int GetColumnCount(int row) => cellRow != null && row >= 0 && row < cellRow.Length ? cellRow[row]?.cell?.Length ?? 0 : 0;

    /// <summary>The cell in that slot; none outside the grid or for an empty slot.</summary>
    public BattleGridCellComponent? GetCell(int row, int column)
    {
        if (cellRow == null || row < 0 || column < 0 || row >= cellRow.Length)
        {
            return null;
        }
        BattleGridCellComponent?[]? cells = cellRow[row]?.cell;
        if (cells == null || column >= cells.Length)
        {
            return null;
        }
        BattleGridCellComponent? cell = cells[column];
        return EngineObject.IsMissing(cell) ? null : cell;
    }

    /// <summary>The cell with that coordinate, or none.</summary>
    public BattleGridCellComponent? GetCell(CubeCoord? coord)
    {
        if (coord is null || cellLookup == null || !cellLookup.TryGetValue(coord, out BattleGridCellComponent? cell))
        {
            return null;
        }
        return EngineObject.IsMissing(cell) ? null : cell;
    }

    /// <summary>The cell with the coordinate (x, y, z), or none.</summary>
    internal BattleGridCellComponent? GetCell(int x, int y, int z)
    {
        probe.Set(x, y, z);
        return GetCell(probe);
    }

    /// <summary>Appends every cell in grid order that passes the check (every cell without one).</summary>
    public void GetCells(List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        for (int r = 0; r < RowCount; r++)
        {
            int count = GetColumnCount(r);
            for (int c = 0; c < count; c++)
            {
                if (GetCell(r, c) is { } cell && (check == null || check(cell)))
                {
                    list.Add(cell);
                }
            }
        }
    }

    /// <summary>
    /// The usable cell nearest to the position, no farther than <paramref name="maxDistance"/> (which counts),
    /// that passes the check; ties go to the earlier cell in grid order. The window around the rough area is
    /// searched first, the whole grid only when it yields nothing.
    /// </summary>
    public BattleGridCellComponent? GetNearestCell(Vector3 position, float maxDistance, GridCellCheck? check) =>
        Nearest(position, maxDistance, NearestKind.Check, check);

    /// <summary>The usable unblocked cell nearest to the combatant with no occupant, no planned move and no guests; an AI goal mark does not count.</summary>
    public BattleGridCellComponent? GetNearestFreeCell(Combatant? combatant) =>
        combatant == null ? null : Nearest(ReferencePosition(combatant), float.PositiveInfinity, NearestKind.Free, null);

    /// <summary>
    /// The nearest usable cell the combatant may deploy on; with <paramref name="checkMemberIndex"/> first only
    /// cells preferring its battle member index, then, when none is found, any deployable cell.
    /// </summary>
    public BattleGridCellComponent? GetNearestDeploymentCell(Combatant? combatant, bool checkMemberIndex)
    {
        if (combatant == null || cellRow == null)
        {
            return null;
        }
        if (deploymentCells.Count == 0)
        {
            GetCells(deploymentCells, static cell => cell.IsDeployment);
        }
        Vector3 position = ReferencePosition(combatant);
        if (checkMemberIndex)
        {
            int memberIndex = combatant.HasGroup ? combatant.Group.GetBattleMemberIndex(combatant) : -1;
            if (NearestDeployment(combatant, position, memberIndex, true) is { } preferred)
            {
                return preferred;
            }
        }
        return NearestDeployment(combatant, position, -1, false);
    }

    /// <summary>Empties the deployment cache; the next search builds it again.</summary>
    public void ClearDeploymentCells() => deploymentCells.Clear();

    /// <summary>Every cell creates its type's template instance.</summary>
    public void ShowGridPrefabs() => ForEachCell(static cell => cell.ShowPrefab());

    public void HideGridPrefabs() => ForEachCell(static cell => cell.HidePrefab());

    /// <summary>Every cell's template instance and highlight objects go, and with them the outlines drawn round the cells.</summary>
    public void RemoveGridPrefabs()
    {
        ForEachCell(static cell => cell.DestroyPrefab());
        // The outlines are the grid's objects, not the cells': a cell still lit (the end of a walk the battle's end
        // left queued) would keep its frame drawn over a board that is gone.
        if (lineHighlight != null)
        {
            foreach (RuntimeLineGridHighlight line in lineHighlight.Values)
            {
                line.Clear();
            }
        }
    }

    /// <summary>Destroys every cell's object at once and drops the rows, before a new grid is generated.</summary>
    public void RemoveGrid()
    {
        ForEachCell(static cell => EngineObject.DestroyImmediate(cell.gameObject));
        cellRow = null;
        cellLookup = null;
        deploymentCells.Clear();
    }

    /// <summary>In the editor: every cell shows its type's editor template, once until <see cref="EditorDestroyPrefabs"/>.</summary>
    public void EditorShowPrefabs()
    {
        if (cellRow != null && !editorPrefabsShowing)
        {
            editorPrefabsShowing = true;
            ForEachCell(static cell => cell.EditorShowPrefab());
        }
    }

    /// <summary>In the editor: every cell's template instance goes at once, and the next draw may show them again.</summary>
    public void EditorDestroyPrefabs()
    {
        editorPrefabsShowing = false;
        ForEachCell(static cell => cell.EditorDestroyPrefab());
    }

    /// <summary>
    /// The editor's drawing of the scene: outside play, with the grid, its templates and the drawing while not
    /// selected all switched on, the cells show their editor templates.
    /// </summary>
    public void EditorDraw()
    {
        if (showEditorGrid && showEditorPrefabs && showEditorUnselected && !Application.isPlaying)
        {
            EditorShowPrefabs();
        }
    }

    private void ForEachCell(Action<BattleGridCellComponent> action)
    {
        for (int r = 0; r < RowCount; r++)
        {
            int count = GetColumnCount(r);
            for (int c = 0; c < count; c++)
            {
                if (GetCell(r, c) is { } cell)
                {
                    action(cell);
                }
            }
        }
    }

    private enum NearestKind
    {
        Check,
        Free,
    }

    // The combatant's object, else its battle spot, else the grid's own position.
    private Vector3 ReferencePosition(Combatant combatant)
    {
        if (combatant.GameObject is { } spawned)
        {
            return spawned.transform.position;
        }
        return combatant.Object.BattleSpot is { } spot && !EngineObject.IsMissing(spot) ? spot.transform.position : transform.position;
    }

    private BattleGridCellComponent? Nearest(Vector3 position, float maxDistance, NearestKind kind, GridCellCheck? check)
    {
        if (cellRow == null)
        {
            return null;
        }
        int roughRow = -1, roughColumn = -1, rowStep = 3, columnStep = 3;
        BattleGridHelper.GetRoughArea(this, position, ref roughRow, ref roughColumn, ref rowStep, ref columnStep);
        if (roughRow < 0 || roughColumn < 0)
        {
            // No sampled cell is usable: the whole grid may still hold one the samples skipped.
            return Scan(position, maxDistance, kind, check, 0, RowCount, 0, int.MaxValue);
        }
        return Scan(position, maxDistance, kind, check, roughRow - rowStep, roughRow + rowStep, roughColumn - columnStep, roughColumn + columnStep)
            ?? Scan(position, maxDistance, kind, check, 0, RowCount, 0, int.MaxValue);
    }

    // Rows and columns from the first up to below the last, clipped to the grid.
    private BattleGridCellComponent? Scan(Vector3 position, float maxDistance, NearestKind kind, GridCellCheck? check,
        int firstRow, int endRow, int firstColumn, int endColumn)
    {
        BattleGridCellComponent? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int r = Math.Max(0, firstRow); r < Math.Min(RowCount, endRow); r++)
        {
            int end = Math.Min(GetColumnCount(r), endColumn);
            for (int c = Math.Max(0, firstColumn); c < end; c++)
            {
                BattleGridCellComponent? cell = GetCell(r, c);
                if (!BattleGridHelper.IsUsable(cell) || !Qualifies(cell, kind, check))
                {
                    continue;
                }
                float distance = Vector3.Distance(position, cell.transform.position);
                if (distance < bestDistance && distance <= maxDistance)
                {
                    bestDistance = distance;
                    best = cell;
                }
            }
        }
        return best;
    }

    private static bool Qualifies(BattleGridCellComponent cell, NearestKind kind, GridCellCheck? check) => kind switch
    {
        NearestKind.Free => !cell.IsBlocked && cell.Combatant == null && cell.MarkedForCombatant == null && !cell.HasGuests,
        _ => check == null || check(cell),
    };

    private BattleGridCellComponent? NearestDeployment(Combatant combatant, Vector3 position, int memberIndex, bool checkMemberIndex)
    {
        BattleGridCellComponent? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (BattleGridCellComponent cell in deploymentCells)
        {
            if (!BattleGridHelper.IsUsable(cell) || !cell.CanDeploy(combatant)
                || checkMemberIndex && cell.Deployment!.preferredMemberIndex != memberIndex)
            {
                continue;
            }
            float distance = Vector3.Distance(position, cell.transform.position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
        }
        return best;
    }

    /// <summary>
    /// Whether highlights hidden over the GUI are hidden now: every cell shows its top visible type again and
    /// each outline hides or shows by its type.
    /// </summary>
    public bool HighlightsHidden
    {
        get => highlightsHidden;
        set
        {
            if (value == highlightsHidden)
            {
                return;
            }
            highlightsHidden = value;
            for (int r = 0; r < RowCount; r++)
            {
                int count = GetColumnCount(r);
                for (int c = 0; c < count; c++)
                {
                    GetCell(r, c)?.HideHighlights(value);
                }
            }
            if (lineHighlight != null && BattleGridHighlightSettings.Current is { } settings)
            {
                foreach (KeyValuePair<GridHighlightType, RuntimeLineGridHighlight> entry in lineHighlight)
                {
                    entry.Value.Hidden = value && settings.HidesOverBox(entry.Key);
                }
            }
        }
    }

    /// <summary>The outline of a highlight type; none before its first cell.</summary>
    public RuntimeLineGridHighlight? GetLineHighlight(GridHighlightType type) =>
        lineHighlight != null && lineHighlight.TryGetValue(type, out RuntimeLineGridHighlight? line) ? line : null;

    /// <summary>Adds the cell to the type's outline, made with the settings on first use.</summary>
    public void LineHighlight(GridHighlightType type, LineGridHighlight settings, BattleGridCellComponent cell) =>
        Outline(type, settings).Highlight(cell);

    public void LineHighlight(GridHighlightType type, LineGridHighlight settings, List<BattleGridCellComponent> cells) =>
        Outline(type, settings).Highlight(cells);

    /// <summary>Takes the cell out of the type's outline; the settings are not read.</summary>
    public void StopLineHighlight(GridHighlightType type, LineGridHighlight settings, BattleGridCellComponent cell) =>
        GetLineHighlight(type)?.StopHighlight(cell);

    public void StopLineHighlight(GridHighlightType type, LineGridHighlight settings, List<BattleGridCellComponent> cells) =>
        GetLineHighlight(type)?.StopHighlight(cells);

    private RuntimeLineGridHighlight Outline(GridHighlightType type, LineGridHighlight settings)
    {
        lineHighlight ??= [];
        if (!lineHighlight.TryGetValue(type, out RuntimeLineGridHighlight? line))
        {
            line = new RuntimeLineGridHighlight(this, settings, type);
            lineHighlight.Add(type, line);
        }
        return line;
    }

    public void MarkFireChanged() => changes.Mark();

    public void FireGridChanged()
    {
        GridChanged?.Invoke();
        changes.Withdraw();
    }

    protected override void Start()
    {
        CreateLookup();
        if (autoShowGrid)
        {
            ShowGridPrefabs();
        }
    }

    protected override void Update()
    {
        changes.Flush();
    }
}
