using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Abilities;

/// <summary>The abilities and trees a combatant definition or class teaches at levels, directly and through shared developments.</summary>
public class LearnAbilitySetting : BaseData
{
    [HalvexEditorInfo(HalvexDataType.AbilityDevelopment)]
    public int[] abilityDevelopmentID = [];
    public LearnAbility[] atLevel = [];
    public LearnAbilityTree[] abilityTree = [];
    public bool findTypesAbilityDevelopment = true;
    public bool findTypesAbility = true;
    public bool findTypesAbilityTree = true;
    [HalvexEditorInfo(HalvexDataType.AbilityType)]
    public int[] abilityType = [];

    /// <summary>Learns everything whose level has been reached: developments, own abilities, then trees.</summary>
    public void Init(Combatant combatant)
    {
        foreach (int id in abilityDevelopmentID)
        {
            Halvex.AbilityDevelopments?.Get(id)?.Init(combatant);
        }
        foreach (LearnAbility entry in atLevel)
        {
            entry.Init(combatant);
        }
        foreach (LearnAbilityTree entry in abilityTree)
        {
            entry.Init(combatant);
        }
    }

    /// <summary>Forgets everything whose level has been reached, except the abilities <paramref name="keep"/> teaches at the combatant's levels.</summary>
    public void Forget(Combatant combatant, LearnAbilitySetting? keep)
    {
        foreach (int id in abilityDevelopmentID)
        {
            Halvex.AbilityDevelopments?.Get(id)?.Forget(combatant, keep);
        }
        foreach (LearnAbility entry in atLevel)
        {
            if (keep == null || !keep.Teaches(combatant, entry.ability.abilityID))
            {
                entry.Forget(combatant);
            }
        }
        foreach (LearnAbilityTree entry in abilityTree)
        {
            entry.Forget(combatant);
        }
    }

    /// <summary>Learns what belongs to exactly the levels the combatant stands at; the level-up lines, empty when nothing was learned.</summary>
    public string Learn(Combatant combatant)
    {
        string text = string.Empty;
        foreach (int id in abilityDevelopmentID)
        {
            Halvex.AbilityDevelopments?.Get(id)?.Learn(combatant, ref text);
        }
        foreach (LearnAbility entry in atLevel)
        {
            entry.Learn(combatant, ref text);
        }
        foreach (LearnAbilityTree entry in abilityTree)
        {
            entry.Learn(combatant, ref text);
        }
        return text;
    }

    /// <summary>Whether the setting teaches the ability to the combatant at a level it has reached.</summary>
    public bool Teaches(Combatant combatant, int abilityID)
    {
        foreach (int id in abilityDevelopmentID)
        {
            if (Halvex.AbilityDevelopments?.Get(id) is { } development && Contains(development.atLevel, combatant, abilityID))
            {
                return true;
            }
        }
        return Contains(atLevel, combatant, abilityID);
    }

    /// <summary>Adds the ability types the combatant could have through the setting, as seen below the parent type.</summary>
    public void GetAbilityTypes(int parentType, List<int> list, UseableIn useIn)
    {
        foreach (int id in abilityType)
        {
            if (!list.Contains(id))
            {
                Halvex.AbilityTypes?.Get(id)?.AddTypeToList(parentType, list);
            }
        }
        if (findTypesAbilityDevelopment)
        {
            foreach (int id in abilityDevelopmentID)
            {
                Halvex.AbilityDevelopments?.Get(id)?.GetAbilityTypes(parentType, list, useIn);
            }
        }
        if (findTypesAbility)
        {
            foreach (LearnAbility entry in atLevel)
            {
                entry.GetAbilityType(parentType, list, useIn);
            }
        }
        if (findTypesAbilityTree)
        {
            foreach (LearnAbilityTree entry in abilityTree)
            {
                entry.GetAbilityTypes(parentType, list, useIn);
            }
        }
    }

    private static bool Contains(LearnAbility[] entries, Combatant combatant, int abilityID)
    {
        foreach (LearnAbility entry in entries)
        {
            if (!entry.isGroupAbility && entry.ability.abilityID == abilityID && entry.IsAt(combatant, false))
            {
                return true;
            }
        }
        return false;
    }
}
