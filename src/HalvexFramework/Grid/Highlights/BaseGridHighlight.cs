using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// One look of highlighted cells: an object template on the cell (in place of the cell's own object or beside
/// it), a colour blink that every cell of this look runs in step from one clock, and the cell's part in its
/// highlight type's outline.
/// </summary>
public class BaseGridHighlight : BaseData
{
    public bool usePrefab;

    /// <summary>The cell's own object is hidden while the template shows.</summary>
    public bool replaceCellPrefab;

    public GridCellPrefab? prefab;

    public bool useBlink;

    public bool blinkChildren = true;

    /// <summary>The template object blinks too.</summary>
    public bool blinkHighlightPrefab;

    public FadeColorSettings? blink;

    /// <summary>The cell joins the outline of its highlight type.</summary>
    public bool useLineRenderer;

    public LineGridHighlight? line;

    // The shared blink clock: every cell of this look reads it, so all of them blink in step.
    private float linkedTime;

    private bool linkedReverting;

    // Made once: each blinker's time source is this look's clock.
    private GetColorFade? linkedFade;

    private bool HasTemplate => usePrefab && prefab != null && !EngineObject.IsMissing(prefab.prefab);

    private bool CanBlink => useBlink && blink != null;

    private bool ReplacesCell => usePrefab && replaceCellPrefab;

    public float LinkedTime => linkedTime;

    public bool LinkedReverting => linkedReverting;

    /// <summary>Advances the blink clock; at the end of the blink time it turns round.</summary>
    public void Tick(float t)
    {
        if (!useBlink)
        {
            return;
        }
        if (blink != null && linkedTime >= blink.time)
        {
            linkedTime = 0;
            linkedReverting = !linkedReverting;
        }
        linkedTime += t;
    }

    public void GetColorFade(ref float time, ref bool reverting)
    {
        time = linkedTime;
        reverting = linkedReverting;
    }

    /// <summary>Shows the look on the cell: its template object, its blink.</summary>
    public virtual void Highlight(BattleGridCellComponent? cell)
    {
        if (cell == null)
        {
            return;
        }
        bool hideUnused = BattleGridHighlightSettings.Current?.hideUnusedPrefabs ?? true;
        GameObject? highlightObject = null;
        if (HasTemplate)
        {
            if (ReplacesCell)
            {
                Show(cell.PrefabInstance, false, hideUnused);
            }
            highlightObject = cell.HighlightPrefabInstance;
            if (highlightObject == null)
            {
                highlightObject = prefab!.CreatePrefabInstance(cell, true);
                cell.HighlightPrefabInstance = highlightObject;
            }
            else
            {
                Show(highlightObject, true, hideUnused);
            }
        }
        if (CanBlink)
        {
            if (!ReplacesCell)
            {
                StartBlink(cell.PrefabInstance);
            }
            if (blinkHighlightPrefab)
            {
                StartBlink(highlightObject);
            }
        }
    }

    /// <summary>Takes the look off the cell; the template object stays there, hidden, for the next time.</summary>
    public virtual void StopHighlight(BattleGridCellComponent? cell)
    {
        if (cell == null)
        {
            return;
        }
        GameObject? highlightObject = cell.HighlightPrefabInstance;
        if (HasTemplate)
        {
            bool hideUnused = BattleGridHighlightSettings.Current?.hideUnusedPrefabs ?? true;
            if (replaceCellPrefab)
            {
                Show(cell.PrefabInstance, true, hideUnused);
            }
            Show(highlightObject, false, hideUnused);
        }
        if (CanBlink)
        {
            if (!ReplacesCell)
            {
                StopBlink(cell.PrefabInstance);
            }
            if (blinkHighlightPrefab)
            {
                StopBlink(highlightObject);
            }
        }
    }

    public void AddLineCell(BattleGridCellComponent? cell, GridHighlightType type)
    {
        if (cell != null && LineGrid(cell) is { } grid)
        {
            grid.LineHighlight(type, line!, cell);
        }
    }

    public void AddLineCells(List<BattleGridCellComponent>? cells, GridHighlightType type)
    {
        if (cells is { Count: > 0 } && LineGrid(cells[0]) is { } grid)
        {
            grid.LineHighlight(type, line!, cells);
        }
    }

    public void RemoveLineCell(BattleGridCellComponent? cell, GridHighlightType type)
    {
        if (cell != null && LineGrid(cell) is { } grid)
        {
            grid.StopLineHighlight(type, line!, cell);
        }
    }

    public void RemoveLineCells(List<BattleGridCellComponent>? cells, GridHighlightType type)
    {
        if (cells is { Count: > 0 } && LineGrid(cells[0]) is { } grid)
        {
            grid.StopLineHighlight(type, line!, cells);
        }
    }

    // The battle's grid, else the cell's own: outlines need a template object to draw with.
    private BattleGridComponent? LineGrid(BattleGridCellComponent cell)
    {
        if (!useLineRenderer || line == null || EngineObject.IsMissing(line.prefab))
        {
            return null;
        }
        BattleGridComponent? grid = Halvex.Instantiated ? Halvex.Battle.Grid : null;
        grid ??= cell.parentGrid;
        return EngineObject.IsMissing(grid) ? null : grid;
    }

    // Renderers switched, or the object (de)activated, as the settings choose.
    private static void Show(GameObject? target, bool visible, bool hideUnused)
    {
        if (EngineObject.IsMissing(target))
        {
            return;
        }
        if (hideUnused)
        {
            ComponentHelper.SetVisible(target, visible);
        }
        else
        {
            target.SetActive(visible);
        }
    }

    private void StartBlink(GameObject? target)
    {
        if (EngineObject.IsMissing(target))
        {
            return;
        }
        TargetBlinker? blinker = target.GetComponent<TargetBlinker>();
        if (blinker == null)
        {
            blinker = target.AddComponent<TargetBlinker>();
            blinker.OneTimeInit();
        }
        blinker.LinkedTime = linkedFade ??= GetColorFade;
        blinker.Blink(blink!, blinkChildren);
        if (!blink!.fromCurrent)
        {
            blinker.StoreCurrentColors();
        }
    }

    private static void StopBlink(GameObject? target)
    {
        if (EngineObject.IsMissing(target) || target.GetComponent<TargetBlinker>() is not { } blinker)
        {
            return;
        }
        blinker.StopBlink();
        blinker.LinkedTime = null;
        blinker.RestoreCurrentColors();
    }
}
