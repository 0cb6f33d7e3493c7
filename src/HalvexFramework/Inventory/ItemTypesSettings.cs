namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="ItemType"/> entries.</summary>
public class ItemTypesSettings : BaseListSettings<ItemType>
{
    public ItemTypesSettings(HalvexProjectAsset project)
    {
        data = [new ItemType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "itemTypes";

    protected override string EntryWord => "ItemType";

    protected override string GetEntryName(ItemType entry) => entry.GetName();

    protected override ItemType CreateEntry() => new("New");
}
