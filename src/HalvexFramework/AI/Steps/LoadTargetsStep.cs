/*
 * Edits call.foundTargets in place, so steps that read the list later see the result, and returns
 * no action.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.AI.Steps;

/// <summary>Changes the found targets by the targets the user (or its group) keeps under a key.</summary>
public class LoadTargetsStep : StoredTargetsStep
{
    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        List<Combatant> found = call.foundTargets;
        // Clearing comes before the lookup, so Set leaves the list empty when nothing is stored
        // under the key, while the other types then leave it unchanged.
        if (changeType is ListChangeType.Set or ListChangeType.Clear)
        {
            found.Clear();
            if (changeType == ListChangeType.Clear)
            {
                return null;
            }
        }
        SelectedTargets store = Store(call);
        if (store.GetStoredTargets(targetKey.GetValue()) is not { } stored)
        {
            return null;
        }
        foreach (Combatant? combatant in stored)
        {
            // With A found and A and B stored, Set gives A and B, Remove gives an empty list, and
            // the remaining types add only B.
            if (changeType == ListChangeType.Set)
            {
                found.Add(combatant!);
            }
            else if (changeType == ListChangeType.Remove)
            {
                found.Remove(combatant!);
            }
            else if (combatant != null && !found.Contains(combatant))
            {
                found.Add(combatant);
            }
        }
        return null;
    }
}
