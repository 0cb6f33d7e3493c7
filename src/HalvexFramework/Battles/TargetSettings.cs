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

    public bool TargetSelf => targetType == TargetType.Self;

    public bool TargetAlly => targetType == TargetType.Ally;

    public bool TargetEnemy => targetType == TargetType.Enemy;

    public bool TargetAll => targetType == TargetType.All;

    public bool IsNoneTarget => targetRange == TargetRange.None;

    public bool IsSingleTarget => targetRange == TargetRange.Single;

    public bool IsGroupTarget => targetRange == TargetRange.Group;

    /// <summary>Whether the user may target the combatant; a missing one never.</summary>
    public bool CanTarget(Combatant? user, Combatant? target) =>
        user != null && target != null && Targeting.Current is { } targeting && targeting.CanTarget(this, user, target);

    /// <summary>Whether the combatant is within the user's use range.</summary>
    public bool InUseRange(Combatant? user, Combatant? target) =>
        user != null && target != null && Targeting.Current is { } targeting && targeting.InUseRange(this, user, target);

    /// <summary>A new list of the possible targets among the available combatants (those in use range when none are given).</summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> list = [];
        if (user != null)
        {
            Targeting.Current?.GetPossibleTargets(this, list, user, available);
        }
        return list;
    }

    /// <summary>Whether there is any possible target among the available combatants (those in use range when none are given).</summary>
    public bool HasPossibleTargets(Combatant? user, List<Combatant>? available) =>
        user != null && Targeting.Current is { } targeting && targeting.HasPossibleTargets(this, user, available);

    /// <summary>Removes from the list, in place, every combatant that cannot be targeted or is out of use range.</summary>
    public void CheckTargets(Combatant user, List<Combatant> targets)
    {
        if (Targeting.Current is { } targeting)
        {
            targeting.CheckTargets(this, user, targets);
        }
        else
        {
            targets.Clear();
        }
    }

    /// <summary>Sets the action's targets from the candidates, which it may change; whether it found any.</summary>
    public bool SetTargets(BaseAction? action, Combatant user, List<Combatant> targets) =>
        action != null && Targeting.Current is { } targeting && targeting.SetTargets(this, action, user, targets);
}
