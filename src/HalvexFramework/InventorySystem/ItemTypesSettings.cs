/*
 * Builds the item type tree from project data, starting with one default type.
 */
namespace HalvexFramework.InventorySystem;

/// <summary>The project's tree of <see cref="ItemType"/> entries, "itemTypes".</summary>
public class ItemTypesSettings : TypeTreeSettings<ItemType>
{
    public ItemTypesSettings(HalvexProjectAsset project)
    {
        // Comes before Load, since assigning it afterwards would discard the loaded entries.
        data = [new ItemType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "itemTypes";

    protected override string EntryWord => "ItemType";

    protected override ItemType CreateEntry() => new("New");
}
