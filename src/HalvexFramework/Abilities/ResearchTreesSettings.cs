namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="ResearchTreeSetting"/> entries.</summary>
public class ResearchTreesSettings : BaseListSettings<ResearchTreeSetting>, ISubEntryNames
{
    public ResearchTreesSettings(HalvexProjectAsset project)
    {
        data = [new ResearchTreeSetting()];
        Load(project);
    }

    public override string FILENAME => "researchTrees";

    protected override string EntryWord => "ResearchTreeSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ResearchTreeSetting entry) => string.Empty;

    /// <summary>Names of the research items of entry index, prefixed with their index when asked; none when there is no entry.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        // The research items come with the subsystem that owns this list; until then an entry has none.
        return [];
    }
}
