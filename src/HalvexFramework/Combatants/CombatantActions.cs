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
}
