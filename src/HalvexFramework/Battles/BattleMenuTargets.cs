using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's targets: the entry a target level starts on, the target keys, clicks on and pointing
/// at combatants with the cursor they show, and target selections started and stopped from outside the menu.
/// </summary>
internal sealed class BattleMenuTargets(ActiveBattleMenu menu)
{
    private bool initialTargetCursorOver;

    private Combatant Owner => menu.Owner;

    private TargetHighlight Highlight => menu.TargetHighlight;

    // Command and target levels list combatants: their entries take the target keys, clicks and pointing.
    private bool ListsCombatants => menu.ShownMode is BattleMenuMode.Command or BattleMenuMode.Target;

    /// <summary>Target mode ends: the battle's flag and the first pointing check go.</summary>
    public void TargetModeEnds()
    {
        initialTargetCursorOver = false;
        if (Halvex.Battle is { } battle)
        {
            battle.IsTargetSelectionActive = false;
        }
    }

    /// <summary>A mode starts: in target mode the battle's flag and the first pointing check, else the attack range cursor.</summary>
    public void ModeStarted(BattleMenuMode mode)
    {
        Battle? battle = Halvex.Battle;
        CursorSettings? cursor = Halvex.Control.Cursor;
        if (mode == BattleMenuMode.Target)
        {
            initialTargetCursorOver = Halvex.BattleSettings is { targetCursorOverSelection: true, targetCursorOverMouseMoveOnly: false };
            if (battle != null)
            {
                battle.IsTargetSelectionActive = true;
            }
            cursor?.RemoveAttackRange(Owner);
            cursor?.RemoveAttackRangeCursorOver(Owner);
        }
        else if (menu.IsOpen)
        {
            cursor?.ShowAttackRange(Owner);
        }
        battle?.ResetCursorOverCombatant();
    }

    /// <summary>The entry a target level starts on: selectSelf first, then a last target, so that a last target wins over the owner.</summary>
    public int StartEntry(IReadOnlyList<BMItem> items, int selection)
    {
        BattleMenu settings = menu.Settings;
        if (settings.selectSelf)
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is TargetBMItem && items[i].Contains(Owner, Owner))
                {
                    selection = i;
                    break;
                }
            }
        }
        if (settings.selectLastTarget)
        {
            List<Combatant> last = Owner.Battle.LastTargets;
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is TargetBMItem && items[i].ContainsAny(Owner, last))
                {
                    selection = i;
                    break;
                }
            }
        }
        return selection;
    }

    /// <summary>The target keys of a shown command or target level; true when a key was used this frame.</summary>
    public bool TickKeys(GUIBox box, DialogueContent content, IReadOnlyList<BMItem> items)
    {
        if (!ListsCombatants || Halvex.BattleSettings is not { } battle)
        {
            return false;
        }
        int selection = menu.CurrentSelection;
        if (InputKeysSettings.Key(battle.targetNextKey).GetButton())
        {
            box.Audio.PlayCursorMove();
            content.Selection = Step(items, selection, 1);
            return true;
        }
        if (InputKeysSettings.Key(battle.targetPreviousKey).GetButton())
        {
            box.Audio.PlayCursorMove();
            content.Selection = Step(items, selection, -1);
            return true;
        }
        if (InputKeysSettings.Key(battle.targetNearestKey).GetButton())
        {
            return SelectNearest(box, content, items, selection);
        }
        if (menu.ShownMode == BattleMenuMode.Target && InputKeysSettings.Key(battle.targetRangeKey).GetButton()
            && selection >= 0 && selection < items.Count)
        {
            return items[selection].ToggleTargetRange(Owner);
        }
        return false;
    }

    // One step with wrapping; a back entry is stepped over once.
    private static int Step(IReadOnlyList<BMItem> items, int from, int step)
    {
        int index = Wrap(items.Count, from + step);
        if (items[index] is BackBMItem)
        {
            index = Wrap(items.Count, index + step);
        }
        return index;
    }

    private static int Wrap(int count, int index)
    {
        if (count == 0)
        {
            return 0;
        }
        return index >= count ? 0 : index < 0 ? count - 1 : index;
    }

    private bool SelectNearest(GUIBox box, DialogueContent content, IReadOnlyList<BMItem> items, int selection)
    {
        if (TargetHelper.GetNearestTarget(Owner, Highlight.AvailableTargets, Utilities.Consider.Ignore) is not { } nearest)
        {
            return false;
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (i != selection && items[i].Contains(Owner, nearest))
            {
                box.Audio.PlayCursorMove();
                content.Selection = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A target that fell while its level is shown is offered no more: the level is built again from the targets
    /// standing now, on the combatant chosen before where it still stands; with none standing the level before shows.
    /// </summary>
    public void DropFallen(IReadOnlyList<BMItem> items)
    {
        if (menu.ShownMode != BattleMenuMode.Target || FirstFallen(items) is not { } fallen)
        {
            return;
        }
        int selection = menu.CurrentSelection;
        Combatant? chosen = selection >= 0 && selection < items.Count && items[selection] is TargetBMItem { Targets.Count: 1 } single
            ? single.Targets[0] : null;
        // A level built again that still offers a fallen target would be built again on every frame, its box never
        // opening far enough to take a key: it goes back a level then, as it does with nobody left.
        if (!fallen.ShowAgain(Owner) || menu.Items is not { } shown || FirstFallen(shown) != null)
        {
            menu.Back();
            return;
        }
        if (chosen == null || menu.ShownContent is not { } content)
        {
            return;
        }
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i] is TargetBMItem && shown[i].Contains(Owner, chosen))
            {
                content.Selection = i;
                return;
            }
        }
    }

    private static TargetBMItem? FirstFallen(IReadOnlyList<BMItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is TargetBMItem entry && entry.HasFallenTarget())
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>Starts choosing the targets of an ability or item from outside the menu; false, with everything as it was, when it cannot.</summary>
    public bool StartSelection(IShortcut shortcut, bool blockBattleCamera)
    {
        bool stored = menu.ExternalStoreCurrent(BattleMenuMode.Target);
        BattleMenuMode before = menu.ShownMode;
        List<BMItem>? kept = menu.LeaveList();
        BaseAction? keptRay = menu.Aiming.Stop();
        BMItem? entry = shortcut switch
        {
            AbilityShortcut ability => new AbilityBMItem(ability, null, blockBattleCamera),
            ItemShortcut item => new ItemBMItem(item, null, blockBattleCamera),
            _ => null,
        };
        if (entry != null && entry.Accepted(Owner))
        {
            return true;
        }
        if (stored)
        {
            menu.RemoveLastStored();
        }
        menu.ReturnToList(kept, before);
        int selection = menu.CurrentSelection;
        if (kept != null && selection >= 0 && selection < kept.Count)
        {
            kept[selection].Selected(Owner);
        }
        if (!BattleMenuGrid.Restart(before, Owner) && keptRay != null)
        {
            menu.RayAction = keptRay;
        }
        return false;
    }

    /// <summary>Stops the running target or grid selection; the level before it shows again, or the menu ends or closes.</summary>
    public void StopSelection()
    {
        if (menu.ShownMode != BattleMenuMode.Target)
        {
            BattleMenuGrid.Stop(menu.ShownMode);
            return;
        }
        // Aiming and the cell selection have no box whose closing would act on the choice: it is acted on at once then.
        menu.Aiming.Stop();
        menu.Grid.StopCellSelection(true);
        menu.SetMode(BattleMenuMode.None);
        Highlight.Clear();
        if (menu.HistoryDepth > 0)
        {
            menu.Choices.CloseOn(BattleMenuPendingChoice.Back);
        }
        else if (menu.BackAllowed)
        {
            Owner.Battle.EndBattleMenu(true);
        }
        else
        {
            menu.Choices.CloseOn(BattleMenuPendingChoice.Close);
        }
    }

    public bool CombatantClicked(Combatant combatant)
    {
        if (menu.Items is not { } items || !ListsCombatants)
        {
            return Halvex.Battle.System?.CombatantClicked(combatant) ?? false;
        }
        if (menu.BoxClosing)
        {
            // A choice is made and the box closes on it: the click is the menu's and changes nothing.
            return true;
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].Contains(Owner, combatant))
            {
                continue;
            }
            if (Halvex.BattleSettings is { targetAcceptOnlySelected: true } && i != menu.CurrentSelection)
            {
                if (menu.ShownContent is { } content)
                {
                    content.Selection = i;
                }
                return true;
            }
            Highlight.Clear();
            menu.Choices.ChooseEntry(i);
            return true;
        }
        return false;
    }

    public bool CombatantCursorOver(Combatant? combatant, bool changed)
    {
        ShowCursorOver(combatant, changed);
        if (Halvex.BattleSettings is not { targetCursorOverSelection: true } battle)
        {
            return false;
        }
        // The first check after entering target mode runs while the level is still being built; it waits for the box content.
        if (menu.Items is not { } items || menu.ShownContent is not { } content || !ListsCombatants || menu.BoxClosing)
        {
            return false;
        }
        // A resting pointer selects once, as target mode begins; after that only a moving pointer does. A body the camera
        // turns under a resting pointer, or a check made again, leaves the target the keys chose as it is shown.
        bool initial = initialTargetCursorOver;
        initialTargetCursorOver = false;
        if (combatant == null || !(initial || (Halvex.Control.MouseMoved && (changed || battle.targetCursorOverMouseMoveOnly))))
        {
            return false;
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].Contains(Owner, combatant))
            {
                continue;
            }
            if (battle.rotateToTargetCursorOver)
            {
                Highlight.RotateToTarget();
            }
            if (i != menu.CurrentSelection)
            {
                content.Selection = i;
                return true;
            }
        }
        return false;
    }

    private void ShowCursorOver(Combatant? combatant, bool changed)
    {
        if (Halvex.Control.Cursor is not { } cursor)
        {
            return;
        }
        if (menu.ShownMode == BattleMenuMode.Target)
        {
            if (Highlight.Shortcut is not { } shortcut)
            {
                return;
            }
            var target = TargetSettings.Get(shortcut);
            if (combatant == null)
            {
                if (!cursor.ShowTargetOverBox(Owner, shortcut))
                {
                    cursor.ShowTargetNone(target);
                }
            }
            else if (Highlight.AvailableTargets.Contains(combatant))
            {
                cursor.ShowTargetValid(target);
            }
            else
            {
                cursor.ShowTargetInvalid(target);
            }
        }
        else if (changed)
        {
            if (combatant != null)
            {
                cursor.ShowAttackRangeCursorOver(Owner, combatant);
            }
            else
            {
                cursor.RemoveAttackRangeCursorOver(Owner);
            }
        }
    }
}
