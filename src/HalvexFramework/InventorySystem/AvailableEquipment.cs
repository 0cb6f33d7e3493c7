using System.Globalization;

namespace HalvexFramework.InventorySystem;

/// <summary>The equipment parts a combatant has and the weapons and armours it may wear.</summary>
public class AvailableEquipment : BaseData
{
    [Attributes.HalvexEditorArray(HalvexDataType.EquipmentPart)]
    public bool[] equipPart = new bool[Halvex.EquipmentParts?.Count ?? 0];

    [Attributes.HalvexEditorArray(HalvexDataType.Weapon)]
    public bool[] weapon = new bool[Halvex.Weapons?.Count ?? 0];

    [Attributes.HalvexEditorArray(HalvexDataType.Armor)]
    public bool[] armor = new bool[Halvex.Armors?.Count ?? 0];

    /// <summary>A new list of the marked parts, ascending.</summary>
    public List<int> GetEquipmentParts()
    {
        var list = new List<int>();
        for (int i = 0; i < equipPart.Length; i++)
        {
            if (equipPart[i])
            {
                list.Add(i);
            }
        }
        return list;
    }

    public string[] GetEquipmentPartNames(bool showIDs)
    {
        List<int> parts = GetEquipmentParts();
        string[] names = new string[parts.Count];
        for (int i = 0; i < names.Length; i++)
        {
            string name = Halvex.EquipmentParts?.GetName(parts[i]) ?? string.Empty;
            names[i] = showIDs ? parts[i].ToString(CultureInfo.InvariantCulture) + ": " + name : name;
        }
        return names;
    }

    public bool IsWeaponEquipable(int id) => Equipment.Flag(weapon, id);

    public bool IsArmorEquipable(int id) => Equipment.Flag(armor, id);

    /// <summary>Whether the part is marked; false outside the flags.</summary>
    public bool HasPart(int id) => Equipment.Flag(equipPart, id);
}
