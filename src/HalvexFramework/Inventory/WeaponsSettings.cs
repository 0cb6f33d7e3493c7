using System.Globalization;

namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="Weapon"/> entries.</summary>
public class WeaponsSettings : BaseListSettings<Weapon>
{
    public WeaponsSettings(HalvexProjectAsset project)
    {
        data = [new Weapon("Default Weapon")];
        Load(project);
    }

    public override string FILENAME => "weapons";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex)
    {
        string[] names = new string[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            string name = GetEntryName(data[i]);
            names[i] = addIndex
                ? (Halvex.ItemTypes?.GetName(data[i].itemType) ?? string.Empty) + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name
                : name;
        }
        return names;
    }

    protected override string EntryWord => "Weapon";

    protected override string GetEntryName(Weapon entry) => entry.GetName();

    protected override Weapon CreateEntry() => new("New");
}
