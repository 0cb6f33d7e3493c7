using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Targeting by the target settings' kinds and death states, with every use range counted as none: everyone
/// counts as in range, and the candidates are the combatants within the battle range. Requirements, facing and
/// the ranges of their own come with the targeting.
/// </summary>
public sealed class NoneRangeTargeting : ITargeting
{
    public bool CanTarget(TargetSettings settings, Combatant user, Combatant target)
    {
        if (!TargetHelper.CheckDeath(target, settings.isDead))
        {
            return false;
        }
        return settings.targetType switch
        {
            TargetType.Self => target == user,
            TargetType.Ally => !user.IsEnemy(target) && !(settings.notSelf && target == user),
            TargetType.All => !(settings.notSelf && target == user),
            TargetType.Enemy => user.Status.Effects.AttackAllies || user.IsEnemy(target),
            _ => false,
        };
    }

    /// <summary>A use range of none reaches everyone.</summary>
    public bool InUseRange(TargetSettings settings, Combatant user, Combatant target) => true;

    public void GetPossibleTargets(TargetSettings settings, List<Combatant> list, Combatant user, List<Combatant>? available)
    {
        if (settings.TargetSelf)
        {
            if (CanTarget(settings, user, user))
            {
                list.Add(user);
            }
            return;
        }
        foreach (Combatant candidate in available ?? InUseRange(settings, user))
        {
            if (CanTarget(settings, user, candidate))
            {
                list.Add(candidate);
            }
        }
    }

    public bool HasPossibleTargets(TargetSettings settings, Combatant user, List<Combatant>? available)
    {
        if (settings.TargetSelf)
        {
            return CanTarget(settings, user, user);
        }
        if (settings.IsNoneTarget)
        {
            return true;
        }
        foreach (Combatant candidate in available ?? InUseRange(settings, user))
        {
            if (CanTarget(settings, user, candidate))
            {
                return true;
            }
        }
        return false;
    }

    public void CheckTargets(TargetSettings settings, Combatant user, List<Combatant> targets)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (!CanTarget(settings, user, targets[i]))
            {
                targets.RemoveAt(i);
            }
        }
    }

    /// <summary>The action's targets from the candidates: the user for a self target, all or one by the action's range.</summary>
    public bool SetTargets(TargetSettings settings, BaseAction action, Combatant user, List<Combatant> targets)
    {
        if (action.target == null)
        {
            action.target = [];
        }
        else
        {
            action.target.Clear();
        }
        if (settings.TargetSelf && targets.Contains(user) && TargetHelper.CheckDeath(user, settings.isDead))
        {
            action.target.Add(user);
            return true;
        }
        if (action is not TargetRangeAction ranged)
        {
            return false;
        }
        if (ranged.IsNoneTarget())
        {
            return true;
        }
        List<Combatant> outOfRange = action.outOfRange = [];
        if (action.User is { } actionUser)
        {
            settings.CheckTargets(actionUser, targets, outOfRange);
        }
        if (targets.Count == 0)
        {
            return false;
        }
        if (ranged.IsGroupTarget())
        {
            action.target.AddRange(targets);
            return true;
        }
        CombatantSetting? definition = action.User?.Setting;
        Combatant? choice = null;
        if (definition is { aiAutoTarget: true } && settings.autoTarget.useAutoTarget)
        {
            choice = TargetHelper.GetAutoTarget(targets, settings.autoTarget.autoTarget, settings.isDead);
        }
        choice ??= definition is { aiNearestTarget: true }
            ? TargetHelper.GetNearestTarget(action.User, targets, settings.isDead)
            : TargetHelper.GetRandomTarget(targets, settings.isDead);
        if (choice == null)
        {
            return false;
        }
        action.target.Add(choice);
        return true;
    }

    // The candidates of a use range of none: the combatants within the user's battle range, in the death state asked for.
    private static List<Combatant> InUseRange(TargetSettings settings, Combatant user) =>
        Halvex.Game.Combatants?.Get(user, true, Utilities.Range.Battle, settings.ConsiderTargetType, settings.isDead,
            user.Battle.InBattle ? Consider.Yes : Consider.Ignore, null) ?? [];
}
