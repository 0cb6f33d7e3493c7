using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>What the battle AI knows of a combatant: everything, unless the bestiary limits a player-controlled user's view of its enemies.</summary>
public static class AIKnowledge
{
    /// <summary>Whether the user knows all values of the combatant without asking the bestiary.</summary>
    public static bool KnowsAll(Combatant user, Combatant combatant, bool forceKnowledge) =>
        forceKnowledge || !Halvex.Game.Bestiary.UseInBattleAI || !user.IsPlayerControlled || !user.IsEnemy(combatant);

    /// <summary>Whether the user knows the combatant's status values.</summary>
    public static bool KnowsStatusValues(Combatant user, Combatant combatant, bool forceKnowledge) =>
        KnowsAll(user, combatant, forceKnowledge) || combatant.FindBestiaryEntry() is { } entry && (entry.IsComplete || entry.status!.statusValues);

    /// <summary>Whether the user knows the sub-attribute of the combatant's attack (or defence) attribute.</summary>
    public static bool KnowsAttribute(Combatant user, Combatant combatant, bool forceKnowledge, bool attack, int attributeID, int subID)
    {
        if (KnowsAll(user, combatant, forceKnowledge))
        {
            return true;
        }
        if (combatant.FindBestiaryEntry() is not { } entry)
        {
            return false;
        }
        BestiaryStatus? known = entry.status;
        return known == null || (attack ? known.KnowsAttackAttribute(attributeID, subID) : known.KnowsDefenceAttribute(attributeID, subID));
    }
}
