namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="ResearchType"/> entries.</summary>
public class ResearchTypesSettings : BaseListSettings<ResearchType>
{
    public ResearchTypesSettings(HalvexProjectAsset project)
    {
        data = [new ResearchType()];
        Load(project);
    }

    public override string FILENAME => "researchTypes";

    protected override string EntryWord => "ResearchType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ResearchType entry) => string.Empty;
}
