namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="AttackAttributeSetting"/> entries.</summary>
public class AttackAttributesSettings : BaseListSettings<AttackAttributeSetting>, ISubEntryNames
{
    public AttackAttributesSettings(HalvexProjectAsset project)
    {
        data = [new AttackAttributeSetting()];
        Load(project);
    }

    public override string FILENAME => "attackAttributes";

    protected override string EntryWord => "AttackAttributeSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AttackAttributeSetting entry) => string.Empty;

    /// <summary>Names of the sub-attributes of entry index, prefixed with their index when asked; none when there is no entry.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        // The sub-attributes come with the subsystem that owns this list; until then an entry has none.
        return [];
    }
}
