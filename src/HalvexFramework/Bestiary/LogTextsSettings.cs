namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="LogText"/> entries.</summary>
public class LogTextsSettings : BaseListSettings<LogText>, ITypedNames
{
    public LogTextsSettings(HalvexProjectAsset project)
    {
        data = [new LogText("Default Text")];
        Load(project);
    }

    public override string FILENAME => "logTexts";

    /// <summary>With the index each name reads as its group's type name, "/", its group's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) =>
        GetTypedNames(addIndex, static entry =>
            (Halvex.LogTypes?.GetName(Halvex.Logs?.Get(entry.logID)?.logTypeID ?? 0) ?? string.Empty) + "/"
            + (Halvex.Logs?.GetName(entry.logID) ?? string.Empty));

    protected override string EntryWord => "LogText";

    protected override string GetEntryName(LogText entry) => entry.name;

    protected override LogText CreateEntry() => new("New");
}
