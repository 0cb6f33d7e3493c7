namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="Item"/> entries.</summary>
public class ItemsSettings : BaseListSettings<Item>, ITypedNames
{
    public ItemsSettings(HalvexProjectAsset project)
    {
        data = [new Item("Default Item")];
        Load(project);
    }

    public override string FILENAME => "items";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.ItemTypes, static entry => entry.itemType);

    protected override string EntryWord => "Item";

    protected override string GetEntryName(Item entry) => entry.GetName();

    protected override Item CreateEntry() => new("New");
}
