namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="Log"/> entries.</summary>
public class LogsSettings : BaseListSettings<Log>
{
    public LogsSettings(HalvexProjectAsset project)
    {
        data = [new Log()];
        Load(project);
    }

    public override string FILENAME => "logs";

    protected override string EntryWord => "Log";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Log entry) => string.Empty;
}
