using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Which base attack an attack selection means: the chain's current one, or one at an index.</summary>
public class BaseAttackSelection : BaseRetainedData
{
    public bool useCurrentAttack = true;
    public int attackIndex;
    public bool forceAttackIndex;

    // The attacks of equipment parts come with the equipment; until then the data keeps these as read.
    public bool useEquipmentPart;
    public int equipmentPartID;

    /// <summary>The attack; none when the chain is elsewhere, or when an equipment part is asked for, which has none yet.</summary>
    public AbilityShortcut? GetAttack(Combatant combatant)
    {
        if (useEquipmentPart)
        {
            return null;
        }
        CombatantAbilities abilities = combatant.Abilities;
        if (!useCurrentAttack)
        {
            if (forceAttackIndex)
            {
                return abilities.GetBaseAttack(attackIndex);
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
        return abilities.GetCurrentBaseAttack();
    }
}
