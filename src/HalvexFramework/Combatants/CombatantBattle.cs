namespace HalvexFramework.Combatants;

/// <summary>A combatant's battle state; battles come with their subsystem, so a combatant is never in one yet.</summary>
public class CombatantBattle
{
    private readonly Combatant owner;

    public CombatantBattle(Combatant owner)
    {
        this.owner = owner;
    }

    public event CombatantChanged? BattleStateChanged;

    public event CombatantChanged? TurnStateChanged;

    public event CombatantChanged? GridMoveRangeChanged;

    public event CombatantChanged? ActionBarChanged;

    public Combatant Owner => owner;

    public virtual bool InBattle => false;

    public virtual CombatantTurnState TurnState => CombatantTurnState.BeforeTurn;

    /// <summary>The grid move range left in this turn.</summary>
    public virtual float GridMoveRange => 0;

    public virtual float GridMoveRangeMax => 0;

    /// <summary>Actions per turn, or the time bar in active-time battles.</summary>
    public virtual float ActionBar => 0;

    public virtual float UsedActionBar => 0;

    /// <summary>A defending combatant takes only the battle settings' defend rate of damage.</summary>
    public virtual bool Defending => false;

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

    /// <summary>The combatant that killed this one; none when none is known.</summary>
    public Combatant? KilledBy { get; set; }

    /// <summary>Closes the battle menu; with <paramref name="cancel"/> as cancelled.</summary>
    public virtual void EndBattleMenu(bool cancel)
    {
    }

    /// <summary>The battle state's share of a death: turn and action-bar values, grid movement, faction reactions.</summary>
    public virtual void Death()
    {
    }

    /// <summary>Whether a combatant of the faction attacked this one.</summary>
    public virtual bool CheckAttackedByFaction(int factionID) => false;

    public virtual void ClearAttackedBy()
    {
    }

    public void FireBattleStateChanged() => BattleStateChanged?.Invoke(owner);

    public void FireTurnStateChanged() => TurnStateChanged?.Invoke(owner);

    public void FireGridMoveRangeChanged() => GridMoveRangeChanged?.Invoke(owner);

    public void FireActionBarChanged() => ActionBarChanged?.Invoke(owner);
}
