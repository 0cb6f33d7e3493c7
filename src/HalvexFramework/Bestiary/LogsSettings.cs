namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="Log"/> entries, "logs". Names here are the plain ones, without text titles.</summary>
public class LogsSettings : LanguageDataListSettings<Log>, ITypedNames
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
    public List<int> GetLogs(int logTypeID) => SettingsList.IndicesOf(data, static entry => entry.logTypeID, logTypeID);

    protected override string EntryWord => "Log";

    protected override string GetEntryName(Log entry) => entry.GetPlainName();

    protected override Log CreateEntry() => new("New");
}
