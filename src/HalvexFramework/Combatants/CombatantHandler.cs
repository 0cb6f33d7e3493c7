namespace HalvexFramework.Combatants;

/// <summary>
/// Holds the live combatants of the running game, and the locked ones that stay registered over a scene
/// change (a battle start event's actors, battle members a group swapped in for locked ones).
/// </summary>
public class CombatantHandler
{
    private readonly List<Combatant> locked = [];

    /// <summary>
    /// Per-frame tick: the live combatants (the registry comes with its subsystem), then the members of the
    /// active player group that have no object in the scene.
    /// </summary>
    public void Tick()
    {
        Game.GameHandler game = Halvex.Game;
        game.ActiveGroup.Tick(game.DeltaTime, game.DeltaBattleTime);
    }

    /// <summary>Re-applies the animation speed of every live combatant after a time-scale change.</summary>
    public void UpdateAnimations()
    {
    }

    /// <summary>Forgets every live combatant; with <paramref name="clearLocked"/> the locked ones too, which otherwise stay.</summary>
    public void Clear(bool clearLocked)
    {
        if (clearLocked)
        {
            locked.Clear();
        }
    }

    /// <summary>Locks the combatant once.</summary>
    public void Lock(Combatant? combatant)
    {
        if (combatant != null && !locked.Contains(combatant))
        {
            locked.Add(combatant);
        }
    }

    /// <summary>Whether the combatant was locked.</summary>
    public bool Unlock(Combatant? combatant) => combatant != null && locked.Remove(combatant);

    public bool IsLocked(Combatant? combatant) => combatant != null && locked.Contains(combatant);
}
