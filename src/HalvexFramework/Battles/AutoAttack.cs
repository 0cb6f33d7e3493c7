using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>A combatant's automatic attack in running battles.</summary>
public class AutoAttack : BaseRetainedData
{
    /// <summary>The combatant attacks automatically in battle.</summary>
    public bool active;

    /// <summary>Uses <see cref="ability"/> instead of the current base attack.</summary>
    public bool useAbility;

    public ActiveAbilitySelection ability = new();

    public AutoAttackTargetType targetType = AutoAttackTargetType.All;

    // Kept out of the fields: the data holds it as a sub-tree with its value, written back as read.
    private float interval;

    /// <summary>Seconds between automatic attacks.</summary>
    public float Interval
    {
        get => interval;
        set => interval = value;
    }

    /// <summary>
    /// The automatic attack's action at its target, marked as an auto attack: the group's or the user's own selected
    /// auto-attack target as the target type says, with <see cref="AutoAttackTargetType.All"/> else the automatic
    /// choice; none when the ability cannot be used now, or the action finds no target in range.
    /// </summary>
    public virtual BaseAction? GetAction(Combatant user)
    {
        AbilityShortcut? shortcut = useAbility ? ability.CreateShortcut(AbilityActionType.Ability) : user.Abilities.GetCurrentBaseAttack();
        if (shortcut == null || !shortcut.CanUse(user, false, true))
        {
            return null;
        }
        AbilityAction action = shortcut.CreateAction(user);
        Combatant? selected = targetType switch
        {
            AutoAttackTargetType.All or AutoAttackTargetType.GroupAndIndividual => Selected(user, shortcut, true) ?? Selected(user, shortcut, false),
            AutoAttackTargetType.GroupTargets => Selected(user, shortcut, true),
            AutoAttackTargetType.IndividualTargets => Selected(user, shortcut, false),
            _ => null,
        };
        if (selected != null)
        {
            action.SetTarget(selected);
        }
        else if (targetType == AutoAttackTargetType.All && Halvex.Game.Combatants is { } combatants)
        {
            Consider inBattle = user.Battle.InBattle ? Consider.Yes : Consider.Ignore;
            List<Combatant> allies = combatants.Get(user, true, Utilities.Range.Battle, Consider.No, Consider.Ignore, inBattle, null);
            List<Combatant> enemies = combatants.Get(user, true, Utilities.Range.Battle, Consider.Yes, Consider.Ignore, inBattle, null);
            action.AutoTarget(user.Battle.LastTargets, allies, enemies);
        }
        action.autoAttackFlag = true;
        return action.target is { Count: > 0 } && action.InRange() ? action : null;
    }

    // The group's (or the user's own) selected auto-attack target, when the attack can target it.
    private static Combatant? Selected(Combatant user, AbilityShortcut shortcut, bool group)
    {
        Combatant? target = (group ? user.Group.SelectedTargets : user.SelectedTargets).GetAutoAttackTarget(user);
        return target != null && shortcut.CanTarget(user, target) ? target : null;
    }

    /// <summary>Reads the fields and the interval, a plain value or a sub-tree holding it.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            data.Get("abilityID", ref ability.abilityID);
            data.Get("abilityLevel", ref ability.level);
        }
        if (data.Contains<float>("interval"))
        {
            data.Get("interval", ref interval);
        }
        else
        {
            data.GetFile("interval")?.Get("value", ref interval);
        }
    }
}
