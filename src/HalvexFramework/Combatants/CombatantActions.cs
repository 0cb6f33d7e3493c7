namespace HalvexFramework.Combatants;

/// <summary>A combatant's chosen and running battle actions and action combos; they come with battles.</summary>
public class CombatantActions : RetainedCombatantPart
{
    public CombatantActions(Combatant owner)
        : base(owner)
    {
    }

    /// <summary>Fills the action combos from the battle settings and the definition.</summary>
    public virtual void InitActionCombos()
    {
    }

    public virtual void Tick(float battleTime)
    {
    }

    /// <summary>Marks the combatant as not finished choosing its actions.</summary>
    public virtual void ClearFinishedChoosing()
    {
    }

    /// <summary>Drops the chosen and queued actions.</summary>
    public virtual void Clear(bool start)
    {
    }

    /// <summary>Makes the combatant available for actions again.</summary>
    public virtual void SetAvailable()
    {
    }
}
