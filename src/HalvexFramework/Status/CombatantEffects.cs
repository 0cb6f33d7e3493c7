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
    private int[] attackAttributes = [];

    public CombatantEffects(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>An effect was added as a new instance or removed.</summary>
    public event StatusEffectChanged? StatusEffectChanged;

    public Combatant Owner => owner;

    /// <summary>Whether an instance of the effect is applied.</summary>
    public virtual bool IsApplied(int effectID) => false;

    /// <summary>How many instances of the effect are stacked; 0 when it is not applied.</summary>
    public virtual int GetStackedCount(int effectID) => 0;

    /// <summary>Whether an effect of the effect type is applied.</summary>
    public virtual bool IsTypeApplied(int effectTypeID) => false;

    /// <summary>
    /// Per attack attribute the sub-attribute that the applied effects choose for the combatant's attacks, -1
    /// where none does. The array is the part's own and is filled anew by each call.
    /// </summary>
    public virtual int[] GetAttackAttributes()
    {
        int count = Halvex.AttackAttributes?.Count ?? 0;
        if (attackAttributes.Length != count)
        {
            attackAttributes = new int[count];
        }
        Array.Fill(attackAttributes, -1);
        return attackAttributes;
    }

    /// <summary>The percent of a target's loss of the status value that the applied effects let the combatant absorb; 0 for none.</summary>
    public virtual float GetAbsorb(int statusID, int loss) => 0;

    /// <summary>The applied effects cast their attack effects from the combatant on the target.</summary>
    public virtual void UseAttackEffects(Combatant target)
    {
    }

    /// <summary>The applied effects cast their defence effects from the combatant on the attacker.</summary>
    public virtual void UseDefenceEffects(Combatant attacker)
    {
    }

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

    protected void FireStatusEffectChanged(int effectID) => StatusEffectChanged?.Invoke(owner, effectID);
}
