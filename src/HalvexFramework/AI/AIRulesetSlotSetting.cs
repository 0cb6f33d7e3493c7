using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>What a combatant's AI ruleset slot starts with: a ruleset to equip, or an emptied slot.</summary>
public class AIRulesetSlotSetting : BaseData
{
    /// <summary>Empties the slot instead of filling it.</summary>
    public bool unequip;

    /// <summary>Content taken out of the slot goes back to the owner's collection.</summary>
    public bool collect;

    [HalvexEditorInfo(HalvexDataType.AIRuleset)]
    public int aiRulesetID;

    /// <summary>Equips only by taking the ruleset out of the owner's collection.</summary>
    public bool fromCollection;

    public void Use(Combatant user, int slotIndex, bool notify)
    {
        if (unequip)
        {
            user.AI.UnequipAIRuleset(slotIndex, collect, notify);
        }
        else
        {
            user.AI.EquipAIRuleset(aiRulesetID, slotIndex, collect, fromCollection, notify);
        }
    }

    public string GetInfoText() => unequip ? "Unequip" : Halvex.AIRulesets?.GetName(aiRulesetID) ?? string.Empty;
}
