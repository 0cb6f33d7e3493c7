/*
 * Tests whether an action matches one configured step of an action combo. CheckAction selects the
 * test by type, comparing the kind of action first and then, where needed, the exact attack,
 * ability, item or slot content. A combo stage asks its requirements in turn until one matches,
 * both when looking for a replacement and when advancing the chain.
 */
using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>An action that continues an action combo at its stage.</summary>
public class ActionComboRequirement : BaseData
{
    public ActionSelectType type = ActionSelectType.Attack;

    /// <summary>Attack: any base attack, else the user's base attack at <see cref="attackIndex"/>.</summary>
    public bool anyAttack = true;
    public int attackIndex;

    public int abilityID;
    public bool abilityAnyLevel = true;

    /// <summary>Ability without any level: the level in use, from 1.</summary>
    public int abilityLevel = 1;
    public int itemID;

    /// <summary>Shortcut: the slot whose content the action must use.</summary>
    public ShortcutSlot? slot;

    public bool CheckAction(BaseAction? action)
    {
        // An action without a user never matches, since several tests below compare with what the
        // user has.
        if (action?.User is not { } user)
        {
            return false;
        }
        switch (type)
        {
            case ActionSelectType.Attack:
                // With anyAttack off and attackIndex 1, the action must use the very object the
                // user holds as base attack 1.
                return action.IsType(ActionType.Attack) && (anyAttack || ReferenceEquals(action.Shortcut, user.Abilities.GetBaseAttack(attackIndex)));
            case ActionSelectType.CounterAttack:
            case ActionSelectType.Defend:
            case ActionSelectType.Escape:
            case ActionSelectType.Death:
            case ActionSelectType.None:
            case ActionSelectType.ChangeMember:
                // Converts by number, so these members must keep equal values in both enums.
                return action.IsType((ActionType)(int)type);
            case ActionSelectType.Ability:
                return action.IsType(ActionType.Ability) && action.Shortcut is AbilityShortcut ability && ability.ID == abilityID
                    && (abilityAnyLevel || ability.UseLevel == abilityLevel);
            case ActionSelectType.Item:
                return action.IsType(ActionType.Item) && action.Shortcut is ItemShortcut item && item.ID == itemID;
            case ActionSelectType.ClassAbility:
                // The null check matters: two nulls are reference-equal, so an action without a
                // shortcut would match a user without a class ability.
                return action.IsType(ActionType.Ability) && action.Shortcut != null && ReferenceEquals(action.Shortcut, user.Abilities.GetClassAbility());
            case ActionSelectType.Shortcut:
                return slot != null && action.Shortcut != null && slot.IsShortcut(user, action.Shortcut);
            default:
                return false;
        }
    }
}
