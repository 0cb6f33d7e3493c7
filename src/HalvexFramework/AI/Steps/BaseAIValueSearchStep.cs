using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// A search for the lowest or highest number of the known combatants: the first in list order wins a tie, and with
/// the all-matching switch every known combatant of the best number is taken.
/// </summary>
public abstract class BaseAIValueSearchStep : BaseAISearchStep
{
    public bool forceKnowledge;

    /// <summary>Whether the user may read the combatant's number, and the number when so.</summary>
    protected abstract bool TryRead(BattleAICall call, Combatant combatant, out float value);

    protected abstract bool Highest { get; }

    protected abstract bool AllMatching { get; }

    protected override void Search(BattleAICall call, List<Combatant> list)
    {
        Combatant? best = null;
        float bestValue = Highest ? float.NegativeInfinity : float.PositiveInfinity;
        foreach (Combatant? combatant in list)
        {
            if (combatant != null && TryRead(call, combatant, out float value) && (Highest ? value > bestValue : value < bestValue))
            {
                best = combatant;
                bestValue = value;
            }
        }
        if (best == null)
        {
            return;
        }
        if (!AllMatching)
        {
            Append(call, best);
            return;
        }
        // Appending to the list searched (the found targets themselves) adds nothing new, so index order stays safe.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } combatant && TryRead(call, combatant, out float value) && value == bestValue)
            {
                Append(call, combatant);
            }
        }
    }
}
