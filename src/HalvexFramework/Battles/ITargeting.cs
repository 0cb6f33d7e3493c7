using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>What answers the questions of target settings: whom a user may target, and from how far; the targeting provides it.</summary>
public interface ITargeting
{
    /// <summary>Whether the user may target the combatant.</summary>
    bool CanTarget(TargetSettings settings, Combatant user, Combatant target);

    /// <summary>Whether the combatant is within the user's use range.</summary>
    bool InUseRange(TargetSettings settings, Combatant user, Combatant target);

    /// <summary>Adds the possible targets among the available combatants (those in use range when none are given) to the list.</summary>
    void GetPossibleTargets(TargetSettings settings, List<Combatant> list, Combatant user, List<Combatant>? available);

    /// <summary>Whether there is any possible target among the available combatants (those in use range when none are given).</summary>
    bool HasPossibleTargets(TargetSettings settings, Combatant user, List<Combatant>? available);

    /// <summary>Removes from the list every combatant that cannot be targeted or is out of use range.</summary>
    void CheckTargets(TargetSettings settings, Combatant user, List<Combatant> targets);

    /// <summary>Sets the action's targets from the candidates, which it may change; whether it found any.</summary>
    bool SetTargets(TargetSettings settings, BaseAction action, Combatant user, List<Combatant> targets);
}
