using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A combatant's status effects, made with its status. The effects themselves come with the status effect
/// definitions; until then a combatant has none, and these operations have nothing to act on.
/// </summary>
public class CombatantEffects
{
    private readonly Combatant owner;
    private DataObject? saved;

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

    /// <summary>Applies a cast with the user as user and the owner as target, not as an automatic effect and without a source.</summary>
    public virtual void ChangeEffect(StatusEffectCast cast, Combatant user)
    {
    }

    /// <summary>Removes the effects that end when the owner dies.</summary>
    public virtual void CheckEndDeath()
    {
    }

    /// <summary>Adds the bonuses of the applied effects to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum)
    {
    }

    /// <summary>Lets the applied effects reapply their own changes after a reset.</summary>
    public virtual void ResetChange()
    {
    }

    /// <summary>The effects' save sub-tree; until effects exist, what was read is written back.</summary>
    public virtual DataObject? SaveGame() => saved;

    /// <summary>Reads the effects' save sub-tree.</summary>
    public virtual void LoadGame(DataObject? data) => saved = data;

    /// <summary>Applies the start effects of definition, class, effects, equipment and abilities.</summary>
    public virtual void SetStartEffects()
    {
    }
}
