namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusType"/> entries.</summary>
public class StatusTypesSettings : BaseListSettings<StatusType>
{
    public StatusTypesSettings(HalvexProjectAsset project)
    {
        data = [new StatusType()];
        Load(project);
    }

    public override string FILENAME => "statusTypes";

    protected override string EntryWord => "StatusType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusType entry) => string.Empty;
}
