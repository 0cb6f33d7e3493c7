using HalvexFramework.Attributes;

namespace HalvexFramework.AI;

/// <summary>Forbids abilities by ID or ability type; "all" turns a list into the only ones allowed.</summary>
public class AIRuleBlockAbility : BaseData
{
    /// <summary>Every ability is forbidden but those of <see cref="abilityID"/>; the type lists are not asked.</summary>
    public bool blockAllAbilities;

    [HalvexEditorArray(HalvexDataType.Ability)]
    public int[] abilityID = [];

    /// <summary>Every ability type is forbidden but those of <see cref="abilityTypeID"/>.</summary>
    public bool blockAllAbilityTypes;

    [HalvexEditorArray(HalvexDataType.AbilityType)]
    public int[] abilityTypeID = [];

    public bool CanUse(int id)
    {
        bool listed = Array.IndexOf(abilityID, id) >= 0;
        if (blockAllAbilities)
        {
            return listed;
        }
        if (listed)
        {
            return false;
        }
        int type = Halvex.Abilities?.Get(id)?.abilityType ?? -1;
        bool typeListed = Array.IndexOf(abilityTypeID, type) >= 0;
        return blockAllAbilityTypes ? typeListed : !typeListed;
    }
}
