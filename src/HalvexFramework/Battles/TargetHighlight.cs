using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>
/// What an ability or item chosen in a battle menu would reach: the combatants it can target now, those of the
/// selected target entry, and in a grid battle the cells of its use and affect ranges. It drives what goes with a
/// selection: previews, information boxes, blinking, the battle camera, turning the user and the grid examine.
/// </summary>
public class TargetHighlight
{
    // More shortcuts than a battle menu lists at once; a fuller list starts again.
    private const int PreviewLimit = 64;

    private readonly Combatant owner;
    private IShortcut? shortcut;
    private readonly List<Combatant> availableTargets = [];
    private readonly List<Combatant> selectedTargets = [];
    private bool rotatedToTarget;
    private bool useRangeHighlight;
    private List<BattleGridCellComponent> useRangeCells = [];
    private bool affectRangeHighlight;
    private List<BattleGridCellComponent> affectRangeCells = [];
    private readonly CombatantCheck cellCombatantCheck;
    private TargetSettings? cellSettings;
    private readonly List<PreviewSelection> previews = [];
    private readonly List<Combatant> inUseRange = [];

    public TargetHighlight(Combatant owner)
    {
        this.owner = owner;
        cellCombatantCheck = candidate => candidate != null && cellSettings != null && cellSettings.CanTarget(owner, candidate)
            && !availableTargets.Contains(candidate);
    }

    /// <summary>The ability or item being chosen or targeted; none while idle.</summary>
    public IShortcut? Shortcut => shortcut;

    public List<Combatant> AvailableTargets => availableTargets;

    public IReadOnlyList<Combatant> SelectedTargets => selectedTargets;

    public IReadOnlyList<BattleGridCellComponent> UseRangeCells => useRangeCells;

    public IReadOnlyList<BattleGridCellComponent> AffectRangeCells => affectRangeCells;

    private static bool GridBattle => Halvex.Battle.Grid != null;

    private static BattleGridHighlightSettings? Cells => Halvex.Battle.Settings?.gridHighlights;

    private static PreviewSettings Previews => Halvex.GUI.Settings.preview;

    /// <summary>An ability or item entry is selected in a list: its possible targets and the action selection highlights.</summary>
    public void SelectAction(IShortcut? newShortcut)
    {
        if (newShortcut == shortcut)
        {
            return;
        }
        Clear();
        shortcut = newShortcut;
        UpdateData();
        if (Previews.actionSelectionPreview)
        {
            Halvex.GUI.Tooltip.ForcedPreview = Preview();
        }
        if (shortcut != null && GridBattle && Cells is { } cells)
        {
            HighlightUseRangeCells(cells.useRangeActionSelection);
            HighlightAffectRangeCells(cells.affectRangeActionSelection);
            if (cells.availableTargetActionSelection)
            {
                HighlightAvailableTargetCells(true);
            }
            owner.Actions.SelectingGridHighlight(cells.selectingCombatantActionSelection);
        }
    }

    /// <summary>An ability or item was accepted, or a target entry selected; for the shortcut already held its targets are found again.</summary>
    public void AcceptAction(IShortcut? newShortcut)
    {
        if (newShortcut == shortcut)
        {
            // Foes may have fallen since the entry was selected (the fight goes on under the list in real and active
            // time): the target list is made of those that can be targeted now. On the grid the lit cells stay as
            // they are; only those no longer targetable leave.
            if (shortcut == null)
            {
                return;
            }
            if (!GridBattle)
            {
                availableTargets.Clear();
                UpdateData();
            }
            else if (TargetSettings.Get(shortcut) is { } settings)
            {
                for (int i = availableTargets.Count - 1; i >= 0; i--)
                {
                    if (!settings.CanTarget(owner, availableTargets[i]))
                    {
                        availableTargets.RemoveAt(i);
                    }
                }
            }
            return;
        }
        Clear();
        shortcut = newShortcut;
        UpdateData();
    }

    /// <summary>A target level is shown: the shortcut becomes the owner's active one and the target selection highlights show.</summary>
    public void AcceptHighlights()
    {
        if (shortcut == null)
        {
            return;
        }
        owner.Shortcuts.Active = shortcut;
        if (Previews.targetSelectionPreview)
        {
            Halvex.GUI.Tooltip.SelectionPreview = Preview();
        }
        if (GridBattle && Cells is { } cells)
        {
            HighlightUseRangeCells(cells.useRangeTargetSelection);
            HighlightAffectRangeCells(false);
            HighlightAvailableTargetCells(false);
            owner.Actions.SelectingGridHighlight(cells.selectingCombatantTargetSelection);
        }
    }

    public void SelectTargets(List<Combatant> targets, IShortcut? newShortcut)
    {
        ClearSelectedTargets(false);
        shortcut = newShortcut;
        selectedTargets.AddRange(targets);
        if (newShortcut != null && Previews.targetSelectionPreview)
        {
            Halvex.GUI.Tooltip.SelectionPreview = Preview();
        }
        HighlightSelectedTargets();
    }

    /// <summary>A command or member entry is selected: its combatant alone.</summary>
    public void SelectTarget(Combatant? combatant, IShortcut? newShortcut)
    {
        ClearSelectedTargets(false);
        shortcut = newShortcut;
        if (combatant != null)
        {
            selectedTargets.Add(combatant);
        }
        HighlightSelectedTargets();
    }

    // The preview of the shortcut on the available targets. One is kept per shortcut (it holds the available target
    // list itself, which stays this highlight's), so moving over the entries of a list again makes none.
    private PreviewSelection? Preview()
    {
        if (shortcut is not IPreviewable previewable)
        {
            return null;
        }
        for (int i = 0; i < previews.Count; i++)
        {
            if (ReferenceEquals(previews[i].Content, previewable))
            {
                return previews[i];
            }
        }
        if (previews.Count >= PreviewLimit)
        {
            previews.Clear();
        }
        var made = new PreviewSelection(owner, availableTargets, previewable);
        previews.Add(made);
        return made;
    }

    private void HighlightSelectedTargets()
    {
        var settings = TargetSettings.Get(shortcut);
        // The boxes name everyone the choice would hit, those the affect range around the selected targets adds too.
        Halvex.BattleSettings?.ShowTargetInformation(owner, settings?.GetInAffectRange(owner, selectedTargets) ?? selectedTargets, shortcut);
        if (Halvex.BattleSettings is not { rotateToTargetCursorOver: true } || IsCursorOverSelected())
        {
            RotateToTarget();
        }
        BattleGridHighlightSettings? cells = GridBattle ? Cells : null;
        if (cells != null)
        {
            if (settings != null && cells.useRangeTargetSelection)
            {
                HighlightUseRangeCells(false);
                useRangeCells.Clear();
                settings.useRange.GetCells(owner, ref useRangeCells, null);
                HighlightUseRangeCells(true);
            }
            if (BattleGridSettings.Current is { examine.ExamineTarget: true } grid)
            {
                for (int i = 0; i < selectedTargets.Count; i++)
                {
                    if (selectedTargets[i].Grid.Cell is { } cell)
                    {
                        grid.SelectedCell = cell;
                        grid.examine.ExternalExamine(cell, grid.examine.targetExamineCell, grid.examine.targetExamineCellCombatant);
                        break;
                    }
                }
            }
        }
        BattleCamera? camera = Halvex.Battle.Camera;
        bool cameraSet = camera == null || camera.IsNone;
        bool affect = cells != null && settings is { IsNoneTarget: false } && cells.affectRangeTargetSelection;
        for (int i = 0; i < selectedTargets.Count; i++)
        {
            Combatant target = selectedTargets[i];
            if (affect)
            {
                settings!.affectRange.GetCells(owner, target, ref affectRangeCells, null);
            }
            TargetHelper.Blink(target, true);
            if (!cameraSet && target.GameObject is { } targetObject)
            {
                cameraSet = true;
                camera!.SetSelection(owner.GameObject?.transform, targetObject.transform);
            }
        }
        if (cells != null)
        {
            HighlightAffectRangeCells(true);
            if (cells.availableTargetTargetSelection)
            {
                HighlightAvailableTargetCells(true);
            }
        }
    }

    private bool IsCursorOverSelected() =>
        Halvex.Battle.CursorOverCombatant is { } over && selectedTargets.Contains(over);

    /// <summary>Turns the owner, once a selection, to the centre of the selected targets; on a grid snapped to a grid direction.</summary>
    public void RotateToTarget()
    {
        if (Halvex.BattleSettings is not { rotateToTarget: true } battle || rotatedToTarget || owner.GameObject is not { } user
            || selectedTargets.Count == 0)
        {
            return;
        }
        rotatedToTarget = true;
        Vector3 sum = Vector3.zero;
        int count = 0;
        for (int i = 0; i < selectedTargets.Count; i++)
        {
            if (selectedTargets[i].GameObject is GameObject target)
            {
                sum += target.transform.position;
                count++;
            }
        }
        owner.Object.LookAt(count > 0 ? sum / count : Vector3.zero);
        if (GridBattle && battle.rotateToTargetGridRotation)
        {
            Vector3 angles = user.transform.eulerAngles;
            user.transform.eulerAngles = new Vector3(angles.x, BattleGridHelper.GetDirectionRotation(user, GridDirectionRotationType.Nearest, true), angles.z);
        }
    }

    /// <summary>Back to idle: no shortcut, no previews, no cells, no targets, no information boxes, no target cursors.</summary>
    public void Clear()
    {
        PreviewSettings previews = Previews;
        if (previews.actionSelectionPreview)
        {
            Halvex.GUI.Tooltip.ForcedPreview = null;
        }
        if (previews.targetSelectionPreview)
        {
            Halvex.GUI.Tooltip.SelectionPreview = null;
        }
        shortcut = null;
        owner.Actions.SelectingGridHighlight(true);
        if (useRangeCells.Count > 0)
        {
            HighlightUseRangeCells(false);
            useRangeCells.Clear();
        }
        if (affectRangeCells.Count > 0)
        {
            HighlightAffectRangeCells(false);
            affectRangeCells.Clear();
        }
        if (availableTargets.Count > 0)
        {
            HighlightAvailableTargetCells(false);
            availableTargets.Clear();
        }
        ClearSelectedTargets(true);
        Halvex.BattleSettings?.CloseTargetInformation();
        Halvex.MenuSettings?.cursorSettings.RemoveTargetSelection();
    }

    public void ClearSelectedTargets(bool resetBattleCamera)
    {
        rotatedToTarget = false;
        if (affectRangeCells.Count > 0)
        {
            HighlightAffectRangeCells(false);
            affectRangeCells.Clear();
        }
        HighlightAvailableTargetCells(false);
        if (selectedTargets.Count == 0)
        {
            return;
        }
        if (resetBattleCamera && Halvex.Battle.Camera is { IsNone: false } camera)
        {
            camera.SetSelection(null, null);
        }
        for (int i = 0; i < selectedTargets.Count; i++)
        {
            TargetHelper.Blink(selectedTargets[i], false);
        }
        selectedTargets.Clear();
    }

    public void HighlightUseRangeCells(bool doHighlight) =>
        Switch(Cells?.useRangeHighlight, useRangeCells, ref useRangeHighlight, doHighlight, GridHighlightType.UseRange);

    public void HighlightAffectRangeCells(bool doHighlight) =>
        Switch(Cells?.affectRangeHighlight, affectRangeCells, ref affectRangeHighlight, doHighlight, GridHighlightType.AffectRange);

    private static void Switch(GridHighlight? highlight, List<BattleGridCellComponent> cells, ref bool shown, bool doHighlight, GridHighlightType type)
    {
        if (highlight is not { enable: true } || cells.Count == 0 || shown == doHighlight)
        {
            return;
        }
        shown = doHighlight;
        if (doHighlight)
        {
            BattleGridHelper.Highlight(cells, type);
        }
        else
        {
            BattleGridHelper.StopHighlight(cells, type);
        }
    }

    /// <summary>Each available target on the grid gets (or loses) the highlight of its side, when that one is enabled.</summary>
    public void HighlightAvailableTargetCells(bool doHighlight)
    {
        if (Cells is not { } cells)
        {
            return;
        }
        for (int i = 0; i < availableTargets.Count; i++)
        {
            Combatant target = availableTargets[i];
            if (target.Grid.Cell == null)
            {
                continue;
            }
            (GridHighlight highlight, GridHighlightType type) = owner.HasGroup && owner.Group.IsMember(target)
                ? (cells.availableTargetPlayerHighlight, GridHighlightType.AvailableTargetPlayer)
                : owner.IsEnemy(target)
                    ? (cells.availableTargetEnemyHighlight, GridHighlightType.AvailableTargetEnemy)
                    : (cells.availableTargetAllyHighlight, GridHighlightType.AvailableTargetAlly);
            if (!highlight.enable)
            {
                continue;
            }
            if (doHighlight)
            {
                target.Grid.HighlightCells(type);
            }
            else
            {
                target.Grid.StopHighlightCells(type);
            }
        }
    }

    private void UpdateData()
    {
        if (TargetSettings.Get(shortcut) is not { } settings)
        {
            return;
        }
        if (GridBattle)
        {
            GetCells(settings);
        }
        else
        {
            // Through a kept list, so moving over the entries of a list makes none.
            settings.GetInUseRange(inUseRange, owner);
            List<Combatant> available = availableTargets;
            settings.GetPossibleTargets(ref available, owner, inUseRange);
            inUseRange.Clear();
        }
    }

    private void GetCells(TargetSettings settings)
    {
        settings.useRange.GetCells(owner, ref useRangeCells, null);
        if (settings.IsNoneTarget)
        {
            return;
        }
        cellSettings = settings;
        for (int i = 0; i < useRangeCells.Count; i++)
        {
            BattleGridCellComponent cell = useRangeCells[i];
            if (cell != null && !cell.IsEmpty && settings.InUseRange(owner, cell))
            {
                cell.GetCombatants(availableTargets, cellCombatantCheck);
            }
        }
        cellSettings = null;
        for (int i = 0; i < availableTargets.Count; i++)
        {
            settings.affectRange.GetCells(owner, availableTargets[i], ref affectRangeCells, null);
        }
    }
}
