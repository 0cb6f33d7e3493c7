namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="LogType"/> entries.</summary>
public class LogTypesSettings : BaseListSettings<LogType>
{
    public LogTypesSettings(HalvexProjectAsset project)
    {
        data = [new LogType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "logTypes";

    protected override string EntryWord => "LogType";

    protected override string GetEntryName(LogType entry) => entry.GetName();

    protected override LogType CreateEntry() => new("New");
}
