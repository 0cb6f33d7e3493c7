namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusRequirementTemplate"/> entries.</summary>
public class StatusRequirementTemplatesSettings : BaseListSettings<StatusRequirementTemplate>
{
    public StatusRequirementTemplatesSettings(HalvexProjectAsset project)
    {
        data = [new StatusRequirementTemplate()];
        Load(project);
    }

    public override string FILENAME => "statusRequirementTemplates";

    protected override string EntryWord => "StatusRequirementTemplate";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusRequirementTemplate entry) => string.Empty;
}
