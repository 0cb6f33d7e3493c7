namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="DefenceAttributeSetting"/> entries.</summary>
public class DefenceAttributesSettings : BaseListSettings<DefenceAttributeSetting>, ISubEntryNames
{
    public DefenceAttributesSettings(HalvexProjectAsset project)
    {
        data = [new DefenceAttributeSetting()];
        Load(project);
    }

    public override string FILENAME => "defenceAttributes";

    protected override string EntryWord => "DefenceAttributeSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(DefenceAttributeSetting entry) => string.Empty;

    /// <summary>Names of the sub-attributes of entry index, prefixed with their index when asked; none when there is no entry.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        // The sub-attributes come with the subsystem that owns this list; until then an entry has none.
        return [];
    }
}
