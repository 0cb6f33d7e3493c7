/*
 * Presents an armour entry as content and answers whether a combatant may wear it by passing the
 * entry's index to that combatant's equipment settings; without settings the answer is no.
 */
using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>One entry of the armours list.</summary>
public class Armor : Equipment, IContent
{
    public Armor()
    {
    }

    public Armor(string name)
        : base(name)
    {
    }

    /// <summary>
    /// Same text as ArmorsSettings.FILENAME; keep the two equal.
    /// </summary>
    protected override string FileKey => "armors";

    /// <summary>Whether the permissions in force for the combatant allow this armour.</summary>
    public override bool CanCombatantEquip(int eID, Combatant combatant) => combatant.Equipment.Settings?.IsArmorEquipable(eID) ?? false;

    public int ID => realID;

    public int TypeID => itemType;

    /// <summary>
    /// Null while no item types are loaded.
    /// </summary>
    public IContentSimple? GetTypeContent() => Halvex.ItemTypes?.Get(itemType);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public override string GetDescription() => GetEquipmentDescription(EquipSet.Armor);

    /// <summary>
    /// ID 3 gives "#armor.icon3#", whatever the current culture.
    /// </summary>
    public string GetIconTextCode() => "#armor.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
