/*
 * Decides whether a status requirement may see a combatant's data, by finding its bestiary entry
 * and matching the requirement's kind to the learned flags.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Bestiary;

/// <summary>A status requirement reads what the combatant's entry in the game's bestiary knows.</summary>
internal sealed class BestiaryKnowledgeHook : IBestiaryKnowledge
{
    public bool Reveals(Combatant combatant, BaseStatusRequirement requirement)
    {
        // Without an entry nothing is revealed, while an entry whose status is null counts as
        // complete and reveals everything.
        BestiaryEntry? entry = combatant.FindBestiaryEntry();
        return entry != null && (entry.status is not { } known || Reveals(known, requirement));
    }

    /// <summary>
    /// Kinds without a case of their own fall through to the equipment flag.
    /// </summary>
    private static bool Reveals(BestiaryStatus known, BaseStatusRequirement requirement) => requirement.statusNeeded switch
    {
        StatusNeeded.StatusValue => known.statusValues,
        StatusNeeded.AttackAttribute => known.KnowsAttackAttribute(requirement.selectionID, requirement.selectionID2),
        StatusNeeded.DefenceAttribute => requirement.checkDefAttrVal
            ? known.KnowsDefenceAttribute(requirement.selectionID, requirement.selectionID2)
            : known.KnowsDefenceAttributeID(requirement.selectionID),
        _ => known.equipment,
    };
}
