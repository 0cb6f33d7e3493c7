namespace HalvexFramework.Combatants;

/// <summary>Holds the live combatants of the running game.</summary>
public class CombatantHandler
{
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

    /// <summary>Forgets every live combatant.</summary>
    public void Clear()
    {
    }
}
