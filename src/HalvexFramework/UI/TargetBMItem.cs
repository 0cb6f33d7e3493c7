/*
 * A row of the target level, pairing a shortcut with the combatants it would be used on.
 * ShortcutTargets builds the rows; each then reports whether it can be used, highlights its
 * targets while selected and, once accepted, becomes an action added to the owner's menu. The
 * shortcut, target list and camera flag are set at construction, while usability, range and death
 * state are asked anew on each call. When targets change, ShowAgain builds a whole new level
 * instead of editing rows.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>One target choice of an ability or item: one combatant, or every available one for a group target.</summary>
public class TargetBMItem : BMItem
{
    /// <summary>
    /// Held by reference, not copied: whoever builds a row must give it a list of its own, as
    /// ShortcutTargets does.
    /// </summary>
    private readonly List<Combatant> targets;
    private readonly IShortcut shortcut;
    private readonly bool blockBattleCamera;

    public TargetBMItem(ChoiceContent? content, IShortcut shortcut, List<Combatant> targets, bool blockBattleCamera)
        : base(content)
    {
        this.shortcut = shortcut;
        this.targets = targets;
        this.blockBattleCamera = blockBattleCamera;
    }

    public IReadOnlyList<Combatant> Targets => targets;

    public override void CreateDrag(Combatant owner)
    {
        // A portrait already in the content is kept. Otherwise the first target that has one lends
        // it, so a group row shows a single member's portrait.
        if (content == null || content.portrait != null || owner.Battle.BattleMenu?.Settings is not { showTargetPortraits: true } menu)
        {
            return;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Setting.GetPortrait(menu.targetPortraitTypeID) is { } portrait)
            {
                content.portrait = portrait;
                return;
            }
        }
    }

    public override bool ActiveCheck(Combatant owner) => SetActive(IsActive(owner));

    private bool IsActive(Combatant owner)
    {
        switch (shortcut)
        {
            case AbilityShortcut ability:
                if (!ability.CanUse(owner, ability.Type != Abilities.AbilityActionType.CounterAttack, true))
                {
                    return false;
                }
                // Range and targetability must hold for the same combatant: one in range but not
                // targetable, beside one targetable but too far, leaves the row inactive. One full
                // match is enough for a group, and an empty list is inactive.
                for (int i = 0; i < targets.Count; i++)
                {
                    if (ability.InRange(owner, targets[i]) && ability.CanTarget(owner, targets[i]))
                    {
                        return true;
                    }
                }
                return false;
            case ItemShortcut item:
                // The owner must still hold at least one of the item. The range check belongs to
                // the item's setting, so a missing setting also makes the row inactive.
                if (!item.CanUse(owner, true, true) || !owner.Inventory.Items.Has(item.ID, 1) || item.Setting is not { } setting)
                {
                    return false;
                }
                for (int i = 0; i < targets.Count; i++)
                {
                    if (setting.InRange(owner, targets[i]) && item.CanTarget(owner, targets[i]))
                    {
                        return true;
                    }
                }
                return false;
            default:
                return false;
        }
    }

    public override void Selected(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return;
        }
        TargetHighlight highlight = menu.TargetHighlight;
        // The highlight belongs to the menu and is shared by its rows, so it is given this row's
        // shortcut again before its targets are selected.
        highlight.AcceptAction(shortcut);
        highlight.AcceptHighlights();
        highlight.SelectTargets(targets, shortcut);
    }

    public override bool Accepted(Combatant owner)
    {
        BaseAction? action = shortcut switch
        {
            AbilityShortcut ability => new AbilityAction(owner, ability),
            ItemShortcut item => new ItemAction(owner, item),
            _ => null,
        };
        if (action == null || owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        // The flag and targets are set before AddAction, so the menu receives a complete action.
        action.blockBattleCamera = blockBattleCamera;
        action.SetTargets(targets);
        menu.AddAction(action);
        return true;
    }

    /// <summary>Whether a target has left the death state the shortcut targets (a foe fell, an ally rose).</summary>
    public bool HasFallenTarget()
    {
        if (TargetSettings.Get(shortcut) is not { } settings)
        {
            return false;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            // One mismatch is enough: if a living-target shortcut has a group row of three and one
            // falls, the result is true.
            if (!TargetHelper.CheckDeath(targets[i], settings.isDead))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Builds the owner's target level for the shortcut again from the targets available now; false when none is.</summary>
    public bool ShowAgain(Combatant owner) => ShortcutTargets.ShowAgain(owner, shortcut, blockBattleCamera);

    /// <summary>
    /// Membership alone is not enough; the shortcut is asked again, so a listed combatant it can no
    /// longer target does not match.
    /// </summary>
    public override bool Contains(Combatant owner, Combatant target) => targets.Contains(target) && shortcut.CanTarget(owner, target);

    public override bool ContainsAny(Combatant owner, List<Combatant>? list)
    {
        if (list == null)
        {
            return false;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Contains(owner, list[i]))
            {
                return true;
            }
        }
        return false;
    }

    public override bool ToggleTargetRange(Combatant owner)
    {
        // The guards do the toggling as they are evaluated; a refused toggle falls through to
        // null. The new entry gets no content because it is only accepted, not shown as a row.
        BMItem? again = shortcut switch
        {
            AbilityShortcut ability when ability.ToggleTargetRange() => new AbilityBMItem(ability, null, blockBattleCamera),
            ItemShortcut item when item.ToggleTargetRange() => new ItemBMItem(item, null, blockBattleCamera),
            _ => null,
        };
        if (again == null)
        {
            return false;
        }
        owner.Battle.BattleMenu?.Box?.Audio.PlayAccept();
        // Accepting the ability or item again runs its targeting with the new range. Its result is
        // not passed on: true reports that the range was toggled.
        again.Accepted(owner);
        return true;
    }
}
