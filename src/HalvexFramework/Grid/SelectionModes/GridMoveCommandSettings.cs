using System.Globalization;
using System.Text;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Grid;

/// <summary>
/// The player's grid move command: the move range is built and highlighted, the cursor shows the path, the cells
/// the combatant would cover and the costs, and an accepted reachable cell becomes a grid move action for the
/// battle menu. It also holds the move rules that combatants, paths and the path finder read outside a move: one
/// move per turn, target cell marking, the path rules, the default move range and height limit, the animation.
/// </summary>
public class GridMoveCommandSettings : GridSelectionMode
{
    protected override GridSelectionType Type => GridSelectionType.Move;

    public bool useOnlyOnce;

    public bool useOnlyOncePlayer = true;

    public bool useOnlyOnceAlly = true;

    public bool useOnlyOnceEnemy = true;

    /// <summary>A grid path marks its end cell for the mover, so nobody else picks it.</summary>
    public bool markTargetCell = true;

    /// <summary>The menu cancel key closes the mode without a move.</summary>
    public bool allowCancel;

    /// <summary>The cursor starts on the combatant's cell; else on the cell selected before, when there is one.</summary>
    public bool startFromUser = true;

    /// <summary>The combatant turns towards every newly selected cell.</summary>
    public bool rotateToCell;

    /// <summary>With <see cref="rotateToCell"/> the turn snaps to the nearest grid direction.</summary>
    public bool gridRotation;

    public bool examineCell;

    public bool examineCellCombatant;

    /// <summary>Of two routes of equal costs the one of fewer steps wins.</summary>
    public bool useShortestPath;

    /// <summary>A cell the moving combatant occupies itself counts as free for placing and moving.</summary>
    public bool moveToOwnCells;

    /// <summary>Routes may pass cells held by combatants that are not enemies of the mover.</summary>
    public bool moveOverAllies;

    /// <summary>Routes may pass cells held by enemies of the mover.</summary>
    public bool moveOverEnemies;

    /// <summary>On square grids paths may step diagonally; a move path outline through cell centres then joins diagonal steps.</summary>
    public bool squareDiagonalMove;

    /// <summary>A diagonal step needs both cells beside it to pass the path finder's cell test.</summary>
    public bool squareDiagonalMoveBlockingCombatants = true;

    /// <summary>The grid move range of combatants without their own.</summary>
    public FloatValue moveRange = new(0);

    /// <summary>The height limit of combatants without their own.</summary>
    public GridMoveHeightLimit heightLimit = new();

    /// <summary>The battle events of a grid move for combatants without an override of their own.</summary>
    public BattleAnimationSetting battleAnimation = new();

    // Run time: one path finder for every opening, the shortcut of the open move, the highlighted path and the shown costs.
    private GridMoveShortcut? gridMoveShortcut;
    private GridPathFinder? path;
    private bool enclosingMoveRange;
    private List<BattleGridCellComponent>? selectedPath;
    private BattleGridComponent? listenedGrid;
    private Notify? gridChangedFunction;
    private float shownMoveCost;
    private float shownActionCost;

    protected override bool CanCancel => allowCancel;

    /// <summary>The path finder of the open move; none before the first start.</summary>
    public GridPathFinder? Path => path;

    /// <summary>The highlighted path to the selected cell, the combatant's own cell first.</summary>
    public IReadOnlyList<BattleGridCellComponent> SelectedPath => selectedPath ?? (IReadOnlyList<BattleGridCellComponent>)[];

    private static BattleGridHighlightSettings? Highlights => BattleGridHighlightSettings.Current;

    private static bool Enabled(GridHighlightType type) => Highlights?.IsEnabled(type) ?? false;

    /// <summary>
    /// Opens the move for the combatant; without <paramref name="notify"/> its open battle menu hears of the end as
    /// a closing one. False, with nothing changed, when the combatant stands on no cell of the battle's grid.
    /// </summary>
    public bool Start(Combatant combatant, GridMoveShortcut? shortcut, NotifyBool? notify)
    {
        if (Halvex.Battle.Grid == null || CombatantCells.Origin(combatant) == null)
        {
            return false;
        }
        if (path == null)
        {
            enclosingMoveRange = Highlights?.moveRangeHighlight is { enable: true } range && range.HighlightSetting is { useLineRenderer: true, line: { enclosedCells: true } line }
                && line.prefab != null;
            path = new GridPathFinder(enclosingMoveRange || Enabled(GridHighlightType.MoveRangeBlocked) || Enabled(GridHighlightType.MoveRangePassable));
        }
        if (notify == null && combatant.Battle.BattleMenu is { IsOpen: true } menu)
        {
            notify = menu.EndGridMoveSelectionClose;
        }
        combatant.Battle.BattleMenu?.CloseSilent();
        if (shortcut != null)
        {
            combatant.Shortcuts.GridMoveShortcut = shortcut;
        }
        gridMoveShortcut = combatant.Shortcuts.GridMoveShortcut;
        shownMoveCost = 0;
        shownActionCost = 0;
        StartSelection(combatant, notify, gridMoveShortcut, null);
        path.CreateMoveRange(combatant, MoveRangeType.Current, null, null);
        HighlightMoveRange(true);
        BattleGridSettings grid = GridSettings;
        BattleGridCellComponent? first = grid.SelectedCell;
        grid.SelectedCell = null;
        SelectCell(startFromUser || first == null ? path.startCell : first, true);
        listenedGrid = Halvex.Battle.Grid;
        listenedGrid.GridChanged += gridChangedFunction ??= GridChanged;
        return true;
    }

    protected override void SelectDefaultCell(Combatant combatant) => SelectCell(path?.startCell, true);

    protected override BattleGridCellComponent? StartCell(Combatant combatant) => path?.startCell;

    /// <summary>Whether the cell is in the move range and its route within the remaining range and action bar.</summary>
    public bool IsReachable(BattleGridCellComponent? cell) =>
        cell != null && path?.availableTargets != null && path.availableTargets.Contains(cell) && path.CheckCosts(cell);

    public override bool CheckAcceptCell(BattleGridCellComponent? cell) => IsReachable(cell);

    public override void SelectCell(BattleGridCellComponent? cell, bool isHover)
    {
        BattleGridSettings grid = GridSettings;
        if (cell == grid.SelectedCell)
        {
            return;
        }
        if (selectedPath is { Count: > 0 } && Enabled(GridHighlightType.MovePath))
        {
            BattleGridHelper.StopHighlight(selectedPath, GridHighlightType.MovePath);
            selectedPath.Clear();
        }
        StopSelectedCellHighlight();
        grid.SelectedCell = cell;
        float moveCost = 0;
        float actionCost = 0;
        if (cell != null)
        {
            if (cameraControlTarget && !isHover)
            {
                Halvex.Control.SetCameraControlTarget(cell.gameObject, Transition);
            }
            if (rotateToCell)
            {
                grid.RotateToSelectedCell(gridRotation);
            }
            if (IsReachable(cell))
            {
                moveCost = path!.GetMoveCost(cell);
                actionCost = path.GetActionCost(cell);
                HighlightReachable(grid.selectingCombatant, cell);
            }
            else if (Enabled(GridHighlightType.NoMoveSelection))
            {
                BattleGridHelper.Highlight(cell, GridHighlightType.NoMoveSelection);
            }
        }
        else
        {
            ResetCameraControlTarget();
        }
        ShowInfoBox(moveCost, actionCost);
        ExamineSelectedCell(examineCell, examineCellCombatant);
    }

    private void HighlightReachable(Combatant? combatant, BattleGridCellComponent cell)
    {
        if (Enabled(GridHighlightType.MovePath))
        {
            selectedPath ??= [];
            path!.GetPath(cell, ref selectedPath);
            if (CombatantCells.Origin(combatant) is { } origin)
            {
                selectedPath.Insert(0, origin);
            }
            BattleGridHelper.Highlight(selectedPath, GridHighlightType.MovePath);
        }
        if (Enabled(GridHighlightType.MoveSelection) && combatant != null && Highlights is { } highlights)
        {
            combatant.Grid.HighlightCells(cell, path!.GetPathDirection(cell), highlights.GetSelectionHighlight(GridHighlightType.MoveSelection, cell));
        }
    }

    private void StopSelectedCellHighlight()
    {
        BattleGridSettings grid = GridSettings;
        if (grid.SelectedCell is not { } cell)
        {
            return;
        }
        if (grid.selectingCombatant is { } combatant && Highlights is { } highlights && path != null)
        {
            combatant.Grid.StopHighlightCells(cell, path.GetPathDirection(cell), highlights.GetSelectionHighlight(GridHighlightType.MoveSelection, cell));
        }
        BattleGridHelper.StopHighlight(cell, GridHighlightType.NoMoveSelection);
    }

    private void HighlightMoveRange(bool start)
    {
        if (path?.availableTargets is not { Count: > 0 } available)
        {
            return;
        }
        if (Enabled(GridHighlightType.MoveRange))
        {
            GridHighlight range = Highlights!.moveRangeHighlight;
            if (enclosingMoveRange)
            {
                List<BattleGridCellComponent>? blocked = path.blockedCells;
                List<BattleGridCellComponent>? passable = path.passableCells;
                Outline(range, available, start);
                Outline(range, blocked, start);
                Outline(range, passable, start);
            }
            Area(available, GridHighlightType.MoveRange, start);
        }
        if (Enabled(GridHighlightType.MoveRangeBlocked))
        {
            Area(path.blockedCells, GridHighlightType.MoveRangeBlocked, start);
        }
        if (start || Enabled(GridHighlightType.MoveRangePassable))
        {
            Area(path.passableCells, GridHighlightType.MoveRangePassable, start);
        }
    }

    private static void Outline(GridHighlight range, List<BattleGridCellComponent>? cells, bool start)
    {
        if (start)
        {
            range.AddLineCells(cells, GridHighlightType.MoveRange);
        }
        else
        {
            range.RemoveLineCells(cells, GridHighlightType.MoveRange);
        }
    }

    private static void Area(List<BattleGridCellComponent>? cells, GridHighlightType type, bool start)
    {
        if (start)
        {
            BattleGridHelper.Highlight(cells, type);
        }
        else
        {
            BattleGridHelper.StopHighlight(cells, type);
        }
    }

    protected override void StopHighlights()
    {
        StopSelectedCellHighlight();
        if (selectedPath is { Count: > 0 })
        {
            BattleGridHelper.StopHighlight(selectedPath, GridHighlightType.MovePath);
            selectedPath.Clear();
        }
        if (path != null)
        {
            HighlightMoveRange(false);
            path.Clear();
        }
    }

    /// <summary>The grid changed while selecting: the range is built and highlighted anew, the cursor stays on its cell.</summary>
    public void GridChanged()
    {
        BattleGridSettings grid = GridSettings;
        BattleGridCellComponent? cell = grid.SelectedCell;
        StopHighlights();
        grid.SelectedCell = null;
        if (path != null && grid.selectingCombatant is { } combatant)
        {
            path.CreateMoveRange(combatant, MoveRangeType.Current, null, null);
            HighlightMoveRange(true);
        }
        SelectCell(cell, true);
    }

    // The costs the information box and the preview show; the previews reach the tooltip handler.
    private void ShowInfoBox(float moveCost, float actionCost)
    {
        shownMoveCost = moveCost;
        shownActionCost = actionCost;
        if (Halvex.Instantiated && Halvex.GUI.Settings.preview is { } previews && (previews.gridMoveMoveCost || previews.gridMoveActionCost)
            && GridSettings.SelectingCombatant is { } combatant)
        {
            var values = new PreviewValues(previews.gridMoveActionCost ? actionCost : 0, previews.gridMoveMoveCost ? -moveCost : 0);
            Halvex.GUI.Tooltip.SelectionPreview = new PreviewSelection(combatant, values);
        }
        ShowInfoBox();
    }

    protected override void UseSelectedCell()
    {
        StopListening();
        BattleGridSettings grid = GridSettings;
        Combatant? user = grid.selectingCombatant;
        GridMoveAction? action = user != null && path != null ? path.GetMoveAction(grid.SelectedCell, gridMoveShortcut, null) : null;
        Close(true);
        if (action != null)
        {
            user!.Battle.BattleMenu?.AddAction(action);
        }
    }

    protected override void ClearShortcut(Combatant combatant)
    {
        if (combatant.Shortcuts.Active is GridMoveShortcut)
        {
            combatant.Shortcuts.Active = null;
        }
    }

    protected override void Undo(bool accepted) => StopListening();

    public override void Clear()
    {
        if (IsSelecting)
        {
            StopListening();
        }
        base.Clear();
        gridMoveShortcut = null;
    }

    private void StopListening()
    {
        if (listenedGrid != null && gridChangedFunction != null)
        {
            listenedGrid.GridChanged -= gridChangedFunction;
        }
        listenedGrid = null;
    }

    protected override int AppendCode(string text, int at, StringBuilder result)
    {
        int used = base.AppendCode(text, at, result);
        if (used > 0)
        {
            return used;
        }
        BattleGridSettings grid = GridSettings;
        if (at + 2 < text.Length && text[at + 1] == 'c' && grid.SelectedCell?.CellType is { } cellType)
        {
            string? value = text[at + 2] switch
            {
                'n' => cellType.GetName(),
                'd' => cellType.GetDescription(),
                'i' => cellType.GetIconTextCode(),
                _ => null,
            };
            if (value != null)
            {
                result.Append(value);
                return 3;
            }
        }
        Combatant? combatant = grid.SelectingCombatant;
        float remaining = combatant?.Battle.GridMoveRange ?? 0;
        if (Number(text, at, "new", remaining - shownMoveCost, result) is var n and > 0)
        {
            return n;
        }
        if (Number(text, at, "m", combatant?.Battle.GridMoveRangeMax ?? 0, result) is var m and > 0)
        {
            return m;
        }
        if (Number(text, at, "r", remaining, result) is var r and > 0)
        {
            return r;
        }
        if (Number(text, at, "a", shownActionCost, result) is var a and > 0)
        {
            return a;
        }
        return Number(text, at, string.Empty, shownMoveCost, result);
    }

    // "%" and the name, then "2", "1" or nothing for two, one or no decimals.
    private static int Number(string text, int at, string name, float value, StringBuilder result)
    {
        if (string.CompareOrdinal(text, at + 1, name, 0, name.Length) != 0 || at + 1 + name.Length > text.Length)
        {
            return 0;
        }
        int end = at + 1 + name.Length;
        char digits = end < text.Length ? text[end] : ' ';
        string format = digits == '2' ? "0.00" : digits == '1' ? "0.0" : "0";
        result.Append(value.ToString(format, CultureInfo.InvariantCulture));
        return end - at + (digits is '1' or '2' ? 1 : 0);
    }

    /// <summary>Reads the fields; the older "animate" and "battleEvent" become the battle animation.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("animate"))
        {
            battleAnimation.UpgradeSetting(data, "animate", "battleEvent");
        }
    }

    /// <summary>Whether a grid move of the affiliation leaves its user unable to move again this turn.</summary>
    public bool UseOnlyOnce(CombatantAffiliationType affiliation) => useOnlyOnce && affiliation switch
    {
        CombatantAffiliationType.Player => useOnlyOncePlayer,
        CombatantAffiliationType.Ally => useOnlyOnceAlly,
        _ => useOnlyOnceEnemy,
    };
}
