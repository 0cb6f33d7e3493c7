using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Grid;

/// <summary>
/// Aiming an ability or item at a grid cell: the user's use range is highlighted, and for a cursor cell inside it
/// the affect range around the cell (or around its combatant) with the combatants there the action could reach,
/// which feed the preview and the target information. An accepted cell in the use range becomes the action's
/// target point, handed to the battle menu.
/// </summary>
public class GridTargetCellSelectionSettings : GridSelectionMode
{
    /// <summary>The menu cancel key closes the mode without an action.</summary>
    public bool allowCancel;

    /// <summary>The cursor starts on the user's cell; else on the cell selected before, when there is one.</summary>
    public bool startFromUser = true;

    /// <summary>The user turns towards every newly selected cell, and the use range is built again for the new facing.</summary>
    public bool rotateToCell;

    /// <summary>With <see cref="rotateToCell"/> the turn snaps to the nearest grid direction.</summary>
    public bool gridRotation;

    public bool examineCell;

    public bool examineCellCombatant;

    // Run time: the aimed content and its targeting, the highlighted ranges and who the selected cell reaches.
    private IShortcut? shortcut;
    private bool blockBattleCamera;
    private TargetSettings? targetSettings;
    private readonly CombatantCheck canTarget;
    private List<BattleGridCellComponent>? useRangeCells;
    private List<BattleGridCellComponent>? affectRangeCells;
    private readonly List<Combatant> availableTargets = [];
    private BattleGridCellComponent? highlightedCell;

    public GridTargetCellSelectionSettings()
    {
        canTarget = CanTarget;
    }

    protected override GridSelectionType Type => GridSelectionType.Target;

    protected override bool CanCancel => allowCancel;

    /// <summary>The cells of the user's use range; empty while closed.</summary>
    public IReadOnlyList<BattleGridCellComponent> UseRangeCells => useRangeCells ?? (IReadOnlyList<BattleGridCellComponent>)[];

    /// <summary>The affect range around the selected cell, while it lies in the use range.</summary>
    public IReadOnlyList<BattleGridCellComponent> AffectRangeCells => affectRangeCells ?? (IReadOnlyList<BattleGridCellComponent>)[];

    /// <summary>The combatants in the affect range the aimed content can target, each once.</summary>
    public IReadOnlyList<Combatant> AvailableTargets => availableTargets;

    private static BattleGridHighlightSettings? Highlights => BattleGridHighlightSettings.Current;

    private static bool Enabled(GridHighlightType type) => Highlights?.IsEnabled(type) ?? false;

    /// <summary>
    /// Opens the aim for an ability or item. False, with nothing changed, for other content, for a user on no cell,
    /// and for a use range holding no cell when cancelling is not allowed: nothing could end the mode then.
    /// </summary>
    public bool Start(Combatant combatant, IShortcut shortcut, NotifyBool? notify, bool blockBattleCamera)
    {
        if (shortcut is not (AbilityShortcut or ItemShortcut) || Halvex.Battle.Grid == null || CombatantCells.Origin(combatant) == null)
        {
            return false;
        }
        var settings = TargetSettings.Get(shortcut);
        useRangeCells ??= [];
        useRangeCells.Clear();
        settings?.useRange.GetCells(combatant, ref useRangeCells, null);
        if (useRangeCells.Count == 0 && !allowCancel)
        {
            return false;
        }
        this.shortcut = shortcut;
        this.blockBattleCamera = blockBattleCamera;
        targetSettings = settings;
        combatant.Actions.SelectingGridHighlight(Highlights?.selectingCombatantTargetSelection ?? false);
        // The range found above belongs to this opening: the start's clearing of the old mode must not drop it.
        List<BattleGridCellComponent> range = useRangeCells;
        useRangeCells = null;
        StartSelection(combatant, notify, shortcut, null);
        useRangeCells = range;
        BattleGridHelper.Highlight(useRangeCells, GridHighlightType.UseRange);
        BattleGridSettings grid = GridSettings;
        BattleGridCellComponent? first = grid.SelectedCell;
        grid.SelectedCell = null;
        SelectCell(startFromUser || first == null ? CombatantCells.Origin(combatant) : first, true);
        return true;
    }

    /// <summary>Whether the aimed content can target the combatant for the selecting combatant.</summary>
    public bool CanTarget(Combatant? target) => shortcut != null && shortcut.CanTarget(GridSettings.SelectingCombatant, target);

    public override bool CheckAcceptCell(BattleGridCellComponent? cell) => cell != null && useRangeCells != null && useRangeCells.Contains(cell);

    public override void SelectCell(BattleGridCellComponent? cell, bool isHover)
    {
        BattleGridSettings grid = GridSettings;
        if (cell == grid.SelectedCell)
        {
            return;
        }
        StopAffectRange();
        StopSelectedCellHighlight();
        grid.SelectedCell = cell;
        availableTargets.Clear();
        Combatant? user = grid.SelectingCombatant;
        if (cell != null)
        {
            if (cameraControlTarget && !isHover)
            {
                Halvex.Control.SetCameraControlTarget(cell.gameObject, Transition);
            }
            if (rotateToCell)
            {
                RotateAndRebuild(grid, user);
            }
            if (CheckAcceptCell(cell))
            {
                FillAffectRange(cell, user);
                HighlightSelected(cell, GridHighlightType.TargetCellSelection);
            }
            else
            {
                HighlightSelected(cell, GridHighlightType.NoTargetCellSelection);
            }
        }
        else
        {
            ResetCameraControlTarget();
        }
        if (user != null && Halvex.Instantiated)
        {
            Halvex.GUI.Tooltip.SelectionPreview = new PreviewSelection(user, availableTargets, shortcut as IPreviewable);
            Halvex.BattleSettings?.ShowTargetInformation(user, availableTargets, shortcut);
        }
        ExamineSelectedCell(examineCell, examineCellCombatant);
    }

    private void RotateAndRebuild(BattleGridSettings grid, Combatant? user)
    {
        grid.RotateToSelectedCell(gridRotation);
        if (useRangeCells is { Count: > 0 })
        {
            BattleGridHelper.StopHighlight(useRangeCells, GridHighlightType.UseRange);
        }
        useRangeCells ??= [];
        useRangeCells.Clear();
        if (targetSettings != null)
        {
            targetSettings.useRange.GetCells(user, ref useRangeCells, null);
            BattleGridHelper.Highlight(useRangeCells, GridHighlightType.UseRange);
        }
    }

    // Around the cell's combatant when it has one, else around the cell; then who stands there and can be targeted.
    private void FillAffectRange(BattleGridCellComponent cell, Combatant? user)
    {
        affectRangeCells ??= [];
        affectRangeCells.Clear();
        if (targetSettings != null)
        {
            if (cell.Combatant is { } standing)
            {
                targetSettings.affectRange.GetCells(user, standing, ref affectRangeCells, null);
            }
            else
            {
                targetSettings.affectRange.GetCells(user, cell, ref affectRangeCells, null);
            }
        }
        if (Enabled(GridHighlightType.AffectRange))
        {
            BattleGridHelper.Highlight(affectRangeCells, GridHighlightType.AffectRange);
        }
        foreach (BattleGridCellComponent around in affectRangeCells)
        {
            if (!around.IsEmpty)
            {
                around.GetCombatants(availableTargets, canTarget);
            }
        }
    }

    private void HighlightSelected(BattleGridCellComponent cell, GridHighlightType type)
    {
        if (!Enabled(type) || Highlights is not { } highlights)
        {
            return;
        }
        highlightedCell = cell;
        BattleGridHelper.Highlight(cell, highlights.GetSelectionHighlight(type, cell));
    }

    private void StopAffectRange()
    {
        if (affectRangeCells is { Count: > 0 })
        {
            BattleGridHelper.StopHighlight(affectRangeCells, GridHighlightType.AffectRange);
            affectRangeCells.Clear();
        }
    }

    private void StopSelectedCellHighlight()
    {
        if (highlightedCell is not { } cell)
        {
            return;
        }
        BattleGridHelper.StopHighlight(cell, GridHighlightType.TargetCellSelection);
        BattleGridHelper.StopHighlight(cell, GridHighlightType.NoTargetCellSelection);
        BattleGridHelper.StopHighlight(cell, GridHighlightType.TargetCellSelectionPlayer);
        BattleGridHelper.StopHighlight(cell, GridHighlightType.TargetCellSelectionAlly);
        BattleGridHelper.StopHighlight(cell, GridHighlightType.TargetCellSelectionEnemy);
        highlightedCell = null;
    }

    protected override void StopHighlights()
    {
        StopSelectedCellHighlight();
        if (useRangeCells is { Count: > 0 })
        {
            BattleGridHelper.StopHighlight(useRangeCells, GridHighlightType.UseRange);
            useRangeCells.Clear();
        }
        StopAffectRange();
    }

    /// <summary>The pointer check's cell: the cursor tells whether the cell is in the use range, or, over no cell, whether a box takes the aim.</summary>
    public virtual void TargetCellCursor(BattleGridCellComponent? cell)
    {
        if (!IsSelecting || useRangeCells == null || Halvex.Control.Cursor is not { } cursor)
        {
            return;
        }
        if (cell == null)
        {
            if (!cursor.ShowTargetOverBox(GridSettings.SelectingCombatant, shortcut))
            {
                cursor.ShowTargetNone(targetSettings);
            }
        }
        else if (useRangeCells.Contains(cell))
        {
            cursor.ShowTargetValid(targetSettings);
        }
        else
        {
            cursor.ShowTargetInvalid(targetSettings);
        }
    }

    protected override void UseSelectedCell()
    {
        BattleGridSettings grid = GridSettings;
        Combatant? user = grid.selectingCombatant;
        BattleGridCellComponent? cell = grid.SelectedCell;
        BaseAction? action = user == null ? null : shortcut switch
        {
            AbilityShortcut ability => new AbilityAction(user, ability),
            ItemShortcut item => new ItemAction(user, item),
            _ => null,
        };
        if (action != null && cell != null)
        {
            action.rayTargetSet = true;
            action.rayPoint = cell.transform.position;
            action.rayObject = cell.gameObject;
            action.blockBattleCamera = blockBattleCamera;
        }
        Close(true);
        if (action != null)
        {
            user!.Battle.BattleMenu?.AddAction(action);
        }
    }

    public override void Clear()
    {
        if (showInfo)
        {
            CloseInfoBox();
        }
        Halvex.BattleSettings?.CloseTargetInformation();
        bool wasSelecting = IsSelecting;
        base.Clear();
        if (wasSelecting && Halvex.Instantiated)
        {
            Halvex.GUI.Tooltip.SelectionPreview = null;
        }
        shortcut = null;
        targetSettings = null;
        blockBattleCamera = false;
    }

    protected override string? InfoCode(char group, char field)
    {
        if (group != 'a')
        {
            return base.InfoCode(group, field);
        }
        return field switch
        {
            'n' => shortcut?.GetName(),
            'd' => shortcut?.GetDescription(),
            'i' => shortcut?.GetIconTextCode(),
            _ => null,
        };
    }
}
