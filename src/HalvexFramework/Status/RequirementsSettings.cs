namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="Requirement"/> entries.</summary>
public class RequirementsSettings : BaseListSettings<Requirement>
{
    public RequirementsSettings(HalvexProjectAsset project)
    {
        data = [new Requirement()];
        Load(project);
    }

    public override string FILENAME => "requirements";

    protected override string EntryWord => "Requirement";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Requirement entry) => string.Empty;
}
