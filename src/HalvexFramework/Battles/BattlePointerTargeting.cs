using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's pointer targeting, run by the drag handler while nothing is dragged: the combatant under the pointer
/// (or on the grid cell under it) becomes the cursor-over target, a targeting click or touch on it clicks it, and the
/// grid's target cell cursor follows the pointer.
/// </summary>
internal sealed class BattlePointerTargeting
{
    private readonly RaycastOutput hit = new();

    private static MenuSettings Menu => Halvex.GUI.Settings;

    public void Check()
    {
        if (Halvex.Battle is not { InBattle: true } battle || Halvex.BattleSettings is not { } settings)
        {
            return;
        }
        bool interacted = settings.targetMouseTouch.Interacted(out Vector3 point);
        Camera? camera = Halvex.Game.Camera;
        bool anyHit = false;
        if (camera != null && !Halvex.GUI.IsCursorOver)
        {
            Ray ray = camera.ScreenPointToRay(interacted ? point : Input.mousePosition);
            anyHit = RaycastHelper.Raycast(ray.origin, ray.direction, hit, settings.targetRayDistance, settings.targetLayerMask.value);
        }
        Combatant? candidate = null;
        if (anyHit && hit.transform != null)
        {
            if (hit.transform.root.GetComponentInChildren<CombatantComponent>() is { combatant: { } combatant })
            {
                candidate = combatant;
                BattleGridSettings.Current?.TargetCellSelectionCursor(CombatantCells.Origin(combatant));
            }
            else if (battle.Grid is { } grid)
            {
                BattleGridCellComponent? cell = grid.GetNearestCell(hit.point, BattleGridSettings.Current?.CellRadius ?? 0, null);
                BattleGridSettings.Current?.TargetCellSelectionCursor(cell);
                if (settings.targetUseGridCell)
                {
                    candidate = cell?.Combatant;
                }
            }
        }
        if (candidate != null)
        {
            TooltipHandler tooltip = Halvex.GUI.Tooltip;
            if (Menu.preview is { blinkPreview: true, blinkTargetCursorOverReset: true } && candidate != battle.CursorOverCombatant
                && tooltip.Preview != null)
            {
                tooltip.PreviewBlinkVisible = false;
            }
            if (interacted)
            {
                if (battle.CombatantClicked(candidate))
                {
                    Menu.audio.Play(GUIBoxAudioType.Accept);
                }
            }
            else if (battle.CombatantCursorOver(candidate))
            {
                Menu.audio.Play(GUIBoxAudioType.Cursor);
            }
            return;
        }
        battle.CombatantCursorOver(null);
        // Nothing under the pointer, or the pointer over a box: the target cell cursor leaves the grid.
        if (!anyHit && Halvex.Control.InBattle && battle.Grid != null)
        {
            BattleGridSettings.Current?.TargetCellSelectionCursor(null);
        }
    }
}
