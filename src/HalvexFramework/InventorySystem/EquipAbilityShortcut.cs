using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// An ability that a worn piece of equipment grants. Its learn points belong to the piece and follow the entry's
/// learn type, experience value and learn points; once complete, the combatant learns the ability for good and the
/// piece stops granting it. Made only with its piece, never from saved data.
/// </summary>
public class EquipAbilityShortcut : AbilityShortcut
{
    private readonly EquipShortcut equipment;
    private readonly EquipmentAbility equipAbility;
    private readonly int index;

    /// <summary>The ability and level of the piece's entry.</summary>
    public EquipAbilityShortcut(EquipShortcut equipment, EquipmentAbility equipAbility, int index)
        : base(equipAbility.ability)
    {
        this.equipment = equipment;
        this.equipAbility = equipAbility;
        this.index = index;
    }

    public EquipShortcut Equipment => equipment;

    public EquipmentAbility EquipAbility => equipAbility;

    /// <summary>The entry's position in the piece's level, which keys the piece's learn points.</summary>
    public int Index => index;

    /// <summary>The piece's learn points of this entry.</summary>
    public override int LevelPoints => equipment.GetAbilityLearnPoints(index);

    public override int MinLevelPoints => 0;

    public override int MaxLevelPoints => equipAbility.learnPoints;

    private bool IsComplete => LevelPoints >= equipAbility.learnPoints;

    public override bool CanLevelUp() => equipAbility.learnType != LevelUpType.None && !IsComplete;

    /// <summary>Adds the points to the piece; once complete, the ability is learned for good and the piece re-checks what it grants.</summary>
    public override void CheckLevelUp(Combatant? combatant, int points)
    {
        if (IsComplete)
        {
            return;
        }
        equipment.AddAbilityLearnPoints(index, points);
        if (IsComplete && combatant != null)
        {
            equipAbility.Learn(combatant);
            equipment.CheckAbilities(combatant);
        }
    }

    public override bool CanLevelUpSpend(Combatant? combatant) =>
        combatant != null && equipAbility.learnType == LevelUpType.Spend && !IsComplete
        && (combatant.Status[equipAbility.expID]?.GetValue() ?? 0) >= equipAbility.learnPoints - LevelPoints;

    /// <summary>Pays the missing learn points from the combatant's experience value.</summary>
    public override void SpendExperience(Combatant? combatant)
    {
        if (combatant == null || !CanLevelUpSpend(combatant))
        {
            return;
        }
        int difference = equipAbility.learnPoints - LevelPoints;
        CheckLevelUp(combatant, difference);
        combatant.Status[equipAbility.expID]?.AddValue(-difference, isCritical: false, checkDeath: false, checkLevelUp: false,
            ignoreBarrier: false, showFlyingText: false, showConsole: false);
    }

    public override void UsesExperience(Combatant? combatant, int points)
    {
        if (equipAbility.learnType == LevelUpType.Uses)
        {
            CheckLevelUp(combatant, points);
        }
    }

    public override string GetLevelUpCostString(Combatant? combatant) =>
        CanLevelUp() ? LevelUpCostText(equipAbility.learnType == LevelUpType.Uses ? -1 : equipAbility.expID, equipAbility.learnPoints - LevelPoints) : string.Empty;

    public override void RegisterStatusChanges(Combatant? combatant)
    {
        if (equipAbility.learnType == LevelUpType.Auto)
        {
            Listen(combatant, equipAbility.expID);
        }
    }

    public override void StatusValueChanged(Combatant? combatant, int statusID, int change)
    {
        if (equipAbility.learnType == LevelUpType.Auto && statusID == equipAbility.expID)
        {
            CheckLevelUp(combatant, change);
        }
    }
}
