namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusValueSetting"/> entries.</summary>
public class StatusValuesSettings : BaseListSettings<StatusValueSetting>
{
    public StatusValuesSettings(HalvexProjectAsset project)
    {
        data = [new StatusValueSetting()];
        Load(project);
    }

    public override string FILENAME => "statusValues";

    protected override string EntryWord => "StatusValueSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusValueSetting entry) => string.Empty;
}
