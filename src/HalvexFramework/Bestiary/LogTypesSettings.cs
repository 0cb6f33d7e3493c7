namespace HalvexFramework.Bestiary;

/// <summary>The project's tree of <see cref="LogType"/> entries, "logTypes".</summary>
public class LogTypesSettings : TypeTreeSettings<LogType>
{
    public LogTypesSettings(HalvexProjectAsset project)
    {
        data = [new LogType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "logTypes";

    protected override string EntryWord => "LogType";

    protected override LogType CreateEntry() => new("New");
}
