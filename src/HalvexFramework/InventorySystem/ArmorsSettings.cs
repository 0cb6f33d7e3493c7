namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="Armor"/> entries.</summary>
public class ArmorsSettings : BaseListSettings<Armor>, ITypedNames
{
    public ArmorsSettings(HalvexProjectAsset project)
    {
        data = [new Armor("Default Armor")];
        Load(project);
    }

    public override string FILENAME => "armors";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.ItemTypes, static entry => entry.itemType);

    protected override string EntryWord => "Armor";

    protected override string GetEntryName(Armor entry) => entry.GetName();

    protected override Armor CreateEntry() => new("New");
}
