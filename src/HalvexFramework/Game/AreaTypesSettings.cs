namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="AreaType"/> entries.</summary>
public class AreaTypesSettings : BaseListSettings<AreaType>
{
    public AreaTypesSettings(HalvexProjectAsset project)
    {
        data = [new AreaType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "areaTypes";

    protected override string EntryWord => "AreaType";

    protected override string GetEntryName(AreaType entry) => entry.GetName();

    protected override AreaType CreateEntry() => new("New");
}
