namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusDevelopment"/> entries.</summary>
public class StatusDevelopmentsSettings : BaseListSettings<StatusDevelopment>
{
    public StatusDevelopmentsSettings(HalvexProjectAsset project)
    {
        data = [new StatusDevelopment()];
        Load(project);
    }

    public override string FILENAME => "statusDevelopments";

    protected override string EntryWord => "StatusDevelopment";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusDevelopment entry) => string.Empty;
}
