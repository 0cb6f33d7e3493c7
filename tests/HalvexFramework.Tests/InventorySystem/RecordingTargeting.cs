using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Targeting that lets every combatant be targeted and reached but those the test names, and records the targets it sets.</summary>
internal sealed class RecordingTargeting : ITargeting
{
    public HashSet<Combatant> Untargetable { get; } = [];

    public HashSet<Combatant> OutOfRange { get; } = [];

    /// <summary>The actions given targets, with a copy of the candidates they were set from.</summary>
    public List<(BaseAction Action, Combatant[] Targets)> Set { get; } = [];

    public bool CanTarget(TargetSettings settings, Combatant user, Combatant target) => !Untargetable.Contains(target);

    public bool InUseRange(TargetSettings settings, Combatant user, Combatant target) => !OutOfRange.Contains(target);

    public void GetPossibleTargets(TargetSettings settings, List<Combatant> list, Combatant user, List<Combatant>? available) =>
        list.AddRange((available ?? []).Where(c => CanTarget(settings, user, c)));

    public bool HasPossibleTargets(TargetSettings settings, Combatant user, List<Combatant>? available) =>
        (available ?? []).Any(c => CanTarget(settings, user, c));

    public void CheckTargets(TargetSettings settings, Combatant user, List<Combatant> targets) =>
        targets.RemoveAll(c => !CanTarget(settings, user, c) || !InUseRange(settings, user, c));

    public bool SetTargets(TargetSettings settings, BaseAction action, Combatant user, List<Combatant> targets)
    {
        Set.Add((action, [.. targets]));
        return targets.Count > 0;
    }
}
