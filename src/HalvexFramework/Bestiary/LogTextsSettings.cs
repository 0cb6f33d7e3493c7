namespace HalvexFramework.Bestiary;

/// <summary>The project's list of <see cref="LogText"/> entries.</summary>
public class LogTextsSettings : BaseListSettings<LogText>
{
    public LogTextsSettings(HalvexProjectAsset project)
    {
        data = [new LogText()];
        Load(project);
    }

    public override string FILENAME => "logTexts";

    protected override string EntryWord => "LogText";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(LogText entry) => string.Empty;
}
