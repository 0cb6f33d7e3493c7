using HalvexFramework.Combatants;

namespace HalvexFramework.Behaviours;

/// <summary>Hit combatants with the time left until they may be hit again; counting down and clearing make no objects.</summary>
public sealed class DamageBlockTimes
{
    private readonly List<Combatant> combatants = [];
    private readonly List<float> times = [];

    public int Count => combatants.Count;

    public bool Contains(Combatant combatant) => combatants.Contains(combatant);

    /// <summary>Whether a combatant other than the given one is held.</summary>
    public bool HoldsOther(Combatant combatant) => combatants.Count > (combatants.Contains(combatant) ? 1 : 0);

    /// <summary>Holds the combatant for the time; one already held keeps its time.</summary>
    public void Add(Combatant combatant, float time)
    {
        if (!combatants.Contains(combatant))
        {
            combatants.Add(combatant);
            times.Add(time);
        }
    }

    /// <summary>The time left of the combatant; 0 when it is not held.</summary>
    public float TimeOf(Combatant combatant)
    {
        int index = combatants.IndexOf(combatant);
        return index < 0 ? 0 : times[index];
    }

    /// <summary>Lowers every time; those at 0 or below let their combatant go.</summary>
    public void Lower(float time)
    {
        for (int i = combatants.Count - 1; i >= 0; i--)
        {
            float left = times[i] - time;
            if (left <= 0)
            {
                combatants.RemoveAt(i);
                times.RemoveAt(i);
            }
            else
            {
                times[i] = left;
            }
        }
    }

    public void Clear()
    {
        combatants.Clear();
        times.Clear();
    }
}
