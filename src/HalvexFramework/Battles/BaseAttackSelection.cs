using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>Which base attack an attack selection means: the chain's current one, or one at an index.</summary>
public class BaseAttackSelection : BaseRetainedData
{
    public bool useCurrentAttack = true;
    public int attackIndex;
    public bool forceAttackIndex;

    /// <summary>The attacks are those of the piece worn on <see cref="equipmentPartID"/>.</summary>
    public bool useEquipmentPart;
    public int equipmentPartID;

    /// <summary>The attack; none when the chain is elsewhere, or when the equipment part asked for wears no piece.</summary>
    public AbilityShortcut? GetAttack(Combatant combatant)
    {
        CombatantAbilities abilities = combatant.Abilities;
        if (!useCurrentAttack)
        {
            if (forceAttackIndex)
            {
                return useEquipmentPart ? WornAttack(combatant, attackIndex) : abilities.GetBaseAttack(attackIndex);
            }
            if (abilities.AttackIndex != attackIndex)
            {
                if (attackIndex != 0)
                {
                    return null;
                }
                abilities.ResetBaseAttack();
            }
            else if (attackIndex == 0)
            {
                abilities.ResetBaseAttack();
            }
        }
        return useEquipmentPart ? WornAttack(combatant, abilities.AttackIndex) : abilities.GetCurrentBaseAttack();
    }

    // A piece covering several parts is held by the part the others link to.
    private AbilityShortcut? WornAttack(Combatant combatant, int index)
    {
        CombatantEquipment equipment = combatant.Equipment;
        if (equipmentPartID < 0 || equipmentPartID >= equipment.Count)
        {
            return null;
        }
        EquipPartSlot slot = equipment[equipmentPartID];
        EquipPartSlot holder = slot.IsLinked && slot.LinkedTo >= 0 && slot.LinkedTo < equipment.Count ? equipment[slot.LinkedTo] : slot;
        return holder.Equipment?.GetCurrentBaseAttack(index);
    }
}
