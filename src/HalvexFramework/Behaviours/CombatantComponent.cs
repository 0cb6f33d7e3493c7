using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Behaviours;

/// <summary>Binds a combatant's object to its combatant.</summary>
public class CombatantComponent : Behaviour
{
    public Combatant? combatant;

    /// <summary>Set while the combatant replaces its own object, so the old one's removal resets nothing.</summary>
    public bool preventDestroyReset;
}
