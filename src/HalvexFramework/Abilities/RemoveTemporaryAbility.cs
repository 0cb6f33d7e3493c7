using HalvexFramework.Combatants;

namespace HalvexFramework.Abilities;

/// <summary>Takes a temporary ability away from a combatant after some turns or seconds; the combatant's battle state counts it down.</summary>
public class RemoveTemporaryAbility
{
    /// <summary>The ability's id.</summary>
    public int id;

    /// <summary>The turns or seconds left.</summary>
    public float time;

    public EndAfter endType;

    public RemoveTemporaryAbility(int id, float time, EndAfter endType)
    {
        this.id = id;
        this.time = time;
        this.endType = endType;
    }

    /// <summary>Timers that count turns end with the battle.</summary>
    public bool IsRemoveOnBattleEnd => endType == EndAfter.Turn;

    /// <summary>A turn passed; whether the timer has ended.</summary>
    public bool ReduceTurn()
    {
        if (endType == EndAfter.Turn)
        {
            time--;
        }
        return time <= 0;
    }

    /// <summary>Seconds passed; whether the timer has ended.</summary>
    public bool ReduceTime(float seconds)
    {
        if (endType == EndAfter.Time)
        {
            time -= seconds;
        }
        return time <= 0;
    }

    public void Remove(Combatant combatant) => combatant.Abilities.RemoveTemporaryAbility(id);
}
