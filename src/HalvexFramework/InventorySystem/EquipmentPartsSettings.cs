/*
 * Supplies the base list class with what is particular to equipment parts.
 */
namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="EquipmentPart"/> entries.</summary>
public class EquipmentPartsSettings : BaseListSettings<EquipmentPart>
{
    public EquipmentPartsSettings(HalvexProjectAsset project)
    {
        // Must come before Load, as assigning the default list afterwards would discard whatever
        // was loaded.
        data = [new EquipmentPart("Default Part")];
        Load(project);
    }

    public override string FILENAME => "equipmentParts";

    protected override string EntryWord => "EquipmentPart";

    protected override string GetEntryName(EquipmentPart entry) => entry.GetName();

    protected override EquipmentPart CreateEntry() => new("New");
}
