namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="LogType"/> entries.</summary>
public class LogTypesSettings : BaseListSettings<LogType>
{
    public LogTypesSettings(HalvexProjectAsset project)
    {
        data = [new LogType()];
        Load(project);
    }

    public override string FILENAME => "logTypes";

    protected override string EntryWord => "LogType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(LogType entry) => string.Empty;
}
