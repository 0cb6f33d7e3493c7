using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A 100 × 100 square grid in a battle, seen from above: 300 cells showing the move range with a blinking shared
/// look, an outline of 300 cells with holes rebuilt, and one frame of the cell selection input with the pointer
/// hovering over a cell. The engine must be running.
/// </summary>
public sealed class GridHighlightScenario
{
    public const int Size = 100;

    private readonly BattleGridHighlightSettings highlights;
    private readonly RuntimeLineGridHighlight outline;
    private readonly GridCellSelectionSettings input;
    private readonly BattleGridCellComponent start;
    private readonly SelectGridCellBool select;
    private readonly SelectGridCell accept;
    private BattleGridCellComponent? current;

    public GridHighlightScenario()
    {
        ScenarioGrid.Initialize(new HalvexProjectAsset(), BattleGridType.Square, false);
        Grid = ScenarioGrid.Build(Size);
        Halvex.Battle.Grid = Grid;
        highlights = Halvex.Battle.Settings!.gridHighlights;
        highlights.moveRangeHighlight.enable = true;
        highlights.areaHighlight.useBlink = true;
        highlights.areaHighlight.blink = new FadeColorSettings { time = 0.5f };
        var range = new List<BattleGridCellComponent>();
        // 16 rows of 20 cells with 20 single cells left out inside, as holes.
        Grid.GetCells(range, static cell => cell.row is >= 10 and < 26 && cell.column is >= 10 and < 30
            && !(cell.row is >= 12 and <= 21 && (cell.row - 12) % 3 == 0 && cell.column is >= 12 and <= 28 && (cell.column - 12) % 4 == 0));
        Cells = range.Count;
        BattleGridHelper.Highlight(range, GridHighlightType.MoveRange);

        GameObject template = new("Line");
        template.AddComponent<LineRenderer>();
        outline = new RuntimeLineGridHighlight(Grid, new LineGridHighlight { prefab = template, enclosedCells = true }, GridHighlightType.UseRange);
        outline.Highlight(range);

        GameObject floor = new("Floor");
        floor.transform.position = new Vector3(Size / 2f, -0.05f, -Size / 2f);
        floor.AddComponent<BoxCollider>().size = new Vector3(Size + 2, 0.1f, Size + 2);
        GameObject view = new("Main Camera") { tag = Camera.MainCameraTag };
        view.transform.position = new Vector3(Size / 2f, 60, -Size / 2f);
        view.transform.rotation = Quaternion.Euler(90, 0, 0);
        Camera camera = view.AddComponent<Camera>();
        input = new GridCellSelectionSettings { mouseHoverSelect = true };
        start = Grid.GetCell(50, 50)!;
        select = (cell, _) => current = cell;
        accept = static _ => { };
        Hovered = Grid.GetCell(40, 60)!;
        Vector3 screen = camera.WorldToScreenPoint(Hovered.transform.position);
        // The pointer rests over the hovered cell; a frame takes its position and the floor into physics.
        if (EngineHost.Backend is HeadlessBackend backend)
        {
            backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        }
        EngineHost.RunFrame();
    }

    public BattleGridComponent Grid { get; }

    /// <summary>How many cells the range and the outline hold.</summary>
    public int Cells { get; }

    public BattleGridCellComponent Hovered { get; }

    public int LineCount => outline.CurrentCount;

    /// <summary>One frame of the highlight settings: every look's blink clock.</summary>
    public float Tick()
    {
        highlights.Tick();
        return highlights.areaHighlight.LinkedTime;
    }

    /// <summary>The outline of the range, its holes closed in, walked anew.</summary>
    public int RebuildOutline()
    {
        outline.Update();
        return outline.CurrentCount;
    }

    /// <summary>One frame of input with the pointer over a cell other than the selected one.</summary>
    public BattleGridCellComponent? InputFrame()
    {
        current = start;
        input.SelectCell(start, start, select, accept, null, null, false, false);
        return current;
    }
}
