namespace HalvexFramework.Combatants;

/// <summary>A combatant's battle state; battles come with their subsystem, so a combatant is never in one yet.</summary>
public class CombatantBattle
{
    private readonly Combatant owner;

    public CombatantBattle(Combatant owner)
    {
        this.owner = owner;
    }

    public Combatant Owner => owner;

    public virtual bool InBattle => false;

    /// <summary>Advances the battle state by the battle time; whether the combatant's shown state changed.</summary>
    public virtual bool Tick(float battleTime) => false;

    /// <summary>Advances the action time while the battle does not tick its combatants.</summary>
    public virtual void TickActionTime()
    {
    }

    /// <summary>Remembers the attacker and, when asked, its faction.</summary>
    public virtual void SetAttackedBy(Combatant attacker, bool addFaction)
    {
    }
}
