using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>The factions' phase change events, read from their assets with the phase's members as actors.</summary>
internal sealed class PhaseChangeEvents : IPhaseChangeEvents
{
    public IPhaseChangeEvent? Create(HalvexPhaseChangeEvent asset, List<Combatant> members)
    {
        var phaseEvent = PhaseChangeEvent.FromAsset(asset);
        phaseEvent.SetMembers(members);
        return phaseEvent;
    }
}
