namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="AreaType"/> entries.</summary>
public class AreaTypesSettings : BaseListSettings<AreaType>
{
    public AreaTypesSettings(HalvexProjectAsset project)
    {
        data = [new AreaType()];
        Load(project);
    }

    public override string FILENAME => "areaTypes";

    protected override string EntryWord => "AreaType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AreaType entry) => string.Empty;
}
