/*
 * Tells through Check whether a given enemy counts, matching either its ID or its type; quantity
 * and allowOvercount are only held here.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Quests;

/// <summary>Enemies to defeat: one combatant definition, or a combatant type (optionally with its sub-types).</summary>
public class QuestEnemyKillRequirement : BaseData
{
    public bool useCombatantType;

    public bool allowSubTypes;

    public int combatantTypeID;

    public int combatantID;

    public int quantity = 1;

    public bool allowOvercount;

    public bool Check(Combatant? enemy)
    {
        if (enemy == null)
        {
            return false;
        }
        if (!useCombatantType)
        {
            return enemy.ID == combatantID;
        }
        int typeID = enemy.TypeID;
        // With type 5 wanted, an enemy of type 7 passes only if allowSubTypes is set and 7 is a
        // sub-type of 5.
        return typeID == combatantTypeID
            || (allowSubTypes && (Halvex.CombatantTypes?.Get(typeID)?.IsSubTypeOf(combatantTypeID) ?? false));
    }
}
