namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="Weapon"/> entries.</summary>
public class WeaponsSettings : BaseListSettings<Weapon>, ITypedNames
{
    public WeaponsSettings(HalvexProjectAsset project)
    {
        data = [new Weapon("Default Weapon")];
        Load(project);
    }

    public override string FILENAME => "weapons";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.ItemTypes, static entry => entry.itemType);

    protected override string EntryWord => "Weapon";

    protected override string GetEntryName(Weapon entry) => entry.GetName();

    protected override Weapon CreateEntry() => new("New");
}
