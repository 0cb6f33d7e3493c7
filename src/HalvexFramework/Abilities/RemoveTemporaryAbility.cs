using HalvexFramework.Combatants;

namespace HalvexFramework.Abilities;

/// <summary>How long a temporary ability stays with a combatant, in turns or seconds. Run time only.</summary>
public class RemoveTemporaryAbility
{
    public int id = -1;
    public float time;
    public EndAfter endType = EndAfter.None;

    public RemoveTemporaryAbility(int id, float time, EndAfter endType)
    {
        this.id = id;
        this.time = time;
        this.endType = endType;
    }

    /// <summary>Counts a turn for a removal by turns; whether the time has run out.</summary>
    public bool ReduceTurn()
    {
        if (endType == EndAfter.Turn)
        {
            time--;
        }
        return time <= 0;
    }

    /// <summary>Counts the seconds for a removal by time; whether the time has run out.</summary>
    public bool ReduceTime(float t)
    {
        if (endType == EndAfter.Time)
        {
            time -= t;
        }
        return time <= 0;
    }

    /// <summary>Removals by turns end with their battle.</summary>
    public bool IsRemoveOnBattleEnd() => endType == EndAfter.Turn;

    public void Remove(Combatant combatant) => combatant.Abilities.RemoveTemporaryAbility(id);
}
