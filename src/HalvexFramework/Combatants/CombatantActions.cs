namespace HalvexFramework.Combatants;

/// <summary>A combatant's chosen and running battle actions and action combos; they come with battles.</summary>
public class CombatantActions : RetainedCombatantPart
{
    public CombatantActions(Combatant owner)
        : base(owner)
    {
    }

    public event CombatantChanged? ActionStateChanged;

    public event CombatantChanged? CastingStateChanged;

    public event CombatantChanged? ChoosingStateChanged;

    public virtual CombatantActionState ActionState => CombatantActionState.Available;

    public virtual bool IsCasting => false;

    public virtual bool IsChoosing => false;

    /// <summary>Whether the combatant's actions forbid starting another use now.</summary>
    public virtual bool BlockActionUse => false;

    /// <summary>Cancels the action the combatant is casting, when it may be cancelled.</summary>
    public virtual void CancelCast()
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

    public void FireActionStateChanged() => ActionStateChanged?.Invoke(Owner);

    public void FireCastingStateChanged() => CastingStateChanged?.Invoke(Owner);

    public void FireChoosingStateChanged() => ChoosingStateChanged?.Invoke(Owner);
}
