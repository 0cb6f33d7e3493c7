using Engine.Content;

namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="Log"/> entries, "logs". Names here are the plain ones, without text titles.</summary>
public class LogsSettings : BaseLanguageListSettings<Log>, ITypedNames
{
    public LogsSettings(HalvexProjectAsset project)
    {
        data = [new Log("Default Log")];
        Load(project);
    }

    public override string FILENAME => "logs";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.LogTypes, static entry => entry.logTypeID);

    /// <summary>A new list of the ids of the logs of the type, ascending.</summary>
    public List<int> GetLogs(int logTypeID)
    {
        var logs = new List<int>();
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is { } log && log.logTypeID == logTypeID)
            {
                logs.Add(i);
            }
        }
        return logs;
    }

    protected override string EntryWord => "Log";

    protected override string GetEntryName(Log entry) => entry.GetPlainName();

    protected override string GetEntryDescription(Log entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(Log entry) => entry.GetIconOrFirst();

    protected override Log CreateEntry() => new("New");
}
