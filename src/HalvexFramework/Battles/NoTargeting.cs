using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>No targeting: no combatant can be targeted, so nothing is used on anyone. The run's default until a subsystem installs its own.</summary>
internal sealed class NoTargeting : ITargeting
{
    internal static readonly NoTargeting Instance = new();

    public bool CanTarget(TargetSettings settings, Combatant user, Combatant target) => false;

    public bool InUseRange(TargetSettings settings, Combatant user, Combatant target) => false;

    public void GetPossibleTargets(TargetSettings settings, List<Combatant> list, Combatant user, List<Combatant>? available)
    {
    }

    public bool HasPossibleTargets(TargetSettings settings, Combatant user, List<Combatant>? available) => false;

    public void CheckTargets(TargetSettings settings, Combatant user, List<Combatant> targets) => targets.Clear();

    public bool SetTargets(TargetSettings settings, BaseAction action, Combatant user, List<Combatant> targets) => false;
}
