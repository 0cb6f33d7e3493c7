using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>The equipment a new combatant puts on when its level lies in a band: one gain per equipment part.</summary>
public class StartEquipment : BaseData
{
    /// <summary>The lowest level of the band.</summary>
    public int startLevel = 1;

    /// <summary>The highest level of the band, included.</summary>
    public int maxLevel = 10;

    /// <summary>What goes on each part, by part ID; none for a part without a gain.</summary>
    public EquipGain?[] equipment = NoneGains();

    /// <summary>
    /// Moves the band above the previous entry's <paramref name="prevLvl"/> (0 for the first entry), makes it span at
    /// least two levels, and fits the gains to the permissions: parts that are not available lose their gain, and a
    /// piece that does not mark its part or is not allowed gets the ID -1.
    /// </summary>
    public void CheckEquipment(AvailableEquipment? availEquip, int prevLvl)
    {
        if (prevLvl >= startLevel)
        {
            startLevel = prevLvl + 1;
        }
        if (startLevel >= maxLevel)
        {
            maxLevel = startLevel + 1;
        }
        // Without the equipment lists (data read outside a project) there is nothing to fit against.
        if (availEquip == null || Halvex.EquipmentParts == null || Halvex.Weapons == null || Halvex.Armors == null)
        {
            return;
        }
        int parts = Math.Max(equipment.Length, availEquip.equipPart.Length);
        if (equipment.Length < parts)
        {
            Array.Resize(ref equipment, parts);
        }
        for (int i = 0; i < equipment.Length; i++)
        {
            bool available = availEquip.HasPart(i);
            if (available && equipment[i] == null)
            {
                equipment[i] = new EquipGain();
            }
            else if (!available)
            {
                equipment[i] = null;
            }
        }
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i] is not { } gain || gain.IsNone())
            {
                continue;
            }
            Equipment? setting = gain.IsWeapon() ? ValidWeapon(gain.equipID) : gain.IsArmor() ? ValidArmor(gain.equipID) : null;
            bool allowed = gain.IsWeapon() ? availEquip.IsWeaponEquipable(gain.equipID) : availEquip.IsArmorEquipable(gain.equipID);
            if (setting == null || !Equipment.Flag(setting.equipPart, i) || !allowed)
            {
                gain.equipID = -1;
            }
        }
    }

    public bool InLevelRange(int lvl) => startLevel <= lvl && lvl <= maxLevel;

    /// <summary>
    /// Puts a new piece of each gain on its part, what it displaces going into the combatant's inventory, then marks
    /// one status reset; a piece that cannot go there is dropped. False, changing nothing, outside the band.
    /// </summary>
    public bool EquipOn(Combatant c)
    {
        if (!InLevelRange(c.Status.Level))
        {
            return false;
        }
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i] is { } gain && !gain.IsNone() && gain.equipID >= 0)
            {
                c.Equipment.Equip(i, new EquipShortcut(gain.type, gain.equipID, gain.level, 1), null, c.Inventory, false);
            }
        }
        c.Status.MarkResetStatus();
        return true;
    }

    private static Equipment? ValidWeapon(int id) => Halvex.Weapons is { } list && id >= 0 && id < list.Count ? list.Get(id) : null;

    private static Equipment? ValidArmor(int id) => Halvex.Armors is { } list && id >= 0 && id < list.Count ? list.Get(id) : null;

    private static EquipGain?[] NoneGains()
    {
        var gains = new EquipGain?[Halvex.EquipmentParts?.Count ?? 0];
        for (int i = 0; i < gains.Length; i++)
        {
            gains[i] = new EquipGain();
        }
        return gains;
    }
}
