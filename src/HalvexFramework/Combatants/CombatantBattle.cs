using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>A combatant's battle state; battles come with their subsystem, so a combatant is never in one yet.</summary>
public class CombatantBattle
{
    private readonly Combatant owner;
    private readonly List<UseBlock> reuseBlock = [];
    private float delayTime;
    private float delayTimeMax;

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
