using System.Globalization;

namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="Log"/> entries.</summary>
public class LogsSettings : BaseListSettings<Log>
{
    public LogsSettings(HalvexProjectAsset project)
    {
        data = [new Log("Default Log")];
        Load(project);
    }

    public override string FILENAME => "logs";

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
            string group = Halvex.LogTypes?.GetName(data[i].logTypeID) ?? string.Empty;
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "Log";

    protected override string GetEntryName(Log entry) => entry.GetName();

    protected override Log CreateEntry() => new("New");
}
