using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>What the reuse block steps share: adding or removing the blocks of a list of IDs on the combatants.</summary>
internal static class ReuseBlockSteps
{
    /// <summary>
    /// For each combatant and ID in order: with None every block of that kind and ID goes (not those of its type),
    /// else a new block of the scope for the turns or seconds.
    /// </summary>
    public static void Apply(List<Combatant> combatants, List<int> ids, UseBlockType type, EndAfter reuseType, UseBlockScope reuseScope, float time)
    {
        foreach (Combatant? combatant in combatants)
        {
            if (combatant == null)
            {
                continue;
            }
            foreach (int id in ids)
            {
                if (reuseType == EndAfter.None)
                {
                    combatant.Battle.RemoveUseBlock(type, id);
                }
                else
                {
                    combatant.Battle.AddUseBlock(new UseBlock(type, reuseScope, id, time, reuseType));
                }
            }
        }
    }
}
