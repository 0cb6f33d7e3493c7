using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Whom content targets, how many and in which death state. Its ranges, requirements and facing rules come with
/// the targeting; until then it writes back the data it was read from.
/// </summary>
public class TargetSettings : BaseRetainedData
{
    public TargetType targetType = TargetType.Enemy;

    public TargetRange targetRange = TargetRange.Single;

    public Consider isDead = Consider.No;

    /// <summary>The user may switch between single and group targeting.</summary>
    public bool targetRangeToggle;

    /// <summary>For allies and everybody: the user itself is no valid target.</summary>
    public bool notSelf;

    public bool noneSelectGridCell;

    public AutoTargetSettings autoTarget = new();

    // Kept for the range checks of a choice; empty between them.
    private HashSet<Combatant>? knownOutOfRange;

    public bool TargetSelf => targetType == TargetType.Self;

    public bool TargetAlly => targetType == TargetType.Ally;

    public bool TargetEnemy => targetType == TargetType.Enemy;

    public bool TargetAll => targetType == TargetType.All;

    public bool IsNoneTarget => targetRange == TargetRange.None;

    public bool IsSingleTarget => targetRange == TargetRange.Single;

    public bool IsGroupTarget => targetRange == TargetRange.Group;

    /// <summary>The enemy filter of a search for candidates: enemies only, anyone, or no enemies.</summary>
    public Consider ConsiderTargetType => targetType switch
    {
        TargetType.Enemy => Consider.Yes,
        TargetType.All => Consider.Ignore,
        _ => Consider.No,
    };

    /// <summary>Whether the user may target the combatant; a missing one never.</summary>
    public bool CanTarget(Combatant? user, Combatant? target) =>
        user != null && target != null && FrameworkRun.Current.Targeting.CanTarget(this, user, target);

    /// <summary>Whether the combatant is within the user's use range.</summary>
    public bool InUseRange(Combatant? user, Combatant? target) =>
        user != null && target != null && FrameworkRun.Current.Targeting.InUseRange(this, user, target);

    /// <summary>A new list of the possible targets among the available combatants (those in use range when none are given).</summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> list = [];
        if (user != null)
        {
            FrameworkRun.Current.Targeting.GetPossibleTargets(this, list, user, available);
        }
        return list;
    }

    /// <summary>Whether there is any possible target among the available combatants (those in use range when none are given).</summary>
    public bool HasPossibleTargets(Combatant? user, List<Combatant>? available) =>
        user != null && FrameworkRun.Current.Targeting.HasPossibleTargets(this, user, available);

    /// <summary>Removes from the list, in place, every combatant that cannot be targeted or is out of use range.</summary>
    public void CheckTargets(Combatant user, List<Combatant> targets)
    {
        FrameworkRun.Current.Targeting.CheckTargets(this, user, targets);
    }

    /// <summary>Sets the action's targets from the candidates, which it may change; whether it found any.</summary>
    public bool SetTargets(BaseAction? action, Combatant user, List<Combatant> targets) =>
        action != null && FrameworkRun.Current.Targeting.SetTargets(this, action, user, targets);

    /// <summary>Moves the targetable candidates out of use range into <paramref name="outOfRange"/> and drops the others.</summary>
    public void CheckTargets(Combatant user, List<Combatant> targets, List<Combatant> outOfRange)
    {
        // One pass that keeps the order, and a set for the entries already out of range, so a choice among
        // many candidates stays linear in their number.
        HashSet<Combatant> known = knownOutOfRange ??= [];
        known.UnionWith(outOfRange);
        int kept = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            Combatant candidate = targets[i];
            if (!CanTarget(user, candidate))
            {
                continue;
            }
            if (!InUseRange(user, candidate))
            {
                if (known.Add(candidate))
                {
                    outOfRange.Add(candidate);
                }
                continue;
            }
            targets[kept++] = candidate;
        }
        targets.RemoveRange(kept, targets.Count - kept);
        known.Clear();
    }

    /// <summary>Picks the action's targets among allies, enemies or both, by the action's range; whether it found any or may walk to some.</summary>
    public bool SetAutoTargets(TargetRangeAction? action, List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies)
    {
        if (action == null)
        {
            return false;
        }
        if (action.target == null)
        {
            action.target = [];
        }
        else
        {
            action.target.Clear();
        }
        List<Combatant> candidates;
        switch (targetType)
        {
            case TargetType.Self:
                if (TargetHelper.CheckDeath(action.User, isDead))
                {
                    action.target.Add(action.User!);
                    return true;
                }
                return false;
            case TargetType.All:
                candidates = [.. allies, .. enemies];
                break;
            case TargetType.Enemy:
                candidates = enemies;
                break;
            case TargetType.Ally:
                candidates = allies;
                break;
            default:
                return false;
        }
        return GetRangeAutoTargets(action, preferredTargets, candidates);
    }

    /// <summary>The range part of the automatic choice; the candidate list is changed in place.</summary>
    public bool GetRangeAutoTargets(TargetRangeAction? action, List<Combatant>? preferredTargets, List<Combatant> targets)
    {
        if (action?.User is not { } user)
        {
            return false;
        }
        action.target ??= [];
        List<Combatant> outOfRange = action.outOfRange = [];
        CombatantSetting setting = user.Setting;
        if (action.IsGroupTarget())
        {
            CheckTargets(user, targets, outOfRange);
            if (targets.Count > 0)
            {
                action.target.AddRange(targets);
                return true;
            }
        }
        else if (action.IsSingleTarget())
        {
            CheckTargets(user, targets, outOfRange);
            if (preferredTargets == null && setting.attackLastTarget)
            {
                // The user's own record, so targets it can no longer reach leave it.
                preferredTargets = user.Battle.LastTargets;
            }
            if (preferredTargets is { Count: > 0 })
            {
                CheckTargets(user, preferredTargets, outOfRange);
            }
            List<Combatant> pool = preferredTargets is { Count: > 0 } ? preferredTargets : targets;
            Combatant? choice = null;
            if (setting.aiAutoTarget && autoTarget.useAutoTarget)
            {
                choice = TargetHelper.GetAutoTarget(pool, autoTarget.autoTarget, isDead);
            }
            choice ??= setting.aiNearestTarget ? TargetHelper.GetNearestTarget(user, pool, isDead) : TargetHelper.GetRandomTarget(pool, isDead);
            if (choice != null)
            {
                action.target.Add(choice);
                return true;
            }
        }
        else if (action.IsNoneTarget())
        {
            // Grid cells and raycast points come with the grid and the raycast targeting; a no-target action is set as it is.
            return true;
        }
        else
        {
            return false;
        }
        // Out-of-range candidates count only when the move AI may walk to them; a use range of none never asks it to.
        return false;
    }
}
