using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Makes the phase change events of the factions; the event system provides it.</summary>
public interface IPhaseChangeEvents
{
    /// <summary>The event of the asset with the phase's members; none when the asset has nothing to run.</summary>
    IPhaseChangeEvent? Create(HalvexPhaseChangeEvent asset, List<Combatant> members);
}
