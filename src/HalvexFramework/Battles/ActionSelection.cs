using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// A configured battle action that makes itself for a combatant, targets included. Items and shortcut slots
/// come with their own actions; the shortcut slot is kept as read until then.
/// </summary>
public class ActionSelection : BaseRetainedData
{
    public ActionSelectType type = ActionSelectType.Attack;
    public bool resetAttackIndex;
    public BaseAttackSelection? attack;
    public int abilityID;
    public bool abilityUseHighestLevel = true;
    public int abilityLevel = 1;
    public int itemID;
    public bool isSilent;
    public int memberIndex;

    /// <summary>The action with automatic targeting and nothing else.</summary>
    public BaseAction? GetAction(Combatant combatant, bool checkTime, bool checkUseCosts, bool blockActionCamera)
    {
        GetAction(out BaseAction? action, combatant, checkTime, checkUseCosts, onlyCursorOverTarget: false, cursorOverInRange: false,
            useCursorOverTarget: false, useAutoTarget: true, autoTargetOnly: false, noTargetSelection: false, needTargets: false,
            blockBattleCamera: blockActionCamera);
        return action;
    }

    /// <summary>
    /// Makes the action, if any, into <paramref name="action"/>; true only when the request was handled without
    /// one (a target selection started), which cannot happen before target selections come.
    /// </summary>
    public bool GetAction(out BaseAction? action, Combatant combatant, bool checkTime, bool checkUseCosts, bool onlyCursorOverTarget,
        bool cursorOverInRange, bool useCursorOverTarget, bool useAutoTarget, bool autoTargetOnly, bool noTargetSelection,
        bool needTargets, bool blockBattleCamera)
    {
        action = null;
        Combatant? cursorOver = Halvex.Battle?.CursorOverCombatant;
        switch (type)
        {
            case ActionSelectType.Attack:
            case ActionSelectType.CounterAttack:
            case ActionSelectType.Ability:
            case ActionSelectType.ClassAbility:
                AbilityShortcut? ability = FindAbility(combatant);
                if (ability == null || (onlyCursorOverTarget && !CursorTarget(ability, combatant, cursorOver, cursorOverInRange)))
                {
                    return false;
                }
                action = UseAbility(combatant, ability, checkTime && type != ActionSelectType.CounterAttack, checkUseCosts,
                    useCursorOverTarget ? cursorOver : null, useAutoTarget, blockBattleCamera);
                return false;
            case ActionSelectType.Defend when !combatant.Status.Effects.BlockDefend:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? new DefendAction(combatant) : null;
                break;
            case ActionSelectType.Escape when !combatant.Status.Effects.BlockEscape:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? new EscapeAction(combatant) : null;
                break;
            case ActionSelectType.Death:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? new DeathAction(combatant, false) : null;
                break;
            case ActionSelectType.None:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? new NoneAction(combatant, isSilent) : null;
                break;
            case ActionSelectType.ChangeMember:
                if (combatant.Group.NonBattleMemberAt(memberIndex) is { } member && (!onlyCursorOverTarget || cursorOver == member))
                {
                    action = new ChangeMemberAction(combatant, member);
                }
                break;
            case ActionSelectType.Item:
            case ActionSelectType.Shortcut:
                throw new NotSupportedException(nameof(ActionSelection) + "." + nameof(GetAction) + ": " + type
                    + " actions are not supported yet.");
        }
        if (action != null)
        {
            action.blockBattleCamera = blockBattleCamera;
        }
        return false;
    }

    /// <summary>Forces the content's tooltip; there are no tooltips until the boxes come, so nothing shows.</summary>
    public bool ShowTooltip(Combatant combatant, float autoCloseTime, bool closeOn2nd) => false;

    private AbilityShortcut? FindAbility(Combatant combatant)
    {
        Status.CombatantEffects effects = combatant.Status.Effects;
        switch (type)
        {
            case ActionSelectType.Attack when !effects.BlockAttack:
                return attack?.GetAttack(combatant);
            case ActionSelectType.CounterAttack when !effects.BlockAttack:
                return combatant.Abilities.GetCounterAttack();
            case ActionSelectType.Ability when !effects.BlockAbilities:
                AbilityShortcut? ability = combatant.Abilities.Get(abilityID);
                if (ability != null)
                {
                    if (abilityUseHighestLevel)
                    {
                        ability.SetHighestUseLevel(combatant);
                    }
                    else
                    {
                        ability.SetUseLevel(abilityLevel);
                    }
                }
                return ability;
            case ActionSelectType.ClassAbility when !effects.BlockAbilities:
                return combatant.Abilities.GetClassAbility();
            default:
                return null;
        }
    }

    private static bool CursorTarget(AbilityShortcut ability, Combatant user, Combatant? cursorOver, bool inRange) =>
        cursorOver != null && ability.CanTarget(user, cursorOver) && (!inRange || new AbilityAction(user, ability).InRange(cursorOver));

    private static bool Own(Combatant combatant, Combatant? cursorOver, bool onlyCursorOverTarget) =>
        !onlyCursorOverTarget || cursorOver == combatant;

    // A user aimed at the combatant under the cursor, by the action's automatic targeting, or at the group's or its
    // own selected target; the battle menu's target selection comes with the battle menu.
    private static AbilityAction? UseAbility(Combatant user, AbilityShortcut ability, bool checkTime, bool checkUseCosts,
        Combatant? cursorOver, bool useAutoTarget, bool blockBattleCamera)
    {
        if (!ability.CanUse(user, checkTime, checkUseCosts))
        {
            return null;
        }
        var action = new AbilityAction(user, ability) { blockBattleCamera = blockBattleCamera };
        if (cursorOver != null && ability.CanTarget(user, cursorOver) && action.InRange(cursorOver))
        {
            action.SetTarget(cursorOver);
            return action;
        }
        if (useAutoTarget && Halvex.Game.Combatants is { } combatants)
        {
            List<Combatant> allies = combatants.Get(user, true, Utilities.Range.Battle, Consider.No, Consider.Ignore, Consider.Ignore, null);
            List<Combatant> enemies = combatants.Get(user, true, Utilities.Range.Battle, Consider.Yes, Consider.Ignore, Consider.Ignore, null);
            action.AutoTarget(user.Battle.LastTargets, allies, enemies);
            return action;
        }
        Combatant? selected = user.Group.SelectedTargets.GetAbilityTarget(user, ability);
        if (selected == null || !action.InRange(selected))
        {
            selected = user.SelectedTargets.GetAbilityTarget(user, ability);
        }
        if (selected != null && action.InRange(selected))
        {
            action.SetTarget(selected);
            return action;
        }
        return null;
    }
}
