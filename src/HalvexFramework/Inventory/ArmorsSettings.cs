using System.Globalization;

namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="Armor"/> entries.</summary>
public class ArmorsSettings : BaseListSettings<Armor>
{
    public ArmorsSettings(HalvexProjectAsset project)
    {
        data = [new Armor("Default Armor")];
        Load(project);
    }

    public override string FILENAME => "armors";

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

    protected override string EntryWord => "Armor";

    protected override string GetEntryName(Armor entry) => entry.GetName();

    protected override Armor CreateEntry() => new("New");
}
