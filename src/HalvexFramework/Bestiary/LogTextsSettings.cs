using System.Globalization;

namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="LogText"/> entries.</summary>
public class LogTextsSettings : BaseListSettings<LogText>
{
    public LogTextsSettings(HalvexProjectAsset project)
    {
        data = [new LogText("Default Text")];
        Load(project);
    }

    public override string FILENAME => "logTexts";

    /// <summary>With the index each name reads as its group's type name, "/", its group's name, "/", the index, ": " and the name.</summary>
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
            Log? parent = Halvex.Logs?.Get(data[i].logID);
            string group = (Halvex.LogTypes?.GetName(parent?.logTypeID ?? 0) ?? string.Empty) + "/"
                + (Halvex.Logs?.GetName(data[i].logID) ?? string.Empty);
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "LogText";

    protected override string GetEntryName(LogText entry) => entry.name;

    protected override LogText CreateEntry() => new("New");
}
