using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A combatant's status effects, made with its status. The effects themselves come with the status effect
/// definitions; until then a combatant has none, and these operations have nothing to act on.
/// </summary>
public class CombatantEffects
{
    private readonly Combatant owner;

    public CombatantEffects(Combatant owner)
    {
        this.owner = owner;
    }

    public Combatant Owner => owner;

    /// <summary>Whether an applied effect puts the combatant under AI control.</summary>
    public virtual bool ForceAIControlled => false;

    /// <summary>Marks the start effects for a check at the end of the combatant's tick.</summary>
    public virtual void MarkStartEffectCheck()
    {
    }

    /// <summary>Runs the start-effect and automatic-effect checks marked during the frame.</summary>
    public virtual void FireChecks()
    {
    }

    /// <summary>Counts the effects' durations down by the battle time.</summary>
    public virtual void CheckTime(float battleTime)
    {
    }

    /// <summary>Applies the automatic effects whose conditions hold.</summary>
    public virtual void CheckAuto()
    {
    }

    /// <summary>Registers the effect definitions with the status changes their conditions depend on.</summary>
    public virtual void RegisterStatusChanges()
    {
    }

    public virtual void UnregisterStatusChanges()
    {
    }

    /// <summary>Applies the start effects of definition, class, effects, equipment and abilities.</summary>
    public virtual void SetStartEffects()
    {
    }
}
