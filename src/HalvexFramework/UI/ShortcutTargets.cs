/*
 * Decides what happens once an ability or item entry of the battle menu is chosen. Accept tests
 * its cases in a fixed order (self, none, remembered target, list), and the first match hands an
 * action to the owner's menu, moves the menu on to a further aiming step, or shows a list of
 * targets. ShowAgain enters only at the list step, which lets a target row rebuild its level.
 * Nothing is stored here: the menu, its highlight and the remembered targets carry all state
 * between calls, and without a battle menu both entry points return false.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>
/// How an accepted ability or item entry goes on: at once for self and preselected targets; for none targets by
/// a grid cell, the player's aim or an automatic point; else through a target level of the owner's menu.
/// </summary>
internal static class ShortcutTargets
{
    /// <summary>
    /// True means the entry was taken: an action was added or left waiting for aim, or another
    /// selection step opened. False means no action was added.
    /// </summary>
    public static bool Accept(Combatant owner, IShortcut shortcut, bool blockBattleCamera)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        var target = TargetSettings.Get(shortcut);
        BaseAction? action;
        if (target is { TargetSelf: true })
        {
            action = Create(owner, shortcut, blockBattleCamera);
            action?.SetTarget(owner);
        }
        else if (IsNoneTarget(shortcut))
        {
            if (Halvex.Battle.Grid != null && target is { noneSelectGridCell: true })
            {
                // The cell selection is given the shortcut itself, so no action exists yet. The
                // menu closes only after the selection has started; a refusal leaves it open.
                if (!menu.StartGridTargetCellSelection(shortcut, blockBattleCamera))
                {
                    return false;
                }
                menu.CloseSilent();
                return true;
            }
            action = Create(owner, shortcut, blockBattleCamera);
            // Aiming by the player is tested before the automatic point. The action waits in
            // RayAction and is not added here, hence the early return.
            if (action != null && target?.targetRaycast is { NeedInteraction: true })
            {
                menu.RayAction = action;
                menu.CloseSilent();
                return true;
            }
            if (action != null && target?.targetRaycast is { active: true } raycast)
            {
                // The point is written into the action, which then goes on to AddAction below.
                // With no active raycast the action is added without any target.
                raycast.GetAutoPoint(owner.GameObject, VectorHelper.GetScreenCenter(), action);
            }
        }
        else if (Preselected(owner, menu.Settings, shortcut) is { } preselected && (target?.InUseRange(owner, preselected) ?? false))
        {
            // Missing target settings count as out of range, so this branch is reached only with
            // settings and a remembered target inside the use range.
            action = Create(owner, shortcut, blockBattleCamera);
            action?.SetTarget(preselected);
        }
        else
        {
            return ShowTargets(owner, menu, shortcut, target, blockBattleCamera);
        }
        // Null here means the shortcut is neither an ability nor an item.
        if (action == null)
        {
            return false;
        }
        menu.AddAction(action);
        return true;
    }

    /// <summary>The target level shown again, never acting on a preselected target: the player is still choosing.</summary>
    public static bool ShowAgain(Combatant owner, IShortcut shortcut, bool blockBattleCamera) =>
        owner.Battle.BattleMenu is { } menu && ShowTargets(owner, menu, shortcut, TargetSettings.Get(shortcut), blockBattleCamera);

    private static BaseAction? Create(Combatant owner, IShortcut shortcut, bool blockBattleCamera)
    {
        BaseAction? action = shortcut switch
        {
            AbilityShortcut ability => new AbilityAction(owner, ability),
            ItemShortcut item => new ItemAction(owner, item),
            _ => null,
        };
        if (action != null)
        {
            action.blockBattleCamera = blockBattleCamera;
        }
        return action;
    }

    // A remembered target out of the use range is not used: the target list shows instead.
    private static Combatant? Preselected(Combatant owner, BattleMenu settings, IShortcut shortcut)
    {
        // The group's remembered target wins; the owner's own is asked only when the group gave
        // none. With both settings off the result is null and the target list shows.
        Combatant? found = null;
        if (settings.useGroupTarget && owner.HasGroup)
        {
            found = owner.Group.SelectedTargets.GetShortcutTarget(owner, shortcut);
        }
        if (found == null && settings.useIndividualTarget)
        {
            found = owner.SelectedTargets.GetShortcutTarget(owner, shortcut);
        }
        return found;
    }

    private static bool ShowTargets(Combatant owner, ActiveBattleMenu menu, IShortcut shortcut, TargetSettings? target, bool blockBattleCamera)
    {
        TargetHighlight highlight = menu.TargetHighlight;
        // The highlight must receive the shortcut before AvailableTargets is read, as the list is
        // meant for this shortcut.
        highlight.AcceptAction(shortcut);
        List<Combatant> available = highlight.AvailableTargets;
        var list = new List<BMItem>();
        int selection = 0;
        if (IsSingleTarget(shortcut))
        {
            bool auto = target != null && target.autoTarget.useAutoTarget;
            // -1 stands for no match yet, so only the first match counts. If the combatants at 2
            // and 3 both meet the requirement, autoIndex stays 2 and row 2 is selected; with no
            // match, Max(-1, 0) selects row 0.
            int autoIndex = -1;
            for (int i = 0; i < available.Count; i++)
            {
                Combatant combatant = available[i];
                list.Add(new TargetBMItem(menu.GetCombatantChoice(combatant), shortcut, [combatant], blockBattleCamera));
                if (auto && autoIndex < 0 && target!.autoTarget.autoTarget is { } requirement && requirement.Check(combatant))
                {
                    autoIndex = i;
                }
            }
            selection = Math.Max(autoIndex, 0);
        }
        else if (IsGroupTarget(shortcut) && available.Count > 0)
        {
            ChoiceContent content = (target != null ? Halvex.BattleTexts?.GetAllCombatantsContent(target.targetType, menu.Settings.contentLayout) : null)
                ?? new ChoiceContent();
            // The spread makes a copy, so the row keeps its targets even if the highlight's list
            // changes later.
            list.Add(new TargetBMItem(content, shortcut, [.. available], blockBattleCamera));
        }
        // Tested before the back entry is added, so a level holding nothing but that entry is not
        // shown.
        if (list.Count == 0)
        {
            return false;
        }
        if (Halvex.BattleSettings?.useTargetMenu ?? true)
        {
            menu.Settings.AddBack(list);
        }
        highlight.AcceptHighlights();
        menu.Show(list, selection, BattleMenuMode.Target);
        return true;
    }

    /// <summary>
    /// Like the two checks below, this answers false for other shortcut kinds, so ShowTargets
    /// builds no rows for them and returns false.
    /// </summary>
    private static bool IsNoneTarget(IShortcut shortcut) => shortcut switch
    {
        AbilityShortcut ability => ability.IsNoneTarget(),
        ItemShortcut item => item.IsNoneTarget(),
        _ => false,
    };

    private static bool IsSingleTarget(IShortcut shortcut) => shortcut switch
    {
        AbilityShortcut ability => ability.IsSingleTarget(),
        ItemShortcut item => item.IsSingleTarget(),
        _ => false,
    };

    private static bool IsGroupTarget(IShortcut shortcut) => shortcut switch
    {
        AbilityShortcut ability => ability.IsGroupTarget(),
        ItemShortcut item => item.IsGroupTarget(),
        _ => false,
    };
}
