using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's battle state: who attacked it and of which factions. Battles come with their subsystem, so a
/// combatant is never in one yet.
/// </summary>
public class CombatantBattle
{
    private readonly Combatant owner;
    private readonly List<Combatant> attackedByCombatant = [];
    private readonly List<int> attackedByFaction = [];
    private readonly List<UseBlock> reuseBlock = [];
    private float delayTime;
    private float delayTimeMax;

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

    /// <summary>Remembers the attacker and, when asked, the faction of its group, each once.</summary>
    public virtual void SetAttackedBy(Combatant attacker, bool addFaction)
    {
        if (!attackedByCombatant.Contains(attacker))
        {
            attackedByCombatant.Add(attacker);
        }
        if (addFaction && !attackedByFaction.Contains(attacker.Group.FactionID))
        {
            attackedByFaction.Add(attacker.Group.FactionID);
        }
    }

    /// <summary>Forgets the attacker; with <paramref name="removeFaction"/> a faction stays listed only while another attacker of it remains.</summary>
    public virtual void RemoveAttackedBy(Combatant attacker, bool removeFaction)
    {
        attackedByCombatant.Remove(attacker);
        if (removeFaction)
        {
            attackedByFaction.Clear();
            foreach (Combatant remaining in attackedByCombatant)
            {
                if (!attackedByFaction.Contains(remaining.Group.FactionID))
                {
                    attackedByFaction.Add(remaining.Group.FactionID);
                }
            }
        }
    }

    /// <summary>The combatant that killed this one; none when none is known.</summary>
    public Combatant? KilledBy { get; set; }

    /// <summary>Closes the battle menu; with <paramref name="cancel"/> as cancelled.</summary>
    public virtual void EndBattleMenu(bool cancel)
    {
    }

    /// <summary>
    /// The battle state's share of a death: each faction that attacked the combatant killed a member of its
    /// group's faction. Turn and action-bar values and grid movement come with battles. The attacker lists stay
    /// until the death is complete.
    /// </summary>
    public virtual void Death()
    {
        if (attackedByFaction.Count == 0)
        {
            return;
        }
        FactionHandler factions = Halvex.Game.Faction;
        int own = owner.Group.FactionID;
        foreach (int attacker in attackedByFaction)
        {
            factions.MemberKilled(own, attacker, owner.Setting.sympathyChange);
        }
    }

    /// <summary>Whether a combatant of the faction attacked this one.</summary>
    public virtual bool CheckAttackedByFaction(int factionID) => attackedByFaction.Contains(factionID);

    public virtual void ClearAttackedBy()
    {
        attackedByCombatant.Clear();
        attackedByFaction.Clear();
    }

    public void FireBattleStateChanged() => BattleStateChanged?.Invoke(owner);

    public void FireTurnStateChanged() => TurnStateChanged?.Invoke(owner);

    public void FireGridMoveRangeChanged() => GridMoveRangeChanged?.Invoke(owner);

    public void FireActionBarChanged() => ActionBarChanged?.Invoke(owner);

    /// <summary>Seconds before the combatant may use items again; a new value, never below 0, is also the maximum.</summary>
    public float DelayTime
    {
        get => delayTime;
        set
        {
            if (value == delayTime)
            {
                return;
            }
            delayTime = value > 0 ? value : 0;
            delayTimeMax = delayTime;
            owner.UI.MarkChange();
        }
    }

    /// <summary>The delay time as it was last set.</summary>
    public float DelayTimeMax => delayTimeMax;

    /// <summary>Adds a reuse block of an ability or item.</summary>
    public void AddUseBlock(UseBlock block) => reuseBlock.Add(block);

    /// <summary>Whether any reuse block forbids the ability or item of that kind and ID.</summary>
    public bool IsReuseBlocked(UseBlockType type, int id)
    {
        foreach (UseBlock block in reuseBlock)
        {
            if (block.IsBlocked(type, id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The time left of the first reuse block that forbids the ability or item; empty when none does.</summary>
    public string GetReuseTimeText(UseBlockType type, int id, int decimals)
    {
        foreach (UseBlock block in reuseBlock)
        {
            if (block.IsBlocked(type, id))
            {
                return block.GetReuseTimeText(decimals);
            }
        }
        return string.Empty;
    }
}
