/*
 * Passes each call on to the LearnAbility entries of atLevel, in array order, and leaves the work
 * on the combatant to the entry.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Abilities;

/// <summary>One entry of "abilityDevelopments": a shared list of abilities learned at levels.</summary>
public class AbilityDevelopment : BaseIndexData
{
    public string name = string.Empty;
    public LearnAbility[] atLevel = [];

    public AbilityDevelopment()
    {
    }

    public AbilityDevelopment(string name)
    {
        this.name = name;
    }

    public void Init(Combatant combatant)
    {
        foreach (LearnAbility entry in atLevel)
        {
            entry.Init(combatant);
        }
    }

    /// <summary>
    /// An ability that keep also teaches this combatant is left alone, so changing to that setting
    /// does not drop it. With entries for abilities 3 and 5 and a keep that teaches 5, just 3 is
    /// forgotten; a null keep spares nothing.
    /// </summary>
    public void Forget(Combatant combatant, LearnAbilitySetting? keep)
    {
        foreach (LearnAbility entry in atLevel)
        {
            if (keep == null || !keep.Teaches(combatant, entry.ability.abilityID))
            {
                entry.Forget(combatant);
            }
        }
    }

    public void Learn(Combatant combatant, ref string text)
    {
        foreach (LearnAbility entry in atLevel)
        {
            entry.Learn(combatant, ref text);
        }
    }

    public void GetAbilityTypes(int parentType, List<int> list, UseableIn useIn)
    {
        foreach (LearnAbility entry in atLevel)
        {
            entry.GetAbilityType(parentType, list, useIn);
        }
    }
}
