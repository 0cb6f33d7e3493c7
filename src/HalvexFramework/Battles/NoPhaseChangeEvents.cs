using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>No event system: a phase change has no event, so the phase flow goes on at once. The run's default until a subsystem installs its own.</summary>
internal sealed class NoPhaseChangeEvents : IPhaseChangeEvents
{
    internal static readonly NoPhaseChangeEvents Instance = new();

    public IPhaseChangeEvent? Create(HalvexPhaseChangeEvent asset, List<Combatant> members) => null;
}
