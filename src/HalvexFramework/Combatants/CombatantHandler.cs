namespace HalvexFramework.Combatants;

/// <summary>Holds the live combatants of the running game.</summary>
public class CombatantHandler
{
    /// <summary>Per-frame tick of every live combatant; combatants come with their subsystem.</summary>
    public void Tick()
    {
    }

    /// <summary>Re-applies the animation speed of every live combatant after a time-scale change.</summary>
    public void UpdateAnimations()
    {
    }

    /// <summary>Forgets every live combatant.</summary>
    public void Clear()
    {
    }
}
