namespace HalvexFramework.InventorySystem;

/// <summary>One weapon or armour at a level, as one part of a loadout.</summary>
public class EquipGain : BaseData
{
    public EquipSet type = EquipSet.None;

    /// <summary>Weapon or armour ID; -1 once the loadout check found it unusable.</summary>
    public int equipID;

    public int level = 1;

    public bool IsNone() => type == EquipSet.None;

    public bool IsWeapon() => type == EquipSet.Weapon;

    public bool IsArmor() => type == EquipSet.Armor;
}
