/*
 * Fills the record from the project during construction, so an instance is loaded before callers
 * see it.
 */
namespace HalvexFramework.Inventory;

/// <summary>The project's single "inventorySettings" record.</summary>
public class InventorySettings : DataRecordSettings
{
    public InventorySettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "inventorySettings";
}
