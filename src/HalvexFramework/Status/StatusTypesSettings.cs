/*
 * Loads the project's status type tree over one default entry, then checks its parent links.
 */
namespace HalvexFramework.Status;

/// <summary>The project's tree of <see cref="StatusType"/> entries, "statusTypes".</summary>
public class StatusTypesSettings : TypeTreeSettings<StatusType>
{
    public StatusTypesSettings(HalvexProjectAsset project)
    {
        // Bad parent IDs fall back to type 0, so that entry exists before loading.
        data = [new StatusType("Default Type")];
        Load(project);
        // Must follow loading, which brings in the parent IDs.
        WarnCycles();
    }

    public override string FILENAME => "statusTypes";

    protected override string EntryWord => "StatusType";

    protected override StatusType CreateEntry() => new("New");
}
