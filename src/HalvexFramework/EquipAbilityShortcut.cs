using HalvexFramework.Inventory;

namespace HalvexFramework;

/// <summary>An ability that a worn piece of equipment grants; its level points belong to the piece. Made only with its piece, never from saved data.</summary>
public class EquipAbilityShortcut : AbilityShortcut
{
    private readonly EquipShortcut equipment;
    private readonly EquipmentAbility equipAbility;
    private readonly int index;

    /// <summary>The ability of the piece's entry; its ID and level come from the entry with the equipment.</summary>
    public EquipAbilityShortcut(EquipShortcut equipment, EquipmentAbility equipAbility, int index)
    {
        this.equipment = equipment;
        this.equipAbility = equipAbility;
        this.index = index;
    }

    public EquipShortcut Equipment => equipment;

    public EquipmentAbility EquipAbility => equipAbility;

    /// <summary>The entry's position in the piece's level, which keys the piece's learn points.</summary>
    public int Index => index;
}
