using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>What a combatant's AI behaviour slot starts with: a behaviour to equip, or an emptied slot.</summary>
public class AIBehaviourSlotSetting : BaseData
{
    /// <summary>Empties the slot instead of filling it.</summary>
    public bool unequip;

    /// <summary>Content taken out of the slot goes back to the owner's collection.</summary>
    public bool collect;

    [HalvexEditorInfo(HalvexDataType.AIBehaviour)]
    public int aiBehaviourID;

    /// <summary>Equips only by taking the behaviour out of the owner's collection.</summary>
    public bool fromCollection;

    public void Use(Combatant user, int slotIndex, bool notify)
    {
        if (unequip)
        {
            user.AI.UnequipAIBehaviour(slotIndex, collect, notify);
        }
        else
        {
            user.AI.EquipAIBehaviour(aiBehaviourID, slotIndex, collect, fromCollection, notify);
        }
    }

    public string GetInfoText() => unequip ? "Unequip" : Halvex.AIBehaviours?.GetName(aiBehaviourID) ?? string.Empty;
}
