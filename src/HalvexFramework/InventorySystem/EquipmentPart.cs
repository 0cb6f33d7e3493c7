using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>One entry of the equipmentParts list: a named place on a combatant where a piece is worn.</summary>
public class EquipmentPart : BaseLanguageData, IContentSimple
{
    /// <summary>Left out where parts are offered for choice.</summary>
    public bool hidden;

    /// <summary>A piece on this part may be taken off by choice.</summary>
    public bool allowUnequip = true;

    public EquipmentPart()
    {
    }

    public EquipmentPart(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public string GetIconTextCode() => "#equipmentpart.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
