namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="Log"/> entries.</summary>
public class LogsSettings : BaseListSettings<Log>, ITypedNames
{
    public LogsSettings(HalvexProjectAsset project)
    {
        data = [new Log("Default Log")];
        Load(project);
    }

    public override string FILENAME => "logs";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.LogTypes, static entry => entry.logTypeID);

    protected override string EntryWord => "Log";

    protected override string GetEntryName(Log entry) => entry.GetName();

    protected override Log CreateEntry() => new("New");
}
