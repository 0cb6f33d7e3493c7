using System.Globalization;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="Area"/> entries.</summary>
public class AreasSettings : BaseListSettings<Area>
{
    public AreasSettings(HalvexProjectAsset project)
    {
        data = [new Area("Default Area")];
        Load(project);
    }

    public override string FILENAME => "areas";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex)
    {
        string[] names = new string[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            string name = GetEntryName(data[i]);
            if (!addIndex)
            {
                names[i] = name;
                continue;
            }
            string group = Halvex.AreaTypes?.GetName(data[i].typeID) ?? string.Empty;
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "Area";

    protected override string GetEntryName(Area entry) => entry.GetName();

    protected override Area CreateEntry() => new("New");
}
