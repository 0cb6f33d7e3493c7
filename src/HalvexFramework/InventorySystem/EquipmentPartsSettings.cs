namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="EquipmentPart"/> entries.</summary>
public class EquipmentPartsSettings : BaseListSettings<EquipmentPart>
{
    public EquipmentPartsSettings(HalvexProjectAsset project)
    {
        data = [new EquipmentPart()];
        Load(project);
    }

    public override string FILENAME => "equipmentParts";

    protected override string EntryWord => "EquipmentPart";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(EquipmentPart entry) => string.Empty;
}
