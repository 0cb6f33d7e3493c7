/*
 * Scans the searched combatants once, keeping the best value so far, and appends the winner if
 * there is one.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Takes the searched combatant with the lowest (or highest) number variable of a key.</summary>
public class GetObjectVariableStep : BaseAISearchStep
{
    public StringValue key = new();
    public bool getHighest;
    public bool variableMustExist;

    protected override void Search(BattleAICall call, List<Combatant> list)
    {
        string name = key.GetValue();
        Combatant? best = null;
        // Starts at the far end of the float range, so any ordinary first value replaces it.
        float bestValue = getHighest ? -float.MaxValue : float.MaxValue;
        foreach (Combatant? combatant in list)
        {
            // Without variableMustExist, a combatant lacking the variable still competes with
            // whatever GetFloat returns for it.
            if (combatant == null || (variableMustExist && !combatant.Variables.HasFloat(name)))
            {
                continue;
            }
            float value = combatant.Variables.GetFloat(name);
            // The comparison is strict, so a tie keeps the earlier combatant: for the lowest of 3,
            // 1, 1 the second wins.
            if (getHighest ? value > bestValue : value < bestValue)
            {
                best = combatant;
                bestValue = value;
            }
        }
        if (best != null)
        {
            Append(call, best);
        }
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + (getHighest ? ", Highest " : ", Lowest ") + key.GetValue();
}
